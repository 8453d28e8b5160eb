namespace Halvereth.Game;

public sealed partial class CtlBuildingPopupUpgrade
{
    public readonly Button upgradeButton = Primary("BtnUpgrade", new BtnDoBuildingUpgrade()).WithIcon("upIcon");
    readonly Button shopButton = Secondary("BtnShop").WithIcon("iconShop");

    readonly Image buildingIcon = new();
    readonly Label buildingName = Heading().FontSize(Theme.TitleText);
    readonly Label buildingLv = Heading();
    readonly Label buildingNextLv = Heading().Color(Theme.Good);
    readonly Label upgradeNotice = Text();
    readonly Label upgradeTime = Figure();
    readonly CostLine requireMaterial = CostLine("IconMaterial", "Material");
    readonly CostLine requirePalace = CostLine();
    readonly CostLine requirePrestige = CostLine();
    readonly CostLine requireUnitStar = CostLine();
    readonly CostLine requireCivilization = CostLine();

    protected override Node View() =>
        Popup(
                Size.Medium,
                "BuildingUpgrade",
                Panes(
                    Column(Picture(buildingIcon, 290, 280), Middle(buildingLv, Icon("iconRight"), buildingNextLv)),
                    Column(
                            buildingName,
                            upgradeNotice,
                            StatRow("iconClock", "BuildingTime", upgradeTime),
                            requirements()
                        )
                        .Growing()
                ),
                ButtonRow(shopButton.OnClick(openShop), upgradeButton)
            )
            .WithCorner(new CtlHoldings("material").Build());

    Node requirements() =>
        Section("UpgradeNeeds", requireMaterial, requirePalace, requirePrestige, requireUnitStar, requireCivilization);
}
