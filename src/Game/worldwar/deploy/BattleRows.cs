/*
 * Draws the rows of a city's battle screens: its ranking, the armies that wait, the battles
 * already fought and the standing garrison. A row builds its nodes in View, and its updateUI fills
 * them from the server's records. The battle rows pass their data to CtlWWBattleSide, which shares
 * it between a player card and a CtlWWArmy; the garrison uses an army alone. An army hands the
 * same units object to each of its cells, and a cell picks out its own unit type or hides.
 */
using static Halvereth.Game.LngManager;

namespace Halvereth.Game;

/// <summary>One fighter of a city's ranking, with what their score is worth.</summary>
public sealed class CtlWWBattleItem : Controller
{
    const float RewardWidth = 112;
    const float BoxWidth = 56;

    /// <summary>
    /// The last column holds four amounts of 112 and a box of 56, together 504, which leaves 26 of
    /// its 530 for the four gaps.
    /// </summary>
    static readonly Table table = new(60, Table.Rest, Table.Rest, 120, 530);
    /// <summary>
    /// These names do three jobs: they are the keys into the computed rewards, the keys of the
    /// labels and the names of the icons. A name added here also needs more room in the last
    /// column.
    /// </summary>
    static readonly string[] resources = ["money", "material", "timeSand", "civilizationRes"];

    readonly Label rank = Heading();
    readonly CtlWWPlayerCard attacker = new();
    readonly Label points = Figure();
    readonly Label boxes = Strong().OneLine();
    readonly Dictionary<string, Label> amounts = resources.ToDictionary(name => name, _ => Strong().OneLine());

    /// <summary>
    /// The three fields below are the row's input: ucid and attackerID select the score entry and
    /// rankIndex is printed as given, so set them before updateUI.
    /// </summary>
    public string ucid = "";
    public string attackerID = "";
    public int rankIndex;

    /// <summary>
    /// The headings stand in the order of the cells in View, since both go through the same table.
    /// </summary>
    public static Node Header() => table.Header("Rank", "PlayerName", "Brotherhood", "KillPoints", "Rewards");

    public void updateUI()
    {
        var entry = i.cityXSON.At(ucid).At("battleScore").At(attackerID);
        var (warScore, attackerInfo, isOwn) = (entry.Num("score"), entry.At("data"), attackerID == i.getUUID());
        (rank.Text, points.Text) = ($"{rankIndex}", u.getNumberText(warScore));
        attacker.show(attackerInfo);
        ((Panel)Node).Highlight(isOwn);

        // Rewards are computed here from the score and the fighter's palaceLv, not read from the
        // entry.
        var rewards = CityRules.rewards(i.worldWarSettings, warScore, attackerInfo.IntOr("palaceLv"));
        foreach (var (resource, amount) in amounts)
        {
            // Hiding the parent takes the icon away together with the number. A resource missing
            // from the rewards is hidden, while one that is present with 0 stays and shows the
            // zero.
            amount.Parent?.Shown = rewards.TryGetValue(resource, out _);
            amount.Text = u.getNumberText(rewards.GetValueOrDefault(resource));
        }
        // The chest count appears only in the player's own row; other fighters get dashes.
        boxes.Text = isOwn ? u.getNumberText(rewards["chest"]) : "- -";
    }

    protected override Node View() =>
        table.Row(
            rank,
            attacker.playerLine(),
            attacker.brotherhoodLine(),
            points,
            Row(
                    resources.Select(name =>
                        Amount(u.getResourceIcon(name), amounts[name], Theme.SmallIcon).Width(RewardWidth)
                    )
                )
                .Holding(Amount("TreasureChest", boxes, Theme.SmallIcon).Width(BoxWidth))
                .Gap(Theme.TightGap)
        );
}

/// <summary>An army that stands in the city and waits for an opponent.</summary>
public sealed class CtlWWBattleWaitItem : Controller
{
    readonly CtlWWBattleSide attacker = new(type => new CtlWWBattleWaitItemUnit(type));

    /// <summary>
    /// No outcome exists yet, so the side gets an empty result.
    /// </summary>
    public void updateUI(XSONObject battle) => attacker.show(battle.At("data"), battle.At("units"), "");

    protected override Node View() =>
        CardRow(attacker.Build(), Middle(Icon("iconClock"), Strong("WaitingOpponent")).Growing());
}

/// <summary>A battle that has been fought for the city.</summary>
public sealed class CtlWWBattleHistoryItem : Controller
{
    readonly CtlWWBattleSide attacker = new(type => new CtlWWBattleHistoryItemUnit(type));
    readonly CtlWWBattleSide defender = new(type => new CtlWWBattleHistoryItemUnit(type));
    readonly Label time = Note().Centered();

