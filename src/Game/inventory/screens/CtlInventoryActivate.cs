/*
 * Shows what the selected scroll's next activation needs, from the player's stock or the
 * brotherhood's, and sends the activation, finish and purchase requests. refresh only raises
 * needUpdate; the next OnFrame has updateUI copy the selection, derive power and quality, and
 * rebuild the rows. showWait then runs on each frame and, during an activation, replaces the start
 * buttons with a countdown and a gem price. Building the rows also sets the component and part
 * identifiers.
 */
namespace Halvereth.Game;

/// <summary>The activation page: what the next activation needs, or the wait for the one that runs.</summary>
public sealed partial class CtlInventoryActivate(CtlInventoryItem mainCell) : InventoryPage(mainCell)
{
    public int itemPower;
    public int itemQuality;
    /// <summary>
    /// Raised by refresh and lowered by OnFrame, not by updateUI, which does nothing while it is
    /// down.
    /// </summary>
    public bool needUpdate;

    // What the shown activation consumes: the component scrolls (the second only for a compound scroll) and the parts.
    public string com1ID = "";
    /// <summary>
    /// Assigned only for a compound scroll; after a change to a plain one it keeps the earlier
    /// identifier, so check the kind before reading it.
    /// </summary>
    public string com2ID = "";
    public string item1ID = "";
    public string item2ID = "";

    CtlInventoryItem mainInventoryItem => ctlInventoryItem;

    /// <summary>A page reaches the rules and the inventory from its construction, so it has nothing to find.</summary>
    public void initVars() { }

    public void refresh() => needUpdate = true;

    public void updateUI()
    {
        initVars();
        // With an item selected the page stays as it was. OnFrame lowers the flag all the same, so
        // a later selection needs its own refresh.
        if (!needUpdate || ScrollKind.Find(ctlInventoryUI.activeItemType) == null)
            return;
        // Has to precede the power lookup, which goes by the itemType and itemIndex of the new
        // selection.
        copySelection();
        itemPower = isOwnStock ? i.getScrollPower(itemType, itemIndex) : i.getBroScrollPower(itemType, itemIndex);
        itemQuality = DataEngine.scrollPowerToQuality(itemPower);
        maxNotice.Shown = itemPower >= DataEngine.MaxScrollPower;
        activateUI.Shown = !maxNotice.Shown;
        if (maxNotice.Shown)
            return;

        // The list runs the iterator once and to its end. That matters because the iterator also
        // assigns the identifiers, and All stops at the first unmet need.
        List<Requirement> needs = [.. isOwnStock ? ownRequirements() : brotherhoodRequirements()];
        requirements.show(needs);
        bool allMet = needs.All(need => need.Met);
        activateButton.Show();
        // Members of a brotherhood see the needs, but only the president can press. Buying what is
        // missing is offered for the player's own stock alone.
        activateButton.Interactable = allMet && (isOwnStock || i.isPresident());
        buyButton.Shown = isOwnStock && !allMet;
    }

    /// <summary>Activates without telling the answer. A control must not carry both this and the press handler.</summary>
    public void activateScroll()
    {
        // A null answer, as for a type without a rule, leaves the panels alone.
        if (request(itemType, itemIndex) != null)
            u.refreshInventoryPanels();
    }

    /// <summary>Asks the rule that fits the kind and the mode; null when none does.</summary>
    public XSONObject? request(string type, string index) =>
        (type, isOwnStock) switch
        {
            ("scroll", true) => i.useScroll(index),
            ("compoundScroll", true) => i.useCompoundScroll(index),
            ("scroll", false) => i.useBroScroll(index),
            ("compoundScroll", false) => i.useBroCompoundScroll(index),
            _ => null,
        };

    public void finishActivate() => i.gemRequestFinishScrollActivate(itemType, itemIndex);

    public void buyItem() => i.gemRequestBuyScrollMaterial(itemType, itemIndex);

    protected override void OnShown()
    {
        refresh();
        // Fills the page at once instead of leaving the previous content until the next frame.
        OnFrame(0);
        mainInventoryItem.itemLv = ctlInventoryUI.activeItemLv;
    }

    protected override void OnFrame(float dt)
    {
        // Must come before showWait: updateUI shows the activate button, which showWait hides
        // again while an activation runs.
        if (needUpdate)
        {
            updateUI();
            needUpdate = false;
        }
        showWait();
    }

