/*
 * Keeps one build menu card in step with the player's records and, on a click, pays for the
 * building and puts it on the map. The card's type, fixed at construction, sets at most one kind
 * flag. updateUI runs on showing and on every frame and goes by that flag to the palace's own
 * method or to updateTypeUI; both fill the rows and end in showState, which hands the verdict to
 * BtnBuild through canBuild. A click then walks kindFlags to the set type and calls doBuild, which
 * checks the price, creates the building, takes the material and closes the menu.
 */
namespace Halvereth.Game;

/// <summary>One type's card in the build menu. It follows the player's material and buildings while it is shown.</summary>
public sealed partial class CtlShopBuildingItem(string type) : Controller
{
    readonly BtnBuild btnBuildCtl = new();

    // The card's kind, one flag of twelve.
    public readonly bool isPalace = type == nameof(Palace);
    public readonly bool isEvolutionLab = type == nameof(EvolutionLab);
    public readonly bool isBank = type == nameof(Bank);
    public readonly bool isTreasury = type == nameof(Treasury);
    public readonly bool isFactory = type == nameof(Factory);
    public readonly bool isWarehouse = type == nameof(Warehouse);
    public readonly bool isBarrack = type == nameof(Barrack);
    public readonly bool isCamp = type == nameof(Camp);
    public readonly bool isBlackSuite = type == nameof(BlackSuite);
    public readonly bool isCemetery = type == nameof(Cemetery);
    public readonly bool isForeignMinistry = type == nameof(ForeignMinistry);
    public readonly bool isIntelligence = type == nameof(Intelligence);

    /// <summary>The flags in the order in which the build button tests them.</summary>
    public IEnumerable<(string Type, bool IsSet)> kindFlags =>
        [
            (nameof(Palace), isPalace),
            (nameof(EvolutionLab), isEvolutionLab),
            (nameof(Bank), isBank),
            (nameof(Treasury), isTreasury),
            (nameof(Factory), isFactory),
            (nameof(Warehouse), isWarehouse),
            (nameof(Barrack), isBarrack),
            (nameof(Camp), isCamp),
            (nameof(BlackSuite), isBlackSuite),
            (nameof(Cemetery), isCemetery),
            (nameof(ForeignMinistry), isForeignMinistry),
            (nameof(Intelligence), isIntelligence),
        ];

    /// <summary>
    /// The flags exclude each other, since a type equals at most one of the twelve names, so the
    /// order of these tests does not matter. A type outside the twelve leaves the card as it is.
    /// </summary>
    public void updateUI()
    {
        if (isPalace)
            updatePalaceUI();
        if (isEvolutionLab)
            updateEvolutionLabUI();
        if (isBank)
            updateBankUI();
        if (isTreasury)
            updateTreasuryUI();
        if (isFactory)
            updateFactoryUI();
        if (isWarehouse)
            updateWarehouseUI();
        if (isBarrack)
            updateBarrackUI();
        if (isCamp)
            updateCampUI();
        if (isBlackSuite)
            updateBlackSuiteUI();
        if (isCemetery)
            updateCemeteryUI();
        if (isForeignMinistry)
            updateForeignMinistryUI();
        if (isIntelligence)
            updateIntelligenceUI();
    }

    /// <summary>One palace at most, and no palace level to reach.</summary>
    public void updatePalaceUI()
    {
        showName("Palace");
        requirePalace.Hide();
        requireMaterial.Show();
        var count = i.d.buildings.Int("palaceNr");
        buildingLimit.Text = $"{count}/1";
        // Called before the branches, so the material row shows its cost and check even when the
        // palace stands already.
        var hasMaterial = showMaterial(i.d.Buildings.Num("Palace.lv1.buildMaterial"));
        if (count >= 1)
            grayAll();
        else if (hasMaterial)
            enableAll();
        else
            grayButtonOnly();
        info.Text = u.getBuildingDescByType("Palace");
    }

    public void updateEvolutionLabUI() => updateTypeUI("EvolutionLab");

    public void updateBankUI() => updateTypeUI("Bank");

    public void updateTreasuryUI() => updateTypeUI("Treasury");

    public void updateFactoryUI() => updateTypeUI("Factory");

    public void updateWarehouseUI() => updateTypeUI("Warehouse");

    public void updateBarrackUI() => updateTypeUI("Barrack");

    public void updateCampUI() => updateTypeUI("Camp");

    public void updateBlackSuiteUI() => updateTypeUI("BlackSuite");

    public void updateCemeteryUI() => updateTypeUI("Cemetery");

    public void updateForeignMinistryUI() => updateTypeUI("ForeignMinistry");

    public void updateIntelligenceUI() => updateTypeUI("Intelligence");

