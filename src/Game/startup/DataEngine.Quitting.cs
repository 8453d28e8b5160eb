namespace Halvereth.Game;

// The orderly exit, and the failures that stop the game.
public sealed partial class DataEngine
{
    const double LastHeartbeatSeconds = 3;

    /// <summary>9999 s: past any interval between heartbeats, so that the next fixed step sends the last one.</summary>
    const float LastHeartbeatTimer = 9999;

    /// <summary>A quit is waiting for the last heartbeat; the end of any merge clears it.</summary>
    public bool finalHBRunning;

    public bool quitting { get; private set; }

    /// <summary>Starts <see cref="quitGame"/> on this component, which outlives whatever screen asked for it.</summary>
    public void quit() => StartRoutine(quitGame());

    /// <summary>Sends a last heartbeat if one can go out, saves, and ends the application.</summary>
    public IEnumerable<Wait> quitGame()
    {
        if (quitting)
            yield break;
        quitting = true;
        // Else a new building's price would be lost, and a moved one would stay wherever it was last dragged;
        // a casino's shown winnings would be lost the same way.
        guarded(u.temp.cancel);
        if (u.isShowing<CtlCasinoUI>())
            u.ctlCasinoUI.claimRewards();

        yield return Wait.Routine(checkFinalHB());
        enableHeartbeat = enableAUpdate = enableRUpdate = false;
        xDebug.Log("最终的心跳完成，进入下一步，等待nucleus");
        a.closeConnection();
        r.close();
        guarded(saveForExit);

        while (!Nucleus.isWaitingQueueEmpty())
        {
            xDebug.Log("等待Nucles调度线程开始执行");
            yield return Wait.Frame;
        }
        xDebug.Log("3. --------- Nucles线程开始执行");
        while (!Nucleus.isRunningQueueEmpty())
        {
            xDebug.Log("等待 Nucles线程执行完成 剩余线程数量 " + Nucleus.runningCount);
            yield return Wait.Frame;
        }
        enableFrameUpdate = false;
        xDebug.Log("4. --------- Nucles线程执行完成");
        Scene.Host.Quit();
    }

    /// <summary>Waits for the last heartbeat's merge, for at most a few seconds: its answer may never come.</summary>
    IEnumerable<Wait> checkFinalHB()
    {
        finalHBRunning = true;
        xDebug.Log("1. ------------- 退出游戏 心跳请求");
        if (!enableHeartbeat || !r.globalStatus)
            yield break;
        u.waiting = true;
        if (sync.allowHeartbeat)
        {
            // The last heartbeat carries the values of now, else the changes since the last one would never arrive.
            sync.setPlayerInfo();
            d.timer = LastHeartbeatTimer;
            xDebug.Log("d.timer=9999 让sync自己触发一次心跳");
        }
        else
            xDebug.Log("正在心跳，等待当前心跳完成即可");
        // A last heartbeat that cannot go out, or is never answered, would hold the quit for ever.
        var deadline = Scene.Time + LastHeartbeatSeconds;
        while (finalHBRunning && r.globalStatus && Scene.Time < deadline)
        {
            xDebug.Log("等待退出游戏心跳执行");
            yield return Wait.Frame;
        }
        xDebug.Log("2. ---------- 退出游戏心跳执行完成");
    }

    /// <summary>
    /// Writes the files here and now, in one save that a kill cannot leave half done, and then allows no other.
    /// </summary>
    void saveForExit()
    {
        t.update();
        d.saveNow(allowDebugDB);
        allowLocalSync = false;
    }

    /// <summary>Stops the server link; the maintenance screen then shows the message.</summary>
    public void exitProcess(string msg)
    {
        StartUpCollections.Release();
        r.maintenanceMsg = msg;
        r.globalStatus = false;
    }

    /// <summary>Tells the player why an account or heartbeat request failed.</summary>
    public void showErrorInfo(XSONObject result)
    {
        if (result.GetField("request")?.str != "failed")
            return;
        // A safe form: logged only after the check, since a successful account reply holds the password.
        if (allowDebug)
            xDebug.Log("error info: " + result);
        var reason = result.GetField("failReason")?.str;
        analysisEvent(reason is null ? "UnknownError" : "KnownError", "", reason ?? "unknownError", 1);
        switch (reason)
        {
            case "multiLogin":
                exitProcess(LngManager.getText("multiLogin"));
                break;
            case "usernameTaken"
            or "serviceUnavailable"
            or "authenticationFailed"
            or "verificationFailed"
            or "alreadyBind":
                u.toastFailure(reason);
                break;
            default:
                u.toastFailure("unknownError");
                break;
        }
    }
}
