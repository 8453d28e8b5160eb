namespace Halvereth.Game;

// From the first fixed step to the first game screen: the link, the map files, the local store, the first heartbeat,
// then the services and the city.
public sealed partial class DataEngine
{
    const int FirstHeartbeatAttempts = 3;
    const double FirstHeartbeatRetrySeconds = 3;

    bool remoteInited;
    bool dbExistChecked;

    /// <summary>Whether the section file of playerInfo was there at start; nothing else reads it.</summary>
    bool dbExist;
    bool dbAuthExist;
    bool dbFirstPartLoaded;
    bool dbSecondPartLoadRequested;
    volatile bool dbSecondPartLoaded;

    /// <summary>The first heartbeat of the run has been started, and has been sent.</summary>
    bool syncFirstInit;
    bool syncInited;

    /// <summary>The job that sends the first heartbeat.</summary>
    Gear? syncInitGear;

    /// <summary>The answer to the first heartbeat has been merged.</summary>
    public bool continueInit;

    /// <summary>
    /// Shows the maintenance screen with the message in place of a start that cannot go on, before the link has begun:
    /// there is no server to reach.
    /// </summary>
    public void stopAtStart(string msg)
    {
        remoteInited = true;
        stoppedAtStart = true;
        exitProcess(msg);
    }

    /// <summary>The start could not go on, and the closing screen says why.</summary>
    public bool stoppedAtStart { get; private set; }

    /// <summary>Whether a returning player's start keeps the collector still until the city is made, as in the window.</summary>
    public bool holdCollectionsDuringStart;

    /// <summary>The language code that the translation service knows the player's language by.</summary>
    public string translationTargetLng { get; private set; } = "en";

    void init()
    {
        if (!remoteInited)
        {
            r.init();
            enableRUpdate = true;
            remoteInited = true;
            timeTrace("网络初始化完成");
        }
        if (!r.sessionStarted)
            return;
        if (!fileUpdateChecked)
        {
            timeTrace("sessionStarted 开始检查本地文件");
            fio.ResourcesToPersistentPath();
            fio.checkFileNeedUpdate();
            fileUpdateChecked = true;
            timeTrace("检查本地文件，复制到PersistentPath完成");
        }
        if (!fileExistChecked)
        {
            fileExistChecked = fio.fileExistCheck();
            return;
        }
        if (FileIO.exitCtl)
        {
            xDebug.LogError(" md5 到达最大重试次数，游戏退出");
            return;
        }
        if (!fileMD5Checked)
        {
            if (allowDebug)
                xDebug.Log(" 文件md5 检验 ing ---");
            fio.fileMD5Check();
            fileMD5Checked = true;
        }
        if (fileMD5AllPassed)
        {
            if (!fileLoadRequested)
                requestMapData();
            StartRoutine(checkDBStatus());
            return;
        }
        fileMD5AllPassed = fio.fileMD5PassCheck();
    }

    /// <summary>One pass over the local-store stages, from where the last pass stopped; a new one starts each step.</summary>
    IEnumerable<Wait> checkDBStatus()
    {
        if (!dbExistChecked)
        {
            dbExist = File.Exists(persistentPath + "//pi.bytes");
            // Its copy counts too: a deleted account file would otherwise leave a guest no way back to the city.
            dbAuthExist = Database.hasAuthFile();
            dbExistChecked = true;
        }
        if (!dbAuthExist)
        {
            showStartScreen();
            yield break;
        }
        if (!dbFirstPartLoaded)
        {
            timeTrace("本地数据库 第一阶段 开始载入");
            // An account file that cannot be used is taken as none, rather than awaiting a key that nobody asked for.
            if (!d.initFromEncryptedFile())
            {
                dbAuthExist = false;
                showStartScreen();
                yield break;
            }
            dbFirstPartLoaded = true;
            // The key has been asked for, and the steps until it comes only wait.
            if (holdCollectionsDuringStart)
                StartUpCollections.Hold();
            if (allowDebug)
                xDebug.Log(" dbFirstPartLoaded ");
            timeTrace("本地数据库 第一阶段 载入完成");
        }
        if (string.IsNullOrEmpty(r.aeskey))
        {
            // A refused key would otherwise leave the wait screen up for good.
            if (r.keysRefused && !initAsyncFinished)
            {
                d.setAsideRefusedAccount();
                if (d.accountNotice == null)
                    u.toastFailure("authenticationFailed");
                showStartScreen();
            }
            yield break;
        }
        if (!dbSecondPartLoadRequested)
        {
            loadDB();
            dbSecondPartLoadRequested = true;
        }
        // A store that failed to load has ended the sequence, and asked for a fresh login or the maintenance screen.
        if (!dbSecondPartLoaded || initAsyncFinished)
            yield break;

        yield return Wait.Routine(startFirstHeartbeat(fromLocalStore: true));
        if (!continueInit)
            yield break;
        if (allowDebug)
            xDebug.Log("已经收到heartbeat callback");
        if (initAsyncFinished)
            yield break;
        StartRoutine(finishInit());
        battleInit();
        initAsyncFinished = true;
    }

