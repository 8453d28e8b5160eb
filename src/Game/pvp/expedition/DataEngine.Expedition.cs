namespace Halvereth.Game;

// When an expedition may start, its army and opponents, and what gems can do for it.
public sealed partial class DataEngine
{
    const int MostExpeditionResets = 6;

    /// <summary>The first paid end of a period prices the wait this many times over; each further one, once more.</summary>
    const int FirstExpeditionResetWeight = 3;

    /// <summary>The opponents by id, in the order of the fights. A run writes its progress into their records.</summary>
    public XSONObject? expeditionOppList;

    public XSONObject expeditionRecord => d.playerInfo.At("expedition");

    int expeditionResetWeight => expeditionRecord.Int("gemResetTimes") + FirstExpeditionResetWeight;
    float armyPriceRatio => d.gameSettings.Int("itemControl.ShadowCard.gemPriceRatio") / 100f;

    /// <summary>Starts the count of paid ends over, 23 hours after it last did.</summary>
    public void checkExpeditionReset()
    {
        if (d.serverTime < expeditionRecord.Num("nextReset"))
            return;
        expeditionRecord.SetField("nextReset", d.serverTime + DefaultRecords.LongDay);
        expeditionRecord.SetField("gemResetTimes", 0);
        sync.setExpedition();
    }

    public void resetExpeditionUnits()
    {
        foreach (string type in UnitTypes.All)
            expeditionRecord.At("units").SetField(type, XSONObject.obj.WithZeros("own"));
    }

    /// <summary>Unmarked, a login would bring back an army that was already spent.</summary>
    public void saveExpedition()
    {
        sync.setExpedition();
        syncLocalDB();
    }

    public bool isExpeditionAvailable()
    {
        checkExpeditionReset();
        return getExpeditionCountdown() <= 0;
    }

    public long getExpeditionCountdown() => expeditionRecord.Num("nextAvailable") - d.serverTime;

    public bool isExpeditionResetAvailable() => expeditionRecord.Int("gemResetTimes") < MostExpeditionResets;

    public int getClearExpeditionCDPrice() => calcTimeToGem(getExpeditionCountdown() * expeditionResetWeight);

    public void gemRequestClearExpeditionCD()
    {
        var (countdown, weight) = (getExpeditionCountdown(), expeditionResetWeight);
        xDebug.LogError(
            $" countdown {countdown} gemResetTimes {weight}  getExpeditionCountdown()* gemResetTimes {countdown * weight}"
        );
        requestGems("clearExpeditionCD", LngManager.getText("GemRequestGeneral"), getClearExpeditionCDPrice());
    }

    /// <summary>Opens the expedition, after asking for opponents if there are none.</summary>
    public void getExpeditionMatch()
    {
        if (expeditionOppList != null)
        {
            u.setPopupUI(u.expeditionUI);
            return;
        }
        u.waiting = true;
        r.getExpeditionMatch();
    }

    public void getExpeditionMatchCallback(BSONObject reply)
    {
        guarded(() => takeExpeditionOpponents(reply));
        (u.waiting, nonBlockingFinished) = (false, true);
    }

    public int getExpeditionResurrectPrice(int armyValue) =>
        Math.Min(armyGemPrice(armyValue), d.gameSettings.Int("itemControl.ShadowCard.gemPriceExpeditionMax"));

    /// <summary>Pays for a cost sheet that the caller has just filled, and adds its units to the expedition's army.</summary>
    public bool expeditionTrain(XSONObject trainCostData)
    {
        if (!trainCostData.Flag("resourceCheck") || !trainCostData.Flag("timeSandCheck"))
        {
            if (allowDebug)
                xDebug.Log("what what ~~~~ <>");
            return false;
        }
        var (money, timeSand) = (trainCostData.Num("totalResourceCost"), trainCostData.Num("totalTimeSandCost"));
        d.playerInfo.Inc("money.curPoints", -money);
        d.playerInfo.Inc("timeSand.curPoints", -timeSand);
        foreach (string type in UnitTypes.All)
            expeditionRecord.Inc($"units.{type}.own", trainCostData.Num(type + "Amount"));
        saveExpedition();
        analysisEvent("ExpeditionTrainCost", "Train", "Money", money);
        analysisEvent("ExpeditionTrainCost", "Train", "TimeSand", timeSand);
        return true;
    }

    int armyGemPrice(int armyValue) => calcResourceToGem(nearest(armyValue * armyPriceRatio), "money");

    void takeExpeditionOpponents(BSONObject reply)
    {
        if (allowDebug)
            xDebug.Log("getExpeditionMatchCallback $$$$$");
        if (reply.TextOr("request") != "success")
        {
            xDebug.LogError("远征 返回匹配的对手失败");
            return;
        }
        if (allowDebug)
            xDebug.Log("已经成功返回制定匹配的对手");
        if (reply.GetField("oppPlayers") is not { } opponents)
            return;
        expeditionOppList = opponents.ToXSONObject();
        u.setPopupUI(u.expeditionUI);
    }
}
