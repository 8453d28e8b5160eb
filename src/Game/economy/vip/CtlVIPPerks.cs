namespace Halvereth.Game;

/// <summary>The perks of one VIP level; those that it lacks are left out.</summary>
public sealed class CtlVIPPerks : Controller
{
    readonly Label campaignContent = Text();
    readonly Label shieldContent = Text();
    readonly Label betContent = Text();
    readonly Label streakContent = Text();

    public void show(int lv)
    {
        fill(campaignContent, u.getVIPCampaignDescByLv(lv));
        fill(shieldContent, u.getVIPShieldDescByLv(lv));
        fill(betContent, u.getVIPBetDescByLv(lv));
        fill(streakContent, u.getVIPStreakDescByLv(lv));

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