    void loadDB()
    {
        if (allowDebug)
            xDebug.Log("等待 db file 第二阶段载入");
        var sprites = Scene.Sprites;
        Gear.Start(() => loadDBThread(sprites));
    }

    void loadDBThread(SpriteLibrary sprites)
    {
        var loaded = d.continueInitFromEncryptedFile();
        if (allowDebugDB)
            d.initFromDBFile();
        // The city's pictures are parsed beside the first heartbeat, so that the frames that create the buildings
        // need only paint them.
        else if (loaded)
            guarded(() => sprites.WarmUp(u.storedBuildingSprites()));
        dbSecondPartLoaded = true;
    }

    /// <summary>Starts work on a thread of its own, and gives the wait for its end.</summary>
    public static Wait runJob(Action work)
    {
        var job = Gear.Start(work);
        return Wait.Until(() => job.gearUp);
    }

    void showStartScreen()
    {
        StartUpCollections.Release();
        u.manualLoad();
        battleInit();
        initAsyncFinished = true;
        showAccountNotice();
    }

    /// <summary>Tells the player, once, what start-up found wrong with the account files and what came of it.</summary>
    void showAccountNotice()
    {
        if (d.accountNotice is not { } notice)
            return;
        d.accountNotice = null;
        var text = LngManager.getText(notice.Key, [.. notice.Values]);
        // The start screen lies over the panels, and its choices wait until the player has read it.
        if (u.startUI.Visible)
            u.ctlStartUI.showNotice(text);
        // The tutorial's pages lie over every popup, so they wait until the player has read it.
        else if (u.isShowing<CtlTutorialUI>())
        {
            u.tutorialUI.Hide();
            u.popInfo(text, afterwards: u.tutorialUI.Show);
        }
        else
            u.popInfo(text);
    }

    /// <summary>Sends the run's first heartbeat once, and waits until it has gone out.</summary>
    IEnumerable<Wait> startFirstHeartbeat(bool fromLocalStore)
    {
        if (syncInited)
            yield break;
        if (!syncFirstInit)
        {
            xDebug.Log("sync 初始化 syncInited 入口 调用");
            sync = new Sync(this);
            sync.initSync(this);
            // Everything is marked: the last run's marks were not stored, and it may have ended before they went out.
            if (fromLocalStore)
                sync.markEverything();
            syncInitGear = new Gear("method", sync.heartbeatInit);
            syncInitGear.run();
            xDebug.Log("sync 初始化 sync.heartbeatInit 调用");
            syncFirstInit = true;
            StartRoutine(retryFirstHeartbeat());
        }
        yield return Wait.Until(() => syncInitGear!.gearUp);
        xDebug.Log("syncInited 设置为 true  进行下一步");
        syncInited = true;
    }

    /// <summary>A first heartbeat whose answer failed is sent again, and a third failure stops the game with a word.</summary>
    // Without it one lost answer would leave the wait screen up for good.
    IEnumerable<Wait> retryFirstHeartbeat()
    {
        for (var attempt = 1; ; attempt++)
        {
            yield return Wait.Until(() => continueInit || (syncInitGear!.gearUp && sync.allowHeartbeat));
            if (continueInit || !r.globalStatus)
                yield break;
            if (attempt == FirstHeartbeatAttempts)
            {
                exitProcess(LngManager.getText("ServerUnavailable"));
                yield break;
            }
            yield return Wait.Seconds(FirstHeartbeatRetrySeconds);
            syncInitGear = new Gear("method", sync.heartbeatInit);
            syncInitGear.run();
        }
    }

