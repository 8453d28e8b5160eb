namespace Halvereth.Game;

// Getting into an account: its key, registration, login, binding and invitations.
public sealed partial class RemoteDatabaseX
{
    /// <summary>The text of the last register, guest or login reply, until the routine that waits for it clears it.</summary>
    public volatile string reginResultStr = "";
    public volatile string bindAccountResultStr = "";

    public void getKeys(BSONObject? param = null) => queue(CommandTable.getKeys, param);

    public void register(BSONObject param) => queue(CommandTable.register, param, prepare: () => generatePermAESKey());

    public void autoRegister(BSONObject? param = null) =>
        queue(CommandTable.autoRegister, param, prepare: () => generatePermAESKey());

    public void login(BSONObject param) => queue(CommandTable.login, param);

    public void bindAccount(BSONObject param) => queue(CommandTable.bindAccount, param);

    public void setInvitation(BSONObject param) => queue(CommandTable.setInvitation, param);
}

public sealed partial class SocketCallbackHandler
{
    public BSONObject getKeysEncodeRequest(BSONObject param) => service("ServiceGetKey").uuid().password();

    /// <summary>The link keeps the key itself and never calls this.</summary>
    public void getKeysSucceeded(BSONObject? reply) { }

    public BSONObject registerEncodeRequest(BSONObject param) =>
        service("ServiceRegister")
            .texts(param, "username", "password", "nation", "invitationCode")
            .numbers(param, "longitude", "latitude")
            .with("heartbeatInitSession", r.sessionID)
            .with("permKey", r.aeskey);

    public void registerSucceeded(BSONObject? reply) => r.reginResultStr = required(reply).ToString();

    public BSONObject autoRegisterEncodeRequest(BSONObject param) =>
        bareService("ServiceAutoRegister")
            .with("permKey", r.aeskey)
            .with("clientLng", i.clientLng)
            .with("heartbeatInitSession", r.sessionID);

    public void autoRegisterSucceeded(BSONObject? reply) => r.reginResultStr = required(reply).ToString();

    public BSONObject loginEncodeRequest(BSONObject param) =>
        service("ServiceLogin").texts(param, "username", "password").with("heartbeatInitSession", r.sessionID);

    public void loginSucceeded(BSONObject? reply)
    {
        var result = required(reply);
        if (result.Text("request") == "success")
        {
            r.aeskey = result.Text("player.playerInfo.permKey");
            xDebug.LogError("loginSucceeded ");
        }

        // After the key, which the routine that waits for this text needs.
        r.reginResultStr = result.ToString();
    }

    public BSONObject bindAccountEncodeRequest(BSONObject param) =>
        service("ServiceBindAccount")
            .uuid()
            .texts(param, "username", "password", "nation", "invitationCode")
            .numbers(param, "longitude", "latitude");

    public void bindAccountSucceeded(BSONObject? reply) => r.bindAccountResultStr = required(reply).ToString();

    public BSONObject setInvitationEncodeRequest(BSONObject param) =>
        service("ServiceSetInvitation").uuid().password().texts(param, "invitationCode");

    public void setInvitationSucceeded(BSONObject? reply)
    {
        var result = required(reply);
        if (result.Text("request") != "success")
        {
            // A failure's own text: the acceptance's, even in red, would announce a failure as a success.
            i.u.toastFailure("InvitationFailed");
            return;
        }
        i.d.interact.SetField("invitationCode", result.Text("invitationCode"));
        i.u.toastSuccess("InvitationActivated");
    }
}
