namespace Halvereth.Game;

/// <summary>The five qualities of king items, sceptres and advantage levels. The name is the stored form.</summary>
public static class Qualities
{
    /// <summary>The frame of what has no quality: pearls, obsidian and an empty slot.</summary>
    public const string None = "Yellow";

    const int WorthPerStep = 5;

    /// <summary>From the lowest, number 1, to the highest.</summary>
    public static readonly IReadOnlyList<string> All = ["White", "Green", "Blue", "Purple", "Orange"];

    public static string Frame(string quality) => $"item{quality}BG";

    /// <summary>How many white items one item of this quality number is worth.</summary>
    public static int Worth(int quality) => (int)Math.Pow(WorthPerStep, quality - 1);
}

public sealed partial class DataEngine
{
    /// <summary>1 to 5; an unknown name counts as the lowest.</summary>
    public static int qualityStrToInt(string baseQuality) =>
        Qualities.All.Index().FirstOrDefault(entry => entry.Item == baseQuality).Index + 1;

    public static string qualityIntToStr(int quality) =>
        Qualities.All.ElementAtOrDefault(quality - 1) ?? Qualities.All[0];
}

public sealed partial class UIEngine
{
    static readonly Dictionary<string, (Color Color, string Tag)> QualityLooks = new()
    {
        ["White"] = (new(1, 1, 1, 1), "#ffffffff"),
        ["Green"] = (new(0.18f, 0.75f, 0, 1), "#2dbf00ff"),
        ["Blue"] = (new(0.15f, 0.15f, 1, 1), "#2626ffff"),
        ["Purple"] = (new(0.61f, 0, 1, 1), "#9b00ffff"),
        ["Orange"] = (new(1, 0.39f, 0, 1), "#ff6300ff"),
    };

    public Color getQualityColor(string quality) =>
        QualityLooks.TryGetValue(quality, out var look) ? look.Color : new(0, 0, 0, 0);

    /// <summary>The text in the colour of a quality; nothing for an unknown quality.</summary>
    public string getQualityText(string quality, string text) =>
        QualityLooks.TryGetValue(quality, out var look) ? $"<color={look.Tag}>{text}</color>" : "";
}
