/*
 * Settles a battle once its simulation has run. The methods for each kind of battle go through
 * finale to generateBattleFinale, which counts the stars, gathers the terms in clientsTerms, has
 * the simulator write the record and files it in the client's data. They differ in what follows:
 * normal, first and brotherhood battles upload the record, the arena uploads only a win, and the
 * campaign uploads nothing. Losses are not deducted on this path; processUnitLost does that in a
 * call of its own.
 */
namespace Halvereth.Game;

/// <summary>
/// The ends of a battle that the client has fought itself, a step after the simulation of <paramref name="battle"/>:
/// the record joins the attack reports, to be applied when due.
/// </summary>
public sealed class BattleFinale(DataEngine client, VidAroZezo battle)
{
    /// <summary>
    /// In seconds, as finale expects, while DebugDelay is in milliseconds and is used as it stands.
    /// </summary>
    const int MarchSeconds = BattleRules.MarchTime / 1000;
    const int DebugDelay = 1000;

    /// <summary>The player's first battle, which is always won and takes no time.</summary>
    public XSONObject localBattleFinale()
    {
        XSONObject record = finale("Normal", eta: 0, alwaysWin: true);
        // The upload lets the server grant the honour that the report shows, which it alone keeps.
        client.r.updateBattleResult(record.ToBSONObject());
        return record;
    }

    public XSONObject normalBattleFinale()
    {
        XSONObject record = finale("Normal");
        client.r.updateBattleResult(record.ToBSONObject());
        return record;
    }

    public XSONObject arenaBattleFinale()
    {
        XSONObject record = finale("Normal");
        // A defeat uploads no result and only ends the arena pull, though its record is in the
        // attack reports like that of a win.
        if (record.Int("stars") > 0)
            client.r.updateArenaBattleResult(record.ToBSONObject());
        else
            client.endArenaPull();
        return record;
    }

    /// <summary>
    /// The returned record can be dropped, as generateBattleFinale has already filed it.
    /// </summary>
    public void campaignBattleFinale() => finale("PVE");

    public void broBattleFinale() => client.r.updateBrotherhoodBattleResult(finale("Bro").ToBSONObject());

    /// <param name="eta">Seconds until the result may be applied.</param>
    public XSONObject generateBattleFinale(int eta, bool alwaysWin)
    {
        // An eta of 30 becomes 30,000 ms. In debug mode the delay is 1,000 ms whatever the eta,
        // even for 0.
        int delay = client.allowDebug ? DebugDelay : eta * 1000;
        // Copied before the reset, because the record still needs it, while the flag must not
        // carry over to another battle.
        bool ignoresShield = battle.ignoreShield;
        battle.ignoreShield = false;
        int earned = battle.countStars();
        client.analysisEvent("FTK", "", "attackerLostPercentage", VidAroZezo.lostPercentage(battle.i));
        string urid = Guid.NewGuid().ToString();
        xDebug.Log("URID :" + urid);

        // A forced win replaces the earned stars here, so honour, loot and experience are all
        // worked out for the full number.
        BattleTerms terms = clientsTerms(alwaysWin ? BattleRules.MostStars : earned, client.d.serverTime + delay) with
        {
            Urid = urid,
            IgnoresShield = ignoresShield,
        };
        XSONObject record = battle.writeRecord(terms);
        reportFigures(record, terms.CouncilBuff);

        client.d.battles.At("attackReports").Add(record);
        client.d.battles.Inc("battleCount", 1);
        // Takes the same delay as the record's due time, so the two run out together.
        client.markMatchBattle(delay);
        return record;
    }

    /// <summary>
    /// Only the player's own legions count; losses of troops from another source leave the stock
    /// alone. A legion that lost 30 lowers "own" by 30.
    /// </summary>
    public void processUnitLost(Army army)
    {
        foreach (Legion legion in army.legions.Where(legion => legion.sourceType == Legion.Own))
            client.d.units.At(legion.unitType).Inc("own", -legion.totalLost);
    }

    /// <summary>
    /// The kind appears only in the log and does not change the result.
    /// </summary>
    XSONObject finale(string kind, int eta = MarchSeconds, bool alwaysWin = false)
    {
        xDebug.Log($"Round{battle.round}{kind} Battle Finale --------------------------------------");
        return generateBattleFinale(eta, alwaysWin);
    }

    BattleTerms clientsTerms(int stars, long dueAt)
    {
        XSONObject honor = client.getBattleHonorInfo(
            client.getPlayerHonor(),
            battle.defender.Int("battles.gloryMedals"),
            stars,
            false
        );
        xDebug.Log("estimateHonor info " + honor);
        // Throws before the record is written, so a vanished opponent leaves no report and no
        // raised battle count.
        BattleLoot loot =
            client.estimateLoot(battle.mode, battle.oppID, stars)
            ?? throw new InvalidOperationException($"The opponent {battle.oppID} is gone.");
        // Scrolls and items need at least one star outside the arena; otherwise the record gets
        // empty lists.
        bool hasFinds = stars > 0 && battle.mode != "arena";
        return new(
            stars,
            dueAt,
            honor,
            loot,
            client.getBattleExpInfo(battle.mode, battle.oppID, stars).Int("battleExp")
        )
        {
            Scrolls = hasFinds ? client.getScroll(battle.mode, stars) : XSONObject.arr,
            Items = hasFinds ? client.getItem(battle.mode, stars) : XSONObject.arr,
            Brotherhood = client.isPlayerInBrotherhood() ? client.d.brotherhood : null,
            Ubid = client.getUBID(),
            EnemyUbid = client.isBrotherhoodInWar() ? client.getOppUBID() : "",
            CouncilBuff = client.bm.getWorldWarMatchBuff(),
            AttackerName = client.d.username,
            AttackerInfo = client.d.playerInfo,
            CampaignOpponent = client.aiOpp,
        };
    }

    void reportFigures(XSONObject record, float councilBuff)
    {
        client.analysisEvent("FTK", "", "expGained", record.Num("expGained"));
        xDebug.LogError(
            $"战斗价值 收益比 {record.Num("revenueRatio")} rawRevenue {record.Num("rawRevenue")} warValue {record.Num("warValue")}"
        );
        foreach (string key in (string[])["revenueRatio", "warValue"])
            client.analysisEvent("FTK", "", key, record.Num(key));
        // The event is called "netRevenue", but its value is the record's "relativeRevenue".
        client.analysisEvent("FTK", "", "netRevenue", record.Num("relativeRevenue"));
        if (councilBuff > 0)
            xDebug.LogError(" 玩家正处于议会联盟加成之下 加成值 " + councilBuff);
    }
}
