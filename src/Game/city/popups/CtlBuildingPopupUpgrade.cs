namespace Halvereth.Game;

/// <summary>What the selected building's next level costs and needs. It offers the upgrade once all is met, else the shop.</summary>
public sealed partial class CtlBuildingPopupUpgrade : ScreenController
{
    const string ShopIcon = "iconShop";

    /// <summary>The player level row's own icon.</summary>
    const string PlayerLevelIcon = "Lv";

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
            PlayerLevelIcon,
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
    /// for a palace level, and else the resources. A price above what the stores hold is met by no purchase but by a
    /// bigger warehouse: then the button leads to the upgrade of the smallest one. A palace level above the highest
    /// package's is sold by no shop either, and the button leads to the palace. A civilization is sold by no shop
    /// either, and the button leads to the academy's page of it, where it is evolved; a unit's stars come from its
    /// scrolls, and it leads to the inventory's scrolls of that unit.
    /// </summary>
    void openShop()
    {
        if (requireMaterial.Shown && isAboveStorage() && smallestWarehouse() is { } warehouse)
        {
            var (stores, price) = (i.d.playerInfo.Num("material.maxPoints"), u.nextLevelNeed("buildMaterial"));
            openUpgrade(warehouse);
            // The button says "Shop" and leads to a warehouse: the player is told why.
            if (u.activePopupUI == u.buildingUpgradeUI)
                u.toast(
                    LngManager.getText("UpgradeAboveStores", u.getNumberText(stores), u.getNumberText(price)),
                    "normal"
                );
            return;
        }
        if (palaceBeyondPackages() is { } palace)
        {
            openPalace(palace);
            return;
        }
        if (requirePalace.Shown && u.getActiveBuildingUpgradePalaceCheck())
        {
            if (missingCivilization() is { } civilization)
            {
                openCivilization(civilization);
                return;
            }
            if (unitWantingStars() is { } unitType)
            {
                openScrolls(unitType);
                return;
            }
        }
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

    /// <summary>The palace, when the next level needs a palace level that no package reaches.</summary>
    Palace? palaceBeyondPackages() =>
        requirePalace.Shown
        && !u.getActiveBuildingUpgradePalaceCheck()
        && i.palacePackageFor((int)u.nextLevelNeed("unlockPalaceLv")) == null
            ? u.palaceObj?.Get<Palace>()
            : null;

    /// <summary>The palace's upgrade; while it is going up already, its buttons, which finish it.</summary>
    void openPalace(Palace palace)
    {
        if (!palace.record.Flag("upgrading"))
        {
            openUpgrade(palace);
            return;
        }
        u.unsetPopupUI();
        palace.Node.Get<CtlBuildingAnimation>().releasePress();
    }

    /// <summary>The id of the civilization that the next level needs and the player has not evolved, if any.</summary>
    string? missingCivilization() =>
        requireCivilization.Shown
        && !u.getActiveBuildingUpgradeCivCheck()
        && u.nextLevelNeed("unlockCiv") is > 0 and var need
            ? $"{need}"
            : null;

    /// <summary>The type of the unit whose stars the next level needs and the player lacks, if any.</summary>
    string? unitWantingStars() =>
        requireUnitStar.Shown && !u.getActiveBarrackUnitStarCheck() ? u.getActiveBarrackUnitType() : null;

    void openScrolls(string unitType)
    {
        // The stars are the player's own units': the screen may have been left on the brotherhood's stock.
        u.ctlInventoryUI.mode = InventoryMode.Player;
        u.setPopupUI(u.inventoryUI);
        u.ctlInventoryUI.loadInventory("scroll", unitType);
    }

    /// <summary>Without an academy to evolve it in, the build menu at the academy's card, for a plot in the view's middle.</summary>
    void openCivilization(string civilization)
    {
        if (u.evolutionLabObj == null)
        {
            u.unsetPopupUI();
            u.clickPosition = u.buildingCamera.Center.Floored();
            u.setPopupUI(u.popupShopBuilding);
            u.ctlShopBuilding.tabOf(nameof(EvolutionLab)).Get<CtlMutexElement>().select();
            return;
        }
        u.ctlCivilizationUI.activeIndex = civilization;
        u.setPopupUI(u.civilizationUI);
    }

    bool isAboveStorage() => u.nextLevelNeed("buildMaterial") > i.d.playerInfo.Num("material.maxPoints");

    /// <summary>The lowest warehouse whose next level the palace allows, if it is not already going up.</summary>
    Warehouse? smallestWarehouse() =>
        u
            .buildingUIRoot.FindAll<Warehouse>()
            .Where(warehouse => warehouse.b && warehouse.buildingID != u.activeBuildingID)
            .Where(warehouse => !warehouse.record.Flag("upgrading"))
            .Where(warehouse =>
                i.d.Buildings.Find($"Warehouse.lv{warehouse.level + 1}") is { } next
                && next.Num("unlockPalaceLv") <= i.d.buildings.Num("palaceLv")
            )
            .MinBy(warehouse => warehouse.level);

    /// <summary>As the building's own upgrade button would, builders' limit included.</summary>
    void openUpgrade(Building building)
    {
        u.unsetPopupUI();
        if (i.getBuildingUpgradeQuota() <= 0)
        {
            u.toastFailure("UpgradeBuildingLimit", i.getBuildingMaxUpgrade());
            return;
        }
        u.activeBuildingObj = building.Node;
        u.setPopupUI(u.buildingUpgradeUI, building.buildingID);
    }

    void offerUpgrade(bool allowed)
    {
        if (allowed)
        {
            enableUpgradeButton();
            return;
        }
        disableUpgradeButton();
        var warehouse = requireMaterial.Shown && isAboveStorage() ? smallestWarehouse() : null;
        var palace = warehouse == null ? palaceBeyondPackages() : null;
        var beyondShop = warehouse == null && requirePalace.Shown && u.getActiveBuildingUpgradePalaceCheck();
        var civilization = beyondShop ? missingCivilization() : null;
        var unitType = beyondShop && civilization == null ? unitWantingStars() : null;
        (shopIcon.Sprite, shopIcon.Fit) =
            warehouse != null ? (u.getBuildingSpriteByBID(warehouse.buildingID), ImageFit.Subject)
            : palace != null ? (u.getBuildingSpriteByBID(palace.buildingID), ImageFit.Subject)
            : civilization != null ? (u.getCivilizationKeyNameByID(civilization), ImageFit.Subject)
            : unitType != null ? (u.getActiveBarrackUnitIcon(), ImageFit.Subject)
            // The shop's experience, which is what it offers for a player level.
            : requirePrestige.Shown && !u.getActiveBuildingUpgradePrestigeCheck() ? (PlayerLevelIcon, ImageFit.Contain)
            : (ShopIcon, ImageFit.Contain);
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
