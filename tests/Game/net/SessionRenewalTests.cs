/*
 * Shows how the link recovers when the server answers invalidSession. The link puts handshake and
 * buildtrust before the command that failed and makes a new session key, and the command keeps its
 * place behind them. The constructor starts from a link that already has an address and a key, so
 * the first command goes out without a handshake and can be refused.
 */
using System.Security.Cryptography;
using System.Text;

namespace Halvereth.Tests;

/// <summary>A session that the server no longer knows is made anew before the command that found it gone.</summary>
public sealed class SessionRenewalTests : IDisposable
{
    const int RetrySteps = 90;

    readonly ScriptedServer server = new();
    readonly LinkRig rig;
    /// <summary>
    /// A real RSA key, unlike the "trusted" of ScriptedServer's configuration, because these tests
    /// go past the check of the key to buildtrust.
    /// </summary>
    readonly string serverKey = RSA.Create().ToXmlString(includePrivateParameters: false);

    public SessionRenewalTests()
    {
        var config = server.Config;
        config.trustedServerKey = serverKey;
        rig = new LinkRig(config);
        (Link.xioServerAddr, Link.xioServerPort, Link.serverAllowIPV6) = ("127.0.0.1", server.Port, false);
        Link.generateSessionAESKey();
    }

    RemoteDatabaseX Link => rig.Link;

    public void Dispose()
    {
        rig.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_command_whose_session_is_gone_waits_for_a_new_session_and_a_refused_one_for_the_usual_delay()
    {
        var lost = server.Frame("error", "\"failReason\":\"invalidSession\"");
        var key = Link.tempkey;
        Link.autoRegister();
        server.Answer(lost);
        rig.Step();
        // The renewal is queued at once, ahead of the command, and with a fresh key.
        Assert.Equal(["handshake", "buildtrust", "autoRegister"], Link.cmds.ToArray());
        Assert.NotEqual(key, Link.tempkey);

        // The new session's trust is refused too: it goes again, as a failure, after a failure's delay.
        var address = $"\"xioServerURI\":\"127.0.0.1@{server.Port}\",\"msgServerURI\":\"\"";
        server.Answer(server.Frame("bluemoon", $"\"sessionID\":\"next\",\"xmlPubicKey\":\"{serverKey}\",{address}"));
        rig.Step();
        Assert.Equal("next", Link.sessionID);
        server.Answer(lost);
        rig.Step();
        // The renewal starts over from the handshake, and its commands are not queued twice.
        Assert.Equal(["handshake", "buildtrust", "autoRegister"], Link.cmds.ToArray());
        var sent = server.Requests.Count;
        // The attempt above and these 88 steps stay within one delay of 90, so no request may go
        // out. Two refusals have counted one failure: the first only began the renewal.
        rig.Step(RetrySteps - 2);
        Assert.Equal((sent, 1), (server.Requests.Count, Link.failedTimes));
        server.Answer(server.Frame("bluemoon", $"\"sessionID\":\"last\",\"xmlPubicKey\":\"{serverKey}\",{address}"));
        rig.Step(4);
        Assert.Equal("last", Link.sessionID);
    }

    [Fact]
    public void A_server_that_never_keeps_a_new_session_stops_the_link_at_the_fifteenth_failure()
    {
        var lost = server.Frame("error", "\"failReason\":\"invalidSession\"");
        var session = server.Frame("bluemoon", $"\"sessionID\":\"again\",\"xmlPubicKey\":\"{serverKey}\"");
        server.Script = async (stream, cancel) =>
        {
            // The header travels as plain text, so the newest recorded request tells whether it is
            // a handshake. The handshake succeeds and what follows is refused, so the failures add
            // up to fifteen only because a good handshake doesn't reset the count.
            var handshake = Encoding.UTF8.GetString(server.Requests.ToArray()[^1]).Contains("bluemoon");
            await stream.WriteAsync(handshake ? session : lost, cancel);
        };
        Link.autoRegister();

        // Room for sixteen rounds of a delay and two more steps, 1472 in all, one round more than
        // the fifteen failures need.
        for (var step = 0; step < 16 * (RetrySteps + 2) && Link.globalStatus; step++)
            rig.Step();

        Assert.False(Link.globalStatus);
        Assert.Equal((15, LngManager.getText("ServerUnavailable")), (Link.failedTimes, Link.maintenanceMsg));
        Assert.Equal("autoRegister", Link.cmds.ToArray()[^1]);
    }
}
