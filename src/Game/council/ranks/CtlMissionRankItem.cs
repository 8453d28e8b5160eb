namespace Halvereth.Game;

/// <summary>A row of a mission's ranking. Each second it draws whatever the screen's list holds at its index.</summary>
public abstract class CtlMissionRankItem(MissionKind mission) : Controller
{
    protected const string Nothing = "- -";

    public static readonly Table Columns = new(70, Table.Rest, 100, 250);

    readonly Label Rank = Heading();
    readonly Label Points = Figure();
    readonly ServerTimer nextUpdate = new(1000);

    public int index;
    public bool allowUpdate;

    protected Image Nation { get; } = Icon();
    protected Label Competitor { get; } = Strong().Literal().Abridged();
    protected Reward FirstReward { get; } = new();

    protected abstract BSONObject ranking { get; }

    protected bool isOnPodium => index < MissionKind.Podium;

    public void updateUI()
    {
        if (ranking.Items.ElementAtOrDefault(index) is not { } record)
            return;
        (Rank.Text, Points.Text) = ($"{index + 1}", $"{record.Num("score")}");
        ((Panel)Node).Highlight(isOwn(record));
        draw(record);
    }

    protected abstract bool isOwn(BSONObject record);

    protected abstract void draw(BSONObject record);

    /// <param name="resourceKey">The constant that names the resource.</param>
    protected void showReward(Reward reward, string resourceKey, bool isEarned)
    {
        reward.Icon.Sprite = isEarned ? u.getResourceIcon(i.getConstStr(resourceKey)) : "none";
        reward.Number.Text = isEarned ? u.getNumberText(i.getMissionRankReward(mission, index + 1)) : Nothing;
    }

    protected Node row(Node who, Node? secondReward = null) =>
        Columns.Row(Rank, Row(Nation, who.Growing()), Points, Row(FirstReward.Node, secondReward));

    protected override void OnShown()
    {
        updateUI();
        nextUpdate.restart(i.d.serverTime);
    }

    protected override void OnFrame(float dt)
    {
        if (allowUpdate && nextUpdate.isDue(i.d.serverTime))
            updateUI();
    }

    protected sealed class Reward
    {
        public Reward() => Node = Amount(Icon, Number);

        public Image Icon { get; } = new();
        public Label Number { get; } = Figure();
        public Node Node { get; }
    }
}

public sealed class CtlMissionRankPlayerItem() : CtlMissionRankItem(MissionKind.Player)
{
    readonly Image BroIcon = Icon();
    readonly Label BroName = Note().Literal().Abridged();

    protected override BSONObject ranking => u.ctlMissionUI.rankPlayerArray;

    protected override bool isOwn(BSONObject record) => record.Text("username") == u.getPlayerName();

    protected override void draw(BSONObject record)
    {
        BSONObject? brotherhood = record.GetField("brotherhood");
        Nation.Sprite = u.getSprite(record.Text("nation"));
        Competitor.Text = record.Text("username");
        BroIcon.Sprite = u.getSprite(brotherhood?.Text("brotherhoodIcon") ?? "none");
        BroName.Text = brotherhood?.Text("brotherhoodName") ?? Nothing;
        showReward(FirstReward, "MISSION_PLAYER_REWARD", isEarned: true);
    }

    protected override Node View() => row(Row(Competitor.Growing(), Row(BroIcon, BroName.Growing()).Width(200)));
}

public sealed class CtlMissionRankBrotherhoodItem() : CtlMissionRankItem(MissionKind.Brotherhood)
{
    readonly Image BroIcon = Icon();
    readonly Reward secondReward = new();

    protected override BSONObject ranking => u.ctlMissionUI.rankBrotherhoodArray;

    protected override bool isOwn(BSONObject record) =>
        i.isPlayerInBrotherhood() && record.Text("brotherhoodName") == i.d.brotherhood.TextOr("brotherhoodName");

    protected override void draw(BSONObject record)
    {
        Nation.Sprite = u.getSprite(record.Text("brotherhoodNation"));
        BroIcon.Sprite = u.getSprite(record.Text("brotherhoodIcon"));
        Competitor.Text = record.Text("brotherhoodName");
        showReward(FirstReward, "MISSION_BROTHERHOOD_REWARD1", isOnPodium);
        showReward(secondReward, "MISSION_BROTHERHOOD_REWARD2", isOnPodium);
        secondReward.Node.Shown = isOnPodium;
    }

    protected override Node View() => row(Row(BroIcon, Competitor.Growing()), secondReward.Node);
}

public sealed class CtlMissionRankNationItem() : CtlMissionRankItem(MissionKind.Nation)
{
    protected override BSONObject ranking => u.ctlMissionUI.rankNationArray;

    protected override bool isOwn(BSONObject record) => record.Text("nation") == i.getPlayerNation();

    protected override void draw(BSONObject record)
    {
        Nation.Sprite = u.getSprite(record.Text("nation"));
        Competitor.Text = u.getCountryFullName(record.Text("nation"));
        showReward(FirstReward, "MISSION_NATION_REWARD", isOnPodium);
    }

    protected override Node View() => row(Competitor);
}
