namespace Halvereth.Game;

// What time sand buys around battles: shields and searches. Both are paid in advance, and paid back when they fail.
public sealed partial class DataEngine
{
    public const int ShieldCostPerHour = BattleRules.ShieldTimeSandPerHour;

    const int DefaultMatchTS = 150;
    const int DefaultAttackTS = 800;
    const int DefaultValidityPerMille = 33;

    /// <summary>A search has been paid for and has not shown an opponent yet.</summary>
    bool searchPaid;

    (long Cost, long AvailableBefore)? pendingShield;

    public long getShieldCountdown() => Math.Max(0, d.battles.Num("protectUntil") - d.serverTime);

    public long getShieldAvaiableCountdown() => Math.Max(0, d.battles.Num("shieldNextAvaiable") - d.serverTime);

    public void addShieldTime(long xHours)
    {
        long cost = xHours * ShieldCostPerHour;
        // A second purchase before the first is answered is not paid for, since the link would drop it.
        if (pendingShield != null || !decTimeSand(cost))
            return;
        pendingShield = (cost, d.battles.Num("shieldNextAvaiable"));
        d.battles.SetField("shieldNextAvaiable", d.serverTime + getConstInt("SHIELD_CD") * HourMs);
        r.protectStart(new() { { "addHours", xHours } });
        setDailyTaskNumber("task15", 1);
        analysisEvent("Shield", "Activate", "Shield", xHours);
    }

    public void protectStartCallback(BSONObject reply)
    {
        nonBlockingFinished = true;
        if (reply.TextOr("request") != "success")
        {
            // A refused shield gives back the time sand it was paid with.
            refundShield();
            return;
        }
        pendingShield = null;
        foreach (string key in (string[])["protectUntil", "protected", "shieldNextAvaiable"])
            d.battles.SetField(key, reply.At(key).ToXSONObject());
    }

    public int getMatchTS() => d.gameSettings.IntOr($"battleTS.{palaceKey}Match", DefaultMatchTS);

    public int getAttackTS() => d.gameSettings.IntOr($"battleTS.{palaceKey}", DefaultAttackTS);

    public bool isMatchTSEnough() => d.playerInfo.Num("timeSand.curPoints") >= getMatchTS();

    public void decMatchTS()
    {
        if (searchPaid)
            return;
        searchPaid = decTimeSand(getMatchTS());
        analysisEvent("DecMatchTS", "", "", getMatchTS());
    }

    public void returnMatchTS()
    {
        searchPaid = false;
        incTimeSand(getMatchTS());
    }

    public float getFTKValid()
    {
        string key = $"constControl.BARRACK_{d.buildings.Num("barrackLv")}_VALID";
        float valid = d.gameSettings.IntOr(key, DefaultValidityPerMille) / 1000f;
        if (allowDebug)
            xDebug.Log("-------------- FTKVALID " + valid);
        return valid;
    }

    /// <summary>The player's row in the settings that go by palace level.</summary>
    string palaceKey => $"th{Math.Max(1, d.buildings.Num("palaceLv"))}";

    /// <summary>The link drops a command whose reply it cannot use, and then no callback runs.</summary>
    // So what was paid for a request that never gets an answer is given back here.
    void refundUnanswered()
    {
        if (pendingShield != null && !isAwaited(nameof(r.protectStart)))
            refundShield();
        if ((searchPaid || rematching) && !isAwaited(nameof(r.getRandomMatch)))
            abandonSearch();
        if (pendingArenaPrice != null && !isAttackAwaited)
            refundArenaAttack();
    }

    // In this order: a reply joins the results before its command leaves the queue.
    bool isAwaited(string command) => r.isQueued(command) || r.nonBlockingResults.Count > 0;

    void refundShield()
    {
        if (pendingShield is not var (cost, availableBefore))
            return;
        pendingShield = null;
        incTimeSand(cost);
        d.battles.SetField("shieldNextAvaiable", availableBefore);
        u.toastFailure("ShieldFailed");
    }
}
