/*
 * Turns council state into display strings: the engine `i` and its `i.bm` supply raw numbers, and
 * these methods add translated text, percent signs and colour without changing game data. Nearly
 * all are plain reads that can be repeated on each redraw. The buff texts come in pairs, where the
 * `Desc` method wraps the figure made by its shorter namesake, so a format changed there shows in
 * both.
 */
using static Halvereth.Game.LngManager;

namespace Halvereth.Game;

// The council's countdowns, policies and buffs in words.
public sealed partial class UIEngine
{
    public string getCouncilElectionCountdown() => getReadableCountdownText(i.getCouncilElectionCountdown());

    /// <summary>
    /// The stored value is a moment in server time, so the text needs the difference from now,
    /// which turns negative once that moment has passed.
    /// </summary>
    public string getCouncilRespectCountdown() =>
        getCountdownText(i.d.playerInfo.Num("councilTributeUntil") - i.d.serverTime);

    public string getCouncilPolicyRequireNr(int index) => getNumberText(i.getCouncilPolicyRequireNr(index));

    public string getCouncilPolicyRequireCheckSign(int index) =>
        i.getCouncilPolicyRequireCheck(index) ? "button-ok" : "button-no";

    public string getCouncilPolicyRequireType(int index) =>
        getText(i.getCouncilPolicyRequireType(index) == Policies.NeedsRespect ? "NeedRespect" : "NeedCivilization");

    public string getCouncilPolicyDesc(int index)
    {
        // A failure while building the text is logged with its index and yields an empty
        // description, so one bad policy doesn't stop the caller.
        try
        {
            string everyone = getText("AllPlayers") + getGreenText(getText("Shop50Bonus"));
            return $"{getText(Policies.Key(index) + "Desc")}{policyStrengthText(index)}; {everyone}";
        }
        catch (Exception ex)
        {
            xDebug.LogError($"getCouncilPolicyDesc index {index}");
            i.ExceptionHandler(ex);
            return "";
        }
    }

    public string getCouncilTotalWWBuff()
    {
        XSONObject policies = i.getCouncilPolicies();
        string key = policies.Text("activeBuffPolicy");
        // With no active buff policy the key is empty and the text is "0%"; the lookup is skipped
        // because there is no entry to read.
        return $"{(key == "" ? 0 : policies.At(key).Int("funcNum"))}%";
    }

    /// <summary>
    /// The buff is a fraction: 0.125 becomes 12.5 and reads "12.5%".
    /// </summary>
    public string getCouncilWWBuff() => getTenthsPercentText(i.bm.getWorldWarBuff() * 100);

    public string getCouncilWWMatchBuff() => getTenthsPercentText(i.bm.getWorldWarMatchBuff() * 100);

    public string getCouncilWWBuffDesc() => getCouncilWWBuff() + getText("CouncilWWBuff");

    public string getCouncilWWMatchBuffDesc() => getCouncilWWMatchBuff() + getText("CouncilWWBuff");

    /// <summary>
    /// Whole percents here, and `MathF.Round` takes halves to the even number: 0.125 gives 12.5 and
    /// reads "12%".
    /// </summary>
    public string getCouncilTSTrainBuff() => $"{MathF.Round(i.bm.getTSTrainBuff() * 100)}%";

    public string getCouncilTSTrainBuffDesc() => $"{getText("CouncilTSBuff")} {getCouncilTSTrainBuff()} !";

    public string getCouncilCasinoBuff() => $"{MathF.Round(i.bm.getCasinoBuff() * 100)}%";

    public string getCouncilCasinoBuffDesc() => $"{getText("CasinoBuff")} {getCouncilCasinoBuff()} !";

    public string getTenthsPercentText(float percent) => percent.ToString("F1", LngManager.numbers) + "%";

    string policyStrengthText(int index)
    {
        string percent = getGreenText($"{i.getCouncilPolicyFuncNum(index)}%");
        // Missions get a fixed text because their `funcNum` is a tier, not a percentage. For
        // another policy, 15 reads "(15%" followed by the reduce or buff word.
        return Policies.IsMission(index)
            ? getText("PolicyDescAdd")
            : $"({percent}{getText(Policies.ReducesTraining(index) ? "Reduce" : "Buff")})";
    }
}
