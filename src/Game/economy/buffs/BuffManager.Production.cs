/*
 * Adds up, for each resource, the bonuses from bought boosts, council policies, brotherhood and
 * king. Boosts are worked out from the server time at each call, while the others come from
 * resources and kingPolicyBuff, which updateResourceBuff and updateKingBuff fill beforehand. The
 * Info methods turn the same values into text.
 */
namespace Halvereth.Game;

// The production buffs, as fractions: a building multiplies its base rate by 1 + the resource's sum.
public sealed partial class BuffManager
{
    // A bought boost adds this many times the base rate.
    const int TimeSandBoost = 2;
    const int CivResBoost = 2;
    /// <summary>
    /// The boost texts below write 100% and 200% out, and the offline income uses these sizes too,
    /// so a new size affects all three places.
    /// </summary>
    const int MoneyBoost = 1;
    const int MaterialBoost = 1;

    public float getTimesandDoubleBuff() => boost("timeSand", TimeSandBoost);

    public string getTimesandDoubleBuffInfo() => boostInfo("timeSand", "200% Boost time left: ");

    /// <summary>
    /// Time sand has no source but the boost, so the sum is 0 or 2.
    /// </summary>
    public float getTimesandProductBuff() => getTimesandDoubleBuff();

    public string getTimesandProductBuffInfo() => totalInfo(getTimesandProductBuff());

    public float getCivResDoubleBuff() => boost("civilizationRes", CivResBoost);

    public string getCivResDoubleBuffInfo() => boostInfo("civilizationRes", "200% Boost ");

    public float getCivBroBuff() => memberBuff("civilization");

    public float getKingCivBuff() => kingFraction("civResBuff");

    /// <summary>
    /// With a boost of 2, a member buff of 500 ten-thousandths and a king's advantage of 10
    /// percent, the sum is 2.15 and the yield 3.15 times the base.
    /// </summary>
    public float getCivResProductBuff() => getCivResDoubleBuff() + getCivBroBuff() + getKingCivBuff();

    public string getCivResProductBuffInfo() => totalInfo(getCivResProductBuff());

    public float getMoneyDoubleBuff() => boost("money", MoneyBoost);

    public string getMoneyDoubleBuffInfo() => boostInfo("money", "100% Boost ");

    public float getMoneyPolicyBuff() => policyFraction("moneyPolicyBonus");

    /// <summary>
    /// An inactive policy is stored as 0, so the value alone tells whether it applies.
    /// </summary>
    public bool isMoneyPolicyBuffValid() => resources.IntOr("moneyPolicyBonus") > 0;

    public string getMoneyPolicyBuffInfo() => policyInfo(getMoneyPolicyBuff());

    public float getKingMoneyBuff() => kingFraction("moneyBuff");

    public float getMoneyProductBuff() => getMoneyPolicyBuff() + getMoneyDoubleBuff() + getKingMoneyBuff();

    public string getMoneyProductBuffInfo() => totalInfo(getMoneyProductBuff());

    /// <summary>The brotherhood's bonus to the bank's printing.</summary>
    public float getAlchemyBroBuff() => memberBuff("alchemy");

    public float getMaterialDoubleBuff() => boost("material", MaterialBoost);

    public string getMaterialDoubleBuffInfo() => boostInfo("material", "100% Boost ");

    public float getMaterialPolicyBuff() => policyFraction("materialPolicyBonus");

    public bool isMaterialPolicyBuffValid() => resources.IntOr("materialPolicyBonus") > 0;

    public string getMaterialPolicyBuffInfo() => policyInfo(getMaterialPolicyBuff());

    public float getMaterialBroBuff() => memberBuff("material");

    public float getMaterialKingBuff() => kingFraction("materialBuff");

    public float getMaterialProductBuff() =>
        getMaterialPolicyBuff() + getMaterialDoubleBuff() + getMaterialBroBuff() + getMaterialKingBuff();

    public string getMaterialProductBuffInfo() => totalInfo(getMaterialProductBuff());

    /// <summary>
    /// Seven significant digits drop single-precision noise: 2.15 is shown as 215%.
    /// </summary>
    static string totalInfo(float sum) =>
        $"{LngManager.getText("BoostInTotal")} {(sum * Percent).ToString("G7", LngManager.numbers)}%";

    static string policyInfo(float buff) => $"{LngManager.getText("SCBoost")} +{nearest(buff * Percent)}%";

    // A query before the first refresh reads no bonus, where a missing key would fail its caller.
    float policyFraction(string key) => resources.IntOr(key) / Percent;

    /// <summary>
    /// Without king totals there is no advantage; totals that exist must hold the key, as Int has
    /// no fallback.
    /// </summary>
    float kingFraction(string key) => kingPolicyBuff == null ? 0 : kingPolicyBuff.Int(key) / Percent;

    long boostEnd(string resource) => d.playerInfo.At(resource).Num("doubleUntil");

    /// <summary>
    /// Division truncates toward zero, so the result turns negative only a whole second after the
    /// end, and until then the boost still counts.
    /// </summary>
    long boostSecondsLeft(string resource) => (boostEnd(resource) - d.serverTime) / SecondMs;

    float boost(string resource, int size) => boostSecondsLeft(resource) < 0 ? 0 : size;

    string boostInfo(string resource, string prefix)
    {
        // The parts are not padded: 3725 seconds left read 1:2:5.
        long left = boostSecondsLeft(resource);
        return left < 0
            ? LngManager.getText("NotBoosting")
            : $"{prefix}{left / SecondsPerHour}:{left % SecondsPerHour / 60}:{left % 60}";
    }
}
