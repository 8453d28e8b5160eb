namespace Halvereth.Server;

/// <summary>The five map files: the world's cities and countries.</summary>
public sealed class WorldMap
{
    internal WorldMap(string folder) =>
        Files = (
            (string[])["citiesHash", "countriesArray", "countriesHash", "countryCityMap", "countryCapitalMap"]
        ).ToDictionary(name => name, name => Tables.Read(Path.Combine(folder, name + ".json")));

    public IReadOnlyDictionary<string, BSONObject> Files { get; }

    /// <summary>City records by city id.</summary>
    public BSONObject Cities => Files["citiesHash"];

    /// <summary>Country records by country code.</summary>
    public BSONObject Countries => Files["countriesHash"];

    /// <summary>The capital's city id by country code.</summary>
    public BSONObject Capitals => Files["countryCapitalMap"];

    /// <summary>The city record of a nation's capital.</summary>
    public BSONObject? Capital(string nation) => Cities.GetField(Capitals.TextOr(nation));
}
