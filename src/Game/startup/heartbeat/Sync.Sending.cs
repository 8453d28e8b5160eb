namespace Halvereth.Game;

// When a heartbeat goes out, and what the synchroniser does each frame.
public sealed partial class Sync
{
    const int SlowTickStep = 20;
    const int SlowTickTop = 1000;
    const long FullHeartbeatPeriod = 8_640_000;
    const float TimeoutReportSeconds = 39;

    /// <summary>200 s: past the heartbeat interval (33 s by default), so that the next fixed step sends.</summary>
    const float SoonTimer = 200;

    /// <summary>The flags that a refresh key's marker sets, for marking again what a failed answer did not deliver.</summary>
    static readonly Dictionary<string, string> RefreshFlags = new()
    {
        ["Buildings"] = HeartbeatKeys.FlagOf("buildings"),
        ["Units"] = HeartbeatKeys.FlagOf("units"),
        ["Intel"] = HeartbeatKeys.FlagOf("intel"),
        ["Strategy"] = HeartbeatKeys.FlagOf("strategies"),
        ["Buff"] = HeartbeatKeys.FlagOf("buff"),
        ["PlayerItems"] = HeartbeatKeys.PlayerItemsFlag,
        ["Mission"] = HeartbeatKeys.FlagOf("missions"),
        ["Bet"] = HeartbeatKeys.FlagOf("bet"),
        ["Civilizations"] = HeartbeatKeys.FlagOf("civilizations"),
    };

    /// <summary>What a sent change set had marked: its refresh keys, single entries and whole sections.</summary>
    sealed record SentMarks(List<string> refreshKeys, List<(string section, string index)> entries, List<string> whole);

    /// <summary>The marks of the heartbeats that await their answers, oldest first.</summary>
    readonly Queue<SentMarks> sent = new();

    /// <summary>The frame counter of the slow per-frame work.</summary>
    public int tick;
    public float heartbeatCheckTimer;
    public float maxHearbeatTime = TimeoutReportSeconds;

    /// <summary>No heartbeat is outstanding.</summary>
    public volatile bool allowHeartbeat = true;

    public void frameUpdate(float dt)
    {
        var elapsed = (long)(dt * 1000f);
        d.serverTime += elapsed;
        d.playerInfo.Inc("serverTime", elapsed);

        if (tick < SlowTickTop)
            tick += SlowTickStep;
        else
        {
            tick = 0;
            creditTransactions();
            scheduleFullHeartbeat();
        }

        var level = i.u.getCurrentLvNumber();
        if (d.playerInfo.GetField("prestigeLv")?.n != level)
            d.playerInfo.SetField("prestigeLv", level);
    }

    /// <summary>
    /// Brings the heartbeat forward, for a rule whose change the server must have soon: it goes out at the next fixed
    /// step at which one may, unless the interval is longer than 200 s, when it waits out the rest. An outstanding
    /// heartbeat's answer starts the count again.
    /// </summary>
    public void bringHeartbeatForward() => d.timer = SoonTimer;

    /// <summary>
    /// Makes the heartbeat due at the next fixed step at which one may, whatever the interval between heartbeats; a
    /// timer already past the interval keeps its value.
    /// </summary>
    public void makeHeartbeatDue() => d.timer = Math.Max(d.timer, i.config.heartbeatInterval);

    /// <summary>A payment has been made since the change set's snapshot was taken, which therefore lacks its goods.</summary>
    bool paidSinceSnapshot;

    /// <summary>The change set being filled has a payment's goods in its snapshot, which the server still lacks.</summary>
    bool snapshotHoldsPayment;

    /// <summary>
    /// For a payment that the server has been told of at once: what it bought (gold, material, a finished wait) lies in
    /// the snapshot and goes with the heartbeat after next. Both are brought forward, since a login elsewhere before
    /// then would find the gems spent and the goods missing, as would the next start of a game killed meanwhile.
    /// </summary>
    public void carryPaymentSoon()
    {
        lock (marking)
            paidSinceSnapshot = true;
        bringHeartbeatForward();
    }

    /// <summary>
    /// Runs the heartbeat timer, which <see cref="bringHeartbeatForward"/> and <see cref="makeHeartbeatDue"/> move on.
    /// </summary>
    public void periodUpdate(float dt)
    {
        var interval = i.config.heartbeatInterval;
        if (d.timer < interval)
        {
            d.timer += dt;
            heartbeatCheckTimer = 0;
            maxHearbeatTime = TimeoutReportSeconds;
        }
        if (d.timer >= interval && i.r.globalStatus && allowHeartbeat)
        {
            xDebug.LogError("timer for hearbeat @ sync :" + d.timer);
            allowHeartbeat = false;
            i.t.update();
            xDebug.Log("i.t.update :" + d.timer);
            reportMilestones();
            heartbeat();
        }
        if (!allowHeartbeat)
            reportLongWait(dt);
    }

    /// <summary>Queues the sending job, which starts on a later fixed step.</summary>
    public void heartbeat()
    {
        // Also for a send that no timer started, since a heartbeat is outstanding until its answer is merged
        // and the timer would otherwise send a second one that the link drops with its changes.
        allowHeartbeat = false;
        Nucleus.addGear(new Gear("method", heartbeatThread));
    }