    public void updateUI(XSONObject battleReport)
    {
        // One star is enough for the attacker. With 1 star the attacker shows WIN and the defender
        // LOST, with 0 the reverse; there is no draw.
        var isWon = battleReport.Num("stars") >= 1;
        attacker.show(battleReport.At("attackerPlayerInfo"), battleReport.At("attackerUnits"), result(isWon));
        defender.show(battleReport.At("defenderPlayerInfo"), battleReport.At("defenderUnits"), result(!isWon));
        // Shows the time passed since the battle: server time 90000 and a stamp of 30000 give
        // 60000, in the unit of the server clock.
        time.Text = u.getTimeStampText(i.d.serverTime - battleReport.Num("validTimestamp"));
    }

    protected override Node View() =>
        CardRow(attacker.Build(), Column(Icon("iconBattle", Theme.LargeIcon), time).Gap(2).Growing(), defender.Build());

    string result(bool isWon) => isWon ? u.getGreenText(getText("WIN")) : u.getRedText(getText("LOST"));
}

/// <summary>A player with their army, on one side of a battle.</summary>
public sealed class CtlWWBattleSide(Func<string, CtlWWBattleItemUnit> cell) : Controller
{
    const float Width = 450;

    readonly CtlWWPlayerCard player = new();
    /// <summary>
    /// The factory decides which kind of cell the army gets, so waiting and fought battles can
    /// share this class.
    /// </summary>
    readonly CtlWWArmy army = new(cell);
    readonly Label outcome = Heading().OneLine();

    public void show(XSONObject card, XSONObject units, string result)
    {
        player.show(card);
        army.updateUI(units);
        outcome.Text = result;
    }

    protected override Node View() =>
        Column(Row(player.playerLine().Growing(), player.brotherhoodLine().Growing(), outcome), army.Build())
            .Gap(4)
            .Width(Width);
}

/// <summary>The standing garrison of a city.</summary>
public sealed class CtlWWDefenseItem : Controller
{
    readonly CtlWWArmy army = new(type => new CtlWWBattleItemUnit(type));

    /// <summary>
    /// Set before updateUI, which builds a settings path from the city's stars: a city with 3 stars
    /// reads worldWarSettings.cityStar3Defense.units.
    /// </summary>
    public string ucid = "";

    /// <summary>Without the server's world-war settings the garrison is shown empty.</summary>
    public void updateUI() =>
        army.updateUI(
            i.d.gameSettings.Find($"worldWarSettings.cityStar{i.getCityStar(ucid)}Defense.units") ?? XSONObject.obj
        );

    protected override Node View() =>
        Well(Strong("CityDefense").Color(Theme.InkHeading), army.Build())
            .Gap(2)
            .Padding(new(Theme.Gap, Theme.TightGap));
}

/// <summary>One cell for each unit type that an army has.</summary>
/// <param name="cell">Makes the cell of a unit type, of the kind that the row has.</param>
public sealed class CtlWWArmy(Func<string, CtlWWBattleItemUnit> cell) : Controller
{
    /// <summary>
    /// Made once, one per unit type in the order of UnitTypes.All, and reused for each army shown,
    /// so the columns of different rows line up.
    /// </summary>
    readonly List<CtlWWBattleItemUnit> cells = [.. UnitTypes.All.Select(cell)];

    public void updateUI(XSONObject units) => cells.ForEach(cell => cell.updateUI(units));

    protected override Node View() => Row(cells.Select(cell => cell.Build())).Gap(Theme.TightGap);
}

/// <summary>One unit type of an army, with its count and stars.</summary>
public class CtlWWBattleItemUnit(string unitType) : Controller
{
    const int MostStars = 5;
    const float CellSize = 68;

    readonly ItemCell cell = ItemCell(null, CellSize);
    /// <summary>
    /// Each star gets 68 / 5 = 13.6, so five of them span the cell.
    /// </summary>
    readonly Stars stars = Stars(MostStars, CellSize / MostStars);

    public void updateUI(XSONObject units)
    {
        // A type that the army lacks, a count of 0 and a phase of 0 all hide the cell, so the
        // remaining cells need no filtering by the caller.
        if (units.GetField(unitType) is not { } unit || unit.NumOr("own") == 0 || unit.NumOr("unitPhase") == 0)
        {
            Node.Hide();
            return;
        }
        cell.Show(u.getUnitImageByTypePhase(unitType, unit.Int("unitPhase")), u.getNumberText(unit.Num("own")));
        // A record without a star field counts as full, with 5 stars.
        updateStars(unit.IntOr("star", MostStars));
        // Needed because an earlier army may have hidden this same cell.
        Node.Show();
    }

    public void updateStars(int starCount) => stars.Count = starCount;

    protected override Node View() => Column(cell, stars).Gap(0);
}

/// <summary>A cell of a waiting battle's army; it behaves as every unit cell.</summary>
public sealed class CtlWWBattleWaitItemUnit(string unitType) : CtlWWBattleItemUnit(unitType);

/// <summary>A cell of a fought battle's armies; it behaves as every unit cell.</summary>
public sealed class CtlWWBattleHistoryItemUnit(string unitType) : CtlWWBattleItemUnit(unitType);
