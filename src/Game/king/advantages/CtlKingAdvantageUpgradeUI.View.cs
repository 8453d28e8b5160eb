/*
 * Lays out the upgrade popup: a head with the advantage's cell and two descriptions, then one pane
 * for the main attribute and one for the attached attribute. The fields hold the nodes that
 * updateUI fills later; the code here only arranges them and binds their clicks. Each pane stacks
 * a working part with a cover, and updateUI shows one of the two. Clicks lead to buyItems,
 * upgradeMainAttr, randomAttachAttr and upgradeAttachAttr.
 */
namespace Halvereth.Game;

public sealed partial class CtlKingAdvantageUpgradeUI
{
    readonly ItemCell cell = ItemCell();
    readonly Label itemName = new();
    readonly Label mainDesc = Strong();
    readonly Label attachDesc = Text();

    readonly Node mainPart = Column();
    readonly Level mainNow = new("iconStar");
    readonly Level mainNext = new("iconStar");
    readonly Label mainTime = Figure();
    readonly Label buyPrice = Text();
    readonly Button buyButton;
    readonly Button mainButton = Primary("BtnUpgrade");
    readonly Panel maxedCover = Veil(Icon("iconCrown", Theme.Cell), Heading("MaxedLv").OnDark());

    /// <summary>
    /// These keys follow the order in which upgradeKingAdvantageMainAttrCheck tests palace,
    /// sceptres and materials. Its last condition, that no upgrade runs on the side, has no row.
    /// </summary>
    readonly CtlKingAdvantageUpgradeItem[] mainUpgradeTransList =
    [
        new("palace"),
        new("sceptre"),
        new("item1"),
        new("item2"),
        new("item3"),
    ];

    readonly Node attachPart = Column();
    readonly Level attachNow = new("iconGem");
    readonly Level attachNext = new("iconGem");
    readonly Label attachTime = Figure();
    /// <summary>
    /// A list of one, so that refreshRows can serve both panes.
    /// </summary>
    readonly CtlKingAdvantageUpgradeItem[] attachUpgradeTransList = [new("attach")];
    readonly Button attachButton = Primary("BtnUpgrade").Named("UpgradeAttached");
    readonly Panel unlockCover = Veil();
    readonly Label unlockTitle = Paragraph().Outlined();
    readonly Label unlockPrice = Text();
    readonly Button unlockButton;

    public CtlKingAdvantageUpgradeUI()
    {
        // The gem buttons are built in the constructor because a field initializer cannot refer to
        // instance members such as buyPrice and buyItems. Field initializers run first, so both
        // price labels exist by now.
        buyButton = GemButton("BtnBuy", buyPrice, buyItems);
        unlockButton = GemButton("AttrUnlock", unlockPrice, randomAttachAttr);
    }

    protected override Node View() =>
        Popup(
                Size.Wide,
                itemName,
                Row(cell, Column(mainDesc, attachDesc).Gap(Theme.TightGap).Growing()),
                Panes(Section("MainAttr", mainPane()).Growing(), Section("AttachAttr", attachPane()).Growing())
            )
            .WithCorner(new CtlHoldings("gem").Build());

    Node mainPane() =>
        Stack(
                mainPart
                    .Holding(step(mainNow, mainNext, mainTime))
                    .Holding(mainUpgradeTransList.Select(row => row.Build()))
                    .Holding(ButtonRow(buyButton, mainButton.OnClick(upgradeMainAttr)))
                    .Gap(Theme.TightGap),
                maxedCover
            )
            .Growing();

    Node attachPane()
    {
        attachPart
            .Holding(step(attachNow, attachNext, attachTime))
            .Holding(attachUpgradeTransList.Select(row => row.Build()))
            .Holding(
                Paragraph("AttachAttrHint").Color(Theme.InkSoft).Growing(),
                ButtonRow(
                    Secondary("BtnRandom", randomAttachAttr).WithIcon("iconGem"),
                    attachButton.OnClick(upgradeAttachAttr)
                )
            )
            .Gap(Theme.TightGap);
        // The title and the button share this cover, but showAttachUnlock shows only one of them
        // at a time.
        unlockCover.Holding(Icon("iconLock", Theme.Cell), unlockTitle, unlockButton).Gap(Theme.WideGap);
        return Stack(attachPart, unlockCover).Growing();
    }

    static Node step(Level now, Level next, Label time) =>
        Row(
                now.View,
                Icon("iconRight", Theme.SmallIcon),
                next.View,
                Spacer(),
                Amount("iconClock", time, Theme.SmallIcon)
            )
            .Gap(Theme.TightGap);

    /// <summary>A level's marks over its effect.</summary>
    sealed class Level(string mark)
    {
        readonly Label effect = Figure().Centered();

        public Grade Grade { get; } = Kit.Grade(mark, 20);
        /// <summary>
        /// Each read builds a new column round the same two nodes; step reads it once per Level.
        /// </summary>
        public Node View => Column(Grade, effect).Gap(0);

        public string Effect
        {
            set => effect.Text = value;
        }
    }
}
