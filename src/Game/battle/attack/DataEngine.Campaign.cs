/*
 * Draws campaign opponents and limits how many battles are fought in a row. getCampaignMatch
 * builds an opponent for the barrack level and opens the battle screen; each campaign attack then
 * calls spendCampaignChance, which starts a pause of a day once the allowance is used. The count
 * and the pause's end are kept in d.battles.
 */
namespace Halvereth.Game;

// The campaign: opponents made from a table, so many in a row, and then a day's pause.
public sealed partial class DataEngine
{
    const int LastCampaignNumber = 100;

    public string campaignBattleID = "";
    public XSONObject? aiOpp;
    public int aiArmyValue;

    public void getCampaignMatch()
    {
        generateAIPlayer();
        ctlBattleUI.open("campaign", "ai");
        analysisEvent("CampaignMatch", "Search", "Campaign", 1);
    }

    public void generateAIPlayer()
    {
        analysisEvent("GenerateAIPlayer", "", "", 1);
        int lv = Math.Min(d.buildings.Int("barrackLv"), CampaignOpponent.TopBarrackLv);
        // Numbers 0 to 100 are tried, and those without a table entry drop out because null equals
        // no level.
        string[] candidates =
        [
            .. Enumerable
                .Range(0, LastCampaignNumber + 1)
                .Select(number => $"battle{number}")
                .Where(key => d.Campaigns.GetField(key)?.Int("unlockBarrackLv") == lv),
        ];
        if (candidates.Length == 0)
            throw new InvalidDataException($"No campaign is made for barrack level {lv}.");
        campaignBattleID = candidates[random.Next(candidates.Length)];
        aiOpp = CampaignOpponent.Build(campaignBattleID, d.Campaigns.At(campaignBattleID));
        aiArmyValue = aiOpp.Int("aiArmyValue");
    }

    /// <summary>The battles between two pauses.</summary>
    public int getAICampaignAllowance() => getConstInt("AI_MAXTIMES_PERDAY") + getVIPExtraCampaign();

    public int getAICampaignChanceLeft() => getAICampaignAllowance() - d.battles.Int("aiBattleCount");

    /// <summary>Negative once the pause is over.</summary>
    public long getAICampaignCountdown()
    {
        if (d.battles.HasField("aiNextAvaiable"))
            return d.battles.Num("aiNextAvaiable") - d.serverTime;
        startCampaignCycle(pausedUntil: 0);
        return -1;
    }

    public bool isAICampaignAvaiable() => getAICampaignCountdown() <= 0;

    public void checkAICD()
    {
        // Zero means that no pause is set. Without this test each check would reset the count and
        // hand back the spent chances.
        if (isAICampaignAvaiable() && d.battles.Num("aiNextAvaiable") != 0)
            startCampaignCycle(pausedUntil: 0);
    }

    void spendCampaignChance()
    {
        d.battles.Inc("aiBattleCount", 1);
        // With an allowance of 5, the fifth battle leaves 0 and starts the pause, which also
        // resets the count. During the pause the chances therefore read as full, and
        // isAICampaignAvaiable is what tells that it still runs.
        if (getAICampaignChanceLeft() <= 0)
            startCampaignCycle(d.serverTime + DayMs);
    }

    void startCampaignCycle(long pausedUntil)
    {
        d.battles.SetField("aiNextAvaiable", pausedUntil);
        d.battles.SetField("aiBattleCount", 0);
    }
}
