namespace Halvereth.Game;

/// <summary>Chooses how much of a stack to give up, and shows what each other quality would yield for it.</summary>
public sealed partial class CtlKingItemExchangeUI : ScreenController
{
    public bool needUpdate;

    KingStack stack = new(DataEngine.Sceptre, DataEngine.Sceptre, Qualities.All[0]);
    int totalCount;
    int baseCount;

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
        OnSliderChange();
    }

    public void OnSliderChange()
    {
        choose((int)Math.Round(sliderItem.Value * totalCount));
        exchangeCount.Text = baseCount.ToString();
    }

    public void OnSetExchangeValue()
    {
        if (!int.TryParse(exchangeCount.Text, out int typed) || totalCount == 0)
            return;
        choose(Math.Clamp(typed, 0, totalCount));
        xDebug.Log($"Exchanging {baseCount} of {totalCount}");
        sliderItem.Value = (double)baseCount / totalCount;
    }

    public void exchange(string targetQuality, int targetCount)
    {
        i.exchangeItem(stack.dbType, stack.itemPrefix, stack.itemQuality, baseCount, targetQuality, targetCount);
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
        XSONObject exchangeEstimate = i.getExchangeEstimate(stack.dbType, stack.itemPrefix, stack.itemQuality, count);
        foreach (var target in itemTransList)
            target.updateUI(stack, exchangeEstimate);
    }
}

/// <summary>One quality that a stack can be exchanged for.</summary>
public sealed partial class CtlKingItemExchangeTarget(CtlKingItemExchangeUI exchangeUI, string itemQuality) : Controller
{
    int targetCount;

    public void updateUI(KingStack offered, XSONObject exchangeEstimate)
    {
        Node.Shown = itemQuality != offered.itemQuality;
        targetCount = exchangeEstimate.IntOr(itemQuality);
        cell.Show(offered.sprite, quality: itemQuality);
        itemCount.Text = u.getNumberText(targetCount);
        exchangeButton.Interactable = targetCount != 0;
    }

    public void exchange() => exchangeUI.exchange(itemQuality, targetCount);
}
