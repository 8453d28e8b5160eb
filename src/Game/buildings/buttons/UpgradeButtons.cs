namespace Halvereth.Game;

/// <summary>Opens the active building's upgrade popup while a builder is free, and otherwise tells the limit.</summary>
public sealed class BtnBuildingUpgrade : GameComponent
{
    bool hasFreeBuilder => i.getBuildingUpgradeQuota() > 0;

    protected override void OnFixedStep(float dt) => Node.Tint = hasFreeBuilder ? Color.White : Color.Unavailable;

    protected override void OnClick()
    {
        if (!hasFreeBuilder)
        {
            u.toastFailure("UpgradeBuildingLimit", i.getBuildingMaxUpgrade());
            return;
        }
        u.setPopupUI(u.buildingUpgradeUI, u.activeBuildingID);
        u.unsetPopupButtons(false);
    }
}

/// <summary>The upgrade popup's confirm button. The popup closes whether or not the upgrade starts.</summary>
public sealed class BtnDoBuildingUpgrade : GameComponent
{
    protected override void OnClick()
    {
        var type = i.d.buildings.GetField(u.activeBuildingID)?.TextOr("type") ?? "";
        if (Building.Types.Contains(type))
            upgrade(type);
        else if (type != "")
            xDebug.LogError("Unknown building type to upgrade");
        u.unsetPopupUI();
    }

    void upgrade(string type)
    {
        if (type == nameof(Factory))
            xDebug.Log("!!!!!!!!!!!!!  buildingCtl.upgrade()");
        if (u.activeBuildingObj?.TryGet<Building>() is { } building && building.type == type)
            building.upgrade();
    }
}

/// <summary>Offers to finish the active building's running level for gems.</summary>
public sealed class BtnBuildingFinishNow : GameComponent
{
    protected override void OnClick()
    {
        i.gemRequestFinishBuilding("finishBuilding", u.activeBuildingID, LngManager.getText("GemRequestBuilding"));
        u.unsetPopupButtons(true);
    }
}
