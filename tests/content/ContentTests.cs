using System.Text.RegularExpressions;
using static Halvereth.Tests.ContentIndex;

namespace Halvereth.Tests;

/// <summary>The checks that hold for all texts and sprites. An area checks its own tables with <see cref="ContentIndex"/>.</summary>
public partial class ContentTests
{
    static readonly string[] Languages = ["EN", "CN", "TW", "JP", "DE", "FR", "ES", "RU", "AR"];

    [Fact]
    public void EveryTextComesInNineLanguages() =>
        AssertNone(
            from text in Texts
            from language in Languages
            where string.IsNullOrEmpty(text.ByLanguage.GetValueOrDefault(language))
            select $"{text.File}: {text.Key} {language}",
            "Missing translations"
        );

    [Fact]
    public void TranslationsKeepThePlaceholdersOfTheEnglish() =>
        AssertNone(
            from text in Texts
            from translation in text.ByLanguage
            where !Placeholders(translation.Value).SetEquals(Placeholders(text.ByLanguage.GetValueOrDefault("EN", "")))
            select $"{text.File}: {text.Key} {translation.Key}",
            "Placeholders differ"
        );

    /// <summary>A sentence calls a thing what its own label does. The sayings are free to be poetic.</summary>
    [Theory]
    [InlineData("Timesand", "CN TW JP DE")]
    [InlineData("CivPoints", "CN TW JP DE FR ES")]
    [InlineData("Gem", "CN TW JP")]
    [InlineData("Honor", "CN TW JP DE FR ES")]
    [InlineData("Brotherhood", "CN TW DE FR ES")]
    [InlineData("Palace", "CN TW JP FR ES")]
    public void ATermIsTheSameInEveryText(string key, string languages)
    {
        var term = Texts.Single(text => text.Key == key).ByLanguage;
        AssertNone(
            from text in Texts
            where !text.Key.StartsWith("Quote") && Mentions(text.ByLanguage, "EN")
            from language in languages.Split(' ')
            where !Mentions(text.ByLanguage, language)
            select $"{text.File}: {text.Key} {language} lacks {term[language]}",
            "Terms that differ"
        );

        bool Mentions(IReadOnlyDictionary<string, string> text, string language) =>
            text[language].Contains(term[language], StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void NoTextKeyIsDefinedTwice() =>
        AssertNone(
            from text in Texts
            group text.File by text.Key into files
            where files.Count() > 1
            select $"{files.Key} in {string.Join(", ", files)}",
            "Keys defined twice"
        );

    [Fact]
    public void NoSpriteNameIsUsedTwice()
    {
        var byName = SpriteFiles.GroupBy(Path.GetFileName);
        // Some file systems ignore case.
        var byPath = SpriteFiles.GroupBy(file => (string?)file.ToLowerInvariant());
        AssertNone(
            from files in byName.Concat(byPath)
            where files.Count() > 1
            select string.Join(", ", files.Select(file => Path.GetRelativePath(Content.Folder, file))),
            "Sprites that collide"
        );
    }

    [Fact]
    public void TextKeysThatTheCodeNamesExist() =>
        AssertAllExist(
            [.. SourceLiterals.PassedTo(@"\b(getText|toastFailure|toastSuccess)", 0), .. SourceLiterals.PassedToKit(p => p.ParameterType == typeof(Caption) || p.Name == "hint")],
            HasText
        );

    [Fact]
    public void SpritesThatTheCodeNamesExist() =>
        AssertAllExist(
            [.. SourceLiterals.PassedTo(@"\bgetSprite", 0), .. SourceLiterals.AssignedTo("Sprite"), .. SourceLiterals.PassedToKit(p => p.ParameterType == typeof(Art)), .. SourceLiterals.PassedTo("new Image", 0, "sprite")],
            HasSprite
        );

    static void AssertAllExist(SourceLiterals.Literal[] literals, Func<string, bool> exists)
    {
        Assert.NotEmpty(literals);
        AssertNone(literals.Where(l => !exists(l.Value)).Select(l => $"{l.Value} ({l.File})").Order(), "Named in the code but missing");
    }

    static HashSet<string> Placeholders(string text) => [.. Placeholder().Matches(text).Select(match => match.Value)];

    [GeneratedRegex(@"\[\d\]|\{\d\}")]
    private static partial Regex Placeholder();
}