    /// <summary>
    /// The shared rule for the kinds other than the palace: the count must be below the limit that
    /// the palace's present level sets, and level 1 of the type must be both affordable and
    /// unlocked. With the palace at level 3, a Bank reads its limit at Palace.lv3.maxBank.
    /// </summary>
    void updateTypeUI(string buildingType)
    {
        var palaceLv = i.d.buildings.Int("palaceLv");
        showName(buildingType);
        requireMaterial.Show();
        requirePalace.Show();
        var count = i.d.buildings.Int(Building.countKey(buildingType));
        var limit = i.d.Buildings.Int($"Palace.lv{palaceLv}.max{buildingType}");
        buildingLimit.Text = $"{count}/{limit}";
        var firstLevel = i.d.Buildings.At($"{buildingType}.lv1");
        var hasMaterial = showMaterial(firstLevel.Num("buildMaterial"));
        // Both checks go into variables first: joined directly by &&, a lack of material would
        // skip showPalace and leave its row out of date.
        var hasPalace = showPalace(firstLevel.Int("unlockPalaceLv"), palaceLv);
        // The limit is tested first, so a full count, such as 2/2, grays the whole card even if
        // both requirements are met.
        if (count >= limit)
            grayAll();
        else if (hasMaterial && hasPalace)
            enableAll();
        else
            grayButtonOnly();
        info.Text = u.getBuildingDescByType(buildingType);
    }

    void showName(string buildingType)
    {
        buildingName.Text = u.getBuildingNameByType(buildingType);
        // BlackSuite gives blackSuite1. The type must not be empty, as its first character is
        // read.
        buildingIcon.Sprite = u.getSprite(char.ToLowerInvariant(buildingType[0]) + buildingType[1..] + "1");
    }

    protected override void OnCreated() => requireMaterial.Icon.Sprite = u.getResourceIcon("material");

    protected override void OnShown()
    {
        btnBuildTitle.Text = LngManager.getText("BtnBuild");
        updateUI();
    }

    protected override void OnFrame(float dt) => updateUI();

    /// <summary>
    /// A stock equal to the cost is enough. The row is written in either case, and the result feeds
    /// the caller's choice of state.
    /// </summary>
    bool showMaterial(long cost)
    {
        var met = i.d.playerInfo.Num("material.curPoints") >= cost;
        requireMaterial.Show($"{cost}", met);
        return met;
    }

    bool showPalace(int needed, int palaceLv)
    {
        // The picture is of the palace at the needed level, not the player's, so it is set with
        // each update, while the material's icon is set once in OnCreated.
        requirePalace.Icon.Sprite = u.getBuildingSprite("Palace", needed);
        requirePalace.Show($"{LngManager.getText("TownHallLv")} {needed}", palaceLv >= needed);
        return palaceLv >= needed;
    }

    void grayAll() => showState(Color.Unavailable, canBuild: false);

    void grayButtonOnly() => showState(Color.White, canBuild: false);

    void enableAll() => showState(Color.White, canBuild: true);

    /// <summary>
    /// Writes the tints, the button and canBuild together each time, so nothing of an earlier state
    /// lingers and the button's look agrees with the test in OnClick.
    /// </summary>
    void showState(Color pictures, bool canBuild)
    {
        stage.Tint = requireMaterial.Tint = requirePalace.Tint = pictures;
        btnBuild.Interactable = btnBuildCtl.canBuild = canBuild;
    }
}

/// <summary>Pays for a building and puts it on the map, where the player tapped, to be placed.</summary>
public sealed class BtnBuild : GameComponent
{
    public bool canBuild;

    /// <summary>The card that the button is on.</summary>
    public Node? shopBuildingItem;

    /// <summary>Where the buildings of the city lie.</summary>
    public Node? buildingUICanvas;

    CtlShopBuildingItem? item;

    protected override void OnStarted()
    {
        item = Node.FindAbove<CtlShopBuildingItem>();
        shopBuildingItem = item?.Node;
        buildingUICanvas = u.buildingUIRoot;
    }

    public void doBuild(string buildingType)
    {
        var price = i.d.Buildings.Num($"{buildingType}.lv1.buildMaterial");
        var material = i.d.playerInfo.At("material");
        // Compared with the stock at the moment of the click, since canBuild holds only the
        // verdict of the card's last update.
        if (material.Num("curPoints") < price)
        {
            xDebug.Log("资源不足");
            return;
        }
        // The material is taken once the building's object exists, so a kind without one costs nothing.
        if (CtlBuildingAnimation.Create(buildingType, u.clickPosition) is not { } building)
            return;
        // A stock of 500 and a price of 120 leave 380; the test above keeps the result from
        // falling below zero.
        material.Inc("curPoints", -price);
        (buildingUICanvas ??= u.buildingUIRoot).Add(building.Node);
        building.setVaribles(true, buildingType, (int)price, "");
        building.init();
        u.unsetPopupUI();
        u.allowPopup = false;
    }

    protected override void OnClick()
    {
        if (!canBuild)
            return;
        if (u.moveLock)
        {
            xDebug.Log("当前有正在移动的建筑，不能建造");
            return;
        }
        // The card is looked up here if OnStarted has not found it; with no card above the button
        // the list is empty and nothing is built. At most one flag is set, so a click builds at
        // most one building.
        foreach (var (type, isSet) in (item ??= Node.FindAbove<CtlShopBuildingItem>())?.kindFlags ?? [])
        {
            if (isSet)
                doBuild(type);
        }
    }
}
