/*
 * Draws the rows of the player, brotherhood and nation rankings. The abstract row owns the timing
 * and the cells that the three kinds share, while a subclass supplies the array to read, the test
 * for the viewer's own record and the remaining cells. A redraw runs from updateUI through
 * ranking, isOwn and draw to showReward, and leaves what it wrote in the public fields as well as
 * in the controls. A row holds no record of its own: it looks one up by index, so index has to be
 * set before a redraw means anything.
 */
namespace Halvereth.Game;

/// <summary>A row of a mission's ranking. Each second it draws whatever the screen's list holds at its index.</summary>
public abstract class CtlMissionRankItem(MissionKind mission) : Controller
{
    protected const string Nothing = "- -";

    /// <summary>
    /// The board's header is built from this same table, so a width changed here moves captions and
    /// cells together.
    /// </summary>
    public static readonly Table Columns = new(70, Table.Rest, 100, 250);

    public readonly Label Rank = Heading();
    public readonly Label Points = Figure();
    readonly ServerTimer nextUpdate = new(1000);

    /// <summary>
    /// Zero-based position in the ranking; the place shown and the place asked for a reward are
    /// both index + 1.
    /// </summary>
    public int index;
    /// <summary>
    /// False until the board binds the row, which holds back the timed redraws but not the one in
    /// OnShown.
    /// </summary>
    public bool allowUpdate;

    /// <summary>The texts of the last redraw.</summary>
    public string rank = "";
    public string nation = "";
    public string points = "";

    /// <summary>The base amount of the reward, the mission's tier ratio and the amount shown.</summary>
    public int rewardBase;
    public float rewardRatio;
    /// <summary>
    /// One set of fields serves all rewards of a row. After a brotherhood on the podium is drawn
    /// they describe its second reward, and a reward that is not earned renews the ratio alone.
    /// </summary>
    public int rewardFinal;

    public Image Nation { get; } = Icon();
    protected Label Competitor { get; } = Strong().Literal().Abridged();
    protected Reward FirstReward { get; } = new();

    /// <summary>The ranking screen's controller, whose arrays the row reads.</summary>
    public CtlMissionUI ctlMissionUI => u.ctlMissionUI;

    /// <summary>
    /// Read again at each redraw, so an array that the server's reply has replaced is picked up
    /// without binding the rows anew.
    /// </summary>
    protected abstract BSONObject ranking { get; }

    protected bool isOnPodium => index < MissionKind.Podium;

    public void updateUI()
    {
        // Past the end of the list, say index 4 with three records, the lookup gives null and the
        // row keeps its last texts.
        if (ranking.Items.ElementAtOrDefault(index) is not { } record)
            return;
        (rank, points) = ($"{index + 1}", $"{record.Num("score")}");
        (Rank.Text, Points.Text) = (rank, points);
        ((Panel)Node).Highlight(isOwn(record));
        draw(record);
    }

    protected abstract bool isOwn(BSONObject record);

    protected abstract void draw(BSONObject record);

    /// <param name="resourceKey">The constant that names the resource.</param>
    protected void showReward(Reward reward, string resourceKey, bool isEarned)
    {
        // The ratio is looked up at each draw, so a changed tier reaches the amount with the next
        // redraw.
        rewardRatio = i.getMissionRewardRatio(mission.Policy);
        reward.Icon.Sprite = isEarned ? u.getResourceIcon(i.getConstStr(resourceKey)) : "none";
        if (!isEarned)
        {
            reward.Number.Text = Nothing;
            return;
        }
        // A place without a reward shows none, not the amount of the row's earlier place.
        rewardBase = mission.RewardConstant(index + 1) is { } key ? i.getConstInt(key) : 0;
        rewardFinal = MissionKind.Scaled(rewardBase, rewardRatio);
        reward.Number.Text = u.getNumberText(rewardFinal);
    }

    protected Node row(Node who, Node? secondReward = null) =>
        Columns.Row(Rank, Row(Nation, who.Growing()), Points, Row(FirstReward.Node, secondReward));

    protected override void OnShown()
    {
        updateUI();
        // Counting starts from the draw just made, so the first timed one does not follow on its
        // heels.
        nextUpdate.restart(i.d.serverTime);
    }

    protected override void OnFrame(float dt)
    {
        // allowUpdate is tested first, so the timer is not even asked while the row is unbound.
        if (allowUpdate && nextUpdate.isDue(i.d.serverTime))
            updateUI();
    }

    protected sealed class Reward
    {
        /// <summary>
        /// Property initializers run before the constructor's body, so Icon and Number exist when
        /// Node takes them in.
        /// </summary>
        public Reward() => Node = Amount(Icon, Number);

