/*
 * Builds the card of one opponent: name and nation on top, army worth below, then one item per
 * unit type. Two covers float over that unit column, one for the running fight and one for its
 * result. Both start hidden; OnFrame in the class's other part chooses between them from the
 * opponent's record, and showResult then fills the second and hides what does not apply.
 */
namespace Halvereth.Game;

public sealed partial class CtlExpeditionEnemyUI
{
    const float ChestSize = 110;
    const float ProgressWidth = 160;

    readonly Label playerName = Strong().Literal().Abridged();
    readonly Image playerNation = Icon();
    readonly Label playerNationName = Note().FontSize(14).Abridged();
    readonly Label armyWorth = Figure();
    /// <summary>
    /// The accessors below reach into this array by fixed position, so a new order in UnitTypes.All
    /// would silently give them other types.
    /// </summary>
    readonly CtlExpeditionUnitItem[] unitItems = [.. UnitTypes.All.Select(type => new CtlExpeditionUnitItem(type))];

    // The six unit items, in the order of the unit types.
    CtlExpeditionUnitItem lightInfantryCtl => unitItems[0];
    CtlExpeditionUnitItem heavyInfantryCtl => unitItems[1];
    CtlExpeditionUnitItem cavalryCtl => unitItems[2];
    CtlExpeditionUnitItem longRangeCtl => unitItems[3];
    CtlExpeditionUnitItem airForceCtl => unitItems[4];
    CtlExpeditionUnitItem navyCtl => unitItems[5];
    readonly Image arrow = Icon("iconExpeditionArrow", Theme.SmallIcon);

    readonly Panel battlingCover = cover();
    /// <summary>
    /// Fills up as the fight runs out: with 2,500 ms left of the 10,000 in FightTime, OnFrame sets
    /// 1 - 0.25 = 0.75.
    /// </summary>
    readonly Bar battleProcess = Bar(Theme.Amber).Width(ProgressWidth);
    readonly Label battleCountdown = Figure().Outlined();

    readonly Panel battleResultCover = cover();
    readonly Label battleResultTitle = Title();
    readonly Stars stars = Stars(3, Theme.Icon);
    readonly Label battleResultNotice = Note(new Label(name: "ExpeditionOver")).OnDark().Centered();
    readonly Node resetUI = Column();
    readonly Label expeditionResetTitle = Strong(new Label(name: "Resurrect")).Outlined().Centered();
    readonly Label expeditionResetPrice = new();

    // The notice under a lost fight is the over notice: one label serves both.
    Label expeditionOver => battleResultNotice;

    // The gem icon on the resurrect button, which is greyed with the button while it cannot be pressed.
    Image expeditionResetBtnIcon => expeditionResetBtn.Find<Image>()!;

    /// <summary>
    /// Built on first use, because a field initializer cannot refer to the instance method
    /// claimRewards.
    /// </summary>
    RewardChest battleChest =>
        field ??= new("ExpeditionChest", ChestSize, icon => new BtnExpeditionChest(icon, claimRewards));
    Button expeditionResetBtn => field ??= GemButton(null, expeditionResetPrice, tryResurrect).Named("ResurrectOffer");

    protected override Node View() =>
        Card(
                Row(playerNation, Column(playerName, playerNationName).Gap(0).Growing(), arrow).Gap(Theme.TightGap),
                Middle(Amount("iconPower", armyWorth, Theme.SmallIcon)),
                Divider(),
                Column(unitItems.Select(item => item.Build())).Gap(4).Growing().Holding(fighting(), result())
            )
            .Padding(8)
            .Growing();

    /// <summary>
    /// Makes a new plate per call, so the two covers can be shown and hidden independently.
    /// </summary>
    static Panel cover() =>
        Plate()
            .Set(plate => plate.Layout = Layout.Column)
            .Align(Align.Center)
            .Justify(Justify.Center)
            .Floated(Anchor.Fill)
            .Hidden();

    Node fighting() =>
        battlingCover.Holding(Radiant(Icon("iconBattle", Theme.Cell), ProgressWidth), battleProcess, battleCountdown);

    /// <summary>
    /// showResult sorts these out: a win hides the notice and the resurrect group; a loss shows the
    /// notice, and the group only while canResurrect holds.
    /// </summary>
    Node result() =>
        battleResultCover.Holding(
            battleResultTitle,
            stars,
            battleChest,
            battleResultNotice,
            resetUI.Gap(Theme.TightGap).Holding(expeditionResetTitle, expeditionResetBtn)
        );
}
