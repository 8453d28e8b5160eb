namespace Halvereth.Common;

/// <summary>The rules work in single precision. Imported everywhere in the client.</summary>
public static class Arithmetic
{
    public const float Percent = 100;

    /// <summary>Halves go to the even neighbour.</summary>
    public static int nearest(float value) => (int)MathF.Round(value);
}
