namespace Halvereth.Game;

/// <summary>One type's card in the build menu. It follows the player's material and buildings while it is shown.</summary>
public sealed partial class CtlShopBuildingItem(string type) : Controller
{
    readonly BtnBuild btnBuildCtl = new(type);

    bool isPalace => type == "Palace";

    public void updateUI()
    {
        var palaceLv = i.d.buildings.Int("palaceLv");
        buildingName.Text = u.getBuildingNameByType(type);
        buildingIcon.Sprite = u.getBuildingSpriteByType(type);
        info.Text = u.getBuildingDescByType(type);

        var count = i.d.buildings.Int(Building.countKey(type));
        var limit = isPalace ? 1 : i.d.Buildings.Int($"Palace.lv{palaceLv}.max{type}");
        buildingLimit.Text = $"{count}/{limit}";

        var firstLevel = i.d.Buildings.At($"{type}.lv1");
        var hasMaterial = showMaterial(firstLevel.Num("buildMaterial"));
        var hasPalace = isPalace || showPalace(firstLevel.Int("unlockPalaceLv"), palaceLv);
        requirePalace.Shown = !isPalace;

        if (count >= limit)
            grayAll();
        else if (hasMaterial && hasPalace)
            enableAll();
        else
            grayButtonOnly();
    }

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
