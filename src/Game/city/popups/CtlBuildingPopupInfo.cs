/*
 * Fills the building popup anew on each frame while it is shown, so that a changed level, figure
 * or membership appears without reopening it. updateUI takes the active building's type, and
 * sectionOf maps it to a section, a method that fills it and an init method. showOnly hides the
 * other sections, the fill method writes the gauges and labels, and initBuildingVars writes the
 * header. Where types share a section, their fill methods must set the visibility of each part
 * that differs, or parts of the last building would remain.
 */
namespace Halvereth.Game;

/// <summary>What the selected building does at its level: a header, and the one section that suits its type.</summary>
public sealed partial class CtlBuildingPopupInfo : ScreenController
{
    public void updateUI()
    {
        // An empty type means that there is nothing to describe; the popup then keeps what it last
        // showed.
        var buildingType = u.getActiveBuildingType();
        if (buildingType == "")
            return;
        // A null from sectionOf does not match this pattern, so the three names hold values only
        // after this block.
        if (sectionOf(buildingType) is not var (section, fill, initSectionVars))
        {
            xDebug.Log("Unknown building type");
            // Left as it was, the popup would show another building's header and figures under the cemetery.
            if (buildingType == "Cemetery")
                showOnly(null);
            return;
        }
        showOnly(section);
        fill();
        initBuildingVars();
        initSectionVars();
    }

    /// <summary>The header, as every section has it. Our view binds its parts when it is built.</summary>
    public void initBuildingVars()
    {
        // The header is looked up by the building's ID, so without one the old header is left
        // standing.
        if (u.activeBuildingID != "")
            showHeader();
    }

    // The sections' parts are bound when the view is built, so there is nothing left to find.
    public void initResourceVars() { }

    public void initMilitaryVars() { }

    public void initSpyVars() { }

    public void initIntelligenceVars() { }

    public void initBrotherhoodVars() { }

    protected override void OnShown()
    {
        // Titles do not depend on the building, so they are written once per showing, while
        // updateUI repeats. "Max" and "Current" come twice because the camp and the spies each
        // have their own pair of gauges.
        writeTexts([
            (title, "BuildingInfomation"),
            (productionTitle, "Production"),
            (maxStorageTitle, "MaxStorage"),
            (alchemyTitle, "Alchemy"),
            (unitTitle, "BarrackUnits"),
            (unitMaxTitle, "Max"),
            (unitCurrentTitle, "Current"),
            (spySkillTitle, "SpyUnlockedSkills"),
            (spyMaxTitle, "Max"),
            (spyCurrentTitle, "Current"),
            (intelTitle, "IntelTitle"),
            (broInfoTitle, "BroInfo"),
            (noBroTitle, "NoBro"),
            (broLeaderTitle, "BroLeader"),
        ]);
        updateUI();
    }

    protected override void OnFrame(float dt) => updateUI();

    void showOnly(Node? section)
    {
        // Compares nodes, which works because sections and sectionOf read the same kept
        // properties. Null equals none of them, so it hides all five.
        foreach (var each in sections)
            each.Shown = each == section;
        // updateUI returns right after it passes null, before its own call for the header, so the
        // header is written here.
        if (section == null)
            initBuildingVars();
    }

    (Node Section, Action Fill, Action Init)? sectionOf(string type) =>
        type switch
        {
            "Palace" => (resourceInfoUI, showPalaceInfo, initResourceVars),
            "EvolutionLab" => (resourceInfoUI, showEvolutionLabInfo, initResourceVars),
            "Bank" => (resourceInfoUI, showBankInfo, initResourceVars),
            "Treasury" => (resourceInfoUI, showTreasuryInfo, initResourceVars),
            "Factory" => (resourceInfoUI, showFactoryInfo, initResourceVars),
            "Warehouse" => (resourceInfoUI, showWarehouseInfo, initResourceVars),
            "Camp" => (militaryInfoUI, showCampInfo, initMilitaryVars),
            "Barrack" => (militaryInfoUI, showBarrackInfo, initMilitaryVars),
            "BlackSuite" => (spyInfoUI, showBlackSuiteInfo, initSpyVars),
            "ForeignMinistry" => (brotherhoodInfoUI, showForeignMinistryInfo, initBrotherhoodVars),
            "Intelligence" => (intelligenceInfoUI, showIntelligenceInfo, initIntelligenceVars),
            _ => null,
        };

    /// <summary>
    /// With nothing produced, showResources hides the production gauge and the boost row, so there
    /// is no boost to write.
    /// </summary>
    void showTreasuryInfo() => showResources(stores: "money");

    void showWarehouseInfo() => showResources(stores: "material");

    /// <summary>The level rows fill themselves when the section is shown.</summary>
    void showIntelligenceInfo() { }

    void showHeader()
    {
        var id = u.activeBuildingID;
        buildingIcon.Sprite = u.getBuildingSpriteByBID(id);
        buildingLv.Text = u.getBuildingLvByBID(id);
        buildingName.Text = u.getBuildingNameByBID(id);
        buildingDesc.Text = u.getBuildingDescByBID(id);
    }

