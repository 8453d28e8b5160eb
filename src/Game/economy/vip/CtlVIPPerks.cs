/*
 * Shows the perks of one VIP level as a column of rows, each an icon with a text. The labels exist
 * from construction and View places them in their rows, so a label's parent is its row. Each call
 * of show takes the texts for its level from u and reuses the same nodes.
 */
namespace Halvereth.Game;

/// <summary>The perks of one VIP level; those that it lacks are left out.</summary>
public sealed class CtlVIPPerks : Controller
{
    public readonly Label campaignContent = Text();
    public readonly Label shieldContent = Text();
    public readonly Label betContent = Text();
    public readonly Label streakContent = Text();

    /// <summary>The perks' rows, which hold their texts.</summary>
    public Node? campaignDesc => campaignContent.Parent;
    public Node? shieldDesc => shieldContent.Parent;
    public Node? betDesc => betContent.Parent;
    public Node? streakDesc => streakContent.Parent;

    public void show(int lv)
    {
        fill(campaignContent, u.getVIPCampaignDescByLv(lv));
        fill(shieldContent, u.getVIPShieldDescByLv(lv));
        fill(betContent, u.getVIPBetDescByLv(lv));
        fill(streakContent, u.getVIPStreakDescByLv(lv));

        // An empty text hides the whole row with its icon, and a later text brings it back. A
        // label without a parent gets its text only.
        static void fill(Label content, string text)
        {
            content.Text = text;
            content.Parent?.Shown = text != "";
        }
    }

    protected override Node View() =>
        Column(
                perk("iconBanner", campaignContent),
                perk("shieldVip", shieldContent),
                perk("iconCasino", betContent),
                perk("iconCoins", streakContent)
            )
            .Gap(Theme.TightGap);

    static Node perk(string icon, Label content) => CardRow(Icon(icon, Theme.LargeIcon), content.Growing());
}
