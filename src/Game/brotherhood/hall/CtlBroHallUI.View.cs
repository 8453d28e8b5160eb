/*
 * Lays out the brotherhood hall in two panes. The left one shows crest, level, facts, stock and
 * announcement with the buttons to announce and donate; the right one shows the member table above
 * the entrances to barrack, buffs and war. The labels are fields because the screen's logic
 * rewrites their texts on each refresh, while the nodes around them are built in View and its
 * helpers.
 */
namespace Halvereth.Game;

public sealed partial class CtlBroHallUI
{
    readonly Image icon = new();
    readonly Image flag = new Image().Sized(36, 24);
    readonly Label nation = Strong();
    readonly Label broName = Heading().FontSize(Theme.TitleText).Literal().OneLine();
    readonly Label level = Figure();
    readonly Bar levelBar = Bar(Theme.Sky);
    readonly Label money = Figure();
    readonly Label material = Figure();
    readonly Label timeSand = Figure();
    readonly Label civRes = Figure();
    readonly Label announcement = Text().Literal();
    readonly Label honor = Figure();
    readonly Label seats = Figure();
    readonly Label warStatus = Figure();
    /// <summary>
    /// The player's own coins, not the brotherhood's; only the timed refresh fills this label,
    /// while the other figures are also set at opening.
    /// </summary>
    readonly Label broCoin = Figure();
    readonly Button announceButton = Secondary("BtnAnnounce");
    /// <summary>
    /// The rows get no reference to this screen; updateMemberList gives each one its memberID
    /// instead.
    /// </summary>
    readonly ScrollList<CtlBroMemberItem> memberList = ScrollList<CtlBroMemberItem>(null);

    protected override Node View() =>
        Panes(
            Column(
                    Face(),
                    Facts(),
                    Well(Row(Icon("iconHorn"), announcement.Growing()).Growing()).Growing(),
                    ButtonRow(
                        announceButton.OnClick(openAnnounceUI),
                        Primary("BtnDonate", new BtnSwitchPopupUI(() => u.donationUI))
                    )
                )
                .Width(460),
            Column(
                    CtlBroMemberItem.Columns.Header("Title", "Name", "Honor", "Contribution", null),
                    memberList,
                    Entrances()
                )
                .Growing()
        );

    Node Face() =>
        Row(
            Picture(icon, 112, 112, Theme.Dusk),
            Column(broName, Row(level.Growing(), flag, nation).Gap(Theme.TightGap), levelBar)
                .Gap(Theme.TightGap)
                .Growing()
        );

    /// <summary>
    /// Eight cells in two columns make four lines: two of captioned facts, then two of stock.
    /// </summary>
    Node Facts() =>
        Grid(
                2,
                Fact("Honor", "BroHonor", honor),
                Fact("iconMembers", "BroMemberNr", seats),
                Fact("iconBattle", "BroWarStatus", warStatus),
                Fact("broCoin", "BroOwnCoins", broCoin),
                Stock("money", money),
                Stock("material", material),
                Stock("timeSand", timeSand),
                Stock("civilizationRes", civRes)
            )
            .Gap(Theme.TightGap);

    /// <summary>
    /// Each target is passed as a function, so the screen is looked up when that function runs and
    /// need not exist while this view is being built.
    /// </summary>
    Node Entrances() =>
        Middle(
            Entrance("iconBanner", "BtnBroBarrack", new BtnSwitchPopupUI(() => u.broBarrackUI)),
            Entrance("iconPower", "BtnBroBuff", new BtnSwitchPopupUI(() => u.broBuffUI)),
            Entrance("iconBattle", "BtnBroWar", new BtnSwitchPopupUI(() => u.broWarUI))
        );

    static Button Entrance(string icon, string caption, Component handler) =>
        Secondary(caption, handler).WithIcon(icon).Small();

    static Node Fact(string icon, string caption, Label value) =>
        Strip(Icon(icon), Column(Note(caption).OneLine(), value).Gap(0).Growing());

    /// <summary>
    /// Stock has no caption, so the icon alone tells the resources apart; the string must be a key
    /// that getResourceIcon knows.
    /// </summary>
    Node Stock(string resource, Label value) => Strip(Icon(u.getResourceIcon(resource)), value.Growing());
}
