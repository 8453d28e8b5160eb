namespace Halvereth.Game;

// The three ways into the game (guest, registration, login), and giving a guest account a name.
public sealed partial class DataEngine
{
    // One routine takes each reply, however often the player pressed the button.
    Routine? reginRoutine;
    Routine? bindRoutine;
    volatile bool reginResult;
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
        if (reginResult)
        {
            yield return Wait.Routine(enterGame());
            yield break;
        }

        u.waiting = false;
        if (reLoggingIn)
            showStartScreen();
        reLoggingIn = false;
    }

    void checkReginResultThread()
    {
        var reply = new XSONObject(r.reginResultStr);
        if (reply.Text("request") != "success")
        {
            showErrorInfo(reply);
            return;
        }

        var player = reply.At("player");
        player.path = XSONObject.RootPath;
        d.db = player;
        XSONObject.initWriteSignals();
        XSONObject.setAllWritable();
        d.serverTime = d.playerInfo.Num("serverTime");
        d.uuid = getUUID();
        storeAccount();
        sync = new Sync(this);
        reginResult = true;
    }

    IEnumerable<Wait> checkBindAccountResult()
    {
        yield return Wait.Until(() => !string.IsNullOrEmpty(r.bindAccountResultStr));
        var text = r.bindAccountResultStr;
        r.bindAccountResultStr = "";
        u.waiting = false;

        var reply = new XSONObject(text);
        if (reply.Text("request") != "success")
        {
            showErrorInfo(reply);
            yield break;
        }
        takeBoundAccount(reply);
        u.toastSuccess("BindSuccess");
        u.endBindOverlay();
    }

    void takeBoundAccount(XSONObject reply)
    {
        foreach (var key in new[] { "username", "password", "nation" })
            d.playerInfo.SetField(key, reply.Text(key));
        d.playerInfo.SetField("isAuto", reply.Flag("isAuto"));
        foreach (var key in new[] { "longitude", "latitude" })
            d.playerInfo.At("location").SetField(key, reply.Num(key));
        storeAccount();
        updateCityCacheOnLocationChange();
    }

    void storeAccount()
    {
        d.username = d.playerInfo.Text("username");
        d.password = d.playerInfo.Text("password");
        d.timer = 0;
        // First, or a kill would leave an account that opens sections with its former password in them.
        d.saveNow(allowDebugDB);
        d.writeAuthToFile();
    }
}
