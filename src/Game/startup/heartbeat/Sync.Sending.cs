namespace Halvereth.Game;

// When a heartbeat goes out, and what the synchroniser does each frame.
public sealed partial class Sync
{
    const int FramesPerSlowPass = 51;
    const long FullHeartbeatPeriod = 8_640_000;
    const float TimeoutReportSeconds = 39;

    /// <summary>The marks of the heartbeats that await their answers, oldest first.</summary>
    readonly Queue<ChangeSet> sent = new();
    int framesSinceSlowPass;
    float heartbeatCheckTimer;
    float maxHearbeatTime = TimeoutReportSeconds;

    /// <summary>No heartbeat is outstanding.</summary>
    public bool allowHeartbeat { get; private set; } = true;

    public void frameUpdate(float dt)
    {
        var elapsed = (long)(dt * 1000);
        d.serverTime += elapsed;
        d.playerInfo.Inc("serverTime", elapsed);

        if (++framesSinceSlowPass == FramesPerSlowPass)
        {
            framesSinceSlowPass = 0;
            creditTransactions();
            scheduleFullHeartbeat();
        }

        var level = i.u.getCurrentLvNumber();
        if (d.playerInfo.GetField("prestigeLv")?.n != level)
            d.playerInfo.SetField("prestigeLv", level);
    }

    /// <summary>Runs the heartbeat timer. A rule that must reach the server soon sets <c>d.timer</c> to 200.</summary>
    public void periodUpdate(float dt)
    {
        if (d.timer < i.config.heartbeatInterval)
            d.timer += dt;
        if (d.timer >= i.config.heartbeatInterval && i.r.globalStatus && allowHeartbeat)
        {
            reportMilestones();
            heartbeat();
        }
        if (!allowHeartbeat)
            reportLongWait(dt);
    }

    /// <summary>Sends what has been marked, without waiting for the timer. Main thread.</summary>
    public void heartbeat()
    {
        i.t.update();
        send("heartbeat", i.r.heartbeat);
    }

    /// <summary>The first heartbeat of a run, which also claims the account for this session.</summary>
    public void heartbeatInit() => send("heartbeatInit", i.r.heartbeatInit);

    // The body is built on the main thread, between two rules, so that it shows one state of the city.
    void send(string command, Action<BSONObject> queue)
    {
        // The link would drop a repeat; the marks stay for the next heartbeat.
        if (i.r.isQueued(command))
            return;
        var changes = takeMarks();
        try
        {
            var syncData = XSONObject.obj;
            syncData.SetField("playerData", buildPlayerData(changes));
            syncData.SetField("brotherhoodData", buildBrotherhoodData());
            queue(syncData.ToBSONObject());
            sent.Enqueue(changes);
            allowHeartbeat = false;
            heartbeatCheckTimer = 0;
            maxHearbeatTime = TimeoutReportSeconds;
            xDebug.Log("发出心跳请求");
        }
        catch (Exception ex)
        {
            markAgain(changes);
            d.timer = 0;
            i.ExceptionHandler(ex);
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
    void reportMilestones() =>
        i.Scene.Guard(() =>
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
        });

    void once(string preference, Action report)
    {
        if (i.platform.Preferences.GetInt(preference) != 0)
            return;
        report();
        i.platform.Preferences.Set(preference, 1);
    }
}