    void showPalaceInfo()
    {
        showResources(produces: "timeSand", stores: "timeSand");
        showBoost(i.bm.getTimesandProductBuff(), i.bm.getTimesandProductBuffInfo());
    }

    void showEvolutionLabInfo()
    {
        showResources(produces: "civilizationRes", stores: "civilizationRes");
        showBoost(i.bm.getCivResProductBuff(), i.bm.getCivResProductBuffInfo());
    }

    /// <summary>
    /// prints: true only makes the printing gauge visible; its figures are written at the end of
    /// this method. A policy buff that is not valid gives null, which hides the council's row.
    /// </summary>
    void showBankInfo()
    {
        var id = u.activeBuildingID;
        showResources(
            produces: "money",
            prints: true,
            council: i.bm.isMoneyPolicyBuffValid() ? i.bm.getMoneyPolicyBuffInfo() : null
        );
        showBoost(i.bm.getMoneyProductBuff(), i.bm.getMoneyProductBuffInfo());
        bankPrintUI.show(u.getResourceIcon("money"), u.getBankPrintProduction(id), u.getBankPrintProductionProcess(id));
    }

    void showFactoryInfo()
    {
        showResources(
            produces: "material",
            council: i.bm.isMaterialPolicyBuffValid() ? i.bm.getMaterialPolicyBuffInfo() : null
        );
        showBoost(i.bm.getMaterialProductBuff(), i.bm.getMaterialProductBuffInfo());
    }

    /// <summary>
    /// Each argument left out hides its part, so a call resets the whole shared section. For the
    /// palace, "timeSand" for both shows production, boost and storage, and hides printing and
    /// council. The boost row goes with production, and its contents come from showBoost.
    /// </summary>
    void showResources(string? produces = null, string? stores = null, bool prints = false, string? council = null)
    {
        resourceProductionUI.Shown = resourceBoostUI.Shown = produces != null;
        resourceStorageUI.Shown = stores != null;
        bankPrintUI.Shown = prints;
        councilBuffUI.Shown = council != null;
        councilBuffDesc.Text = council ?? "";
        if (produces != null)
            resourceProductionUI.show(
                u.getResourceIcon(produces),
                u.getActiveBuildingProduction(),
                u.getActiveBuildingProductionProcess()
            );
        if (stores != null)
            showCapacity(resourceStorageUI, stores);
    }

    /// <summary>
    /// The resource chooses only the icon. The text and the fill are the active building's storage,
    /// which is why the camp and the spies can both pass "population".
    /// </summary>
    void showCapacity(Gauge gauge, string resource) =>
        gauge.show(u.getResourceIcon(resource), u.getActiveBuildingStorage(), u.getActiveBuildingStorageProcess());

    /// <summary>
    /// A bonus of 0 or less greys the icon, but the text is written either way.
    /// </summary>
    void showBoost(float bonus, string text) =>
        (resBoostIcon.Tint, resBoost.Text) = (bonus > 0 ? Color.White : Color.Unavailable, text);

    /// <summary>
    /// Sets all three parts that the barrack also sets, since either type may have been shown
    /// before.
    /// </summary>
    void showCampInfo()
    {
        (barrackTitleUI.Shown, campPopulationUI.Shown) = (false, true);
        broArmyItem.Shown = CtlBuildingInfoUnitItem.hasBorrowedUnits(i.d);
        showCapacity(populationMax, "population");
        populationCurrent.show(
            u.getResourceIcon("population"),
            u.getCurrentPopulationDesc(),
            u.getCurrentPopulationPercent()
        );
    }

    void showBarrackInfo() => (barrackTitleUI.Shown, campPopulationUI.Shown, broArmyItem.Shown) = (true, false, false);

    /// <summary>
    /// Fills only the two gauges; the list of skills by level was made with the section.
    /// </summary>
    void showBlackSuiteInfo()
    {
        showCapacity(spyPopulationMax, "population");
        spyPopulationCurrent.show(
            u.getResourceIcon("population"),
            u.getCurrentSpyPopulationDesc(),
            u.getCurrentSpyPopulationPercent()
        );
    }

    void showForeignMinistryInfo()
    {
        // Asked at each update, so joining or leaving a brotherhood swaps the two views while the
        // popup is open.
        inBro.Shown = u.isPlayerInBrotherhood();
        noBro.Shown = !inBro.Shown;
        // Without a brotherhood the fields below are hidden, so they are neither looked up nor
        // written.
        if (!inBro.Shown)
            return;
        broIcon.Sprite = u.getBrotherhoodIconImage();
        broNation.Sprite = u.getBrotherhoodNationImage();
        broName.Text = u.getBrotherhoodName();
        broCreatorName.Text = u.getBrotherhoodCreatorName();
        broHonorNumber.Text = u.getBrotherhoodHonor();
    }
}
