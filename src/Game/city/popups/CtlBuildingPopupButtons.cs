namespace Halvereth.Game;

/// <summary>The row of actions of the selected building. It follows the building's state while it is shown.</summary>
public sealed partial class CtlBuildingPopupButtons : ScreenController
{
    string buildingType = "";

    public override void close() => u.unsetPopupButtons(true);

    public void updateUI2()
    {
        buildingType = u.getActiveBuildingType();
        if (buildingType == "")
            return;
        if (buttonsOf(buildingType) is not { } offered)
        {
            xDebug.Log("Unknown building type");
            return;
        }
        updateButtons(offered);
        heading.Text = $"{u.getBuildingNameByType(buildingType)} {u.getBuildingLvByBID(u.activeBuildingID)}";
        if (buildingType == "Bank")
            buttonAlchemy.Interactable = !u.isBankPrinting(u.activeBuildingID);
    }

    protected override void OnShown() => updateUI2();

    protected override void OnFrame(float dt)
    {
        // A popup opened from the HUD forgets the selected building, which would leave the row without one.
        if (u.activePopupUI != null)
            u.unsetPopupButtons(false);
        else
            updateUI2();
    }

    /// <summary>What a type offers beyond information, moving and upgrading.</summary>
    Button[]? buttonsOf(string type) =>
        type switch
        {
            "Palace" or "Treasury" or "Factory" or "Camp" or "Cemetery" => [],
            "EvolutionLab" => [buttonEvolve],
            "Bank" => [buttonAlchemy],
            "Warehouse" => [buttonInventory],
            "Barrack" => [buttonTrain],
            "BlackSuite" => [buttonTrainSpy, buttonMarchSpy],
            "ForeignMinistry" => [buttonBrotherhood, buttonBroWar, .. membersButtons],
            "Intelligence" => [buttonMove, buttonResearch],
            _ => null,
        };

    // Each button is switched once, because showing one runs its handler's hooks.
    void updateButtons(Button[] targetButtons)
    {
        foreach (var button in allButtons)
            button.Shown = isOffered(button, targetButtons.Contains(button));
    }

    bool isOffered(Button button, bool listed)
    {
        if (button == buttonInfo)
            return buildingType != "Intelligence";
        if (button == buttonMove)
            return listed || buildingType != "Intelligence";
        if (button == buttonUpgrade || button == buttonFinishNow)
            return !u.isActiveBuildingMaxLv() && u.isActiveBuildingUpgrading() == (button == buttonFinishNow);
        return listed && (!membersButtons.Contains(button) || i.getUBID() != "");
    }
}
