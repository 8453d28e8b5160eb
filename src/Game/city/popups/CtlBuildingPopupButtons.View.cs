namespace Halvereth.Game;

public sealed partial class CtlBuildingPopupButtons
{
    const float TileWidth = 104;
    const float TileGap = 8;
    const float SlotPitch = TileWidth + TileGap;

    // The row has room for the most actions that a building has, and begins where a row of the usual five would be
    // centred, so that the first slot is at one place for every building.
    const int MostSlots = 8;
    const int CentredSlots = 5;

    public readonly Button buttonInfo = Tile("iconInfo", "BtnInfo", new BtnBuildingInfo());
    public readonly Button buttonMove = Tile("iconMove", "BtnMove", new BtnBuildingMove());
    public readonly Button buttonUpgrade = Tile("upIcon", "BtnUpgrade", new BtnBuildingUpgrade());
    public readonly Button buttonFinishNow = Tile("iconGem", "BtnFinishNow", new BtnBuildingFinishNow());
    public readonly Button buttonTrain = Tile("iconBattle", "BtnTrain", new BtnBuildingTrain());
    public readonly Button buttonAlchemy = Tile("iconCoins", "BtnAlchemy", new BtnBuildingPrint());
    public readonly Button buttonTrainSpy = Tile("iconEye", "BtnTrainSpy", new BtnBuildingSpyTrain());
    public readonly Button buttonMarchSpy = Tile("iconExpedition", "BtnMarchSpy", new BtnBuildingSpyMarch());
    public readonly Button buttonEvolve = Tile("iconCiv", "BtnEvolve", new BtnCivilizationUIOpen());
    public readonly Button buttonResearch = Tile("iconResearch", "BtnResearch", new BtnResearchUIOpen());
    public readonly Button buttonInventory = Tile("iconInventory", "BtnInventory", new BtnInventoryOpen());
    public readonly Button buttonBrotherhood = Tile("iconBrotherhood", "BtnBrotherhood", new BtnBroUIOpen());
    public readonly Button buttonBroWar = Tile("iconFire", "BtnBroWar");
    public readonly Button buttonBroBarrack = Tile("iconBanner", "BtnBroBarrack", new BtnBuildingBroBarrack());
    public readonly Button buttonBroInventory = Tile("iconChest", "BtnBroInventory");
    public readonly Button buttonBroBuff = Tile("iconPower", "BtnBroBuff", new BtnBuildingBroBuff());

    readonly Label heading = Title().FontSize(Theme.HeadingText).OneLine();

    // As wide as the slots in use, so that the building's name stands over the middle of its actions.
    readonly Node headingSpan = Stack();

    Button[] membersButtons => field ??= [buttonBroBarrack, buttonBroInventory, buttonBroBuff];

    // What each type offers beyond information, moving and upgrading.
    readonly Button[] palaceButtons = [];
    readonly Button[] treasuryButtons = [];
    readonly Button[] factoryButtons = [];
    readonly Button[] campButtons = [];
    readonly Button[] cemeteryButtons = [];
    Button[] evolutionLabButtons => field ??= [buttonEvolve];
    Button[] bankButtons => field ??= [buttonAlchemy];
    Button[] warehouseButtons => field ??= [buttonInventory];
    Button[] barrackButtons => field ??= [buttonTrain];
    Button[] blackSuiteButtons => field ??= [buttonTrainSpy, buttonMarchSpy];
    Button[] foreignMinistryButtons => field ??= [buttonBrotherhood, buttonBroWar, .. membersButtons];
    Button[] intelligenceButtons => field ??= [buttonMove, buttonResearch];

    Button[] allButtons =>
        field ??= [
            buttonInfo,
            buttonMove,
            buttonUpgrade,
            buttonFinishNow,
            buttonTrain,
            buttonAlchemy,
            buttonTrainSpy,
            buttonMarchSpy,
            buttonInventory,
            buttonEvolve,
            buttonResearch,
            buttonBrotherhood,
            buttonBroWar,
            .. membersButtons,
        ];

    /// <summary>Information, moving and upgrading come first and keep their slots where a building lacks one.</summary>
    Button[][] sharedSlots =>
        field ??= [
            [buttonInfo],
            [buttonMove],
            [buttonUpgrade, buttonFinishNow],
        ];

    protected override Node View()
    {
        wireOpeners();
        foreach (var tile in allButtons)
            tile.Set(t => t.Width = TileWidth).Hidden();
        var shared = sharedSlots.Select(slot => Stack(slot).Width(TileWidth));
        var own = allButtons.Except(sharedSlots.SelectMany(slot => slot));
        var slots = slotRow(Row([.. shared, .. own]).Gap(TileGap));
        var headingRow = slotRow(Row(headingSpan.Holding(Plate(heading).Anchor(Anchor.Center))));
        return Column(headingRow, slots)
            .Gap(Theme.TightGap)
            .Margin(Theme.WideGap)
            .Anchor(Anchor.Bottom)
            .Set(row => row.OnEscape = close)
            .PopsIn();
    }

    static Node slotRow(Node row)
    {
        var width = MostSlots * SlotPitch - TileGap;
        return row.Justify(Justify.Start).Width(width).Margin(new(width - CentredSlots * SlotPitch, 0, 0, 0));
    }

    /// <summary>
    /// The first and the last slot that hold an action shown. The shared slots keep their places where a building lacks
    /// one of them; the building's own actions follow them.
    /// </summary>
    (int First, int Last) slotsInUse()
    {
        var held = sharedSlots
            .Select((slot, index) => (Held: slot.Any(tile => tile.Shown), index))
            .Where(slot => slot.Held)
            .Select(slot => slot.index)
            .ToList();
        var own = allButtons.Except(sharedSlots.SelectMany(slot => slot)).Count(tile => tile.Shown);
        held.AddRange(Enumerable.Range(sharedSlots.Length, own));
        return held.Count == 0 ? (0, 0) : (held.Min(), held.Max());
    }

    /// <summary>Sets the name's span over the slots in use.</summary>
    void spanHeading()
    {
        var (first, last) = slotsInUse();
        headingSpan.Width = (last - first + 1) * SlotPitch - TileGap;
        headingSpan.Margin = new(first * SlotPitch, 0, 0, 0);
    }

    void wireOpeners()
    {
        u.ctlNoticeSystem.broButtonNoticeObj = buttonBrotherhood.Add(Badge());
        buttonBroInventory.With(
            new BtnInventoryOpen(InventoryMode.Brotherhood),
            new CtlInventoryVersionCheck(buttonBroInventory)
        );

        buttonBroWar.With(
            new BtnBuildingPopupBtnOpen(() => u.broWarUI) { isBroWar = true, warTitle = buttonBroWar.Find<Label>() }
        );
        var pulse = new AnimColorSin { allowAnimA = true };
        buttonBroWar.Find<Image>()?.With(pulse, new AnimBroWarNotice(pulse));
    }
}
