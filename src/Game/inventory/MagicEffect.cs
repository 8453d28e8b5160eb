/*
 * Describes the seventeen magic scrolls as data: where each effect's end time is stored, the
 * messages for starting and extending it, and any battle buff or time-of-day condition. Blessing
 * and Battle build the entries of All, and OfScroll picks one by scroll number. The position in
 * the list is the scroll's number, so inserting or moving an entry changes what the scrolls after
 * it do.
 */
namespace Halvereth.Game;

/// <summary>What a magic scroll buys: where its end time lies, and what the player is told. The texts are not translated.</summary>
/// <param name="Buff">The record in the section <c>buff</c>, for an effect on battles.</param>
/// <param name="Daytime">True or false for a scroll that works only by day or only at night.</param>
public sealed record MagicEffect(
    string EndPath,
    string Started,
    string Extended,
    string? Buff = null,
    bool? Daytime = null
)
{
    /// <summary>
    /// In milliseconds, 14,400,000 in total. The battle messages spell out the 4 hours themselves,
    /// so a new duration needs new texts as well.
    /// </summary>
    public const long Duration = 4 * HourMs;
    /// <summary>
    /// Must match the position of the goldenEra entry in All, counted from 1.
    /// </summary>
    public const int GoldenEraNumber = 3;

    /// <summary>
    /// Scrolls 1 and 2 share this path, so the night scroll and the day scroll act on one end time,
    /// not on two that add up.
    /// </summary>
    const string TimeSandDoubling = "playerInfo.timeSand.doubleUntil";

    /// <summary>The effects of scrolls 1 to 17, in order.</summary>
    public static readonly IReadOnlyList<MagicEffect> All =
    [
        Blessing(TimeSandDoubling, "Dark power bless you!", daytime: false),
        Blessing(TimeSandDoubling, "Power of Apollo bless you!", daytime: true),
        Blessing("playerInfo.goldenEra.timeUntil", "Loyal citizens will do their best to honor your throne."),
        Battle("EarthShake", "Earth Shake", "all units will have 30% more splash attack in 4 hours."),
        Battle("IntrepidAssault", "Intrepid Assault", "all units will have 30% more critical strike in 4 hours."),
        Battle("AgileRage", "Agile Rage", "all units will have 30% more attack speed in 4 hours. "),
        Battle("BattleTrance", "Battle Trance", "all units will have 30% more attack accuracy in 4 hours. "),
        Battle("WarofGod", "War Of God", "all units will have 30% more attack points in 4 hours. "),
        Battle("FanaticsArmor", "Fanatics’ Armor", "all units will have 30% more armor protection in 4 hours. "),
        Battle("WinterComing", "Winter's Coming", "all enemy units will decrease 30% attack speed in 4 hours. "),
        Battle("FogofWar", "Fog of War", "all enemy units will decrease 30% attack accuracy in 4 hours. "),
        Battle("PrimalRoar", "Primal Roar", "all enemy units will decrease 30% attack points in 4 hours. "),
        Battle("ShadowofFear", "Shadow of Fear", "all enemy units will decrease 30% armor points in 4 hours. "),
        Battle(
            "LunaBlessing",
            "Luna's Blessing",
            "all units will increase 30% attack points when your enemy is in the dark. Blessing last for 4 hours. "
        ),
        Battle(
            "SonofSun",
            "Son of Sun",
            "all units will increase 30% attack points when your enemy is in the sun. Blessing last for 4 hours. "
        ),
        Battle(
            "VengefulSpirit",
            "Vengeful Spirit",
            "all units will have 30% chance to reflect damage to enemies in next 4 hours. "
        ),
        Battle(
            "RequiemofSouls",
            "Requiem of Souls",
            "when your man dies, he will have 30% chance to cause great damage to enemies, effect lat for next 4 hours. "
        ),
    ];

    /// <summary>
    /// Scroll 1 is index 0 and scroll 17 is index 16. Numbers outside that range, such as 0 or 18,
    /// give null instead of an exception.
    /// </summary>
    public static MagicEffect? OfScroll(int number) => All.ElementAtOrDefault(number - 1);

    /// <summary>
    /// Uses one text for both starting and extending, and leaves Buff null because the effect is
    /// not on battles.
    /// </summary>
    static MagicEffect Blessing(string endPath, string text, bool? daytime = null) =>
        new(endPath, text, text, Daytime: daytime);

    /// <summary>
    /// The buff key forms the path, so "EarthShake" ends at "buff.EarthShake.until". It must match
    /// the record's key exactly, while the name is just for display: "WarofGod" is shown as "War Of
    /// God".
    /// </summary>
    static MagicEffect Battle(string buff, string name, string effect) =>
        new($"buff.{buff}.until", $"{name} activated, {effect}", $"You have 4 more hours for {name}.", buff);
}
