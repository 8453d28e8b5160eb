namespace Halvereth.Common;

/// <summary>The languages of the texts, by the game's codes.</summary>
public static class LanguageTable
{
    public static readonly IReadOnlyList<string> Languages = ["CN", "TW", "JP", "EN", "DE", "FR", "ES", "RU", "AR"];

    /// <summary>The languages that ask for help with their texts, by their own names.</summary>
    public static readonly IReadOnlyDictionary<string, string> LanguageNames = new Dictionary<string, string>
    {
        ["JP"] = "日本語",
        ["DE"] = "Deutsche",
        ["FR"] = "Français",
        ["ES"] = "Español",
        ["RU"] = "Русский",
        ["AR"] = "عربى",
    };
}
