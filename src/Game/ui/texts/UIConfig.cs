namespace Halvereth.Game;

/// <summary>
/// The sprite catalogue. Our engine finds a sprite by its name, so the catalogue holds the names of the sprites that the
/// game ships, and a lookup answers with the name under which the engine will draw it.
/// </summary>
public sealed class UIConfig
{
    public const string NoSprite = "none";

    /// <summary>Nothing reads it.</summary>
    public int test = 5;

    /// <summary>The catalogue's content, in its order.</summary>
    public string[] spriteArray = [];

    /// <summary>Nothing uses it.</summary>
    public List<string> sprites = [];

    public Dictionary<string, string> spriteDic = [];

    /// <summary>Told of each name that the catalogue lacks, so that a run can count it.</summary>
    public Action<string>? missing;

    /// <summary>The catalogue of the resource "Config/UIConfig": every sprite that the game's art holds.</summary>
    public static UIConfig Load(SpriteLibrary library) =>
        new() { spriteArray = [.. library.Names.Order(StringComparer.Ordinal)] };

    /// <summary>Indexes the catalogue by name. Of two sprites with one name, the later wins.</summary>
    public void transformData()
    {
        foreach (var sprite in spriteArray)
            spriteDic[sprite] = sprite;
    }

    public string getSprite(string imgName)
    {
        var name = XSONObject.RemoveDiacritics(imgName);
        if (spriteDic.TryGetValue(name, out var sprite))
            return sprite;
        xDebug.LogError("can't load " + name);
        missing?.Invoke(name);
        return spriteDic.GetValueOrDefault(NoSprite, "");
    }

    public void printSpriteDic()
    {
        foreach (var _ in spriteDic) { }
    }

    public void SayHello() { }

    public void buildAsset(string path) { }
}
