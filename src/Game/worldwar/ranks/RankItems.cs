/*
 * Draws the rows of the player and brotherhood rankings. fill gives each row its index and lets it
 * update; the row then looks up its entry on showing and on each frame, and calls its subclass's
 * draw when that entry is a different object from the last. The subclasses supply the array, the
 * middle columns and, for brotherhoods, a click that lists their cities.
 */
namespace Halvereth.Game;

/// <summary>A row of a world-war ranking. It shows whatever its array holds at its index, and hides when that is nothing.</summary>
public abstract class CtlWWRankItem : Controller
{
    const float RankWidth = 80;
    const float PointsWidth = 130;

    public int index;
    /// <summary>
    /// While false, frames leave the row alone; fill sets it together with the index.
    /// </summary>
    public bool allowUpdate;

    /// <summary>
    /// The entry last drawn, compared by identity. A new object at the index brings a redraw; a
    /// value changed inside the same object does not.
    /// </summary>
    XSONObject? drawn;

    protected Label Rank { get; } = Heading();
    protected Label Points { get; } = Figure();

    protected abstract XSONObject ranking { get; }

    /// <summary>
    /// Null once the index lies past the end, as when a newer ranking is shorter.
    /// </summary>
    protected XSONObject? entry => ranking is var all && index < all.Count ? all[index] : null;

    /// <summary>Shows one row for each entry of the ranking.</summary>
    /// <param name="setUp">Sets up each row as it is filled, which for a long list may be in a later frame.</param>
    public static void fill<TRow>(ScrollList<TRow> list, XSONObject ranking, Action<TRow>? setUp = null)
        where TRow : CtlWWRankItem =>
        list.Show(
            Enumerable.Range(0, ranking.Count),
            (row, place) =>
            {
                (row.index, row.allowUpdate) = (place, true);
                // Runs after the index is set, so the callback can already rely on it.
                setUp?.Invoke(row);
            }
        );

    public void updateUI()
    {
        if (entry is not { } current)
            Node.Hide();
        else if (!ReferenceEquals(drawn, current))
        {
            // Rank and points are filled here for both kinds of row, before draw adds the rest.
            // Index 0 shows as rank 1.
            drawn = current;
            (Rank.Text, Points.Text) = ($"{index + 1}", $"{current.Num("score")}");
            draw(current);
        }
    }

    /// <summary>
    /// Rank and points have fixed widths on the outside, and the subclass names the columns between
    /// them.
    /// </summary>
    protected static Table columns(params float[] between) => new([RankWidth, .. between, PointsWidth]);

    protected abstract void draw(XSONObject current);

    protected override void OnShown() => updateUI();

    protected override void OnFrame(float dt)
    {
        if (allowUpdate)
            updateUI();
    }
}

public sealed class CtlWWRankPlayerItem : CtlWWRankItem
{
    /// <summary>
    /// Shared by the header and the rows, which keeps their four columns aligned. A new column
    /// needs a caption in Header and a cell in View.
    /// </summary>
    static readonly Table table = columns(Table.Rest, Table.Rest);

    readonly CtlWWPlayerCard player = new(noBrotherhood: "");

    protected override XSONObject ranking => i.wwPlayerRankArray;

    public static Node Header() => Header("Rank", "PlayerName", "Brotherhood", "Points");

    public static Node Header(Caption rank, Caption name, Caption brotherhood, Caption points) =>
        table.Header(rank, name, brotherhood, points);

    protected override void draw(XSONObject current)
    {
        player.show(current);
        ((Panel)Node).Highlight(current.Text("username") == u.getPlayerName());
    }

    protected override Node View() => table.Row(Rank, player.playerLine(), player.brotherhoodLine(), Points);
}

/// <summary>A click lists the brotherhood's cities.</summary>
public sealed class CtlWWRankBrotherhoodItem : CtlWWRankItem
{
    static readonly Table table = columns(Table.Rest);

    /// <summary>
    /// When false, a click on the row does nothing.
    /// </summary>
    public bool allowShow = true;

    readonly Image Nation = Icon();
    readonly Image BroIcon = Icon();
    readonly Label BroName = Strong().Literal().Abridged();

    protected override XSONObject ranking => i.wwBrotherhoodRankArray;

    public static Node Header() => Header("Rank", "Brotherhood", "Points");

    public static Node Header(Caption rank, Caption name, Caption points) => table.Header(rank, name, points);

    public void showOccupied()
    {
        if (!allowShow)
            return;
        // The entry is looked up at the click, so the cities come from the ranking as it stands
        // then. Without an entry or its occupied list, the click is logged and opens nothing.
        if (entry?.GetField("occupied") is not { } cities)
        {
            xDebug.LogError("不存在 occupied数据");
            return;
        }
        // The list is handed over before the node is shown, so that it opens on this brotherhood's
        // cities.
        u.ctlWWBroOccupied.activeDS = cities;
        u.ctlWWBroOccupied.Node.Show();
    }

    /// <summary>
    /// Membership is tested before the ids are compared, so a player without a brotherhood has no
    /// row highlighted.
    /// </summary>
    protected override void draw(XSONObject current)
    {
        Nation.Sprite = u.getSprite(current.Text("brotherhoodNation"));
        BroIcon.Sprite = u.getSprite(current.Text("brotherhoodIcon"));
        BroName.Text = current.Text("brotherhoodName");
        ((Panel)Node).Highlight(i.isPlayerInBrotherhood() && current.TextOr("ubid") == i.getUBID());
    }

    protected override Node View() =>
        table.ButtonRow(Rank, Row(Nation, BroIcon, BroName.Growing()), Points).OnClick(showOccupied);
}
