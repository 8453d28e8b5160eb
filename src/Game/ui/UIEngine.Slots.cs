namespace Halvereth.Game;

// The three popup slots. Each holds one node at most; the popup slot remembers, besides, the one screen that its
// screen was opened from, so that closing it goes back there once.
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

    /// <summary>The screen, with its building, that the one in the popup slot was opened from, if it was.</summary>
    (Node screen, string bid, Node? building)? openedFrom;

    /// <summary>The screen that closing the one in the popup slot brings back, if any.</summary>
    public Node? screenBehind => openedFrom?.screen;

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
        openedFrom = null;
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

    /// <summary>
    /// Opens a screen in the popup slot from the one that is there, so that closing the new one brings that one back.
    /// Only one step is remembered: the way back leads to the city after it.
    /// </summary>
    /// <param name="bid">The building that the new screen belongs to: the same screen may lead to another building's.</param>
    public void openPopupUIFromPopup(Node newPop, string bid = "")
    {
        var from =
            activePopupUI is { Visible: true } former && (former != newPop || activeBuildingID != bid)
                ? (former, activeBuildingID, activeBuildingObj)
                : ((Node, string, Node?)?)null;
        setPopupUI(newPop, bid);
        openedFrom = from;
    }

    /// <summary>
    /// Opens a screen in the popup slot for a button. A button inside the screen that is there opens the new one from
    /// it (<see cref="openPopupUIFromPopup"/>), so that closing the new one leads back; any other opens it alone.
    /// </summary>
    public void openPopupUIFor(Node button, Node newPop)
    {
        if (activePopupUI is { } screen && button.IsWithin(screen))
            openPopupUIFromPopup(newPop);
        else
            setPopupUI(newPop);
    }

    /// <summary>What a screen's close button and Esc do: the screen that it was opened from comes back, else the city.</summary>
    public void closePopupUI()
    {
        if (openedFrom is var (screen, bid, building))
        {
            setPopupUI(screen, bid);
            activeBuildingObj = building;
        }
        else
            unsetPopupUI();
    }

    public void unsetPopupUI()
    {
        openedFrom = null;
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
