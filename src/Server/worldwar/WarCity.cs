namespace Halvereth.Server;

/// <summary>A city of the map and its timetable. Its attack windows are numbered from the start of the clock.</summary>
public sealed class WarCity(BSONObject settings, string ucid, BSONObject facts)
{
    /// <summary>How long after a window's end an army that was sent in time may still arrive.</summary>
    public const long GraceMs = 10_000;

    public string Ucid => ucid;
    public string Name => facts.Text("na");
    public string Country => facts.Text("co");
    public int Star => facts.Int("st");
    public int BuffType => facts.Int("buf");
    public bool IsSpecial => CityRules.isSpecial(settings, ucid);
    public int MostHolders => CityRules.maxOwners(settings, ucid, Star);
    public long WindowMs => CityRules.attackWindowMilli(settings, ucid, Star);

    /// <summary>What holding it counts in the rankings.</summary>
    public long Points => settings.Num($"cityStar{Star}Score") + (IsSpecial ? settings.Num("specialCityScore") : 0);

    /// <summary>The garrison as clients see it: the counts and the few figures that set its units apart.</summary>
    public BSONObject Garrison => settings.At($"cityStar{Star}Defense.units");

    long CycleMs => settings.Num("cityCycle") * SecondMs;
    long OffsetMs => facts.Num("wo") * SecondMs;

    public long Opening(long window) => window * CycleMs + OffsetMs;

    public long Closing(long window) => Opening(window) + WindowMs;

    /// <summary>The window that is open, or else the next to open.</summary>
    public long WindowAt(long now) => (now - GraceMs - WindowMs - OffsetMs) / CycleMs + 1;
}
