namespace Halvereth.Game;

/// <summary>One type's card in the build menu. It follows the player's material and buildings while it is shown.</summary>
public sealed partial class CtlShopBuildingItem(string type) : Controller
{
    readonly BtnBuild btnBuildCtl = new(type);

    // Which type the card offers.
    public bool isPalace => type == "Palace";
    public bool isEvolutionLab => type == "EvolutionLab";
    public bool isBank => type == "Bank";
    public bool isTreasury => type == "Treasury";
    public bool isFactory => type == "Factory";
    public bool isWarehouse => type == "Warehouse";
    public bool isBarrack => type == "Barrack";
    public bool isCamp => type == "Camp";
    public bool isBlackSuite => type == "BlackSuite";
    public bool isCemetery => type == "Cemetery";
    public bool isForeignMinistry => type == "ForeignMinistry";
    public bool isIntelligence => type == "Intelligence";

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
        var hasPalace = showPalace(firstLevel.Int("unlockPalaceLv"), palaceLv);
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
        buildingIcon.Sprite = u.getSprite(char.ToLowerInvariant(buildingType[0]) + buildingType[1..] + "1");
    }

    protected override void OnCreated() => requireMaterial.Icon.Sprite = u.getResourceIcon("material");

    protected override void OnShown() => updateUI();

    protected override void OnFrame(float dt) => updateUI();

    bool showMaterial(long cost)
    {
        var met = i.d.playerInfo.Num("material.curPoints") >= cost;
        requireMaterial.Show($"{cost}", met);
        return met;
    }

    bool showPalace(int needed, int palaceLv)
    {
        requirePalace.Icon.Sprite = u.getBuildingSprite("Palace", needed);
        requirePalace.Show($"{LngManager.getText("TownHallLv")} {needed}", palaceLv >= needed);
        return palaceLv >= needed;
    }

    void grayAll() => showState(Color.Unavailable, canBuild: false);

    void grayButtonOnly() => showState(Color.White, canBuild: false);

    void enableAll() => showState(Color.White, canBuild: true);

    void showState(Color pictures, bool canBuild)
    {
        stage.Tint = requireMaterial.Tint = requirePalace.Tint = pictures;
        btnBuild.Interactable = btnBuildCtl.canBuild = canBuild;
    }
}

/// <summary>Pays for a building and puts it on the map, where the player tapped, to be placed.</summary>
public sealed class BtnBuild(string type) : GameComponent
{
    public bool canBuild;

    public void doBuild(string buildingType)
    {
        var price = i.d.Buildings.Num($"{buildingType}.lv1.buildMaterial");
        var material = i.d.playerInfo.At("material");
        if (material.Num("curPoints") < price)
        {
            xDebug.Log("资源不足");
            return;
        }
        if (CtlBuildingAnimation.Create(buildingType, u.clickPosition) is not { } building)
            return;
        material.Inc("curPoints", -price);
        u.buildingUIRoot.Add(building.Node);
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
            xDebug.Log("当前有正在移动的建筑，不能建造");
        else
            doBuild(type);
    }
}
