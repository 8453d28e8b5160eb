namespace Halvereth.Common;

/// <summary>The values of a brotherhood's <c>warStatus</c>.</summary>
public static class BroWarStatus
{
    public const int None = 0;
    public const int Matching = 1;
    public const int AtWar = 2;
}

/// <summary>The values of a war report's <c>warResult</c>.</summary>
public static class BroWarResult
{
    public const int Won = 1;
    public const int Lost = 2;
    public const int Tie = 3;
}
