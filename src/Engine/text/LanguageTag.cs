using System.Collections.Concurrent;

namespace Halvereth.Engine;

/// <summary>The writing systems whose letters or forms the engine chooses its fonts and direction by.</summary>
public enum Script
{
    Latin,
    Cyrillic,
    Greek,
    Arabic,
    Hebrew,
    SimplifiedHan,
    TraditionalHan,
    Japanese,
    Korean,
}

/// <summary>
/// A standard language tag, such as "en", "ar", "ja" or "zh-Hant", and what the engine learns from it: the script and
/// the direction of writing. An explicit script subtag wins over the language's usual script, and a region of Chinese
/// that writes traditional characters implies them.
/// </summary>
public sealed record LanguageTag
{
    static readonly ConcurrentDictionary<string, LanguageTag> Parsed = new(StringComparer.OrdinalIgnoreCase);

    static readonly Dictionary<string, Script> Scripts = new(StringComparer.OrdinalIgnoreCase)
    {
        ["latn"] = Script.Latin,
        ["cyrl"] = Script.Cyrillic,
        ["grek"] = Script.Greek,
        ["arab"] = Script.Arabic,
        ["hebr"] = Script.Hebrew,
        ["hans"] = Script.SimplifiedHan,
        ["hant"] = Script.TraditionalHan,
        ["jpan"] = Script.Japanese,
        ["kore"] = Script.Korean,
    };

    // The usual script of the languages that do not write in Latin letters.
    static readonly Dictionary<string, Script> UsualScripts = new(StringComparer.OrdinalIgnoreCase)
    {
        ["ar"] = Script.Arabic,
        ["fa"] = Script.Arabic,
        ["ur"] = Script.Arabic,
        ["ps"] = Script.Arabic,
        ["he"] = Script.Hebrew,
        ["yi"] = Script.Hebrew,
        ["ru"] = Script.Cyrillic,
        ["uk"] = Script.Cyrillic,
        ["be"] = Script.Cyrillic,
        ["bg"] = Script.Cyrillic,
        ["mk"] = Script.Cyrillic,
        ["sr"] = Script.Cyrillic,
        ["kk"] = Script.Cyrillic,
        ["el"] = Script.Greek,
        ["zh"] = Script.SimplifiedHan,
        ["ja"] = Script.Japanese,
        ["ko"] = Script.Korean,
    };

    static readonly HashSet<string> TraditionalRegions = new(StringComparer.OrdinalIgnoreCase) { "tw", "hk", "mo" };

    LanguageTag(string tag, Script script) => (Tag, Script) = (tag, script);

    public static readonly LanguageTag English = Parse("en");

    /// <summary>The tag as it was given.</summary>
    public string Tag { get; }

    public Script Script { get; }

    /// <summary>Whether the script is written from the right, and so the interface is mirrored.</summary>
    public bool RightToLeft => Script is Script.Arabic or Script.Hebrew;

    /// <summary>Reads a tag, with "-" or "_" between its subtags and in any case. An unknown language writes in Latin.</summary>
    public static LanguageTag Parse(string tag) => Parsed.GetOrAdd(tag, static tag => new(tag, ScriptOf(tag)));

    public override string ToString() => Tag;

    static Script ScriptOf(string tag)
    {
        var parts = tag.Split('-', '_');
        foreach (var part in parts.Skip(1))
        {
            if (part.Length == 4 && Scripts.TryGetValue(part, out var named))
                return named;
        }
        var usual = UsualScripts.GetValueOrDefault(parts[0], Script.Latin);
        var traditional = parts.Skip(1).Any(TraditionalRegions.Contains);
        return usual == Script.SimplifiedHan && traditional ? Script.TraditionalHan : usual;
    }
}
