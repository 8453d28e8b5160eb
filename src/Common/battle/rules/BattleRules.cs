namespace Halvereth.Common;

/// <summary>
/// The arithmetic of battles that client and server must agree on, over tables, a time and dice that are given.
/// Fractions are single-precision, and halves round to even.
/// </summary>
public sealed partial class BattleRules(XSONObject gameSettings, XSONObject unitTable, long now, Random dice)
{
    /// <summary>Part of the id of each opponent that the server makes up for random matches.</summary>
    public const string ComputerMark = "bazinga";

    /// <summary>From an attack's order to its result, in milliseconds.</summary>
    public const int MarchTime = 10_000;

    /// <summary>What an hour of shield costs in time sand.</summary>
    public const int ShieldTimeSandPerHour = 3600;

    /// <summary>The stars of a battle won outright.</summary>
    public const int MostStars = 3;

    /// <summary>No protection or concealment leaves less than this share.</summary>
    const float LeastShare = 0.1f;

    // By the stars of the battle, from 0.
    static readonly float[] honorFactors = [0, 0.33f, 0.67f, 1];
    static readonly float[] experienceFactors = [0.3f, 0.6f, 0.8f, 1];

    public Random random => dice;

    public int pvp(string key) => gameSettings.At("pvpControl").Int(key);

    public int constInt(string key) => gameSettings.At("constControl").IntOr(key);

    public float constPercent(string key) => constInt(key) / Percent;

    public int population(string unitType, int phase) =>
        UnitTypes.NameOf(unitType, phase) is { } name ? unitTable.At(name).Int("population") : 0;

    /// <summary>What a record's running boosts add to a unit type, as a fraction.</summary>
    /// <param name="stat">"Atk" or "Health".</param>
    public float unitItemBuff(XSONObject player, string unitType, string stat) =>
        unitItemPackages(unitType, stat)
            .Where(package => player.Find("buff." + package)?.n >= now)
            .Sum(package => gameSettings.Int($"itemControl.{package}.buffEffect")) / Percent;

    /// <summary>The bought packages that can raise the "Atk" or the "Health" of a unit type.</summary>
    public static string[] unitItemPackages(string unitType, string stat) =>
        [$"all{stat}1Day", $"all{stat}7Day", $"{unitType}{stat}1Day", $"{unitType}{stat}7Day"];

    /// <summary>Brings the prices of a record's units into line with their attack and health.</summary>
    public static void reprice(XSONObject player)
    {
        foreach (XSONObject unit in UnitTypes.All.Select(player.At("units").At))
            unit.SetField("price", Formulas.calculatePrice(unit.Int("atk"), unit.Int("health")));
    }

    /// <summary>The price of a record's own units: the measure of an army's strength.</summary>
    public static long armyValue<T>(Tree<T> player)
        where T : Tree<T>, new() =>
        UnitTypes.All.Sum(type => player.Num($"units.{type}.own") * player.Num($"units.{type}.price"));

    /// <summary>The share of a defender's units that is seen and fights.</summary>
    public static float fieldedShare(XSONObject player) =>
        Math.Max(LeastShare, 1 - player.IntOr("playerInfo.militaryReduce") / Percent);

    /// <summary>The key of the honour table's stage that holds this honour.</summary>
    public string? honorStage(long honor) =>
        gameSettings
            .At("honorControl")
            .Members.FirstOrDefault(row => !row.Key.Contains("group") && holdsHonor(row.Value, honor))
            .Key;

    /// <param name="openMax">What a row's <c>max</c> of 0 stands for.</param>
    public static bool holdsHonor(XSONObject row, long honor, long openMax = 0) =>
        row.Num("min") <= honor && honor <= (row.Num("max") == 0 ? openMax : row.Num("max"));

    /// <summary>What each side gains or loses, for either outcome. Beginners gain more and lose less.</summary>
    /// <param name="barrackLv">The attacker's, which sets the honour above which a win brings none.</param>
    public XSONObject honor(int attackerHonor, int defenderHonor, int star, bool isDouble, int barrackLv)
    {
        var (times, cap) = isDouble ? (2, 60) : (1, 30);
        int slowFrom = pvp("slowHonorLimit");
        int ceiling = pvp($"maxHonor{barrackLv}");
        float own = attackerHonor;
        float lead = defenderHonor - attackerHonor;

        var (baseWin, baseLoss) =
            attackerHonor <= slowFrom ? (31 - own / pvp("BWinDivisor"), -1 - own / pvp("BLoseDivisor")) : (12, -11);
        int lossDivisor = pvp(attackerHonor < slowFrom ? "RLoseDivisor1" : "RLoseDivisor2");
        int win = Math.Clamp(
            nearest(times * (baseWin + lead / pvp("RWinDivisor")) * honorFactors.ElementAtOrDefault(star)),
            0,
            cap
        );
        int attackWin = attackerHonor < ceiling ? win : 0;
        int attackLose = Math.Clamp(nearest(times * (baseLoss + lead / lossDivisor)), -cap, -1);

        bool isVeteran = defenderHonor > slowFrom;
        return new()
        {
            { "attackWin", attackWin },
            { "attackLose", attackLose },
            { "defenseWin", isVeteran && defenderHonor >= ceiling ? 0 : -attackLose },
            { "defenseLose", -Math.Max(1, isVeteran ? win : nearest(attackWin * ((float)defenderHonor / slowFrom))) },
        };
    }

    public int experience(string mode, int star)
    {
        float experience = experienceFactors.ElementAtOrDefault(star) * pvp("expPerBattle");
        return nearest(mode == "campaign" ? experience * constPercent("AI_EXP_TIMES") : experience);
    }
}
