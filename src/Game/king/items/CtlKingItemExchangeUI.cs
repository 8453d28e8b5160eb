/*
 * Runs the exchange of one stack of king items for another quality. open takes the stack and
 * resets the choice; the slider and the number field then both lead to choose, which stores
 * baseCount, asks the engine for the yields and redraws the targets. The targets read their counts
 * from the shared exchangeEstimate, keyed by quality. A target's button hands its quality and
 * count back to the panel, which passes the exchange to the engine and closes.
 */
namespace Halvereth.Game;

/// <summary>Chooses how much of a stack to give up, and shows what each other quality would yield for it.</summary>
public sealed partial class CtlKingItemExchangeUI : ScreenController
{
    /// <summary>
    /// Setting this makes the next frame run updateUI, which also puts the slider back to zero and
    /// so drops the current choice.
    /// </summary>
    public bool needUpdate;

    /// <summary>
    /// Stands in until open replaces it, so that the properties below have a stack to read from the
    /// start.
    /// </summary>
    KingStack stack = new(DataEngine.Sceptre, DataEngine.Sceptre, Qualities.All[0]);

    public string type => stack.dbType == DataEngine.Sceptre ? DataEngine.Sceptre : stack.dbType + "Item";
    public string itemPrefix => stack.itemPrefix;

    /// <summary>The quality of the stack that is given up.</summary>
    public string itemQuality => stack.itemQuality;
    public string dbType => stack.dbType;
    public int totalCount;
    public int baseCount;
    public double cursor;
    public XSONObject exchangeEstimate = XSONObject.obj;

    public void open(KingStack offered)
    {
        stack = offered;
        updateUI();
        Node.Show();
    }

    public void updateUI()
    {
        needUpdate = false;
        totalCount = stack.count(i);
        cell.Show(stack.sprite, totalCount.ToString(), stack.frameQuality);
        itemName.Text = stack.name;
        sliderItem.Interactable = exchangeCount.Interactable = totalCount != 0;
        resetSlider();
    }

    public void resetSlider()
    {
        sliderItem.Value = 0;
        // Called directly, so that the count and the estimates are renewed even if the slider
        // already stood at zero.
        OnSliderChange();
    }

    public void OnSliderChange()
    {
        cursor = sliderItem.Value;
        // The slider gives a share of the stack, and Math.Round takes halves to the even number:
        // 0.5 of 7 is 3.5 and gives 4, while 0.5 of 5 is 2.5 and gives 2.
        choose((int)Math.Round(cursor * totalCount));
        exchangeCount.Text = baseCount.ToString();
    }

    public void OnSetExchangeValue()
    {
        // An empty stack has no share to take, and less than nothing cannot be given up.
        if (!int.TryParse(exchangeCount.Text, out int typed) || totalCount == 0)
            return;
        // With 20 in the stack, 50 becomes 20 and -3 becomes 0.
        int value = Math.Clamp(typed, 0, totalCount);
        xDebug.Log($"Exchanging {value} of {totalCount}");
        // The cast keeps the fraction: 3 of 12 is 0.25, where whole-number division would give 0.
        // The check above rules out dividing by zero.
        cursor = (double)value / totalCount;
        sliderItem.Value = cursor;
        // Uses the typed number itself, not one worked back from the share.
        choose(value);
    }

    public void exchange(string targetQuality, int targetCount)
    {
        i.exchangeItem(dbType, itemPrefix, itemQuality, baseCount, targetQuality, targetCount);
        u.toastSuccess("ExchangeSucceeded");
        close();
    }

    protected override void OnFrame(float dt)
    {
        if (needUpdate)
            updateUI();
    }

    void choose(int count)
    {
        baseCount = count;
        // The estimate must be replaced before the loop, since each target reads its count from it
        // while redrawing.
        exchangeEstimate = i.getExchangeEstimate(dbType, itemPrefix, itemQuality, count);
        foreach (var target in itemTransList)
            target.updateUI();
    }
}

/// <summary>One quality that a stack can be exchanged for.</summary>
public sealed partial class CtlKingItemExchangeTarget(CtlKingItemExchangeUI exchangeUI, string itemQuality) : Controller
{
    public readonly CtlKingItemExchangeUI ctlKingItemExchangeUI = exchangeUI;

    /// <summary>The quality that the stack would be exchanged for.</summary>
    public readonly string itemQuality = itemQuality;
    public int targetCount;

    /// <summary>The panel's <c>dbType</c>.</summary>
    public string type => ctlKingItemExchangeUI.dbType;
    public string itemPrefix => ctlKingItemExchangeUI.itemPrefix;

    public void updateUI()
    {
        Node.Shown = itemQuality != ctlKingItemExchangeUI.itemQuality;
        cell.Show(itemPrefix + "K", quality: itemQuality);
        showCount();
    }

    public void exchange() => ctlKingItemExchangeUI.exchange(itemQuality, targetCount);

    protected override void OnFrame(float dt) => showCount();

    void showCount()
    {
        targetCount = ctlKingItemExchangeUI.exchangeEstimate.IntOr(itemQuality);
        itemCount.Text = u.getNumberText(targetCount);
        // A quality that yields nothing for the chosen count keeps its button off, so a click
        // cannot give up items for zero.
        exchangeButton.Interactable = targetCount != 0;
    }
}
