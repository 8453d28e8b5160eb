namespace Halvereth.Game;

// The three ways into the game (guest, registration, login), and giving a guest account a name.
public sealed partial class DataEngine
{
    // One routine takes each reply, however often the player pressed the button.
    Routine? reginRoutine;
    Routine? bindRoutine;
    volatile bool reginResult;
    volatile bool bindResult;
    bool reLoggingIn;

    public void register(
        string username,
        string password,
        string invitationCode,
        string nation,
        int longitude,
        int latitude
    )
    {
        r.register(accountParameters(username, password, invitationCode, nation, longitude, latitude));
        awaitReginResult();
    }

    public void autoRegister()
    {
        r.autoRegister();
        awaitReginResult();
    }

    public void login(string username, string password)
    {
        r.login(new BSONObject { { "username", username }, { "password", password } });
        awaitReginResult();
    }

    public void bindAccount(
        string username,
        string password,
        string invitationCode,
        string nation,
        int longitude,
        int latitude
    )
    {
        if (isPlayerInBrotherhood())
            renameInBrotherhood(username, nation);
        r.bindAccount(accountParameters(username, password, invitationCode, nation, longitude, latitude));
        if (bindRoutine is not { IsRunning: true })
            bindRoutine = StartRoutine(checkBindAccountResult());
    }

    /// <summary>Fetches the server's copy in place of a local store that would not load.</summary>
    void reLogin()
    {
        needReLogin = false;
        reLoggingIn = true;
        login(d.username, d.password);
        u.waiting = true;
    }

    static BSONObject accountParameters(
        string username,
        string password,
        string invitationCode,
        string nation,
        int longitude,
        int latitude
    ) =>
        new()
        {
            { "username", username },
            { "password", password },
            { "invitationCode", invitationCode },
            { "nation", nation },
            { "longitude", longitude },
            { "latitude", latitude },
        };

    void renameInBrotherhood(string username, string nation)
    {
        if (isPresident())
        {
            d.brotherhood.SetField("president", username);
            d.brotherhood.SetField("brotherhoodNation", nation);
        }
        d.brotherhood.GetField("members")?.GetField(getUUID())?.SetField("memberName", username);
    }

    void awaitReginResult()
    {
        if (reginRoutine is not { IsRunning: true })
            reginRoutine = StartRoutine(checkReginResult());
    }

    IEnumerable<Wait> checkReginResult()
    {
        yield return Wait.Until(() => !string.IsNullOrEmpty(r.reginResultStr));
        reginResult = false;
        yield return runJob(checkReginResultThread);
        r.reginResultStr = "";
        if (allowDebug)
            xDebug.LogError("regin 处理结束 ");
        if (!reginResult)
        {
            u.waiting = false;
            // A re-login that fails leaves the player at the start screen, not behind the wait screen.
            if (reLoggingIn)
                showStartScreen();
            reLoggingIn = false;
            yield break;
        }

        yield return Wait.Routine(startFirstHeartbeat(fromLocalStore: false));
        yield return Wait.Until(() => continueInit);
        if (allowDebug)
            xDebug.Log("已经收到heartbeat callback 继续进行 regin的下一步");
        StartRoutine(finishInit());
        battleInit();
        initAsyncFinished = true;
    }

    void checkReginResultThread()
    {
        var reply = new XSONObject(r.reginResultStr);
        if (reply.Text("request") != "success")
        {
            if (allowDebug)
                xDebug.LogError("注册/登录失败");
            showErrorInfo(reply);
            reginResult = false;
            return;
        }

        var player = reply.At("player");
        player.path = XSONObject.RootPath;
        d.db = player;
        XSONObject.initWriteSignals();
        XSONObject.setAllWritable();
        d.serverTime = d.playerInfo.Num("serverTime");
        if (allowDebug)
            xDebug.Log("服务器当前时间" + d.serverTime);
        d.uuid = getUUID();
        storeAccount();
        if (allowDebug)
            xDebug.Log(d.uuid + "注册/登录成功");
        sync = new Sync(this);
        sync.initSync(this);
        reginResult = true;
    }

    IEnumerable<Wait> checkBindAccountResult()
    {
        yield return Wait.Until(() => !string.IsNullOrEmpty(r.bindAccountResultStr));
        bindResult = false;
        yield return runJob(checkBindAccountResultThread);
        // Also after a reply that could not be taken: the player may try again, and no stale reply answers them.
        r.bindAccountResultStr = "";
        if (bindResult)
            u.endBindOverlay();
        else
            u.waiting = false;
        if (allowDebug)
            xDebug.Log("BindAccount 处理结束");
    }

    void checkBindAccountResultThread()
    {
        var reply = new XSONObject(r.bindAccountResultStr);
        if (reply.Text("request") != "success")
        {
            u.waiting = false;
            showErrorInfo(reply);
            bindResult = false;
            return;
        }
        takeBoundAccount(reply);
        bindResult = true;
        u.toastSuccess("BindSuccess");
    }

    void takeBoundAccount(XSONObject reply)
    {
        // All is read before anything is written, so that a reply that lacks a part leaves the guest account as it was.
        var names = new[] { "username", "password", "nation" }.Select(key => (key, reply.Text(key))).ToList();
        bool isAuto = reply.Flag("isAuto");
        var location = d.playerInfo.At("location");
        var place = new[] { "longitude", "latitude" }.Select(key => (key, reply.Num(key))).ToList();
        foreach (var (key, value) in names)
            d.playerInfo.SetField(key, value);
        d.playerInfo.SetField("isAuto", isAuto);
        foreach (var (key, value) in place)
            location.SetField(key, value);
        d.username = d.playerInfo.Text("username");
        d.password = d.playerInfo.Text("password");
        updateCityCacheOnLocationChange();
        storeAccount();
    }

    void storeAccount()
    {
        d.username = d.playerInfo.Text("username");
        d.password = d.playerInfo.Text("password");
        d.timer = 0;
        // Saved first and in one piece, or a kill would leave an account that opens sections with its former
        // password in them.
        d.saveNow(allowDebugDB);
        d.writeAuthToFile();
    }
}
