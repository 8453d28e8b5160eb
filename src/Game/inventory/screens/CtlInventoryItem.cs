/*
 * Keeps one cell in step with its scroll or item. fill sets the entry and calls initVars for name,
 * picture and unit; from then on OnFrame refreshes count, wait, power and stars. In that refresh
 * updateUI has the rules check a running activation, so a cell on screen drives its completion.
 * The mode decides whether stock and power come from the player or the brotherhood, and select
 * hands the entry to the inventory panel.
 */
namespace Halvereth.Game;

/// <summary>
/// One scroll or item, in a list or at the head of the detail panel. Refreshing a cell is also what completes a
/// scroll's activation once its time is up.
/// </summary>
public sealed partial class CtlInventoryItem(CtlInventoryItem.Form form) : Controller
{
    public InventoryMode mode;
    public string itemType = "";
    public string itemIndex = "";
    public int itemLv = 1;
    /// <summary>
    /// Down until fill has given the cell an entry; OnFrame does nothing before that.
    /// </summary>
    public bool allowUpdate;
    public bool allowTrace;
    public int count;
    public string unlockUnit = "";

    // Looked up at each use, so that a brotherhood section that a heartbeat has replaced is not kept.
    XSONObject pointer => isOwnStock ? i.d.db : i.d.brotherhood;

    Node inventoryUI => u.inventoryUI;
    CtlInventoryUI ctlInventoryUI => u.ctlInventoryUI;

    // The power's text, and the picture behind the stars, which takes the quality's colour.
    Label proTitle => proProcess.Label;
    Image starBG => itemIcon.Frame;

    bool isOwnStock => mode == InventoryMode.Player;

    bool isScroll => ScrollKind.Find(itemType) != null;

    bool isOwnPlainScroll => isOwnStock && itemType == ScrollKind.Scroll.Name;

    /// <summary>Gives the cell its entry, which it follows from then on.</summary>
    public void fill(InventoryMode newMode, string type, string index, int level = 1)
    {
        (mode, itemType, itemIndex, itemLv) = (newMode, type, index, level);
        initVars();
        allowUpdate = true;
    }

    /// <summary>
    /// Name, picture and unit are set here and not by OnFrame, so a change of entry has to go
    /// through fill or this method.
    /// </summary>
    public void initVars()
    {
        updateProcess();
        if (!isScroll && itemType != "item")
            return;
        Node.Named(form == Form.Head ? "MainCell" : itemIndex);
        itemIcon.Icon.Sprite = u.getInventoryItemSprite(itemType, itemIndex);
        itemName.Text = u.getInventoryItemName(itemType, itemIndex);
        showCount();
        if (ScrollKind.Find(itemType) is not { } kind)
            return;
        unlockUnit = i.d.db.At(kind.Catalogue).At(itemIndex).Text("unlockUnit");
        unitIcon.Sprite = u.getSprite(unlockUnit);
        unitName.Text = u.getUnitShowNameByName(unlockUnit);
        // Only the scrolls of a type's current unit count towards its stars.
        if (form == Form.Card)
            card.Highlight(isOwnStock && i.isUnitActive(unlockUnit));
        // Tracing only adds log lines and changes nothing that is shown.
        if (allowTrace)
        {
            xDebug.Log(
                $"{itemIndex} brotherhood {i.d.brotherhood.NumOr(DataEngine.stackPath(itemType, itemIndex, itemLv))}"
            );
            xDebug.Log($"{itemIndex} count {count}");
        }
    }

    public void updateUI()
    {
        if (isScroll || itemType == "item")
            showCount();
        if (!isScroll)
            return;
        bool activating = isOwnStock && i.isScrollActivating(itemType, itemIndex);
        if (activating)
        {
            // This call can end the activation, which is why isScrollActivating is asked again
            // below: the sound plays in the one frame where the answer turns, as the next frame no
            // longer enters this block.
            i.checkScrollActivate(itemType, itemIndex);
            // Time that has run out counts as 0, so 3 seconds past the end still shows and prices
            // 0.
            long left = Math.Max(0, i.getScrollActivateCountdown(itemType, itemIndex));
            countdownTitle.Text = u.getCountdownText(left);
            finishPrice.Text = u.getNumberText(i.calcTimeToGem(left));
            if (!i.isScrollActivating(itemType, itemIndex))
                u.ctlAudio.playLongEffect("complete");
        }
        // Uses the answer from before the check, so the countdown stays for the completing frame
        // and goes in the next.
        countdownTitle.Shown = finishNowButton.Shown = activating;
        // Own scrolls offer activation unless one is running; the brotherhood's offer it to the
        // president only.
        activateButton.Shown = isOwnStock ? !activating : i.isPresident();
    }

    public void updateProcess()
    {
        if (itemType == "item")
        {
            // Items have no power, so they lose the star block and take the frame of the first
            // quality.
            starUI.Hide();
            itemIcon.Frame.Sprite = Qualities.Frame(Qualities.All[0]);
        }
        if (!isScroll)
            return;
        // Bar, text, frame and stars all derive from this one number, which keeps them consistent.
        int power = isOwnStock ? i.getScrollPower(itemType, itemIndex) : i.getBroScrollPower(itemType, itemIndex);
        proProcess.Show(power, DataEngine.MaxScrollPower);
        proTitle.Text = $"{power}/{DataEngine.MaxScrollPower}";
        starUI.Show();
        starBG.Sprite = Qualities.Frame(DataEngine.qualityIntToStr(DataEngine.scrollPowerToColor(power)));
        stars.Count = DataEngine.scrollPowerToStar(power);
    }

    public void finishActivate()
    {
        // In brotherhood mode this does nothing, as the cell follows no activation there.
        if (isOwnStock)
            i.gemRequestFinishScrollActivate(itemType, itemIndex);
    }

    protected override void OnStarted()
    {
        if (isOwnPlainScroll)
            u.ctlNoticeUI.startNotice("n31");
    }

    protected override void OnShown()
    {
        initVars();
        updateUI();
    }

    protected override void OnFrame(float dt)
    {
        if (!allowUpdate)
            return;
        updateUI();
        updateProcess();
    }

    void select()
    {
        xDebug.Log("item clicked");
        // Brotherhood entries can be opened by the president alone; for other members the press
        // ends here.
        if (!isOwnStock && !i.isPresident())
            return;
        // Set before the animation starts, so that the panel opens on this entry.
        ctlInventoryUI.selection = (itemType, itemIndex, itemLv);
        ctlInventoryUI.startUpAnimation();
        if (isOwnPlainScroll)
            u.ctlNoticeUI.finishAndStartNotice("n31", "n33");
    }

    void showCount()
    {
        // Counts the stack of level 1 whatever itemLv says; itemLv goes into the selection.
        count = pointer.IntOr(DataEngine.stackPath(itemType, itemIndex, 1));
        itemIcon.Count.Text = count.ToString();
    }
}