    public void heartbeatThread()
    {
        try
        {
            xDebug.Log("before syncRefreshKey");
            lock (marking)
            {
                var marks = takeSentMarks();
                syncRefreshKey();
                xDebug.Log("after syncRefreshKey");
                completeBrotherhoodData();
                syncData = BSONObject.obj;
                if (!playerData.IsNull)
                    syncData.SetField("playerData", playerData.ToBSONObject());
                if (!brotherhoodData.IsNull)
                    syncData.SetField("brotherhoodData", brotherhoodData.ToBSONObject());
                xDebug.Log("before r.heartbeat");
                sendChangeSet("heartbeat", i.r.heartbeat, marks);
            }
        }
        catch (Exception ex)
        {
            // Re-armed here: no answer would ever re-arm the heartbeat, and none would go out for the rest of the run.
            i.ExceptionHandler(ex);
            d.timer = 0;
            allowHeartbeat = true;
        }
    }

    /// <summary>The first heartbeat of a run, which also claims the account for this session.</summary>
    public void heartbeatInit()
    {
        try
        {
            lock (marking)
            {
                var marks = takeSentMarks();
                syncRefreshKey();
                completeBrotherhoodData();
                syncData = BSONObject.obj;
                syncData.SetField("playerData", playerData.ToBSONObject());
                syncData.SetField("brotherhoodData", brotherhoodData.ToBSONObject());
                allowHeartbeat = false;
                sendChangeSet("heartbeatInit", i.r.heartbeatInit, marks);
            }
        }
        catch (Exception ex)
        {
            // Start-up then tries again, as after a failed answer.
            i.ExceptionHandler(ex);
            allowHeartbeat = true;
        }
    }

    /// <summary>Nothing calls it: both answers go to <see cref="heartbeatCallback"/>.</summary>
    public void heartbeatInitCallback(BSONObject reply) { }

    void sendChangeSet(string command, Action<BSONObject> queue, SentMarks marks)
    {
        // The link drops a repeat of a waiting heartbeat; the change set then stays, for the next one.
        var accepted = !i.r.isQueued(command);
        queue(syncData);
        xDebug.Log("发出心跳请求");
        if (!accepted)
            return;
        sent.Enqueue(marks);
        snapshotHoldsPayment = paidSinceSnapshot;
        paidSinceSnapshot = false;
        heartbeatCheckTimer = 0;
        maxHearbeatTime = TimeoutReportSeconds;
        initPlayerData();
        initBrotherhoodData();
    }

    SentMarks takeSentMarks() =>
        new(
            [.. refreshKeys],
            [
                .. EntrySections.Keys.SelectMany(section =>
                    entriesOf(section).Members.Select(member => (section, member.Key))
                ),
            ],
            [.. wholeSections]
        );

    XSONObject entriesOf(string section) =>
        section switch
        {
            "scrolls" => scrolls,
            "compoundScrolls" => compoundScrolls,
            "items" => items,
            _ => tasks,
        };

    /// <summary>
    /// Marks again what a heartbeat whose answer failed had carried: else those changes would reach the server only
    /// with the next full heartbeat, and be lost to a login elsewhere before it.
    /// </summary>
    void markAgain(SentMarks undelivered)
    {
        lock (marking)
        {
            foreach (var key in undelivered.refreshKeys)
            {
                if (key == "Units")
                    setUnits();
                else if (RefreshFlags.ContainsKey(key))
                    mark(key);
                else
                    addRefreshKey(key);
            }
            foreach (var (section, index) in undelivered.entries)
                markEntry(section, index, entriesOf(section));
            foreach (var section in undelivered.whole)
                markWholeSection(section);
        }
    }

    void scheduleFullHeartbeat()
    {
        if (d.playerInfo.GetField("nextFullHearbeat") is not { } next)
            d.playerInfo.SetField("nextFullHearbeat", 0);
        else if (d.serverTime >= next.n)
        {
            fullHeartbeat();
            next.SetNumber(d.serverTime + FullHeartbeatPeriod);
        }
    }

    void reportLongWait(float dt)
    {
        heartbeatCheckTimer += dt;
        if (heartbeatCheckTimer <= maxHearbeatTime)
            return;
        maxHearbeatTime += TimeoutReportSeconds;
        i.analysisEvent("HeartbeatTimeout", "", "", (long)heartbeatCheckTimer);
    }

    /// <summary>Reports each milestone once for this device. A failure here must not hold up the heartbeat.</summary>
    void reportMilestones()
    {
        try
        {
            var today = DataEngine.getDateKey(d.serverTime);
            once(today, () => i.analysisEvent("LoginDate", today, today, 0));
            var retention = i.getRetentionDateKey();
            once(retention, () => i.analysisManager.setProperty(retention, 1));
            var palace = Math.Max(1, d.buildings.Num("palaceLv"));
            once($"TH{palace}", () => i.analysisEvent("THLv", $"{palace}", $"{palace}", palace));
            var matches = d.playerInfo.Num("matchBattleCount");
            if (matches is <= 10 or 15 or 20 or 30 or 50 or 100)
                once(
                    $"MatchBattleCount{matches}",
                    () => i.analysisEvent("MatchBattleCount", $"{matches}", $"{matches}", matches)
                );
        }
        catch (Exception ex)
        {
            i.ExceptionHandler(ex);
        }
    }

    void once(string preference, Action report)
    {
        if (i.platform.Preferences.GetInt(preference) != 0)
            return;
        report();
        i.platform.Preferences.Set(preference, 1);
    }
}
