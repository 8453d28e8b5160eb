/*
 * Reads the council section for the rest of the game, prices the respect payment and draws its
 * reward, and takes in the server's replies. The getters go through council or d.councils at each
 * call, so they see a new section as soon as takeCouncilReply has put it in place.
 * activatePolicyLocally writes into the current section to bridge the wait. The cooldown on
 * respect is kept in playerInfo instead, so replacing the councils does not reset it.
 */
namespace Halvereth.Game;

// The council as the server last sent it. What is written here is provisional: the section is always replaced whole.
public sealed partial class DataEngine
{
    const int RespectPriceWithoutStorage = 10;
    const float RespectPriceShare = 0.01f;
    const int MaxRespectPrice = 20_000;
    const int MinRespectGems = 5;

    /// <summary>
    /// Looked up at each access. Don't hold on to the object across a reply, as it may then belong
    /// to a section already replaced.
    /// </summary>
    XSONObject council => d.councils.At("current");

    /// <summary>
    /// In milliseconds, and negative once the stored election time has passed.
    /// </summary>
    public long getCouncilElectionCountdown() => d.councils.Num("nextElection") - d.serverTime;

    /// <summary>
    /// The order matters: isCouncilPresident takes the first entry as the leading brotherhood.
    /// </summary>
    public XSONObject getCouncilMembers() => council.At("brotherhoods");

    public XSONObject getCouncilPolicies() => council.At("policies");

    public long getCouncilRespect() => council.Num("respect");

    public long getCouncilCivilization() => council.Num("civPoints");

    public XSONObject getCouncilHistory() => d.councils.At("history");

    public long getCouncilPolicyStatus(int index) => councilPolicy(index).Num("status");

    public long getCouncilPolicyStartTime(int index) => councilPolicy(index).Num("funcStart");

    public long getCouncilPolicyEndTime(int index) => councilPolicy(index).Num("funcEnd");

    public long getCouncilPolicyFuncNum(int index) => councilPolicy(index).Num("funcNum");

    public long getCouncilPolicyRequireNr(int index) => councilPolicy(index).Num("requireNum");

    public long getCouncilPolicyRequireType(int index) => councilPolicy(index).Num("requireType");

    public bool getCouncilPolicyRequireCheck(int index) => Policies.MayBeEnacted(council, index);

    public bool getCouncilMissionStatus(int index) =>
        isMissionActive(index)
        && getCouncilPolicyFuncNum(index) > 0
        && getCouncilPolicyStartTime(index) <= d.serverTime;

    /// <summary>Only the president of the leading brotherhood presides over the council.</summary>
    public bool isCouncilPresident() =>
        isPresident() && getCouncilMembers().Items.FirstOrDefault()?.Text("ubid") == getUBID();

    public bool isBrotherhoodInCouncil() => ownCouncilSeat() != null;

    /// <summary>The own brotherhood's buff as a fraction, cut to whole percent.</summary>
    public float getCouncilWWBuff() => (ownCouncilSeat()?.Num("buff") ?? 0) / 100 / 100f;

    public bool checkCouncilRespectTime()
    {
        // A player without the field gets 0, so the first payment is allowed at once. This check
        // therefore may write to playerInfo.
        if (!d.playerInfo.HasField("councilTributeUntil"))
            d.playerInfo.SetField("councilTributeUntil", 0);
        return d.serverTime >= d.playerInfo.Num("councilTributeUntil");
    }

    /// <summary>
    /// The constant counts hours: a value of 8 blocks payment until eight hours from the current
    /// server time.
    /// </summary>
    public void incCouncilRespectTime() =>
        d.playerInfo.SetField("councilTributeUntil", d.serverTime + getConstInt("COUNCIL_TRIBUTE_CD") * HourMs);

    /// <summary>
    /// One percent of the money storage: 150,000 gives 1,500, and from 2,000,000 on the cap of
    /// 20,000 holds. A storage of 0 takes the fixed price.
    /// </summary>
    public int getCouncilRespectPrice()
    {
        int storage = d.playerInfo.Int("money.maxPoints");
        return storage == 0
            ? RespectPriceWithoutStorage
            : Math.Min(nearest(storage * RespectPriceShare), MaxRespectPrice);
    }

    /// <summary>Drawn anew at each call, up to what the price is worth in gems.</summary>
    public int getCouncilRespectGemReward()
    {
        int worth = calcResourceToGem(getCouncilRespectPrice(), "money");
        int drawn = (int)Math.Round(random.NextDouble() * worth);
        // The minimum lifts low draws, so a worth of 3 gems still pays 5. The setting is applied
        // last and wins over the minimum: with a maximum of 4, the reward is 4.
        return Math.Min(Math.Max(drawn, MinRespectGems), d.gameSettings.Int("maxCouncilGem"));
    }

    /// <summary>Shows an activation until the server's copy arrives.</summary>
    public void activatePolicyLocally(int index)
    {
        XSONObject policy = councilPolicy(index);
        policy.SetField("status", Policies.Active);
        // Policies that need respect change only their status here; their count and times stay as
        // the server sent them.
        if (policy.Num("requireType") == Policies.NeedsRespect)
            return;
        bool isMission = Policies.IsMission(index);
        if (isMission)
        {
            // Has to come before the count and times below are overwritten, while they still
            // describe the previous run. The status is already the new one.
            keepRunBeforeActivation(index);
            policy.Inc("funcNum", 1);
        }
        // Starting at the current server time satisfies the start check in getCouncilMissionStatus
        // immediately, and the count raised above serves its other condition.
        policy.SetField("funcStart", d.serverTime);
        policy.SetField("funcEnd", d.serverTime + (isMission ? Policies.MissionDuration : Policies.BonusDuration));
    }

    public void donateCivToCouncilCallback(BSONObject reply) => takeCouncilReply(reply, "donateCivToCouncil");

    public void payRespectToCouncilCallback(BSONObject reply) => takeCouncilReply(reply, "payRespectToCouncil");

    public void councilActivatePolicyCallback(BSONObject reply) =>
        takeCouncilReply(reply, nameof(councilActivatePolicyCallback));

    XSONObject councilPolicy(int index) => getCouncilPolicies().At(Policies.Key(index));

    /// <summary>
    /// Null when the own brotherhood has no seat, which getCouncilWWBuff turns into a buff of 0.
    /// </summary>
    XSONObject? ownCouncilSeat() => getCouncilMembers().Items.FirstOrDefault(seat => seat.Text("ubid") == getUBID());

    /// <summary>
    /// Shared end of the three callbacks; command serves only the log. Just a reply of "success"
    /// touches the councils, and it discards the provisional values along with the old section. An
    /// exception still reaches the caller, after the finally block has set the flag.
    /// </summary>
    void takeCouncilReply(BSONObject reply, string command)
    {
        // Also when an agreement without the councils fails it: the replies behind it would wait 30 s.
        try
        {
            bool succeeded = reply.TextOr("request") == "success";
            if (succeeded)
                d.replaceSection("councils", reply.At("councils").ToXSONObject());
            if (allowDebug)
                xDebug.Log(command + (succeeded ? " councils 替换完成" : " 失败"));
        }
        finally
        {
            nonBlockingFinished = true;
        }
    }
}
