namespace Halvereth.Game;

public sealed partial class CtlWorldWarCityItem
{
    const float BadgeSize = 64;
    const float OwnerWidth = 184;
    const float CostWidth = 128;
    const float ActionWidth = 136;

    readonly Panel frontBG = Decor(new BoxPainter(PlainColor, Theme.Corner));
    readonly Image cityStar = Icon(null, BadgeSize);
    readonly Image cityNation = Icon(null, Theme.SmallIcon);
    readonly Image cityFav = new("iconStar");
    readonly Label cityName = Strong();
    readonly Label cityLv = Note().Bold().Color(Theme.InkHeading).OneLine();
    readonly Label cityDistance = Note().OneLine();
    readonly Label cityBonus = Note().Color(Theme.Good);
    readonly Label notOccupiedUI = Note("NotOccupied");
    readonly CtlWWPlayerCard occupiedUI = new(noBrotherhood: "");
    readonly Label tsNumber = Figure();
    readonly Image tsCheck = Icon(null, Theme.SmallIcon);
    readonly Label currentRank = Note().Bold().Centered();
    readonly Label deployButtonTitle = new();
    readonly Label deployButtonCountdown = Note().Bold().Centered().OneLine();
    readonly Image lootButtonChest = Icon("iconChest", Theme.SmallIcon);
    readonly Label lootButtonChanceLeft = new();
    readonly Label lootButtonCountdown = Figure().OnDark();

    // The whole row opens the city, so the button lets the pointer through.
    Button deployButton => field ??= Danger(deployButtonTitle).Small().Set(button => button.IgnoresPointer = true);

    Button lootButton =>
        field ??= Primary(lootButtonChanceLeft, loot)
            .WithIcon(lootButtonChest)
            .Holding(lootButtonCountdown)
            .Small()
            .Named("Loot");

    protected override Node View() =>
        CardButton(
                Row(
                    frontBG.Holding(cityStar),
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

    Node cost() =>
        Column(Middle(Icon(u.getResourceIcon("timeSand"), Theme.SmallIcon), tsNumber, tsCheck).Gap(4), currentRank)
            .Gap(2);
}
