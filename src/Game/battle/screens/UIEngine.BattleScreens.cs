/*
 * Opens the battle screens through popup and turns battle figures into texts, check sprites and
 * bar fractions. Nothing is stored here: each member computes its result when read, so a caller
 * that asks on each frame gets the current value.
 */
using static Halvereth.Game.LngManager;

namespace Halvereth.Game;

// The battle screens, and the texts of stamina, shield, campaign and a running battle.
public sealed partial class UIEngine
{
    public CtlBattleEntranceUI ctlBattleEntranceUI => popup<CtlBattleEntranceUI>();
    public Node battleEntranceUI => ctlBattleEntranceUI.Node;
    public CtlBattleUI ctlBattleUI => popup<CtlBattleUI>();
    public Node battleUI => ctlBattleUI.Node;

    int currentStamina => i.d.playerInfo.Int("pvpData.currentStamina");
    /// <summary>
    /// Falls to zero and then below it once the battle's end has passed.
    /// </summary>
    long matchBattlingLeft => i.d.battles.Num("matchBattlingUntil") - i.d.serverTime;

    public string getStaminaInfo() =>
        $"{currentStamina}/{i.getStaminaMax()}  (+1/{i.d.gameSettings.Num("pvpControl.staminaRecMin")}{getText("Min")})";

    /// <summary>
    /// The cast keeps the fraction: 30 of 120 gives 0.25, where whole numbers would give 0.
    /// </summary>
    public float getStaminaPercent() => (float)currentStamina / i.getStaminaMax();

    public string getAttackStaminaText() => getNumberText(i.getPvPStaminaCost());

    public string getAttackStaminaChecksign() => i.isAttackStaminaEnough() ? "button-ok" : "button-no";

    public string getMatchTSText() => getNumberText(i.getMatchTS());

    public string getMatchTSChecksign() => i.isMatchTSEnough() ? "button-ok" : "button-no";

    public string getShieldCountdown() =>
        i.getShieldCountdown() is > 0 and var left ? getCountdownText(left) : getText("NotActive");

    public string getShieldAvaiableCountdown() =>
        i.getShieldAvaiableCountdown() is > 0 and var left ? getCountdownText(left) : "";

    public bool isMatchBattling() => i.d.battles.Flag("matchBattling");

    /// <summary>
    /// With 15 left of 60 this gives 0.75. A finished battle returns 1 before the division is
    /// reached.
    /// </summary>
    public float getMatchBattlingProcess() =>
        matchBattlingLeft <= 0 ? 1 : 1 - (float)matchBattlingLeft / i.d.battles.Num("matchBattlingTime");

    public string getMatchBattlingCountdownText() => getCountdownDenseText(matchBattlingLeft);

    public bool isBroBattling() => false;

    public bool isCityBattling() => false;

    public string getCampaignTimesDesc() => $"{i.d.battles.Num("aiBattleCount")} / {i.getAICampaignAllowance()}";

    public string getCampaignCountdown() => getCountdownText(i.getAICampaignCountdown());

    public string getCampaignTitle() => getText(campaignField("battleID") + "Name");

    public string getCampaignDesc() => getText(campaignField("battleID") + "Desc");

    /// <summary>
    /// Only the era marks are translated; the rest of the date stays as stored.
    /// </summary>
    public string getCampaignTime() =>
        campaignField("battleTime").Replace("AD", getText("DateAD")).Replace("BC", getText("DateBC"));

    /// <summary>
    /// Gives an empty text while no campaign opponent is loaded.
    /// </summary>
    string campaignField(string key) => i.aiOpp?.Text(key) ?? "";
}
