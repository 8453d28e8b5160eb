/*
 * Lays out the row of one city and holds the labels, icons and buttons that the other half of the
 * class fills. View sets the star badge, description, owner, cost, action buttons and favourite
 * star side by side in one card. The click on the card goes to BtnWWOpenPreDeployUI, which reads
 * the row's ucid at that moment, so a refilled row opens its new city. The nodes start without
 * city data; fill and the timed updates write their texts, sprites and visibility.
 */
namespace Halvereth.Game;

public sealed partial class CtlWorldWarCityItem
{
    const float BadgeSize = 64;
    /// <summary>
    /// Badges exist for stars 1 to 5; any other star leaves all of them hidden.
    /// </summary>
    const int StarLevels = 5;
    const float OwnerWidth = 184;
    const float CostWidth = 128;
    const float ActionWidth = 136;

    public readonly Panel frontBG = Decor(new BoxPainter(PlainColor, Theme.Corner));

    /// <summary>One badge for each star level, the first for one star; only the city's own is shown.</summary>
    public readonly Image[] cityStarArray =
    [
        .. Enumerable.Range(1, StarLevels).Select(n => Icon($"cityStar{n}", BadgeSize)),
    ];
    public readonly Image cityNation = Icon(null, Theme.SmallIcon);
    public readonly Image cityFav = new("iconStar");
    public readonly Label cityName = Strong();
    public readonly Label cityLv = Note().Bold().Color(Theme.InkHeading).OneLine();
    readonly Label cityDistance = Note().OneLine();
    public readonly Label cityBonus = Note().Color(Theme.Good);
    public readonly Label notOccupiedUI = Note("NotOccupied");
    public readonly CtlWWPlayerCard occupiedUI = new(noBrotherhood: "");
    public readonly Label tsNumber = Figure();
    public readonly Image tsCheck = Icon(null, Theme.SmallIcon);
    public readonly Label currentRank = Note().Bold().Centered();
    public readonly Image tsIcon = Icon(null, Theme.SmallIcon);
    public readonly Label deployButtonTitle = new();
    public readonly Label deployButtonCountdown = Note().Bold().Centered().OneLine();
    public readonly Image lootButtonChest = Icon("iconChest", Theme.SmallIcon);
    public readonly Label lootButtonChanceLeft = new();
    public readonly Label lootButtonCountdown = Figure().OnDark();

    // The whole row opens the city, so the button lets the pointer through.
    public Button deployButton =>
        field ??= Danger(deployButtonTitle).Small().Set(button => button.IgnoresPointer = true);

    /// <summary>
    /// Made on first use and then kept, so showLoot changes the same button that View placed. The
    /// chest and the number of loots left take turns with the countdown.
    /// </summary>
    public Button lootButton =>
        field ??= Primary(lootButtonChanceLeft, loot)
            .WithIcon(lootButtonChest)
            .Holding(lootButtonCountdown)
            .Small()
            .Named("Loot");

    protected override Node View() =>
        CardButton(
                Row(
                    frontBG.Holding(cityStarArray),
                    description().Growing(),
                    Column(notOccupiedUI, occupiedUI.Build()).Width(OwnerWidth),
                    cost().Width(CostWidth),
                    Column(deployButton, lootButton, deployButtonCountdown).Gap(2).Width(ActionWidth),
                    BareButton(cityFav, Theme.Icon, changeFavStatus).Named("Favourite")
                )
            )
            .Padding(new(8, Theme.TightGap))
            .With(new BtnWWOpenPreDeployUI(this));

    Node description() =>
        Column(Row(cityNation, cityName.Growing()).Gap(Theme.TightGap), Row(cityLv, cityDistance), cityBonus).Gap(0);

    // The row has one coloured background, which stands for the four that are coloured alike.
    public Panel cityNameBG => frontBG;
    public Panel ownerBG => frontBG;
    public Panel rankBG => frontBG;

    /// <summary>The panel that holds only its title.</summary>
    public Label notOccupiedTitle => notOccupiedUI;

    /// <summary>
    /// Kept after the first call, so a caller gets the very node that stands in the row.
    /// </summary>
    public Node tsContainer => field ??= Middle(tsIcon, tsNumber, tsCheck).Gap(4);

    /// <summary>The box that holds only the rank.</summary>
    public Label currentRankContainer => currentRank;

    Node cost()
    {
        // The icon does not depend on the city, so it is set while the row is built and fill
        // leaves it alone.
        tsIcon.Sprite = u.getResourceIcon("timeSand");
        return Column(tsContainer, currentRank).Gap(2);
    }
}