    /// <summary>From the first heartbeat's merged answer to the first game screen.</summary>
    IEnumerable<Wait> finishInit()
    {
        guarded(finishInitBeforeServices);
        var services = new Gear("method", servicesInit);
        services.run();
        yield return Wait.Until(() => services.gearUp);
        guarded(finishInitAfterServices);
        // A failure before the first screen would leave the wait screen up for good.
        if (!u.initFinished)
            exitProcess(LngManager.getText("UnknownErrorRestart"));
    }

    void finishInitBeforeServices()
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
    }

    void finishInitAfterServices()
    {
        enableFrameUpdate = true;
        enableHeartbeat = true;
        uiEngineInit();

        sm.setShareCallback(shareSuccessCallback, shareCallback);
        if (allowDebug)
            updateDBID();
        updateCurrentPopulation();
        checkUpgradeNotice();
        showAccountNotice();
        syncLocalDB();
        initAnalysis();
        r.getRank();
    }

    void servicesInit()
    {
        bm.init(this);
        t.init(this);
        t.updateOfflineIncome();
        miss.init(this);
        tk.init(this);
    }

    void uiEngineInit()
    {
        if (allowDebug)
            xDebug.Log("uiEngineInit called");
        u.StartRoutine(u.initScene());
        u.initWidgets();
        u.initFinished = true;
        u.waiting = false;
        u.initTutorial();
    }

    void applyDebugMarker()
    {
        if (config.debugMarkers.Any(marker => getUUID().Contains(marker)))
            xDebug.allowLog = allowLog = allowDebug = true;
    }

    /// <summary>The key of the chat translation service, or null when the server has sent none.</summary>
    public string? getTranslationKey() =>
        platform.Preferences.Has("translationKey")
            ? platform.KeyStore.Unprotect(platform.Preferences.GetText("translationKey"))
            : null;

    // A safe form: the service's key is kept protected by the platform's key store, not in the clear.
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
        var notices = new (string language, Func<Node> notice)[]
        {
            ("CN", () => u.CNUpgradeNotice),
            ("EN", () => u.ENUpgradeNotice),
            ("TW", () => u.TWUpgradeNotice),
        };
        foreach (var (language, notice) in notices)
        {
            if (preferLng != language || !d.playerInfo.FlagOr("notice.n33bFinished") || d.playerInfo.FlagOr(noticed))
                continue;
            d.playerInfo.SetField(noticed, true);
            notice().Show();
        }
    }

    /// <summary>Cuts a borrowed army down to what the player may borrow.</summary>
    public void checkBroArmy()
    {
        if (d.units.GetField("broArmy") is not { } army || !army.HasField("own"))
            return;
        // Measured against the whole budget, since the room that is left already counts this army.
        var max = getBorrowBudget();
        var per = getUnitPopulationByTypePhase(army.Text("unitType"), army.Int("unitPhase"));
        var own = army.Num("own");
        var need = per * own;
        xDebug.LogError($"联盟兵种 own {own} unitPopulation {per} maxPopulation {max} testPopulation {need}");
        if (own < 0)
            army.SetField("own", own = 0);
        // Measured again: a negative count measured before it was set to 0 would fill the army to the budget.
        need = per * own;
        // The product is taken in 64 bits, so an army whose 32-bit product would wrap to a small positive
        // number is cut as well; one beyond the 32-bit range is still reported as the overflow it would have been.
        if (per == 0 || need <= max)
            return;
        army.SetField("own", Math.Max(0, max) / per);
        if (need > int.MaxValue)
            xDebug.Log("联盟人口 int 越界 修复联盟兵种超过限制 新人口 " + army.Num("own"));
        else
            xDebug.Log("修复联盟兵种超过限制 新人口 " + army.Num("own"));
    }
}
