/*
 * Lays out the war screen as two tabs, the war and its history. The war tab builds both of its
 * panels, the search and the two sides, into one column; showSearch and showWar then show one and
 * hide the other. The nodes are fields because those methods set their texts, pictures and
 * visibility after View has built them.
 */
namespace Halvereth.Game;

public sealed partial class CtlBroWarUI
{
    const float CrestSize = 220;

    readonly Node preWarUI = Column().Gap(Theme.WideGap).Justify(Justify.Center).Growing();
    readonly Image ownCrest = new();
    readonly Label notice = Paragraph().Bold();
    /// <summary>
    /// The click is handled by BtnBroSearchBattle, which checks the presidency itself; showSearch
    /// greys the button by the same test.
    /// </summary>
    readonly Button startButton = Primary("BroWarSearch", new BtnBroSearchBattle());
    readonly Image searching = Spinner(Theme.ButtonHeight);

    readonly Node warUI = Column().Growing();
    readonly CtlBroWarSide pro = new(Theme.Blue);
    readonly CtlBroWarSide opp = new(Theme.Red);

    public ScrollList<CtlBroWarMemberItem> proMemberItemList => pro.members;
    public ScrollList<CtlBroWarMemberItem> oppMemberItemList => opp.members;

    readonly Label countdown = Figure();
    readonly Label closedNotice = Strong("BroWarClosed");
    readonly Label chanceLeft = Strong();
    readonly Button battleButton = Danger("BroBattleStart", new BtnBroMemberSearchBattle()).WithIcon("iconBattle");

    protected override Node View() =>
        Popup(
                Size.Full,
                "BtnBroWar",
                Tabs(
                    (Tab("BroWar", "iconBattle"), Column(PreWar(), War()).Growing()),
                    (Tab("History", "iconScroll"), new CtlBroWarHistoryUI().Build())
                )
            )
            .WithHelp(GuideSection.Brotherhood);

    /// <summary>
    /// Fills the panel made in the field initialiser instead of building a new one, so that hiding
    /// preWarUI hides all of this.
    /// </summary>
    Node PreWar() =>
        preWarUI.Holding(
            Middle(
                    Picture(ownCrest, CrestSize, CrestSize, Theme.Blue),
                    Radiant(Icon("iconBattle", 110)),
                    Picture("iconHelp", CrestSize, CrestSize, Theme.Red)
                )
                .Gap(Theme.WideGap),
            notice,
            Middle(Text("BroWarRules").Centered().Width(760)),
            ButtonRow(startButton, searching)
        );

    Node War() =>
        warUI.Holding(
            Panes(pro.Build().Growing(), opp.Build().Growing()),
            Row(Strip(Icon("iconClock"), countdown, closedNotice, Spacer(), chanceLeft).Growing(), battleButton)
        );
}
