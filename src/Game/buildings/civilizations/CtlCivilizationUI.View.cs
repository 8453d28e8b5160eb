/*
 * Lays out the civilization screen: the scrolling tree of civilizations, and beside it a column,
 * 400 wide, with the details of the chosen one. The fields are the nodes that updateUI and its
 * helpers fill, so the layout here reads no player state except through the links of the tree.
 * Requirements and running evolution have a block each in the column, and updateUI picks by stage
 * which of them is shown.
 */
namespace Halvereth.Game;

public sealed partial class CtlCivilizationUI
{
    const int Lanes = 4;

    readonly Label heldPoints = Figure().OnDark();
    readonly Image civPicture = new();
    readonly Label civTitle = Heading();
    readonly Label civDesc = Text();
    readonly Node civDescUI = Row();
    readonly Label experience = Figure().Color(Theme.Good);
    readonly Node gains = Column().Gap(Theme.TightGap);

    readonly Node upgradeNeedUI = Column();
    readonly CostLine evolveRes = CostLine("iconCiv", "CivPoints");
    /// <summary>
    /// Made without caption or picture, because both depend on the lab level that the chosen
    /// civilization asks for; showRequirements sets them.
    /// </summary>
    readonly CostLine evolutionLab = CostLine(buildingIcon());
    readonly CostLine predecessors = CostLine();
    readonly Label duration = Figure();
    readonly Label btnEvolveTitle = new(name: "BtnEvolve");
    readonly Button evolveButton;

    readonly Node upgradingUI = Column();
    readonly Label evolvingTitle = new(name: "Evolving");
    readonly Label evolveFinishTitle = new(name: "BtnEvolveFinish");
    readonly Button finishButton;
    readonly Label upgradingCountdown = BigFigure();
    readonly Bar progress = Bar(Theme.Violet, 22);

    protected override Node View() =>
        Popup(Size.Full, "CivilizationsTitle", Panes(Well(Scroll(tree())).Growing(), details().Width(400)))
            .WithCorner(RoundPlate(Amount("iconCiv", heldPoints)));

    Node details() =>
        Column(
                civDescUI.Holding(
                    Picture(civPicture, 116, 116, Theme.Dusk),
                    Column(civTitle, civDesc).Gap(2).Growing()
                ),
                Section("CivGrants", gains, StatRow("Lv", "Exp", experience)),
                Spacer(),
                upgradeNeedUI.Holding(
                    Section("CivRequires", evolveRes, evolutionLab, predecessors),
                    Row(Amount("iconClock", duration).Growing(), evolveButton)
                ),
                upgradingUI.Holding(
                    Section(evolvingTitle, upgradingCountdown.Centered(), progress),
                    ButtonRow(finishButton)
                )
            )
            .Gap(Theme.TightGap);

    /// <summary>
    /// Builds a cell for each id before placing or linking any, because a link needs the cells at
    /// both its ends.
    /// </summary>
    BranchChart tree()
    {
        var chart = BranchChart(Lanes);
        var cells = Civilization.Ids.ToDictionary(id => id, id => new CtlCivilizationItem(this, id).Build());
        foreach (var (id, cell) in cells)
        {
            var row = i.d.Civilizations.At(Civilization.keyOf(id));
            chart.Place(cell, row.Int("tier"), row.Int("lane"));
            // A preID of "3$5" gives two links, from 3 and from 5. The condition is passed as a
            // function, so the chart can ask again after a predecessor evolves.
            foreach (var before in i.getCivilizationPredecessors(id))
                chart.Link(cells[before], cell, () => i.hasCivilizationEvolved(before));
        }
        return chart;
    }

    static Image buildingIcon(string? sprite = null) =>
        new()
        {
            Sprite = sprite,
            Fit = ImageFit.Subject,
            Clips = true,
        };

    static Node buildingGain(string sprite, string text) =>
        Strip(Icon(buildingIcon(sprite)), Text(new Label(text)).Growing());

    /// <summary>
    /// The icon's name is the unit type with its first letter raised: "lightInfantry" becomes
    /// "iconLightInfantry". An empty type would throw at type[0].
    /// </summary>
    Node armyGain(string text, IEnumerable<string> unitTypes) =>
        Strip(
            Text(new Label(text)).Growing(),
            Row(unitTypes.Select(type => Icon("icon" + char.ToUpperInvariant(type[0]) + type[1..], 30))).Gap(2)
        );
}
