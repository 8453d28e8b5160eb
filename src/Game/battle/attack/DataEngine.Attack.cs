/*
 * Takes an attack from the battle screen to its report. addAttackTarget queues a target,
 * checkAttackTargets starts a job for it, and attack chooses the steps by mode. Most attacks go
 * through sendAttack to the server, whose answer comes to normalBattleCallback; a normal attack at
 * a battleCount of zero is fought locally by the simulator instead. The queue and the attacking
 * flag are shared between the job and its starter, and checkBattleStatus ends the march time and
 * refunds requests that got no answer.
 */
namespace Halvereth.Game;

// The road of an attack: queued by the battle screen, sent by a job, and answered by a record for the attack reports.
public sealed partial class DataEngine
{
    const int BattlesPerSample = 3;

    /// <summary>At most one, as {mode, id}.</summary>
    public readonly SynchronizedList<BSONObject> attackTargets = new();
    /// <summary>
    /// Volatile because the job's thread clears it while other code reads it.
    /// </summary>
    public volatile bool attacking;
    public bool enableBattle;

    VidAroZezo? simulator;

    /// <summary>
    /// The simulator is made on first use and then kept, so the finale reads the same one that
    /// fought. Calling battleInit replaces it, and the fight it held is gone from here.
    /// </summary>
    public VidAroZezo f => simulator ?? battleInit();

    /// <summary>The client's end of the battle that <see cref="f"/> has fought.</summary>
    public BattleFinale finale => new(this, f);

    /// <summary>An attack is somewhere on its road, whose stations are asked in their order.</summary>
    bool isAttackAwaited => attackTargets.Count > 0 || attacking || isAwaited(nameof(r.normalBattle));

    public VidAroZezo battleInit() => simulator = new VidAroZezo(() => battleRules, bm.updateNormalArmyBuff);

    public void startBattle()
    {
        if (allowDebug)
            xDebug.Log("Begin Battle");
        localMatch();
        enableBattle = true;
    }

    public void localMatch() { }

    public void addAttackTarget(string mode, string id)
    {
        // While one target waits, a further one is dropped without notice.
        if (attackTargets.Count == 0)
            attackTargets.Add(new() { { "mode", mode }, { "id", id } });
    }

    public IEnumerable<Wait> checkAttackTargets()
    {
        if (attackTargets.Count == 0 || attacking)
            yield break;
        // Set before the job starts, so that a check made in the meantime leaves at once and
        // cannot start a second job on the same target.
        attacking = true;
        Gear job = Gear.Start(checkAttackTargetsThread);
        yield return Wait.Until(() => job.gearUp);
    }

    public void checkAttackTargetsThread()
    {
        try
        {
            BSONObject target = attackTargets[0];
            // The target leaves the queue while attacking is already true, so isAttackAwaited sees
            // no gap in between and no arena price is refunded too early.
            attackTargets.RemoveAt(0);
            attack(target.Text("mode"), target.Text("id"));
        }
        finally
        {
            // Runs even when the attack throws; otherwise attacking would stay true and no later
            // target would be taken. After a normal return the command has already been handed to
            // r, the next place where isAttackAwaited looks.
            attacking = false;
            u.canBattle = true;
        }
    }

    public void attack(string mode, string id)
    {
        // A mode not listed here does nothing, although its target has already left the queue.
        switch (mode)
        {
            case "normal":
                attackMatch(id);
                break;
            case "arena":
                sendAttack(mode, id);
                incDailyTaskNumber("task5", 1);
                countAttack("arena", counter: null);
                break;
            case "campaign":
                // The chance is spent before sending, so the battle that uses up the allowance
                // also starts the pause.
                spendCampaignChance();
                sendAttack(mode, id);
                incDailyTaskNumber("task4", 1);
                miss.battle("pve");
                countAttack("campaign", "campaignBattleCount");
                break;
            case "target":
                attackTarget(id);
                break;
            case "broWar":
                sendAttack(mode, id);
                decBroWarChance();
                countAttack("broWar", "broBattleCount");
                syncLocalDBThread();
                break;
        }
    }

    public void normalBattleCallback(BSONObject reply)
    {
        try
        {
            if (reply.TextOr("request") != "success")
            {
                // A refused attack gives its price back and says so, rather than read as sent.
                endArenaPull();
                refundArenaAttack();
                u.toastFailure(reply.TextOr("failReason") == "playerInShield" ? "playerInShield" : "AttackFailed");
                return;
            }
            XSONObject finale = reply.At("battleFinale").ToXSONObject();
            d.battles.At("attackReports").Add(finale);
            if (finale.Text("mode") != "arena")
                return;
            // The attack was answered, so its price is settled; left in place, refundUnanswered
            // would pay it back.
            pendingArenaPrice = null;
            // A lost arena battle ends the pull, while one star or more brings the next opponents
            // in the same reply.
            if (finale.Int("stars") <= 0)
                endArenaPull();
            else
                takeArenaOpponents(reply);
        }
        finally
        {
            nonBlockingFinished = true;
        }
    }

