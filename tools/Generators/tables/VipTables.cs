using System.Text.Json.Nodes;

namespace Halvereth.Generators;

/// <summary>The VIP levels with their perks, and the minutes of money production that a run of wins pays.</summary>
public sealed class VipTables : IGenerator
{
    public const int Levels = 10;

    const int MinutesPerWin = 2;

    /// <summary>A player starts with one point and earns two a day: level 2 on the first day, level 10 in six weeks.</summary>
    static readonly int[] Points = [0, 3, 7, 11, 17, 25, 35, 47, 63, 85];

    public string Name => "tables/vip";

    public void Generate(ContentFolder content)
    {
        var vip = new JsonObject();
        for (var level = 1; level <= Levels; level++)
            vip[$"v{level}"] = new JsonObject
            {
                ["points"] = Points[level - 1],
                ["extraCampaign"] = level - 1,
                ["vipBet"] = level / 3,
                ["vipShield"] = level == 1 ? 0 : 6 + 2 * level,
                ["streakMax"] = LongestStreak(level),
                ["chatColor"] = level >= Levels / 2,
            };
        for (var streak = 0; streak <= LongestStreak(Levels); streak++)
            vip[$"streak{streak}"] = streak * MinutesPerWin;
        content.WriteJson("tables/settings/vip.json", new JsonObject { ["vip"] = vip });
    }

    static int LongestStreak(int level) => level + 1;
}
