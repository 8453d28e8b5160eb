namespace Halvereth.Game;

// From the first fixed step to the first game screen: the link, the map files, the local store, the first heartbeat,
// then the services and the city.
public sealed partial class DataEngine
{
    const int FirstHeartbeatAttempts = 3;
    const double FirstHeartbeatRetrySeconds = 3;

    bool remoteInited;

    /// <summary>The answer to the first heartbeat has been merged.</summary>
    public bool continueInit;

    /// <summary>The language code that the translation service knows the player's language by.</summary>
    public string translationTargetLng { get; private set; } = "en";

    void init()
    {
        if (!remoteInited)
        {
            r.init();
            enableRUpdate = remoteInited = true;
            timeTrace("网络初始化完成");
        }
        if (fileLoadRequested || !r.sessionStarted || !checkMapFiles())
            return;
        requestMapData();
        StartRoutine(checkDBStatus());
    }

    IEnumerable<Wait> checkDBStatus()
    {
        timeTrace("本地数据库 第一阶段 开始载入");
        if (!File.Exists(FileIO.pathOf(Database.AuthFileName)) || !d.initFromEncryptedFile())
        {
            showStartScreen();
            yield break;
        }

        yield return Wait.Until(() => !string.IsNullOrEmpty(r.aeskey) || r.keysRefused);
        if (r.keysRefused)
        {
            u.toastFailure("authenticationFailed");
            showStartScreen();
            yield break;
        }

        yield return runJob(loadDBThread);
        // A store that fails to load ends the sequence, and asks for a fresh login or the maintenance screen.
        if (!initAsyncFinished)
        {
            sync.markEverything();
            yield return Wait.Routine(enterGame());
        }
    }

    void loadDBThread()
    {
        d.continueInitFromEncryptedFile();
        if (allowDebugDB && !initAsyncFinished)
            d.initFromDBFile();
    }

    /// <summary>Starts work on a thread of its own, and gives the wait for its end.</summary>
    public static Wait runJob(Action work)
    {
        var job = Gear.Start(work);
        return Wait.Until(() => job.gearUp);
    }

    void showStartScreen()
    {
        u.manualLoad();
        initAsyncFinished = true;
    }

    /// <summary>With the player's database in hand, from the local store or from an account reply.</summary>
    IEnumerable<Wait> enterGame()
    {
        for (var attempt = 1; ; attempt++)
        {
            sync.heartbeatInit();
            yield return Wait.Until(() => sync.allowHeartbeat);
            if (continueInit)
                break;
            if (!r.globalStatus)
                yield break;
            if (attempt == FirstHeartbeatAttempts)
            {
                exitProcess(LngManager.getText("ServerUnavailable"));
                yield break;
            }
            yield return Wait.Seconds(FirstHeartbeatRetrySeconds);
        }
        battleInit();
        initAsyncFinished = true;
        Scene.Guard(finishInit);
        if (!u.initFinished)
            exitProcess(LngManager.getText("UnknownErrorRestart"));
    }

    void finishInit()
    {
        applyDebugMarker();
        storeTranslationKey();
        dbLngCheck();
        if (clientLng != preferLng)
        {
            xDebug.LogError("载入玩家制定的语言 " + preferLng);
            lng.changeLngName(preferLng);
        }

        dbVersionCheck();
        checkKingSlotUnlock();
        checkChestSlotUnlock();
        anyChestReadyToActivate();
        checkBroArmy();
        refreshUpgradingCivilizationID();

        a.init();
        enableAUpdate = true;
        Scene.Guard(servicesInit);
        enableFrameUpdate = enableHeartbeat = true;
        uiEngineInit();

        sm.setShareCallback(shareSuccessCallback, shareCallback);
        if (allowDebug)
            updateDBID();
        updateCurrentPopulation();
        checkUpgradeNotice();
        syncLocalDB();
        initAnalysis();
        r.getRank();
    }

    void servicesInit()
    {
        bm.init();
        t.updateOfflineIncome();

        tk.init(this);
    }

    void uiEngineInit()
    {
        u.StartRoutine(u.initScene());
        u.initWidgets();
        u.initFinished = true;
        u.waiting = false;
        u.initTutorial();
    }

    void applyDebugMarker()
    {
        if (config.debugMarkers.Any(marker => getUUID().Contains(marker)))
            xDebug.allowLog = allowDebug = true;
    }

    /// <summary>The key of the chat translation service, or null when the server has sent none.</summary>
    public string? getTranslationKey() =>
        platform.Preferences.Has("translationKey")
            ? platform.KeyStore.Unprotect(platform.Preferences.GetText("translationKey"))
            : null;

    void storeTranslationKey()
    {
        if (d.gameSettings.GetField("translationKey")?.str is { } key && key != getTranslationKey())
            platform.Preferences.Set("translationKey", platform.KeyStore.Protect(key));
    }

    void dbLngCheck()
    {
        if (!d.playerInfo.HasField("preferLng"))
            d.playerInfo.SetField("preferLng", clientLng);
        preferLng = d.playerInfo.Text("preferLng");
        translationTargetLng = preferLng switch
        {
            "CN" => "zh-CHS",
            "TW" => "zh-CHT",
            "JP" => "ja",
            "EN" or "DE" or "FR" or "ES" or "RU" or "AR" => preferLng.ToLowerInvariant(),
            _ => translationTargetLng,
        };
    }

    /// <summary>Tells a player who is past the guide what this version brings, once.</summary>
    void checkUpgradeNotice()
    {
        var noticed = clientVersion + "UpgradeNoticed";
        if (
            preferLng is not ("CN" or "EN" or "TW")
            || !d.playerInfo.FlagOr("notice.n33bFinished")
            || d.playerInfo.FlagOr(noticed)
        )
            return;
        d.playerInfo.SetField(noticed, true);
        u.upgradeNotice.Show();
    }

    /// <summary>Cuts a borrowed army down to what the player may borrow.</summary>
    public void checkBroArmy()
    {
        if (d.units.GetField("broArmy") is not { } army || !army.HasField("own"))
            return;
        var perUnit = getUnitPopulationByTypePhase(army.Text("unitType"), army.Int("unitPhase"));
        var most = perUnit == 0 ? long.MaxValue : Math.Max(0, getBorrowBudget()) / perUnit;
        var own = Math.Clamp(army.Num("own"), 0, most);
        if (own == army.Num("own"))
            return;
        xDebug.Log("修复联盟兵种超过限制 新人口 " + own);
        army.SetField("own", own);
    }
}