        public Image Icon { get; } = new();
        public Label Number { get; } = Figure();
        public Node Node { get; }
    }
}

public sealed class CtlMissionRankPlayerItem() : CtlMissionRankItem(MissionKind.Player)
{
    public readonly Image BroIcon = Icon();
    public readonly Label BroName = Note().Literal().Abridged();

    public string playerName = "";
    public string broIcon = "";
    public string broName = "";

    public Label PlayerName => Competitor;
    public Image rewardIcon => FirstReward.Icon;
    public Label rewardNr => FirstReward.Number;

    protected override BSONObject ranking => u.ctlMissionUI.rankPlayerArray;

    protected override bool isOwn(BSONObject record) => record.Text("username") == u.getPlayerName();

    protected override void draw(BSONObject record)
    {
        // A player without a brotherhood has no such field; the null then turns into the "none"
        // icon and the dashes.
        BSONObject? brotherhood = record.GetField("brotherhood");
        (nation, playerName) = (record.Text("nation"), record.Text("username"));
        (broIcon, broName) = (
            brotherhood?.Text("brotherhoodIcon") ?? "none",
            brotherhood?.Text("brotherhoodName") ?? Nothing
        );
        Nation.Sprite = u.getSprite(nation);
        Competitor.Text = playerName;
        BroIcon.Sprite = u.getSprite(broIcon);
        BroName.Text = broName;
        // Players count as earning at any place, so one without a reward constant reads as an
        // amount of 0, not as dashes.
        showReward(FirstReward, "MISSION_PLAYER_REWARD", isEarned: true);
    }

    protected override Node View() => row(Row(Competitor.Growing(), Row(BroIcon, BroName.Growing()).Width(200)));
}

public sealed class CtlMissionRankBrotherhoodItem() : CtlMissionRankItem(MissionKind.Brotherhood)
{
    public readonly Image BroIcon = Icon();
    readonly Reward secondReward = new();

    public string broIcon = "";
    public string broName = "";

    public Label BroName => Competitor;
    public Node Reward1UI => FirstReward.Node;
    public Node Reward2UI => secondReward.Node;
    public Image Reward1Icon => FirstReward.Icon;
    public Label Reward1Nr => FirstReward.Number;
    public Image Reward2Icon => secondReward.Icon;
    public Label Reward2Nr => secondReward.Number;

    protected override BSONObject ranking => u.ctlMissionUI.rankBrotherhoodArray;

    /// <summary>
    /// Membership is asked first, so a player outside any brotherhood has no row highlighted,
    /// whatever the local brotherhood data holds.
    /// </summary>
    protected override bool isOwn(BSONObject record) =>
        i.isPlayerInBrotherhood() && record.Text("brotherhoodName") == i.d.brotherhood.TextOr("brotherhoodName");

    protected override void draw(BSONObject record)
    {
        (nation, broIcon, broName) = (
            record.Text("brotherhoodNation"),
            record.Text("brotherhoodIcon"),
            record.Text("brotherhoodName")
        );
        Nation.Sprite = u.getSprite(nation);
        BroIcon.Sprite = u.getSprite(broIcon);
        Competitor.Text = broName;
        showReward(FirstReward, "MISSION_BROTHERHOOD_REWARD1", isOnPodium);
        showReward(secondReward, "MISSION_BROTHERHOOD_REWARD2", isOnPodium);
        // Below the podium both rewards would read as dashes; hiding the second leaves a single
        // pair in the column.
        secondReward.Node.Shown = isOnPodium;
    }

    protected override Node View() => row(Row(BroIcon, Competitor.Growing()), secondReward.Node);
}

public sealed class CtlMissionRankNationItem() : CtlMissionRankItem(MissionKind.Nation)
{
    public string nationName = "";

    public Label NationName => Competitor;
    public Image rewardIcon => FirstReward.Icon;
    public Label rewardNr => FirstReward.Number;

    protected override BSONObject ranking => u.ctlMissionUI.rankNationArray;

    /// <summary>
    /// Compares the nation's key as the record carries it, not the full name that draw derives for
    /// display.
    /// </summary>
    protected override bool isOwn(BSONObject record) => record.Text("nation") == i.getPlayerNation();

    protected override void draw(BSONObject record)
    {
        nation = record.Text("nation");
        nationName = u.getCountryFullName(nation);
        Nation.Sprite = u.getSprite(nation);
        Competitor.Text = nationName;
        showReward(FirstReward, "MISSION_NATION_REWARD", isOnPodium);
    }

    protected override Node View() => row(Competitor);
}
