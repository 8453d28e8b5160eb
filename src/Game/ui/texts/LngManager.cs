using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using TextTable = System.Collections.Concurrent.ConcurrentDictionary<string, string>;

namespace Halvereth.Game;

/// <summary>The texts that the client shows, by key: those it ships with, overlaid by those the server has pushed.</summary>
public sealed partial class LngManager
{
    public const string English = "EN";
    public static readonly IReadOnlyList<string> Languages = ["CN", "TW", "JP", "EN", "DE", "FR", "ES", "RU", "AR"];

    // The engine learns script and direction from a standard tag, not from the game's codes.
    static readonly Dictionary<string, string> StandardTags = new()
    {
        ["CN"] = "zh-Hans",
        ["TW"] = "zh-Hant",
        ["JP"] = "ja",
        ["EN"] = "en",
        ["DE"] = "de",
        ["FR"] = "fr",
        ["ES"] = "es",
        ["RU"] = "ru",
        ["AR"] = "ar",
    };

    static volatile LngManager current = new();
    static int changes;

    // Socket threads and workers ask for texts too.
    TextTable mgr = [];
    TextTable enMgr = [];
    string pushedFolder = "";
    Scene? scene;

    /// <summary>Changes whenever the texts do, so that a caption knows when to look its key up again.</summary>
    public static int revision => Volatile.Read(ref changes);

    public string lngName { get; private set; } = English;

    /// <summary>The text in the current language. There is no fall-back: a missing key is reported and gives "".</summary>
    public static string getText(string key) => current.lookUp(current.mgr, key);

    /// <summary>The text with the values in the places of "[1]", "[2]" and "[3]".</summary>
    public static string getText(string key, params object[] values) =>
        Placeholder()
            .Replace(
                getText(key),
                place =>
                    values.ElementAtOrDefault(place.Value[1] - '1') is { } value
                        ? string.Create(CultureInfo.InvariantCulture, $"{value}")
                        : place.Value
            );

    /// <summary>The English text, while another language is current.</summary>
    public static string getENText(string key) => current.lookUp(current.enMgr, key);

    public static bool hasText(string key) => current.mgr.ContainsKey(key);

    public void init(string lName, DataEngine de) => init(lName, de.persistentPath, de.Node.Scene);

    /// <summary>Builds the tables and makes this the manager that <see cref="getText(string)"/> asks.</summary>
    /// <param name="dataFolder">Where pushed texts are kept.</param>
    /// <param name="shownIn">The scene that is told the language, and of missing texts.</param>
    public void init(string lName, string dataFolder, Scene? shownIn)
    {
        (pushedFolder, scene) = (dataFolder, shownIn);
        current = this;
        changeLngName(lName);
    }

    public void changeLngName(string newLng)
    {
        lngName = newLng.ToUpperInvariant();
        mgr = load(lngName);
        if (lngName != English)
            enMgr = new(load(English).Where(entry => mgr.ContainsKey(entry.Key)));
        scene?.Language = standardTag(lngName);
        Interlocked.Increment(ref changes);
        xDebug.Log($"总计载入 {mgr.Count} 个多国key");
    }

    /// <summary>The standard language tag of one of the game's codes, such as "zh-Hant" for "TW"; "en" for an unknown one.</summary>
    public static string standardTag(string code) => StandardTags.GetValueOrDefault(code.ToUpperInvariant(), "en");

    /// <summary>Takes up the texts of one language that the server pushed, and keeps them for the next start.</summary>
    public void updateLngData(string lngN, XSONObject lngData)
    {
        var table =
            lngN == lngName ? mgr
            : lngN == English && lngName is not ("CN" or "TW") ? enMgr
            : null;
        foreach (var (key, text) in lngData.Members)
            table?[key] = text.str;
        Interlocked.Increment(ref changes);
        try
        {
            AtomicFile.WriteAllText(pushedFile(lngN), lngData + "\n");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            xDebug.LogError(error);
        }
    }

    string lookUp(TextTable table, string key)
    {
        if (table.TryGetValue(key, out var text))
            return text;
        xDebug.LogError("多国 key 不存在 " + key);
        scene?.Problems.Report(ProblemKind.MissingText, key);
        return "";
    }

    TextTable load(string language)
    {
        var table = new TextTable();
        foreach (var file in Directory.EnumerateFiles(Content.PathOf("texts"), "*.json").Order(StringComparer.Ordinal))
        {
            using var texts = JsonDocument.Parse(File.ReadAllBytes(file));
            foreach (var entry in texts.RootElement.EnumerateObject())
            {
                if (!entry.Value.TryGetProperty(language, out var text))
                    continue;
                if (table.ContainsKey(entry.Name))
                    xDebug.LogError("LngManager 发现重复key " + entry.Name);
                table[entry.Name] = text.ToString();
            }
        }
        foreach (var (key, text) in readPushed(language).Members.Where(entry => entry.Value.IsString))
            table[key] = text.str.Replace("\\n", "\n");
        return table;
    }

    // A damaged file gives no members, and so costs only its own texts.
    BSONObject readPushed(string language)
    {
        var path = pushedFile(language);
        try
        {
            return File.Exists(path) ? new BSONObject(File.ReadAllText(path)) : BSONObject.obj;
        }
        catch (Exception error)
            when (error is IOException or UnauthorizedAccessException or InvalidDataException or OverflowException)
        {
            xDebug.LogError($"{path} cannot be read: {error.Message}");
            return BSONObject.obj;
        }
    }

    string pushedFile(string language) => Path.Combine(pushedFolder, language + ".bytes");

    [GeneratedRegex(@"\[[1-9]\]")]
    private static partial Regex Placeholder();
}
