namespace Halvereth.Game;

/// <summary>Chooses how much of each resource, scroll and item to give to the brotherhood.</summary>
public sealed partial class CtlDonationUI : MemberScreen
{
    // The scrolls before these are the magic ones, which a brotherhood cannot use.
    const int FirstScroll = 18;
    const int LastScroll = 99;
    const int LastItem = 199;

    public XSONObject donationInfo = XSONObject.obj;

    bool isAnythingChosen => donationInfo.Items.Any(part => part.Items.Any(amount => amount.n != 0));

    public void resetData()
    {
        donationInfo = XSONObject.ObjectOf(DonationKind.All.Select(kind => (kind.Key, XSONObject.obj)));
        resourceRows.Show(DonationKind.Resources, (row, key) => row.offer(DonationKind.Resource, key));
        loadAllDonatable();
    }

    public void loadAllDonatable()
    {
        fillScrolls();
        fillItems();
    }

    public void fillScrolls() =>
        fill(scrollContainer, DonationKind.Scroll, ids("scroll", FirstScroll, LastScroll).Where(i.d.Scrolls.HasField));

    public void fillItems() => fill(itemContainer, DonationKind.Item, ids("item", 0, LastItem));

    public void doDonation()
    {
        if (!isAnythingChosen || i.refuseRepeat(nameof(i.r.donateToBrotherhood)))
            return;
        i.donateToBrotherhood(donationInfo);
        close();
    }

    public override void close() => u.setPopupUI(u.broInfoUI, u.activeBuildingID);

    protected override void OnShown() => resetData();

    protected override void OnLateFrame() => donateButton.Interactable = isAnythingChosen;

    static IEnumerable<string> ids(string prefix, int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(number => prefix + number);

    void fill(ScrollList<CtlDonationItem> list, DonationKind kind, IEnumerable<string> keys) =>
        list.Show(keys.Where(key => i.d.db.NumOr(kind.PlayerPath(key)) >= 1), (row, key) => row.offer(kind, key));
}

/// <summary>One thing that can be given, with a slider from none to the whole stock.</summary>
public sealed partial class CtlDonationItem(CtlDonationUI screen) : Controller
{
    DonationKind donationType = DonationKind.Resource;
    string key = "";

    long stock => i.d.db.Num(donationType.PlayerPath(key));

    XSONObject entries => screen.donationInfo.At(donationType.Key);

    public void offer(DonationKind kind, string id)
    {
        (donationType, key) = (kind, id);
        initSliderValue();
        initUI();
    }

    public void initSliderValue()
    {
        slider.Value = stock == 0 ? 0 : (double)entries.NumOr(key) / stock;
        slider.Interactable = stock != 0;
        OnSliderChange();
    }

    public void initUI()
    {
        slider.Name = key;
        (icon.Sprite, itemName.Text) =
            donationType == DonationKind.Resource
                ? (u.getResourceIcon(key), u.getResourceShowName(key))
                : (u.getInventoryItemSprite(donationType.Key, key), LngManager.getText(key + "Name"));
    }

    public void OnSliderChange()
    {
        long amount = Math.Min(stock, (long)Math.Round(stock * slider.Value));
        count.Text = u.getNumberText(amount);
        entries.SetField(key, amount);
    }

    protected override void OnCreated() => slider.Changed += _ => OnSliderChange();

    protected override void OnFrame(float dt) => held.Text = "/ " + u.getNumberText(stock);
}
