/*
 * Holds the surface materials and shared colours that the models are painted with. Iso reads a
 * Fabric when it paints a face: Hue is shaded by the light, and a Course above 0 turns on the
 * texture. Such a fabric also needs a Joint above 0, because Iso.Texture steps along each row by
 * Joint and would never reach the end.
 */
namespace Halvereth.Generators;

/// <summary>What a surface is made of: its colour and the size of its stones, boards or tiles (0 for none).</summary>
public sealed record Fabric(Hue Hue, double Course = 0, double Joint = 0, bool Scalloped = false)
{
    /// <summary>
    /// Course and Joint also set the grain. On a wall 24 high, Logs give six long rows, while
    /// Boards round to no rows, are raised to one, and show upright planks 4.5 wide.
    /// </summary>
    public static readonly Fabric Plaster = new("#f8e8c4"),
        Marble = new("#fbf3e0", 7, 15),
        Trim = new("#fff6e0"),
        Stone = new("#d3c8b0", 5, 9),
        Sandstone = new("#ecd3a0", 5.5, 11),
        Basalt = new("#6a6684", 5, 9),
        Brick = new("#c8684a", 3.4, 7),
        Logs = new("#b47a42", 4, 60),
        Boards = new("#c8914f", 60, 4.5),
        Beam = new("#7a4a28"),
        Iron = new("#5c6473"),
        Gold = new("#ffc533"),
        Thatch = new("#e6b755", 8, 2.4, true),
        Shingles = Tiles("#a8683a"),
        Slate = Tiles("#66788f"),
        BlueTiles = Tiles("#3a7bdc"),
        RedTiles = Tiles("#dd4a33"),
        TealTiles = Tiles("#2fb5ac"),
        GreenTiles = Tiles("#3fa35f"),
        OrangeTiles = Tiles("#ec8a36"),
        VioletTiles = Tiles("#7446b5"),
        GoldTiles = Tiles("#ffc23a");

    /// <summary>
    /// Leaving Course at 0 makes Panel and Lathe skip the texture.
    /// </summary>
    public Fabric Smooth => new(Hue);

    public static Fabric Tiles(Hue hue) => new(hue, 5, 5.5, true);
}

/// <summary>The colours of cloth, glass and fire that the pictures share.</summary>
public static class Dye
{
    public static readonly Hue Red = "#d93a32",
        Blue = "#2f6fd6",
        Green = "#3c9e4e",
        Violet = "#8a4fd0",
        Gold = "#ffc533",
        Linen = "#fbf0d6",
        Wood = "#9a6334",
        Steel = "#c3cfdc",
        Ink = "#2a1c22",
        Glass = "#4c86c0",
        Lamp = "#ffc94d",
        Magic = "#5ff2e0",
        Shadow = "#1a2238";
}
