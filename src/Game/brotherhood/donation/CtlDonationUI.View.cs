/*
 * Lays out the donation popup and the row that its three lists share. Resource rows come from a
 * pool inside a plain column, while scrolls and items get scroll lists of their own, yet
 * CtlDonationItem serves all three. Nothing here fills them: resetData shows the rows, and each
 * row's own logic sets its icon, texts and slider.
 */
namespace Halvereth.Game;

public sealed partial class CtlDonationUI
{
    readonly Node resourceContainer = Column().Gap(Theme.TightGap);
    readonly Button donateButton = Primary("BtnDonate");
    readonly Pool<CtlDonationItem> resourceRows;
    readonly ScrollList<CtlDonationItem> scrollElementList;
    readonly ScrollList<CtlDonationItem> itemElementList;

    Node scrollContainer => scrollElementList;
    Node itemContainer => itemElementList;

    /// <summary>
    /// The row factories pass this screen to each row, and a field initializer cannot refer to
    /// this, so the lists are built here.
    /// </summary>
    public CtlDonationUI()
    {
        resourceRows = new(resourceContainer, () => new CtlDonationItem(this));
        scrollElementList = ScrollList("BroNoScrolls", 1, () => new CtlDonationItem(this));
        itemElementList = ScrollList("BroNoItems", 1, () => new CtlDonationItem(this));
    }

    protected override Node View() =>
        Popup(
            Size.Full,
            "BroDonationTitle",
            Panes(
                Section("Resources", resourceContainer, Note("BroDonationHint").Centered().Growing()).Width(400),
                Section("Scroll", scrollContainer).Growing(),
                Section("Item", itemContainer).Growing()
            ),
            ButtonRow(donateButton.OnClick(doDonation))
        );
}

public sealed partial class CtlDonationItem
{
    readonly Image icon = Icon(null, Theme.LargeIcon);
    readonly Label itemName = Strong();
    readonly Label count = Figure();
    readonly Label held = Note().OneLine();
    readonly Slider slider = Slider();

    /// <summary>
    /// The texts count and held read as one figure, such as "30 / 120", because held's own text
    /// begins with the slash.
    /// </summary>
    protected override Node View() =>
        CardRow(
            icon,
            Column(
                    Row(itemName.Growing(), Row(count, held).Gap(Theme.TightGap).LeftToRight()).Gap(Theme.TightGap),
                    slider
                )
                .Gap(2)
                .Growing()
        );
}
