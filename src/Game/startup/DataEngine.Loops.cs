namespace Halvereth.Game;

// The work of each frame and of each fixed step.
public sealed partial class DataEngine
{
    const float TickSeconds = 1;
    const float SlowTickSeconds = 5;
    const float Slow2TickSeconds = 30;

    float tick;
    float slowTick;
    float slow2Tick;

    // Other areas move these to bring their work forward or to put it off.
    public float turtleTick;
    public float turtleTickMax = HiddenCityRefreshSeconds;
    public float itemCacheTimer = 201;
    public float itemCacheTimerMax = 200;

    /// <summary>Only grows here; the world war's rules read it and start it again.</summary>
    public float sortNearbyTimer = 60;

    /// <summary>A timer that has reached its period restarts from 0 and fires; only otherwise does it grow.</summary>
    public static bool isDue(ref float timer, float period, float dt)
    {
        var due = timer >= period;
        timer = due ? 0 : timer + dt;
        return due;
    }

    protected override void OnFrame(float dt)
    {
        storeCityCacheVersions();
        if (localDBBroken)
            exitProcess(LngManager.getText("GameFileBroken"));
        if (enableFrameUpdate)
            gameFrame(dt);
        sendOneAnalysisEvent();
    }

    void gameFrame(float dt)
    {
        nonBlockingTimer += dt;
        everyFrame(dt);
        if (isDue(ref tick, TickSeconds, dt))
            everySecond();
        if (isDue(ref slowTick, SlowTickSeconds, dt))
            everyFiveSeconds();
        if (isDue(ref slow2Tick, Slow2TickSeconds, dt))
            tk.needUpdate = true;
        if (isDue(ref turtleTick, turtleTickMax, dt))
            refreshCitiesUnseen();
        sortMajorTimer += dt;
        sortNearbyTimer += dt;
        if (isDue(ref itemCacheTimer, itemCacheTimerMax, dt))
            buildScrollItemCache();
    }

    void everyFrame(float dt)
    {
        sync.frameUpdate(dt);
        bcm.update();
        hpm.update();
        checkMissionFuncNum();
        checkNationMissionReward();

        checkBattleStatus();
        checkAttackReports();
        StartRoutine(checkAttackTargets());

        checkScrollUpgrade();

        checkStrategyUpgrade();
    }

    // Beyond the loop's own list: the end of expired magic and the arena stages' reset ride on this timer too.
    void everySecond()
    {
        endExpiredMagic();
        checkAICD();
        checkPVPData();

        checkKingProcesses();

        checkArenaReset();

        if (!isQuestFinished(QuestKeys.LastOfGuide))
            tk.guideTask();
    }

    void everyFiveSeconds()
    {
        bm.update();
        tk.update();

        refreshUpgradingCivilizationID();
    }

    protected override void OnFixedStep(float dt)
    {
        if (needReLogin)
            reLogin();
        Nucleus.update();
        advanceSaving();
        if (enableRUpdate)
        {
            r.update();
            checkNonblockingResults();
            checkNonblockingBinaryResult();
        }
        if (!initAsyncFinished && config.allowInit && !quitting)
            init();
        if (fileLoadRequested && !fileLoaded)
        {
            if (!fio.checkFileLoading())
                return;
            takeUpMapData();
        }
        if (enableHeartbeat)
            sync.periodUpdate(dt);
        if (enableAUpdate)
            a.update();
    }
}
