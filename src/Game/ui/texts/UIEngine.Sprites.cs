namespace Halvereth.Game;

// The pictures and names of resources and nations. A sprite is its name; the engine draws "none" for an unknown one.
public sealed partial class UIEngine
{
    const string NoSprite = UIConfig.NoSprite;

    static readonly Dictionary<string, ResourceLook> ResourceLooks = new()
    {
        ["money"] = new("icon_money", "ChestGold", "Gold"),
        ["material"] = new("IconMaterial", "ChestMaterial", "Material"),
        ["timeSand"] = new("Hourglass", "ChestTimeSand", "Timesand"),
        ["civilizationRes"] = new("iconCiv", "ChestCiv", "CivPoints"),
        ["gem"] = new("iconGem", "ChestGem", "Gem"),
        ["population"] = new("iconHouse", NameKey: "Population"),
        ["exp"] = new("Lv", NameKey: "Exp"),
        ["honor"] = new("Honor", NameKey: "Honor"),
        ["stamina"] = new("stamina"),
        ["broCoin"] = new("broCoin"),
        ["arenaCoin"] = new("sceptreK"),
        ["sceptre"] = new("sceptreK"),
    };

    public UIConfig config = new();

    /// <summary>Loads the sprite catalogue and indexes it by name.</summary>
    public void initUIConfig()
    {
        config = UIConfig.Load(Scene.Sprites);
        // An empty name, such as that of a page with nothing chosen, asks for no picture: no art is missing.
        config.missing = name =>
        {
            if (name != "")
                Scene.Problems.Report(ProblemKind.MissingSprite, $"\"{name}\" asked of the catalogue");
        };
        config.transformData();
        config.printSpriteDic();
    }

    public string getSprite(string spriteName) => config.getSprite(spriteName);

    public string getResourceIcon(string resName) => resourceLook(resName, look => look.Icon) ?? NoSprite;

    public string getResChestIcon(string resName) => resourceLook(resName, look => look.Chest) ?? NoSprite;

    public string getResourceShowName(string resName) =>
        resourceLook(resName, look => look.NameKey) is { } key ? LngManager.getText(key) : "";

    /// <summary>The figure that greets the player, after the system's language.</summary>
    public string getFigureSprite() =>
        DataEngine.languageOf(i.platform.SystemLanguage) is var language && language == "TW"
            ? "CNFigure"
            : language + "Figure";

    public string getPlayerNation() => i.d.playerInfo.Text("nation");

    public string getPlayerNationFullName() => getCountryFullName(getPlayerNation());

    public string getPlayerNationImage() => getCountryIcon(getPlayerNation());

    public string getCountryIcon(string country) => config.getSprite(country);

    public string getCountryFullName(string country) => LngManager.getText(country);

    static string? resourceLook(string resName, Func<ResourceLook, string?> column)
    {
        var found = ResourceLooks.TryGetValue(resName, out var look) ? column(look) : null;
        if (found == null)
            xDebug.LogError("Unknown resource type");
        return found;
    }

    sealed record ResourceLook(string Icon, string? Chest = null, string? NameKey = null);
}
