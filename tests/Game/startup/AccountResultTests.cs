/*
 * Sends a bind reply from a scripted local server through the client's link and checks that a
 * reply which cannot be taken leaves the guest's data untouched. The server must have its answer
 * ready before bindAccount asks; the rig then steps the game until the routine logs its end.
 */
namespace Halvereth.Tests;

/// <summary>Account replies that the link delivers, taken by the routines that wait for them.</summary>
public sealed class AccountResultTests : IDisposable
{
    readonly ScriptedServer server = new();
    readonly LinkRig rig;

    public AccountResultTests()
    {
        rig = new LinkRig(server.Config);
        var tables = new Tables(Content.Folder);
        Game.d.db = tables.AllSections(tables.NewPlayer()).ToXSONObject();
        Game.d.db.path = XSONObject.RootPath;
        XSONObject.initWriteSignals();
        Game.allowDebug = xDebug.allowLog = true;
        (Link.xioServerAddr, Link.xioServerPort, Link.serverAllowIPV6) = ("127.0.0.1", server.Port, false);
        Link.generateSessionAESKey();
    }

    DataEngine Game => rig.Game;
    RemoteDatabaseX Link => rig.Link;

    /// <summary>
    /// The client goes first, so that it does not outlive the server it talks to.
    /// </summary>
    public void Dispose()
    {
        rig.Dispose();
        server.Dispose();
    }

    [Theory]
    [InlineData("""{"username":"Ann","failReason":"alreadyBind"}""")]
    [InlineData("""{"request":"success","username":"Ann","password":"secret","nation":"DE","isAuto":false}""")]
    public void A_bind_reply_that_cannot_be_taken_whole_leaves_the_guest_as_it_was_and_free_to_try_again(string reply)
    {
        // Kept as text, because the object itself could be changed in place and would then equal
        // itself.
        var guest = Game.d.playerInfo.ToString();
        server.Answer(server.Frame("bluebird", body: FrameCodec.Seal(new BSONObject(reply), Link.tempkeyArray)));
        // Set by hand, so that false at the end shows that the routine released it.
        Game.u.waiting = true;
        Game.bindAccount("Ann", "secret", "", "DE", 1, 2);
        rig.Step();

        rig.RunUntil(() => rig.Log.Contains("BindAccount 处理结束"));
        Assert.Equal((guest, "", false), (Game.d.playerInfo.ToString(), Link.bindAccountResultStr, Game.u.waiting));
    }
}
