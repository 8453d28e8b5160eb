using System.Globalization;
using System.Text.Json.Nodes;

namespace Halvereth.Desktop;

/// <summary>A desktop cannot tell where it is, so the capital of the system's region stands in for its position.</summary>
public static class SystemRegion
{
    // The map holds hundredths of a degree.
    const double UnitsPerDegree = 100;

    /// <summary>Null when the culture names no region, or one that is not on the map.</summary>
    public static LocationFix? CapitalOf(CultureInfo culture)
    {
        if (culture.IsNeutralCulture || culture.Name == "")
            return null;
        var region = new RegionInfo(culture.Name).TwoLetterISORegionName;
        return (string?)MapFile("countryCapitalMap")?[region] is { } id && MapFile("citiesHash")?[id] is { } city
            ? new(Degrees(city["lo"]), Degrees(city["la"]))
            : null;
    }

    static double Degrees(JsonNode? units) => ((int?)units ?? 0) / UnitsPerDegree;

    static JsonNode? MapFile(string name) => JsonNode.Parse(File.ReadAllBytes(Content.PathOf($"map/{name}.json")));
}
