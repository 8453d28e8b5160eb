using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using TextTable = System.Collections.Concurrent.ConcurrentDictionary<string, string>;

namespace Halvereth.Game;

/// <summary>The texts that the client shows, by key: those it ships with, overlaid by those the server has pushed.</summary>
public sealed partial class LngManager
{
    public const string English = "EN";
    public static readonly IReadOnlyList<string> Languages = LanguageTable.Languages;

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

    // The texts that the client ships with, read and parsed once, on a worker, since that takes longer than a frame.
    static readonly Lazy<System.Threading.Tasks.Task<JsonDocument[]>> BuiltIn = new(() =>
        System.Threading.Tasks.Task.Run(ReadBuiltIn)
    );

    // Socket threads and workers ask for texts too.
    TextTable mgr = [];
    TextTable enMgr = [];
    string pushedFolder = "";
    Scene? scene;

    public UIEngine? u;
    public DataEngine? i;

    /// <summary>The Arabic shaper keeps the diacritic marks.</summary>
    public bool tashkeel = true;

    /// <summary>The Arabic shaper leaves the digits Western.</summary>
    public bool hinduNumbers;

    /// <summary>Changes whenever the texts do, so that a caption knows when to look its key up again.</summary>
    public static int revision => Volatile.Read(ref changes);

    public string lngName { get; private set; } = English;

    /// <summary>The one form of the numbers that the player reads, in every language: 1,234.5.</summary>
    public static NumberFormatInfo numbers => NumberFormatInfo.InvariantInfo;

    /// <summary>The text in the current language. There is no fall-back: a missing key is reported and gives "".</summary>
    public static string getText(string key) => current.shaped(current.lookUp(current.mgr, key));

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

    public void init(string lName, DataEngine de)
    {
        (i, u) = (de, de.u);
        init(lName, de.persistentPath, de.Node.Scene);
    }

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
        // The tables hold the codes in capitals: "ar" read as "AR" finds its texts.
        lngName = newLng.ToUpperInvariant();
        var masterKeys = new HashSet<string>();
        mgr = load(lngName, "LngManager 发现重复key ", masterKeys);
        if (lngName != English)
            enMgr = new(
                load(English, "enMgr LngManager 发现重复key ", null).Where(entry => mgr.ContainsKey(entry.Key))
            );
        scene?.Language = standardTag(lngName);
        Interlocked.Increment(ref changes);
        foreach (var language in Languages)
            masterKeys.UnionWith(readPushed(language).Members.Select(entry => entry.Key));
        xDebug.Log($"总计载入 {masterKeys.Count} 个多国key");
    }

    /// <summary>Starts reading the built-in texts on a worker, so that they are ready when the first language is chosen.</summary>
    public static void readAhead() => _ = BuiltIn.Value;

    static JsonDocument[] ReadBuiltIn() =>
        [
            .. Directory
                .EnumerateFiles(Content.PathOf("texts"), "*.json")
                .Order(StringComparer.Ordinal)
                .Select(file => JsonDocument.Parse(File.ReadAllBytes(file))),
        ];

    /// <summary>The standard language tag of one of the game's codes, such as "zh-Hant" for "TW"; "en" for an unknown one.</summary>
    public static string standardTag(string code) => StandardTags.GetValueOrDefault(code.ToUpperInvariant(), "en");

    /// <summary>Takes up the texts of one language that the server pushed, and keeps them for the next start.</summary>
    public void updateLngData(string lngN, XSONObject lngData)
    {
        var (table, log) =
            lngName is "EN" or "CN" or "TW" ? (lngN == lngName ? mgr : null, " 本国语言 更新完成 " + lngName)
            : lngN == English ? (enMgr, " 参考语言 英文已经更新完成")
            : lngN == lngName ? (mgr, " 本国语言 更新完成 " + lngName)
            : (null, "");
        if (table != null)
        {
            foreach (var (key, text) in lngData.Members)
                table[key] = text.str;
            xDebug.LogError(log);
        }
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

    // Our engine shapes Arabic as it draws, so the text stays in logical order; the placeholders are put right as the
    // shaper's callers expect.
    string shaped(string text) =>
        lngName == "AR" ? text.Replace("][1", "[1]").Replace("][2", "[2]").Replace("][3", "[3]") : text;

    string lookUp(TextTable table, string key)
    {
        if (table.TryGetValue(key, out var text))
            return text;
        xDebug.LogError("多国 key 不存在 " + key);
        scene?.Problems.Report(ProblemKind.MissingText, key);
        return "";
    }

    /// <param name="masterKeys">Told every key of the built-in table, if given.</param>
    TextTable load(string language, string duplicateLog, HashSet<string>? masterKeys)
    {
        var table = new TextTable();
        foreach (var texts in BuiltIn.Value.GetAwaiter().GetResult())
        {
            foreach (var entry in texts.RootElement.EnumerateObject())
            {
                masterKeys?.Add(entry.Name);
                if (!entry.Value.TryGetProperty(language, out var text))
                    continue;
                if (table.ContainsKey(entry.Name))
                    xDebug.LogError(duplicateLog + entry.Name);
                table[entry.Name] = text.ToString();
            }
        }
        foreach (var (key, text) in readPushed(language).Members.Where(entry => entry.Value.IsString))
            table[key] = text.str.Replace("\\n", "\n");
        return table;
    }

    // A damaged file gives no members, and so costs only its own texts, rather than stop the build and lose them all.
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
            scene?.Problems.Report(error);
            return BSONObject.obj;
        }
    }

    string pushedFile(string language) => Path.Combine(pushedFolder, language + ".bytes");

    [GeneratedRegex(@"\[[1-9]\]")]
    private static partial Regex Placeholder();
}
