namespace Halvereth.Game;

// The orderly exit, and the failures that stop the game.
public sealed partial class DataEngine
{
    const double LastHeartbeatSeconds = 3;
    const float ForcedHeartbeatTimer = 9999;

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
        // Else a new building's price would be lost, and a moved one would stay wherever it was last dragged.
        Scene.Guard(u.temp.cancel);
        if (u.isShowing<CtlCasinoUI>())
            u.ctlCasinoUI.claimRewards();

        yield return Wait.Routine(checkFinalHB());
        enableHeartbeat = enableAUpdate = enableRUpdate = enableFrameUpdate = false;
        a.closeConnection();
        r.close();
        Scene.Guard(saveForExit);
        Scene.Host.Quit();
    }

    IEnumerable<Wait> checkFinalHB()
    {
        if (!enableHeartbeat || !r.globalStatus)
            yield break;
        xDebug.Log("1. ------------- 退出游戏 心跳请求");
        finalHBRunning = true;
        u.waiting = true;
        if (sync.allowHeartbeat)
            d.timer = ForcedHeartbeatTimer;
        var deadline = Scene.Time + LastHeartbeatSeconds;
        yield return Wait.Until(() => !finalHBRunning || !r.globalStatus || Scene.Time >= deadline);
        xDebug.Log("2. ---------- 退出游戏心跳执行完成");
    }

    /// <summary>Writes the files here and now: there will be no further step to start a save.</summary>
    void saveForExit()
    {
        allowLocalSync = false;
        t.update();
        d.saveNow(allowDebugDB);
    }

    /// <summary>Stops the server link; the maintenance screen then shows the message.</summary>
    public void exitProcess(string msg)
    {
        r.maintenanceMsg = msg;
        r.globalStatus = false;
    }

    /// <summary>Tells the player why an account or heartbeat request failed.</summary>
    public void showErrorInfo(XSONObject result)
    {
        if (result.GetField("request")?.str != "failed")
            return;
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