    public void checkBattleStatus()
    {
        // The march ends at the first check at or after its end time, so the flag can outlast that
        // time until this runs.
        if (d.battles.Flag("matchBattling") && d.serverTime >= d.battles.Num("matchBattlingUntil"))
        {
            d.battles.SetField("matchBattling", false);
            d.battles.SetField("matchBattlingUntil", 0);
        }
        refundUnanswered();
    }

    public void uploadSample()
    {
        int count = d.battles.Int("battleCount");
        // Counts of 0, 3 and 6 pass, and 1, 2, 4 and 5 do not. attackMatch calls this before
        // raising the count.
        if (count % BattlesPerSample != 0)
            return;
        xDebug.LogError($"battleCount {count} generateSingularSample");
        generateSingularSample();
        analysisEvent("UploadSingularSample", "", "", getPlayerHonor());
    }

    public void generateSingularSample() => Gear.Start(generateSingularSampleThread);

    public void generateSingularSampleThread()
    {
        string[] sections = ["playerInfo", "units", "battles", "strategies", "buff"];
        var sample = BSONObject.ObjectOf(sections.Select(name => (name, d.db.At(name).ToBSONObject())));
        sample.At("battles").RemoveField("attackReports");
        sample.At("battles").RemoveField("defenseReports");
        r.uploadSingularSample(WireSecrets.without(sample));
    }

    internal void markMatchBattle(int duration)
    {
        // The flag comes last: the main thread ends a battle whose flag it finds beside an old time.
        d.battles.SetField("matchBattlingTime", duration);
        d.battles.SetField("matchBattlingUntil", d.serverTime + duration);
        d.battles.SetField("matchBattling", true);
    }

    void attackMatch(string id)
    {
        uploadSample();
        if (d.battles.Num("battleCount") == 0)
        {
            f.initNormalPVP(d.db, playerMatchList.At(id), "normal", id, ignoreS: false);
            f.toBattle();
            finale.localBattleFinale();
        }
        else
        {
            sendAttack("normal", id);
            d.battles.Inc("battleCount", 1);
            incDailyTaskNumber("task3", 1);
        }
        miss.battle("pvp");
        // The order matters: sendAttack and the local fight read the opponent's record from this
        // list, so it is removed after them. It must be gone before unlockUnusedPlayers, which
        // gives back the ids still listed and would release the attacked player too.
        playerMatchList.RemoveField(id);
        unlockUnusedPlayers();
        countAttack("match", "matchBattleCount");
    }

    void attackTarget(string id)
    {
        // Sent while targetPlayer is still set, since the request takes broURID from it; it is
        // cleared below.
        sendAttack("target", id);
        setDailyTaskNumber("task19", 1);
        if (targetPlayer?.FlagOr("isBroRevenge") == true)
        {
            int coins = d.gameSettings.Int("broControl.revengeMulti");
            incBroCoin(coins);
            u.toastSuccess("BroDonationNotice", u.getNumberText(coins));
        }
        targetPlayer = null;
        playerMatchList.RemoveField(id);
    }

    void countAttack(string label, string? counter)
    {
        if (counter != null)
            d.playerInfo.Inc(counter, 1);
        tk.needUpdate = true;
        getRandomRewards(label);
    }

    void sendAttack(string mode, string id)
    {
        BSONObject request = addressAttack(mode, id);
        request.SetField("moneyReduce", percentOf(getMoneyReduce()));
        request.SetField("materialReduce", percentOf(getMaterialReduce()));
        // The mode is tested first because opponents of other modes are not looked up in
        // playerMatchList.
        request.SetField("isNationWarTarget", mode == "normal" && isAtWarWith(playerMatchList.At(id)));
        request.SetField("honorStage", getHonorStageNr());

        XSONObject? broRevenge =
            mode == "target" && targetPlayer?.HasField("isBroRevenge") == true ? targetPlayer : null;
        request.SetField("isBroRevenge", broRevenge != null);
        if (broRevenge != null)
            request.SetField("broURID", broRevenge.Text("broURID"));

        // The loot caches are the client's, so it draws for each outcome in advance.
        for (int stars = 1; stars <= 3; stars++)
        {
            request.SetField($"estimateScrolls{stars}", getScroll(mode, stars).ToBSONObject());
            request.SetField($"estimateItems{stars}", getItem(mode, stars).ToBSONObject());
        }
        r.normalBattle(request);
        markMatchBattle(BattleRules.MarchTime);
    }

    BSONObject addressAttack(string mode, string id)
    {
        var request = new BSONObject { { "mode", mode } };
        // A computer opponent is known by the mark in its id, and its whole record travels with
        // the request.
        if (mode == "normal" && id.Contains(BattleRules.ComputerMark))
        {
            request.SetField("bazinga", true);
            request.SetField("defenderRaw", playerMatchList.At(id).ToBSONObject());
        }
        request.SetField("attackerID", d.uuid);
        request.SetField("defenderID", id);
        // The record comes from aiOpp, so generateAIPlayer must have run before; without it the
        // field is set from null.
        if (mode == "campaign")
            request.SetField("defenderRaw", aiOpp?.ToBSONObject());
        return request;
    }
}
