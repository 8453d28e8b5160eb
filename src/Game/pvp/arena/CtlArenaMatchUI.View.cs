/*
 * Builds the arena screen's controls and lays them out: rank and chest at the side, opponents in
 * the middle, search price and button below. View only arranges the fields, while the other half
 * of the class fills them from the match data and toggles the two hidden panels.
 */
namespace Halvereth.Game;

public sealed partial class CtlArenaMatchUI
{
    const int TargetRows = 4;
    const float SideWidth = 250;
    const float ChestSize = 120;

    /// <summary>
    /// Filled by index: with three opponents the fourth row goes blank, and a fifth opponent would
    /// not be shown.
    /// </summary>
    public readonly CtlArenaTarget[] targetItemList =
    [
        .. Enumerable.Range(0, TargetRows).Select(_ => new CtlArenaTarget()),
    ];

    readonly Label rankContent = BigFigure(new Label("- -"));
    readonly Label chanceLeft = Figure();
    readonly Label matchCost = Figure();
    readonly Image matchCheck = Icon(null, Theme.SmallIcon);
    /// <summary>
    /// Made on first use, because a field initializer cannot refer to matchBtnTitle, another
    /// instance field. Later reads return the same button, so a tint set by updateMatchInfo shows
    /// on the one in the footer.
    /// </summary>
    Button matchBtn => field ??= Secondary(matchBtnTitle);
    readonly RewardChest chestBtn = new("ArenaChest", ChestSize, icon => new BtnArenaChest(icon));
    /// <summary>
    /// Shares its handler type, readiness and countdown with chestBtn, so claiming either one
    /// restarts the wait for both.
    /// </summary>
    readonly RewardChest chestBtn2 = new("ChampionChest", ChestSize, icon => new BtnArenaChest(icon));
    /// <summary>
    /// Shown while a reply is pending, and blocks the pointer so that the rows beneath cannot be
    /// pressed meanwhile.
    /// </summary>
    readonly Panel waitAnimationUI = Veil(Spinner()).Set(veil => veil.BlocksPointer = true).Hidden();
    /// <summary>
    /// Shown only at rank 1, with its own chest.
    /// </summary>
    readonly Panel top1Cover = Well().Floated(Anchor.Fill).Justify(Justify.Center).Hidden();

    // Written by their keys each time the screen is shown.
    readonly Label rankTitle = Heading(new Label(name: "Rank"));
    readonly Label matchBtnTitle = new(name: "BtnReMatch");
    readonly Label chanceTitle = Text(new Label(name: "BroWarChanceLeft"));
    readonly Label top1CoverTitle = Paragraph(new Label(name: "ArenaTop1Notice"));

    // The two chests' countdowns.
    Label chestCountdown => chestBtn.countdown;
    Label chestCountdown2 => chestBtn2.countdown;

    protected override Node View() =>
        Popup(Size.Full, "Arena", Panes(standing(), Column(targetList(), footer()).Growing()))
            .WithCorner(new CtlHoldings("timeSand", "gem").Build());

    Node standing() =>
        Column(
                Card(
                    Icon("iconArena", ChestSize),
                    Middle(rankTitle, rankContent),
                    Secondary("BtnRank", new BtnSwitchPopupUI(() => u.arenaUI)).WithIcon("iconRanking").Small()
                ),
                Card(Heading("ArenaChest").Centered(), chestBtn, Note("ArenaChestHint").Centered())
                    .Justify(Justify.Center)
                    .Growing()
            )
            .Width(SideWidth);

    Node targetList() =>
        Column(targetItemList.Select(row => row.Build().Growing()))
            .Holding(
                top1Cover.Holding(Radiant(Icon("iconCrown", ChestSize)), top1CoverTitle, chestBtn2),
                waitAnimationUI
            )
            .Growing();

    Node footer() =>
        Row(
            Strip(Icon("iconBattle"), chanceTitle, chanceLeft),
            Spacer(),
            Amount("Hourglass", matchCost),
            matchCheck,
            matchBtn.OnClick(reMatch)
        );
}