    void showWait()
    {
        // The index is still empty until updateUI has copied a selection, and only the player's
        // own scrolls are asked about here.
        bool activating = isOwnStock && itemIndex != "" && i.isScrollActivating(itemType, itemIndex);
        (runningUI.Shown, finishNowButton.Shown) = (activating, activating);
        if (!activating)
            return;
        // Bringing these two back is left to updateUI, so the end of a wait needs a refresh.
        activateButton.Shown = buyButton.Shown = false;
        long left = i.getScrollActivateCountdown(itemType, itemIndex);
        countdownTitle.Text = u.getCountdownText(left);
        finishPrice.Text = u.getNumberText(i.calcTimeToGem(left));
    }

    /// <summary>
    /// Yields the rows in the order on which the named accessors rely. Each identifier is stored
    /// while its row is built, so the sign and the amount refer to the same entry.
    /// </summary>
    IEnumerable<Requirement> ownRequirements()
    {
        var (type, id, quality) = (itemType, itemIndex, itemQuality);
        yield return component(com1ID = u.getScrollActivateCom1ID(type, id) ?? "");
        if (type == ScrollKind.Compound.Name)
            yield return component(com2ID = u.getScrollActivateCom2ID(type, id));
        yield return part(
            item1ID = u.getScrollActiveItem1ID(type, id),
            u.getScrollActiveItem1CheckSign(type, id, quality)
        );
        yield return part(
            item2ID = u.getScrollActiveItem2ID(type, id),
            u.getScrollActiveItem2CheckSign(type, id, quality)
        );
        yield return resourceNeeded(
            "money",
            u.getScrollActiveResCount(type, id, quality),
            u.getScrollActiveResCheckSign(type, id, quality)
        );
        yield return resourceNeeded(
            "timeSand",
            u.getScrollActiveTimeSandCount(type, id, quality),
            u.getScrollActiveTimeSandCheckSign(type, id, quality)
        );

        // Both components share one amount, set by the quality alone; the sign is worked out for
        // each scroll.
        Requirement component(string scroll) =>
            stackNeeded(
                "scroll",
                scroll,
                $"{u.getScrollActivateComCount(quality)}",
                u.getScrollActivateComCheckSign(quality, scroll)
            );

        Requirement part(string item, string sign) =>
            stackNeeded("item", item, u.getScrollActiveItemCount(type, id, quality), sign);
    }

    /// <summary>
    /// Same rows in the same order as ownRequirements, but answered by the brotherhood's methods,
    /// whose part identifiers are also asked for by quality.
    /// </summary>
    IEnumerable<Requirement> brotherhoodRequirements()
    {
        var (type, id, quality) = (itemType, itemIndex, itemQuality);
        yield return component(com1ID = u.getBroScrollActivateCom1ID(type, id) ?? "");
        if (type == ScrollKind.Compound.Name)
            yield return component(com2ID = u.getBroScrollActivateCom2ID(type, id));
        yield return part(
            item1ID = u.getBroScrollActiveItem1ID(type, id, quality),
            u.getBroScrollActiveItem1CheckSign(type, id, quality)
        );
        yield return part(
            item2ID = u.getBroScrollActiveItem2ID(type, id, quality),
            u.getBroScrollActiveItem2CheckSign(type, id, quality)
        );
        yield return resourceNeeded(
            "money",
            u.getBroScrollActiveResCount(type, id, quality),
            u.getBroScrollActiveResCheckSign(type, id, quality)
        );
        yield return resourceNeeded(
            "timeSand",
            u.getBroScrollActiveTimeSandCount(type, id, quality),
            u.getBroScrollActiveTimeSandCheckSign(type, id, quality)
        );

        Requirement component(string scroll) =>
            stackNeeded(
                "scroll",
                scroll,
                $"{u.getBroScrollActivateComCount(quality)}",
                u.getBroScrollActivateComCheckSign(quality, scroll)
            );

        Requirement part(string item, string sign) =>
            stackNeeded("item", item, u.getBroScrollActiveItemCount(type, id, quality), sign);
    }

    /// <summary>
    /// Passes the held amount as a function rather than a text, so that it reads the stock of the
    /// current mode when called. Only the stack of level 1 is counted.
    /// </summary>
    Requirement stackNeeded(string type, string id, string amount, string sign) =>
        entryNeeded(
            type,
            id,
            amount,
            sign,
            () => u.getNumberText(ctlInventoryUI.pointer.NumOr(DataEngine.stackPath(type, id, 1)))
        );
}
