/*
 * Builds the popup for upgrading a building: picture, present and next level, a notice, the
 * building time, and five rows of requirements above a shop and an upgrade button. View only
 * arranges these parts. The public properties give access to each requirement row's icon, label
 * and check sign, so a row can be filled without knowledge of the layout.
 */
namespace Halvereth.Game;

public sealed partial class CtlBuildingPopupUpgrade
{
    public readonly Label title = new(name: "BuildingUpgrade");
    public readonly Label btnUpgradeTitle = new(name: "BtnUpgrade");
    public readonly Label shopButtonTitle = new(name: "BtnShop");
    /// <summary>
    /// Made on first read and then kept, so View and any other reader get the same button. Its
    /// click belongs to the BtnDoBuildingUpgrade given here, whereas the shop button gets openShop
    /// in View.
    /// </summary>
    public Button upgradeButton => field ??= Primary(btnUpgradeTitle, new BtnDoBuildingUpgrade()).WithIcon("upIcon");
    public Button shopButton => field ??= Secondary(shopButtonTitle).WithIcon("iconShop");

    readonly Image buildingIcon = new();
    readonly Label buildingName = Heading().FontSize(Theme.TitleText);
    readonly Label buildingLv = Heading();
    readonly Label buildingNextLv = Heading().Color(Theme.Good);
    readonly Label upgradeNotice = Text();
    readonly Label upgradeTime = Figure();
    /// <summary>
    /// Only the material row is made with arguments. Its public label is the row's Value, while the
    /// other four rows expose their Caption as the label to write.
    /// </summary>
    readonly CostLine requireMaterial = CostLine("IconMaterial", "Material");
    readonly CostLine requirePalace = CostLine();
    readonly CostLine requirePrestige = CostLine();
    readonly CostLine requireUnitStar = CostLine();
    readonly CostLine requireCivilization = CostLine();

    // Each requirement row's icon, label and check sign.
    public Image materialNeededIcon => requireMaterial.Icon;
    public Label materialNeededNr => requireMaterial.Value;
    public Image materialNeededCheck => requireMaterial.Check;
    public Image palaceNeededIcon => requirePalace.Icon;
    public Label palaceNeededLv => requirePalace.Caption;
    public Image palaceNeededCheck => requirePalace.Check;
    public Image prestigeNeededIcon => requirePrestige.Icon;
    public Label prestigeNeededLv => requirePrestige.Caption;
    public Image prestigeNeededCheck => requirePrestige.Check;
    public Image unitStarNeededIcon => requireUnitStar.Icon;
    public Label unitStarNeededLv => requireUnitStar.Caption;
    public Image unitStarNeededCheck => requireUnitStar.Check;
    public Image civilizationNeededIcon => requireCivilization.Icon;
    public Label civilizationNeededLv => requireCivilization.Caption;
    public Image civilizationNeededCheck => requireCivilization.Check;

    protected override Node View() =>
        Popup(
                Size.Medium,
                title,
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

    /// <summary>
    /// Unlike the kept properties, this makes a new section at each call around the same five rows;
    /// View calls it once while building the popup.
    /// </summary>
    Node requirements() =>
        Section("UpgradeNeeds", requireMaterial, requirePalace, requirePrestige, requireUnitStar, requireCivilization);
}
