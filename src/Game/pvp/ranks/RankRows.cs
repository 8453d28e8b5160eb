/*
 * Each row draws one entry of a list in rankData, found by the list's key and the row's rankIndex.
 * The list's filler sets rankIndex and then calls updateUI, which keeps the entry, writes its rank
 * and leaves the rest to the subclass's draw. The subclasses share the base's labels and cells,
 * and each has one static table for both its header and its rows. A column added to a table
 * therefore needs a cell in Header and in View, at the same position.
 */
namespace Halvereth.Game;

/// <summary>A row of one of the lists in <c>rankData</c>. The player's own is gilded.</summary>
public abstract class CtlRankItem(string listKey) : Controller
{
    protected const float RankWidth = 64;
    protected const float NationWidth = 90;
    protected const float NumberWidth = 100;

    /// <summary>
    /// Counted from 0 and set before updateUI. It only picks the entry; the rank on display is the
    /// entry's own "rank".
    /// </summary>
    public int rankIndex;

    /// <summary>The entry that the row last showed.</summary>
    public BSONObject? rankInfo;

    protected readonly Label Rank = Heading();
    protected readonly Label PlayerName = Strong().Literal().Abridged();
    protected readonly Label BroName = Text().Literal().Abridged();
    protected readonly Label Honor = Figure();
    protected readonly Label GemNr = Figure();

    readonly Image Nation = Icon();
    readonly Label NationName = Note().OneLine();
    readonly Image BroIcon = Icon();

    public void updateUI()
    {
        // With no reply yet, or no entry at this index, the row keeps what it last showed.
        if (i.rankData?.At(listKey)[rankIndex] is not { } entry)
            return;
        rankInfo = entry;
        Rank.Text = $"{rankInfo.Num("rank")}";
        draw(entry);
    }

    protected abstract void draw(BSONObject rankInfo);

    protected void drawPlayer(BSONObject rankInfo)
    {
        PlayerName.Text = rankInfo.Text("username");
        // The player's own row is found by comparing user names.
        drawAllegiance(
            rankInfo.Text("nation"),
            rankInfo.GetField("brotherhood"),
            isOwn: PlayerName.Text == u.getPlayerName()
        );
    }

    protected void drawAllegiance(string nation, BSONObject? brotherhood, bool isOwn)
    {
        (Nation.Sprite, NationName.Text) = (u.getSprite(nation), nation);
        ((Panel)Node).Highlight(isOwn);
        // A row may be drawn again for another entry, so both are switched on as well as off.
        // Without a brotherhood their old contents remain, but hidden.
        BroIcon.Shown = BroName.Shown = brotherhood != null;
        if (brotherhood != null)
            (BroIcon.Sprite, BroName.Text) = (
                u.getSprite(brotherhood.Text("brotherhoodIcon")),
                brotherhood.Text("brotherhoodName")
            );
    }

    protected Node nationCell() =>
        Row(Nation, NationName.Growing()).Gap(Theme.TightGap).Growing().Padding(new(Theme.Gap, 0));

    protected Node brotherhoodCell() => Row(BroIcon, BroName.Growing()).Gap(Theme.TightGap);
}

public sealed class CtlRankPlayerItem() : CtlRankItem("playerRank")
{
    static readonly Table table = new(RankWidth, NationWidth, Table.Rest, Table.Rest, NumberWidth, NumberWidth);

    public static Node Header() => Header("Rank", "PlayerName", "Brotherhood", "Honor");

    public static Node Header(Caption rank, Caption name, Caption brotherhood, Caption honor) =>
        table.Header(rank, "Nation", name, brotherhood, honor, "Rewards");

    protected override void draw(BSONObject rankInfo)
    {
        drawPlayer(rankInfo);
        Honor.Text = $"{rankInfo.Num("gloryMedals")}";
        // The gems are not read from the entry: they follow from its rank through the same bands
        // that decide what the honour chest pays.
        GemNr.Text = u.getNumberText(i.getHonorRankGemNumber(rankInfo.Int("rank")));
    }

    protected override Node View() =>
        table.Row(Rank, nationCell(), PlayerName, brotherhoodCell(), Honor, Amount("iconGem", GemNr));
}

public sealed class CtlRankBrotherhoodItem() : CtlRankItem("brotherhoodRank")
{
    static readonly Table table = new(RankWidth, NationWidth, Table.Rest, NumberWidth);

    public static Node Header() => Header("Rank", "Brotherhood", "Honor");

    public static Node Header(Caption rank, Caption name, Caption honor) => table.Header(rank, "Nation", name, honor);

    protected override void draw(BSONObject rankInfo)
    {
        // Membership is checked first, so a player without a brotherhood has no row marked, even
        // if an entry lacks its "ubid".
        bool isOwn = i.isPlayerInBrotherhood() && rankInfo.TextOr("ubid") == i.getUBID();
        // The entry is itself the brotherhood here, where a player's entry holds it in a field of
        // its own. It is never null, so the icon and name are shown.
        drawAllegiance(rankInfo.Text("brotherhoodNation"), rankInfo, isOwn);
        Honor.Text = $"{rankInfo.Num("gloryMedals")}";
    }

    protected override Node View()
    {
        BroName.Bold();
        return table.Row(Rank, nationCell(), brotherhoodCell(), Honor);
    }
}

public sealed class CtlRankArenaItem() : CtlRankItem("arenaRank")
{
    const float RewardsWidth = 160;

    static readonly Table table = new(RankWidth, NationWidth, Table.Rest, Table.Rest, RewardsWidth);

    readonly Label CoinNr = Figure();

    public static Node Header() => Header("Rank", "Nation", "PlayerName", "Brotherhood");

    public static Node Header(
        Caption rank,
        Caption nation,
        Caption name,
        Caption brotherhood,
        Caption? rewards = null
    ) => table.Header(rank, nation, name, brotherhood, rewards ?? "Rewards");

    protected override void draw(BSONObject rankInfo)
    {
        drawPlayer(rankInfo);
        CoinNr.Text = u.getNumberText(i.getArenaRankCoinNumber(rankInfo.Int("rank")));
        GemNr.Text = u.getNumberText(i.getArenaRankGemNumber(rankInfo.Int("rank")));
    }

    /// <summary>
    /// Coins and gems share a grid inside the last cell, which keeps the row at the table's five
    /// columns.
    /// </summary>
    protected override Node View() =>
        table.Row(
            Rank,
            nationCell(),
            PlayerName,
            brotherhoodCell(),
            Grid(2, Amount("arenaCoin", CoinNr), Amount("iconGem", GemNr)).Growing()
        );
}
