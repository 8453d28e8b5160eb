namespace Halvereth.Game;

/// <summary>Opens the active building's upgrade popup while a builder is free, and otherwise tells the limit.</summary>
public sealed class BtnBuildingUpgrade : GameComponent
{
    /// <summary>The button's picture, which shows whether a builder is free; our buttons draw their own.</summary>
    public Node? btnImage;

    public Button? btnCtl;

    bool hasFreeBuilder => i.getBuildingUpgradeQuota() > 0;

    public void initVars()
    {
        if (btnImage != null)
            return;
        btnImage = Node;
        btnCtl = Node as Button;
    }

    protected override void OnStarted() => initVars();

    protected override void OnFixedStep(float dt)
    {
        initVars();
        // Caught here rather than by the engine, so that the failure is logged as every caught one is.
        try
        {
            btnImage?.Tint = i.getBuildingUpgradeQuota() >= 1 ? Color.White : Color.Unavailable;
        }
        catch (Exception ex)
        {
            i.ExceptionHandler(ex);
        }
    }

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
        var type = u.getActiveBuildingType();
        if (Building.Types.Contains(type))
            upgradeActive(type);
        else if (type != "")
            xDebug.LogError("Unknown building type to upgrade");
        u.unsetPopupUI();
    }

    public void upgradePalace() => upgradeActive(nameof(Palace));

    public void upgradeEvolutionLab() => upgradeActive(nameof(EvolutionLab));

    public void upgradeBank() => upgradeActive(nameof(Bank));

    public void upgradeTreasury() => upgradeActive(nameof(Treasury));

    public void upgradeFactory() => upgradeActive(nameof(Factory));

    public void upgradeWarehouse() => upgradeActive(nameof(Warehouse));

    public void upgradeBarrack() => upgradeActive(nameof(Barrack));

    public void upgradeCamp() => upgradeActive(nameof(Camp));

    public void upgradeBlackSuite() => upgradeActive(nameof(BlackSuite));

    public void upgradeCemetery() => upgradeActive(nameof(Cemetery));

    public void upgradeForeignMinistry() => upgradeActive(nameof(ForeignMinistry));

    public void upgradeIntelligence() => upgradeActive(nameof(Intelligence));

    /// <summary>Starts the next level of the active building, when it is of that kind.</summary>
    void upgradeActive(string type)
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
    // The payment panel is reached through the rules; these two are unused.
    public Node? gemUsageUI;
    public CtlGemUsageUI? ctlGemUsageUI;

    protected override void OnClick()
    {
        i.gemRequestFinishBuilding("finishBuilding", u.activeBuildingID, LngManager.getText("GemRequestBuilding"));
        u.unsetPopupButtons(true);
    }
}
