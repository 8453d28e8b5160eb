/*
 * Checks how a sprite name is looked up in a catalogue built from a plain array of names,
 * including accented names and names that are missing.
 */
namespace Halvereth.Tests;

public sealed class SpriteCatalogueTests
{
    /// <summary>
    /// The array has to be set before transformData, which prepares the catalogue for getSprite.
    /// </summary>
    static UIConfig catalogue(params string[] sprites)
    {
        var config = new UIConfig { spriteArray = sprites };
        config.transformData();
        return config;
    }

    // A name is found without its accents; one that is missing says so and gives "none".
    [Theory]
    [InlineData("iconGem", "iconGem", false)]
    [InlineData("caf\u00e9", "cafe", false)]
    [InlineData("cafe\u0301", "cafe", false)]
    [InlineData("lost", "none", true)]
    public void A_sprite_is_found_by_its_plain_name(string asked, string found, bool logged)
    {
        // Capturing starts before the lookup, so that its message is caught.
        using var log = new CapturedLog();
        var missing = new List<string>();
        var config = catalogue("iconGem", "cafe", "none");
        config.missing = missing.Add;

        Assert.Equal(found, config.getSprite(asked));
        Assert.Equal(logged, log.Texts.Contains("can't load " + asked));
        // The callback must get the name as it was asked for, once, and nothing when the sprite is
        // found.
        Assert.Equal(logged ? [asked] : [], missing);
    }

    [Fact]
    public void Without_a_none_sprite_a_missing_name_gives_no_sprite() =>
        Assert.Equal("", catalogue("iconGem").getSprite("lost"));
}
