using System.Text.Json;

namespace Halvereth.Tests;

/// <summary>What the content folder holds, for the checks of each area's tables.</summary>
static class ContentIndex
{
    public sealed record Entry(string File, string Key, Dictionary<string, string> ByLanguage);

    public static IReadOnlyList<Entry> Texts { get; } = [.. Files("texts", "*.json").SelectMany(ReadTexts)];

    public static IReadOnlyList<string> SpriteFiles { get; } = Files("art", "*.svg");

    static readonly HashSet<string> Keys = [.. Texts.Select(entry => entry.Key)];
    static readonly HashSet<string?> Sprites = [.. SpriteFiles.Select(Path.GetFileNameWithoutExtension)];

    public static bool HasText(string key) => Keys.Contains(key);

    public static bool HasSprite(string name) => Sprites.Contains(name);

    public static void AssertTexts(IEnumerable<string> keys) => AssertNone(keys.Where(key => !HasText(key)), "Missing texts");

    public static void AssertSprites(IEnumerable<string> names) =>
        AssertNone(names.Where(name => !HasSprite(name)), "Missing sprites");

    /// <summary>Fails with the whole list, where an ordinary assertion would show only its start.</summary>
    public static void AssertNone(IEnumerable<string> faults, string what)
    {
        var found = faults.Distinct().ToList();
        Assert.True(found.Count == 0, $"{what}:\n  {string.Join("\n  ", found)}");
    }

    static string[] Files(string folder, string pattern) =>
        Directory.Exists(Content.PathOf(folder))
            ? [.. Directory.GetFiles(Content.PathOf(folder), pattern, SearchOption.AllDirectories).Order()]
            : [];

    static List<Entry> ReadTexts(string file)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(file));
        return
        [
            .. document
                .RootElement.EnumerateObject()
                .Select(text => new Entry(Path.GetFileName(file), text.Name, text.Value.Deserialize<Dictionary<string, string>>() ?? [])),
        ];
    }
}
