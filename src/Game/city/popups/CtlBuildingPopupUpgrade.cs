namespace Halvereth.Game;

/// <summary>What the selected building's next level costs and needs. It offers the upgrade once all is met, else the shop.</summary>
public sealed partial class CtlBuildingPopupUpgrade : ScreenController
{
    string buildingType = "";

    Button upgradeButtonCtl => upgradeButton;
    Image upgradeButtonImage => field ??= upgradeButton.Find<Image>()!;

    public void updateUI()
    {
        buildingType = u.getActiveBuildingType();
        if (buildingType == "Palace")
            showPalaceInfo();
        else if (buildingType == "Barrack")
            showBarrackInfo();
        else if (Building.Types.Contains(buildingType))
            showUpgradeInfo(true);
        else if (buildingType != "")
            xDebug.LogError("Unknown building type");
    }

    /// <summary>Nothing is left to find: the view binds the images, labels and buttons when it is built.</summary>
    public void initUIVars() { }

    protected override void OnShown()
    {
        writeTexts((title, "BuildingUpgrade"), (btnUpgradeTitle, "BtnUpgrade"), (shopButtonTitle, "BtnShop"));
        updateUI();
    }

    protected override void OnFrame(float dt) => updateUI();

    void showBuildingInfo()
    {
        var id = u.activeBuildingID;
        buildingName.Text = u.getBuildingNameByBID(id);
        buildingIcon.Sprite = u.getBuildingSpriteByBID(id);
        buildingLv.Text = u.getBuildingLvByBID(id);
        buildingNextLv.Text = u.getBuildingUpgradeLvByBID(id);
        upgradeNotice.Text = u.getBuildingUpgradeNoticeByBID(id);
        var reduction = nearest((1 - i.bm.getKingBuildingTimeBuff(buildingType)) * 100);
        upgradeTime.Text = u.getBuildingUpgradeTimeByBID(id) + u.getGreenText($" - {reduction}%");
    }

    void showPalaceInfo()
    {
        requirePrestige.Show();
        requirePalace.Shown = requireCivilization.Shown = requireUnitStar.Shown = false;
        initUIVars();
        showBuildingInfo();
        if (u.isActiveBuildingMaxLv())
            return;
        var hasLevel = fill(
            requirePrestige,
            "Lv",
            u.getActiveBuildingUpgradePrestige(),
            u.getActiveBuildingUpgradePrestigeCheck()
        );
        offerUpgrade(fillMaterial() && hasLevel);
    }

    void showBarrackInfo()
    {
        initUIVars();
        if (u.isActiveBuildingMaxLv())
            return;
        var (unit, stars) = (u.getActiveBarrackUnitIcon(), u.getActiveBarrackUnitStar());
        showUpgradeInfo(fill(requireUnitStar, unit, stars, u.getActiveBarrackUnitStarCheck()));
    }

    /// <param name="opt">A further condition of the upgrade.</param>
    void showUpgradeInfo(bool opt)
    {
        var civilization = u.getActiveBuildingUpgradeCiv();
        requireUnitStar.Shown = buildingType == "Barrack";
        requireCivilization.Shown = civilization != UIEngine.NoCivilizationNeeded;
        requirePalace.Show();
        requirePrestige.Hide();
        initUIVars();
        showBuildingInfo();
        if (u.isActiveBuildingMaxLv())
            return;
        var (palaceIcon, palace) = (u.getActiveBuildingUpgradePalaceIcon(), u.getActiveBuildingUpgradePalace());
        var hasPalace = fill(requirePalace, palaceIcon, palace, u.getActiveBuildingUpgradePalaceCheck());
        var hasCivilization =
            !requireCivilization.Shown
            || fill(
                requireCivilization,
                u.getResourceIcon("civilizationRes"),
                civilization,
                u.getActiveBuildingUpgradeCivCheck()
            );
        offerUpgrade(fillMaterial() && hasPalace && hasCivilization && opt);
    }

    bool fillMaterial()
    {
        var met = u.getActiveBuildingUpgradeMaterialCheck();
        requireMaterial.Icon.Sprite = u.getResourceIcon("material");
        requireMaterial.Show(u.getActiveBuildingUpgradeMaterial(), met);
        return met;
    }

    static bool fill(CostLine row, string icon, string text, bool met)
    {
        (row.Icon.Sprite, row.Icon.Fit) = (icon, ImageFit.Subject);
        (row.Caption.Text, row.Caption.Color) = (text, met ? Theme.Ink : Theme.Bad);
        row.Show("", met);
        return met;
    }

    /// <summary>
    /// The shop, at what meets a requirement that the player lacks: experience for a player level, the palace package
    /// for a palace level, and else the resources.
    /// </summary>
    void openShop()
    {
        var shop = u.ctlShopEntranceUI;
        var package = i.palacePackageFor((int)u.nextLevelNeed("unlockPalaceLv"));
        var (tab, good) =
            requirePrestige.Shown && !u.getActiveBuildingUpgradePrestigeCheck() ? (shop.item, ShopCategory.Item)
            : requirePalace.Shown && !u.getActiveBuildingUpgradePalaceCheck() && package != null ? (shop.item, package)
            : (shop.resources, "");
        u.ctlShopItemUI.reveal(good);
        tab.Get<CtlMutexElement>().select();
        u.setPopupUI(u.shopEntranceUI);
    }

    void offerUpgrade(bool allowed)
    {
        if (allowed)
            enableUpgradeButton();
        else
            disableUpgradeButton();
    }

    /// <summary>The shop in the upgrade's place.</summary>
    public void disableUpgradeButton()
    {
        (upgradeButton.Shown, shopButton.Shown) = (false, true);
        (upgradeButtonCtl.Interactable, upgradeButtonImage.Tint) = (false, Color.Unavailable);
    }

    public void enableUpgradeButton()
    {
        (upgradeButton.Shown, shopButton.Shown) = (true, false);
        (upgradeButtonCtl.Interactable, upgradeButtonImage.Tint) = (true, Color.White);
    }
}
