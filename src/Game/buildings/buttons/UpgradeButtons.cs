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
        if (type != "")
            upgradeByType(type);
        u.unsetPopupUI();
    }

    public void upgradePalace() => upgradeActive<Palace>();

    public void upgradeEvolutionLab() => upgradeActive<EvolutionLab>();

    public void upgradeBank() => upgradeActive<Bank>();

    public void upgradeTreasury() => upgradeActive<Treasury>();

    public void upgradeFactory()
    {
        xDebug.Log("!!!!!!!!!!!!!  buildingCtl.upgrade()");
        upgradeActive<Factory>();
    }

    public void upgradeWarehouse() => upgradeActive<Warehouse>();

    public void upgradeBarrack() => upgradeActive<Barrack>();

    public void upgradeCamp() => upgradeActive<Camp>();

    public void upgradeBlackSuite() => upgradeActive<BlackSuite>();

    public void upgradeCemetery() => upgradeActive<Cemetery>();

    public void upgradeForeignMinistry() => upgradeActive<ForeignMinistry>();

    public void upgradeIntelligence() => upgradeActive<Intelligence>();

    void upgradeByType(string type)
    {
        Action? handler = type switch
        {
            "Palace" => upgradePalace,
            "EvolutionLab" => upgradeEvolutionLab,
            "Bank" => upgradeBank,
            "Treasury" => upgradeTreasury,
            "Factory" => upgradeFactory,
            "Warehouse" => upgradeWarehouse,
            "Barrack" => upgradeBarrack,
            "Camp" => upgradeCamp,
            "BlackSuite" => upgradeBlackSuite,
            "Cemetery" => upgradeCemetery,
            "ForeignMinistry" => upgradeForeignMinistry,
            "Intelligence" => upgradeIntelligence,
            _ => null,
        };
        if (handler == null)
            xDebug.LogError("Unknown building type to upgrade");
        handler?.Invoke();
    }

    void upgradeActive<T>()
        where T : Building => u.activeBuildingObj?.TryGet<T>()?.upgrade();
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
