/*
 * Builds the localized sentence that sums up a battle, from a report or from its bare values. Each
 * mode maps to a text stem, the stars decide between won and lost, and outcomeText joins both into
 * a text key and colours the opponent's name.
 */
using static Halvereth.Game.LngManager;

namespace Halvereth.Game;

// The words and figures that a report's row and its details share.
public sealed partial class UIEngine
{
    /// <param name="defenderName">For a campaign, the id of its battle.</param>
    public string getAttackReportMsg(string mode, int stars, string defenderName) =>
        mode switch
        {
            "spyMarch" => getText("SpyMarchFinished"),
            "campaign" => outcomeText("CampaignAtk", stars >= 1, getText(defenderName + "Name")),
            _ => reportStemOf(mode) is { } stem ? outcomeText(stem + "Atk", stars >= 1, defenderName) : "",
        };

    /// <summary>
    /// A report with a battleID passes that instead of the defender's name, since the campaign text
    /// looks up the id plus "Name".
    /// </summary>
    public string getAttackReportMsg(XSONObject report) =>
        getAttackReportMsg(
            report.Text("mode"),
            report.Int("stars"),
            report.Find("defenderPlayerInfo.battleID")?.str ?? report.TextOr("defenderName")
        );

    /// <param name="stars">The attacker's: below 1 the defense has held.</param>
    public string getDefenseReportMsg(string mode, int stars, string attackerName) =>
        reportStemOf(mode) is { } stem ? outcomeText(stem + "Defense", stars < 1, attackerName) : "";

    public string getDefenseReportMsg(XSONObject report) =>
        getDefenseReportMsg(report.Text("mode"), report.Int("stars"), report.TextOr("attackerName"));

    public string getDefenseResultText(bool hasHeld) =>
        hasHeld ? getGreenText(getText("WIN")) : getRedText(getText("LOST"));

    /// <summary>
    /// Null marks a mode without a battle text, for which the callers return an empty string.
    /// </summary>
    static string? reportStemOf(string mode) =>
        mode switch
        {
            "normal" or "target" => "Normal",
            "broWar" => "BroWar",
            "arena" => "Arena",
            _ => null,
        };

    /// <summary>
    /// An arena defense with 0 stars gives "ArenaDefenseWon" and a green name; Markup.Literal keeps
    /// a name from being read as markup.
    /// </summary>
    string outcomeText(string stem, bool isWon, string opponent) =>
        isWon
            ? getText(stem + "Won", getGreenText(Markup.Literal(opponent)))
            : getText(stem + "Defeated", getRedText(Markup.Literal(opponent)));
}
