namespace Halvereth.Game;

// The three popup slots. Each holds one node at most; there is no stack: a screen opened over another takes its place,
// and closing it leads to the city.
public sealed partial class UIEngine
{
    /// <summary>A tap on the ground or on a building may open a popup.</summary>
    public bool allowPopup = true;
    public bool canShowButtons = true;

    public Node? activePopupButtons;
    public Node? activePopupUI;
    public Node? activePopupResourceDetail;

    /// <summary>The building whose buttons or popup are open, or "".</summary>
    public string activeBuildingID = "";

    public void setPopupButtons(string bid)
    {
        activeBuildingID = bid;
        var wasShown = buildingPopupButtons.Visible;
        activePopupButtons = buildingPopupButtons;
        activePopupButtons.Show();
        // A row that was up for another building offers this one's actions at once: until its next frame it would
        // offer the other's, for this one.
        if (wasShown)
            ctlBuildingPopupButtons.updateUI2();
        allowPopup = false;
    }

    /// <param name="allowPopupNext">False when a popup opens right after, true when the interaction ends.</param>
    public void unsetPopupButtons(bool allowPopupNext)
    {
        activePopupButtons?.Hide();
        activePopupButtons = null;
        allowPopup = allowPopupNext;
    }

    /// <param name="bid">The building that the popup belongs to, if any.</param>
    public void setPopupUI(Node? newPop, string bid = "")
    {
        if (newPop == null)
            return;
        // The building's buttons go with the city at once: until the next frame they would act for the screen's
        // building, or for none.
        unsetPopupButtons(false);
        activeBuildingID = bid;
        activePopupUI?.Hide();
        // Both come before the showing: a screen queues its hints, and may even close itself, when it is shown.
        allowPopup = false;
        i.hpm.emptyToast();
        activePopupUI = newPop;
        newPop.Show();
    }

    public void unsetPopupUI()
    {
        var closing = activePopupUI;
        activePopupUI = null;
        if (closing != null)
        {
            closing.Hide();
            i.hpm.emptyToast();
            // The frame that closes a screen has little else to do. Collecting the young garbage now spares the frames
            // that build and spring up the next screen a pause, which would copy whatever that screen keeps.
            GC.Collect(0);
        }
        activeBuildingID = "";
        allowPopup = true;
    }

    public void setPopupResourceDetail(Node? newPop)
    {
        if (newPop == null)
            return;
        activePopupResourceDetail?.Hide();
        activePopupResourceDetail = newPop;
        newPop.Show();
    }

    public void unsetPopupResourceDetail()
    {
        activePopupResourceDetail?.Hide();
        activePopupResourceDetail = null;
    }

    public void switchActiveWithSelfCheck(Node obj, bool status) => obj.Shown = status;

    void showActiveUIs()
    {
        keepShown(activePopupButtons);
        keepShown(activePopupUI);
        keepShown(activePopupResourceDetail);

        static void keepShown(Node? held)
        {
            if (held is not { Visible: false })
                return;
            held.Show();
            held.Parent?.Show();
        }
    }

    void showUIButtons()
    {
        canShowButtons = activePopupButtons is not { Visible: true } && activePopupUI is not { Visible: true };
        switchActiveWithSelfCheck(uiButtons, canShowButtons);
        switchActiveWithSelfCheck(shopButton, canShowButtons);
        switchActiveWithSelfCheck(battleButton, canShowButtons);
    }
}
