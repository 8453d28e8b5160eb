using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Halvereth.Generators;

/// <summary>
/// Writes the five map files and the names of countries and cities from the tables beside this file.
/// Positions and populations are GeoNames facts (CC BY 4.0), or round figures for small remote towns;
/// the countries' names are the Unicode CLDR's.
/// </summary>
public sealed class MapGenerator : IGenerator
{
    const int MajorClass = 10;
    const int BuffTypes = 12;

    /// <summary>The capitals whose ids the client knows by heart, for its war notices.</summary>
    internal static readonly Dictionary<string, string> FixedCapitals = new()
    {
        ["US"] = "311a2b66-b419-4a34-9184-6f676e158657",
        ["RU"] = "52abcab2-0336-4621-95fc-de57144c3fbe",
        ["GB"] = "37162860-cb02-4f7f-94c1-cca0f169dcd1",
        ["FR"] = "9bc896f1-bbb2-4155-bcca-ebaa4d0cb6f1",
        ["CN"] = "a5b8f6b4-9274-4c7e-b816-35b776e160ee",
        ["JP"] = "ea708771-1956-47f8-898d-340f4a7eec35",
        ["TW"] = "94a32db2-76b9-4e32-92f7-0c164cce6864",
    };

    sealed record City(string Country, string Name, int Latitude, int Longitude, int Population, bool IsCapital)
    {
        byte[] Digest => SHA256.HashData(Encoding.UTF8.GetBytes($"{Country}/{Name}"));

        bool IsGreatCapital => IsCapital && FixedCapitals.ContainsKey(Country);

        public string Id => IsGreatCapital ? FixedCapitals[Country] : new Guid(Digest[..16]).ToString();

        public int Buff => Digest[^1] % BuffTypes + 1;

        /// <summary>By size, where a capital counts as a city of twice its people.</summary>
        public int Star =>
            IsGreatCapital
                ? 5
                : (Population * (IsCapital ? 2 : 1)) switch
                {
                    >= 14_000_000 => 5,
                    >= 5_000_000 => 4,
                    >= 1_800_000 => 3,
                    >= 700_000 => 2,
                    _ => 1,
                };

        /// <summary>Only class 10 is listed as major; the lesser cities lie above it, so that they count as near.</summary>
        public int Class => Star >= 4 ? MajorClass : MajorClass + Star;
    }

    public string Name => "map";

    public void Generate(ContentFolder content)
    {
        var countries = ReadTable(content, "countries.tsv").OrderBy(row => row["code"]).ToList();
        var cities = ReadTable(content, "cities.tsv").Select(ToCity).ToList();

        var openings = Timetable.Stagger(Positions(content));

        content.WriteLines(
            "map/citiesHash.json",
            cities.Select((city, index) => (city.Id, Record(city, openings[index])))
        );
        content.WriteJson("map/countriesArray.json", Strings(countries.Select(row => row["code"])));
        content.WriteLines(
            "map/countriesHash.json",
            countries.Select(row => (row["code"], (JsonNode)new JsonObject { ["na"] = row["EN"] }))
        );
        content.WriteLines(
            "map/countryCityMap.json",
            cities.GroupBy(city => city.Country).Select(own => (own.Key, Strings(own.Select(city => city.Id))))
        );
        content.WriteLines(
            "map/countryCapitalMap.json",
            cities.Where(city => city.IsCapital).Select(city => (city.Country, (JsonNode)city.Id))
        );

        var countryNames = countries.Select(row => (row["code"], Translations(row)));
        var cityNames = ReadTable(content, "city-names.tsv")
            .Select(row =>
                (cities.Single(c => c.Country == row["country"] && c.Name == row["EN"]).Id, Translations(row))
            );
        content.WriteLines("texts/map.json", countryNames.Concat(cityNames));
    }

    internal static List<(int Latitude, int Longitude)> Positions(ContentFolder content) =>
        [.. ReadTable(content, "cities.tsv").Select(ToCity).Select(city => (city.Latitude, city.Longitude))];

    static City ToCity(Dictionary<string, string> row) =>
        new(
            row["country"],
            row["name"],
            int.Parse(row["latitude"]),
            int.Parse(row["longitude"]),
            int.Parse(row["population"]),
            row["role"] == "capital"
        );

    /// <summary><c>wo</c> is the second of the world war's cycle at which the city's attack window opens.</summary>
    static JsonNode Record(City city, int openingMinute) =>
        new JsonObject
        {
            ["na"] = KeptTogether(city.Name),
            ["co"] = city.Country,
            ["la"] = city.Latitude,
            ["lo"] = city.Longitude,
            ["st"] = city.Star,
            ["st2"] = city.Class,
            ["buf"] = city.Buff,
            ["wo"] = openingMinute * 60,
        };

    /// <summary>
    /// A name that ends in a stop, as "Washington, D.C." does, ends with an invisible left-to-right mark: in a line read
    /// from the right the stop would otherwise stand at the line's far end, before the name.
    /// </summary>
    static string KeptTogether(string name) => char.IsPunctuation(name[^1]) ? name + "\u200E" : name;

    static JsonNode Strings(IEnumerable<string> values) => new JsonArray([.. values.Select(value => (JsonNode)value)]);

    /// <summary>Every column but the first is a language.</summary>
    static JsonNode Translations(Dictionary<string, string> row) =>
        new JsonObject(row.Skip(1).Select(cell => KeyValuePair.Create(cell.Key, (JsonNode?)cell.Value)));

    static IEnumerable<Dictionary<string, string>> ReadTable(ContentFolder content, string file)
    {
        var lines = content.ReadSource($"map/{file}");
        var columns = lines[0].Split('\t');
        return lines.Skip(1).Select(line => columns.Zip(line.Split('\t')).ToDictionary());
    }
}
