namespace Halvereth.Game;

public sealed partial class CtlBuildingPopupButtons
{
    const float TileWidth = 104;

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

    Button[] membersButtons => field ??= [buttonBroBarrack, buttonBroInventory, buttonBroBuff];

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

    protected override Node View()
    {
        wireOpeners();
        var tiles = allButtons.Select(tile => tile.Set(t => t.MinWidth = TileWidth).Hidden());
        return Column(Plate(heading).AlignSelf(Align.Center), Middle(tiles).Gap(8))
            .Gap(Theme.TightGap)
            .Margin(Theme.WideGap)
            .Anchor(Anchor.Bottom)
            .Set(row => row.OnEscape = close)
            .PopsIn();
    }

    void wireOpeners()
    {
        u.ctlNoticeSystem.broButtonNoticeObj = buttonBrotherhood.Add(Badge());
        buttonBroInventory.With(
            new BtnInventoryOpen(InventoryMode.Brotherhood),
            new CtlInventoryVersionCheck(buttonBroInventory)
        );

        buttonBroWar.With(new BtnBuildingPopupBtnOpen(() => u.broWarUI) { warTitle = buttonBroWar.Find<Label>() });
        var pulse = new AnimColorSin { allowAnimA = true };
        buttonBroWar.Find<Image>()?.With(pulse, new AnimBroWarNotice(pulse));
    }
}
