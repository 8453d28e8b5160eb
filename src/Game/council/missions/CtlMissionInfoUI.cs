/*
 * Shows how bets, battles and donations convert into mission points, using the rates under
 * `missionControl` in the game settings. `View` lays the labels out in sections, and `OnShown`
 * fills them with translated text and current rates each time the screen is shown. The bet and
 * battle rows read as an action and the points it earns, while the donation rows read as an amount
 * and the single point it buys. `Mission` reads the same settings when it credits points, so the
 * table and the real payout stay in step.
 */
namespace Halvereth.Game;

/// <summary>The table of what earns mission points.</summary>
public sealed class CtlMissionInfoUI : ScreenController
{
    public readonly Label infoTitle = new();
    public readonly Label infoDesc = Paragraph();

    public readonly Label betTitle = new();
    public readonly Label bet1 = Text();
    public readonly Label bet2 = Text();
    public readonly Label points1 = Note();
    public readonly Label points2 = Note();
    public readonly Label betGoldNr = Figure();
    public readonly Label betGemNr = Figure();

    public readonly Label battlesTitle = new();
    public readonly Label matchBattle = Text();
    public readonly Label campaignBattle = Text();
    public readonly Label points3 = Note();
    public readonly Label points4 = Note();
    public readonly Label matchNr = Figure();
    public readonly Label campaignNr = Figure();

    public readonly Label donateTitle = new();
    public readonly Label points5 = Note();
    public readonly Label points6 = Note();
    public readonly Label points7 = Note();
    public readonly Label points8 = Note();
    public readonly Label donateMoneyNr = Figure();
    /// <summary>
    /// Fixed at 1 because a donation rate is the amount needed for one point; only the amount
    /// beside it comes from the settings.
    /// </summary>
    public readonly Label donateMoneyPoints = Figure(new Label("1"));
    public readonly Label donateMaterialNr = Figure();
    public readonly Label donateMaterialPoints = Figure(new Label("1"));
    public readonly Label donateTSNr = Figure();
    public readonly Label donateTSPoints = Figure(new Label("1"));
    public readonly Label donateCivNr = Figure();
    public readonly Label donateCivPoints = Figure(new Label("1"));

    protected override void OnShown()
    {
        // Read again at each showing, so changed settings or language appear without rebuilding
        // the screen.
        var settings = i.d.gameSettings.At("missionControl");
        infoTitle.Text = getText("MissionInfoTitle");
        infoDesc.Text = getText("MissionInfoDesc");
        betTitle.Text = getText("Bet");
        bet1.Text = bet2.Text = getText("Bet") + " =";
        foreach (var points in (Label[])[points1, points2, points3, points4, points5, points6, points7, points8])
            points.Text = getText("Points");
        // Points for a single bet, which `Mission.bet` multiplies by the number of bets: a rate of
        // 3 and 5 bets make 15 points.
        betGoldNr.Text = number("bet.gold");
        betGemNr.Text = number("bet.gem");
        battlesTitle.Text = getText("Battles");
        matchBattle.Text = getText("MatchBattle") + " =";
        campaignBattle.Text = getText("Campaign") + " =";
        matchNr.Text = number("battle.pvp");
        campaignNr.Text = number("battle.pve");
        donateTitle.Text = getText("DonateToBro");
        // Here the number is a divisor, not a multiplier. At a rate of 500, donating 1200 earns 2
        // points, since `Mission.donate` rounds 2.4 down for each resource by itself.
        donateMoneyNr.Text = number("donate.money");
        donateMaterialNr.Text = number("donate.material");
        donateTSNr.Text = number("donate.timeSand");
        donateCivNr.Text = number("donate.civilizationRes");

        // Paths are relative to `missionControl`, so "bet.gold" reads `missionControl.bet.gold`.
        string number(string path) => $"{settings.Num(path)}";
    }

    protected override Node View() =>
        Popup(
            Size.Medium,
            infoTitle,
            infoDesc,
            Grid(
                2,
                Section(
                    betTitle,
                    line("icon_money", bet1, betGoldNr, points1),
                    line("iconGem", bet2, betGemNr, points2)
                ),
                Section(
                    battlesTitle,
                    line("iconBattle", matchBattle, matchNr, points3),
                    line("iconFlag", campaignBattle, campaignNr, points4)
                )
            ),
            Section(
                donateTitle,
                Grid(
                    2,
                    gift("money", donateMoneyNr, donateMoneyPoints, points5),
                    gift("material", donateMaterialNr, donateMaterialPoints, points6),
                    gift("civilizationRes", donateCivNr, donateCivPoints, points8),
                    gift("timeSand", donateTSNr, donateTSPoints, points7)
                )
            )
        );

    static string getText(string key) => LngManager.getText(key);

    /// <summary>
    /// The growing description takes the spare width, which pushes the number and its unit to the
    /// far end and lines the rows up.
    /// </summary>
    static Node line(string icon, Label what, Label number, Label points) =>
        Strip(Icon(icon), what.Growing(), number, points);

    /// <summary>
    /// The equals sign grows instead of the text, keeping the amount by its icon and the point at
    /// the other end. It isn't static because the icon name comes from `u`.
    /// </summary>
    Node gift(string resource, Label amount, Label points, Label title) =>
        Strip(Icon(u.getResourceIcon(resource)), amount, Text(new Label("=")).Growing(), points, title);
}
