namespace Halvereth.Game;

/// <summary>The quests that the code knows by their key.</summary>
public static class QuestKeys
{
    public const string Training = "task2";
    public const string Battle = "task3";
    public const string Claim = "task4";
    public const string Chests = "task5";
    public const string LastOfGuide = "task12";

    /// <summary>Opened by each daily reset, and closed by its claim.</summary>
    public const string DailyReward = "task13";
    public const string CouncilVisit = "task14";

    /// <summary>The guide's quests, in their order.</summary>
    public static readonly IReadOnlyList<string> Guide = Numbered(12);

    /// <summary>The keys of <c>playerInfo.dailyTask</c>, which have nothing to do with the quests of the same names.</summary>
    public static readonly IReadOnlyList<string> DailyTasks = Numbered(19);

    static string[] Numbered(int count) => [.. Enumerable.Range(1, count).Select(number => $"task{number}")];
}
