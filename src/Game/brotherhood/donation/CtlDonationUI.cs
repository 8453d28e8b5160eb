namespace Halvereth.Game;

/// <summary>Chooses how much of each resource, scroll and item to give to the brotherhood.</summary>
public sealed partial class CtlDonationUI : MemberScreen
{
    // The scrolls before these are the magic ones, which a brotherhood cannot use.
    const int FirstScroll = 18;
    const int LastScroll = 99;
    const int LastItem = 199;

    public XSONObject donationInfo = XSONObject.obj;

    /// <summary>Set once the record is rebuilt: each row then takes it up once.</summary>
    public bool needReload;

    bool isAnythingChosen => donationInfo.Items.Any(part => part.Items.Any(amount => amount.n != 0));

    public void resetData()
    {
        donationInfo = XSONObject.ObjectOf(DonationKind.All.Select(kind => (kind.Key, XSONObject.obj)));
        foreach (var resource in DonationKind.Resources)
            donationInfo.At(DonationKind.Resource.Key).SetField(resource, 0);
        needReload = true;
        resourceRows.Show(DonationKind.Resources, (row, key) => row.offer(DonationKind.Resource, key));
        loadAllDonatable();
    }

    public void loadAllDonatable()
    {
        fillScrolls();
        fillItems();
    }

    public void fillScrolls() =>
        fill(
            scrollElementList,
            DonationKind.Scroll,
            ids("scroll", FirstScroll, LastScroll).Where(i.d.Scrolls.HasField)
        );

    public void fillItems() => fill(itemElementList, DonationKind.Item, ids("item", 0, LastItem));

    public void doDonation()
    {
        if (!isAnythingChosen || i.refuseRepeat(nameof(i.r.donateToBrotherhood)))
            return;
        i.donateToBrotherhood(donationInfo);
        close();
    }

    public override void close() => u.setPopupUI(u.broInfoUI, u.activeBuildingID);

    protected override void OnShown()
    {
        needReload = false;
        resetData();
    }

    protected override void OnLateFrame() => donateButton.Interactable = isAnythingChosen;

    static IEnumerable<string> ids(string prefix, int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(number => prefix + number);

    void fill(ScrollList<CtlDonationItem> list, DonationKind kind, IEnumerable<string> keys) =>
        list.Show(keys.Where(key => i.d.db.NumOr(kind.PlayerPath(key)) >= 1), (row, key) => row.offer(kind, key));
}

public sealed partial class CtlDonationItem
{
    /// <summary>Gives the row its goods; it takes up the new record on its next step.</summary>
    public void offer(DonationKind kind, string id)
    {
        donationType = kind.Key;
        (donationSubType, donationIndex) = kind == DonationKind.Resource ? (id, "") : ("", id);
        allowUpdate = true;
        reloaded = false;
        OnFrame(0);
    }
}

/// <summary>One thing that can be given, with a slider from none to the whole stock.</summary>
public sealed partial class CtlDonationItem(CtlDonationUI screen) : Controller
{
    /// <summary>"resource", "scroll", "compoundScroll" or "item".</summary>
    public string donationType = "";

    /// <summary>The resource of a resource row.</summary>
    public string donationSubType = "";

    /// <summary>The scroll, compound scroll or item of any other row.</summary>
    public string donationIndex = "";

    public float cursor;
    public bool allowUpdate;
    public bool reloaded;

    DonationKind? kind => DonationKind.All.FirstOrDefault(kind => kind.Key == donationType);

    string key => kind == DonationKind.Resource ? donationSubType : donationIndex;

    long stock => kind is { } held ? i.d.db.NumOr(held.PlayerPath(key)) : 0;

    XSONObject? entries => kind is { } held ? screen.donationInfo.At(held.Key) : null;

    public void initSliderValue()
    {
        try
        {
            if (entries is not { } record)
            {
                slider.Value = 0;
                return;
            }
            bool hasEntry = record.HasField(key);
            if (!hasEntry && kind != DonationKind.Resource)
                record.SetField(key, 0);
            slider.Value = hasEntry && stock != 0 ? (float)record.Num(key) / stock : 0;
            slider.Interactable = hasEntry ? stock != 0 : kind != DonationKind.Resource;
            // Our slider raises no change when it is set from code, so the row takes the new value itself.
            OnSliderChange();
        }
        catch (Exception ex)
        {
            i.ExceptionHandler(ex);
        }
    }

    public void initUI()
    {
        if (kind is not { } held)
            return;
        slider.Name = key;
        (icon.Sprite, itemName.Text) =
            held == DonationKind.Resource
                ? (u.getResourceIcon(key), u.getResourceShowName(key))
                : (u.getInventoryItemSprite(held.Key, key), LngManager.getText(key + "Name"));
    }

    public void OnSliderChange()
    {
        if (entries is not { } record)
            return;
        cursor = (float)slider.Value;
        // In double precision, exact on any stock up to 2^53, where single precision rounds a stock beyond 2^24.
        long amount = Math.Min(stock, (long)Math.Round(stock * slider.Value));
        count.Text = u.getNumberText(amount);
        record.SetField(key, amount);
    }

    protected override void OnCreated()
    {
        slider.Changed += _ => OnSliderChange();
        initSliderValue();
    }

    protected override void OnShown()
    {
        reloaded = false;
        OnFrame(0);
    }

    protected override void OnFrame(float dt)
    {
        if (screen.needReload && !reloaded)
        {
            initSliderValue();
            initUI();
            reloaded = true;
        }
        if (allowUpdate)
            cursor = (float)slider.Value;
        held.Text = "/ " + u.getNumberText(stock);
    }
}
