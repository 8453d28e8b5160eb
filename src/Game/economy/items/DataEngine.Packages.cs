namespace Halvereth.Game;

// Packages that take effect when they are bought: ten run for a time, and three raise the palace.
public sealed partial class DataEngine
{
    static readonly Dictionary<string, int> PalacePackages = new()
    {
        ["PalacePkgLv5"] = 5,
        ["PalacePkgLv7"] = 7,
        ["PalacePkgLv9"] = 9,
    };

    static readonly Dictionary<string, string> DoubledResources = new()
    {
        ["DoubleGold"] = "money",
        ["DoubleMaterial"] = "material",
    };

    public static bool isPalacePackage(string pkgName) => PalacePackages.ContainsKey(pkgName);

    /// <summary>
    /// The smallest palace package that raises the palace to a level, if the palace is below it; none above the
    /// highest package's level, which only the palace's own upgrade reaches.
    /// </summary>
    public string? palacePackageFor(int lv) =>
        PalacePackages
            .Where(package => package.Value >= lv && !isPackageOutgrown(package.Key))
            .OrderBy(package => package.Value)
            .Select(package => package.Key)
            .FirstOrDefault();

    public int getPlayerItemV2OrigionalPrice(string pkgName) => packagePrice(pkgName, "normalPrice");

    public int getPlayerItemV2SalePrice(string pkgName) => packagePrice(pkgName, "gemPrice");

    /// <summary>Negative when the package does not run.</summary>
    public long getPlayerItemV2Countdown(string pkgName) =>
        d.playerInfo.At("advancedBuff").NumOr(pkgName) - d.serverTime;

    /// <summary>Whether it is a palace package whose level the palace has reached.</summary>
    public bool isPackageOutgrown(string pkgName) =>
        PalacePackages.TryGetValue(pkgName, out var lv) && d.buildings.Num("palaceLv") >= lv;

    public void applyPackage(string pkgName)
    {
        if (PalacePackages.TryGetValue(pkgName, out var lv))
            directUpgardePalaceToLv(lv);
        if (!DefaultRecords.TimedPackages.Contains(pkgName))
            return;
        var end = extendEffect(d.playerInfo.At("advancedBuff"), pkgName, packageRecord(pkgName));
        if (DoubledResources.TryGetValue(pkgName, out var resource))
            d.playerInfo.At(resource).SetField("doubleUntil", end);
    }

    /// <summary>Drops a running upgrade, and pays the experience of the target level only.</summary>
    public void directUpgardePalaceToLv(int lv)
    {
        var palace = Enumerable
            .Range(1, d.buildings.Int("buildingCount"))
            .Select(id => d.buildings.GetField(id.ToString()))
            .FirstOrDefault(building => building?.TextOr("type") == nameof(Palace));
        if (palace == null || palace.Num("lv") >= lv)
            return;
        var row = d.Buildings.At($"Palace.lv{lv}");
        palace.SetField("lv", lv);
        palace.SetField("upgrading", false);
        palace.SetField("upgradeUntil", 0);
        Palace.applyLevel(this, lv, row);
        sync.setBuilding();
        tk.needUpdate = true;
    }

    internal XSONObject packageRecord(string pkgName) => d.gameSettings.At("itemControlV2").At(pkgName);

    int packagePrice(string pkgName, string baseKey)
    {
        var package = packageRecord(pkgName);
        if (!isPalacePackage(pkgName) && !DefaultRecords.TimedPackages.Contains(pkgName))
            xDebug.LogError(" 位置 pkgName " + pkgName);
        var factor = Math.Max(1, package.Int("palaceRatio") / 100f * d.buildings.Int("palaceLv"));
        return nearest(factor * package.Int(baseKey));
    }
}
