namespace Halvereth.Game;

/// <summary>The row of actions of the selected building. It follows the building's state while it is shown.</summary>
public sealed partial class CtlBuildingPopupButtons : ScreenController
{
    string buildingType = "";

    Button ctlButtonAlchemy => buttonAlchemy;
    Image buttonAlchemyImage => field ??= buttonAlchemy.Find<Image>()!;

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
        {
            var printing = u.isBankPrinting(u.activeBuildingID);
            ctlButtonAlchemy.Interactable = !printing;
            buttonAlchemyImage.Tint = printing ? Color.Unavailable : Color.White;
        }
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

    /// <summary>The list of what a type offers beyond information, moving and upgrading.</summary>
    Button[]? buttonsOf(string type) =>
        type switch
        {
            "Palace" => palaceButtons,
            "EvolutionLab" => evolutionLabButtons,
            "Bank" => bankButtons,
            "Treasury" => treasuryButtons,
            "Factory" => factoryButtons,
            "Warehouse" => warehouseButtons,
            "Barrack" => barrackButtons,
            "Camp" => campButtons,
            "BlackSuite" => blackSuiteButtons,
            "Cemetery" => cemeteryButtons,
            "ForeignMinistry" => foreignMinistryButtons,
            "Intelligence" => intelligenceButtons,
            _ => null,
        };

    /// <summary>Whether the very button is one of the list's.</summary>
    public static bool arrayContains(Button[] targetRects, Button rect) => Array.IndexOf(targetRects, rect) >= 0;

    // Each button is switched once, because showing one runs its handler's hooks.
    void updateButtons(Button[] targetButtons)
    {
        foreach (var button in allButtons)
            button.Shown = isOffered(button, targetButtons, arrayContains(targetButtons, button));
    }

    bool isOffered(Button button, Button[] targetButtons, bool listed)
    {
        if (button == buttonInfo)
            return buildingType != "Intelligence";
        if (button == buttonMove)
            return listed || buildingType != "Intelligence";
        if (button == buttonUpgrade || button == buttonFinishNow)
            return !u.isActiveBuildingMaxLv() && u.isActiveBuildingUpgrading() == (button == buttonFinishNow);
        var forMembers = targetButtons.SequenceEqual(foreignMinistryButtons) && arrayContains(membersButtons, button);
        return listed && (!forMembers || i.getUBID() != "");
    }
}
