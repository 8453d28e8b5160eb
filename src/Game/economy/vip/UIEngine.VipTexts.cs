/*
 * Builds the texts of the VIP screens from the numbers that i supplies and the language entries of
 * LngManager. The perk texts share perkText, whose empty result makes CtlVIPPerks hide the row.
 */
using static Halvereth.Game.LngManager;

namespace Halvereth.Game;

// What the VIP screens say. A perk that a level does not have is the empty text.
public sealed partial class UIEngine
{
    public static string vipTitleOf(int lv) => "VIP Lv. " + lv;

    public string getVIPTitle() => vipTitleOf(i.getVIPLevel());

    public string getVIPDescBeforeCurrentLv() => getText("VIPGet1");

    /// <summary>
    /// No level follows the top one, so a target above it gets the first sentence without a count
    /// of missing points.
    /// </summary>
    public string getVIPDescAfterCurrentLv(int targetLv) =>
        targetLv > DataEngine.TopVIPLevel
            ? getText("VIPGet1")
            : $"{getText("VIPGet1")} {getText("VIPGet2", getGreenNumberText(i.getVIPPointsToLevel(targetLv)))}";

    public string getVIPCampaignDescByLv(int targetLv) =>
        perkText("VIPCampaignDesc", i.getVIPExtraCampaignByLv(targetLv));

    public string getVIPShieldDescByLv(int targetLv) => perkText("VIPShieldDesc", i.getVIPShieldHourByLv(targetLv));

    public string getVIPBetDescByLv(int targetLv) => perkText("VIPBetDesc", i.getVIPBetByLv(targetLv));

    public string getVIPStreakDescByLv(int targetLv) => perkText("VIPStreakDesc", i.getVIPStreakMaxByLv(targetLv));

    /// <summary>
    /// A value of 0 means that the level lacks the perk.
    /// </summary>
    string perkText(string key, int value) => value == 0 ? "" : getText(key, getGreenNumberText(value));
}
