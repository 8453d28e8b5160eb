using System.Security.Cryptography;

namespace Halvereth.Tests;

/// <summary>A store that cannot grow, as on a full disk, and the same store once there is room again.</summary>
public sealed class FullDiskTests : IDisposable
{
    // More than a session's rows need: each of these holds dozens.
    const int MostSessionStarts = 2_000;

    readonly ServerFixture server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Each_request_that_cannot_be_saved_is_refused_for_it_and_keeps_nothing_until_there_is_room()
    {
        var ada = server.NewPlayer("Ada");
        ada.Heartbeat();
        server.FillDisk(full: true);

        // A registration writes a whole record.
        var newcomer = server.Connect();
        Assert.ThrowsAny<Exception>(() => newcomer.Register("Newcomer"));
        var refused = newcomer.LastHeader;
        Assert.Equal((LinkStage.Error, "diskFull"), (refused.Text("c"), refused.Text("failReason")));
        Assert.Null(server.Read(world => world.Players.FindByName("Newcomer")));

        // A session's start is a row or two, which a page that the store has already may hold.
        var sessionRefusal = Enumerable
            .Range(0, MostSessionStarts)
            .Select(_ => StartSession(ada))
            .First(header => header.Text("c") != LinkStage.Trust);
        Assert.Equal((LinkStage.Error, "diskFull"), (sessionRefusal.Text("c"), sessionRefusal.Text("failReason")));
        Assert.All(server.TakeErrors(), error => Assert.IsType<DiskFullException>(error));

        server.FillDisk(full: false);
        Assert.Equal(LinkStage.Trust, StartSession(ada).Text("c"));
        WirePeer.Succeeded(newcomer.Register("Newcomer"));
        Assert.Empty(server.TakeErrors());
    }

    /// <summary>The trust stage's reply header to a new session of the peer's own making.</summary>
    BSONObject StartSession(WirePeer peer)
    {
        var sessionId = peer.Exchange(FrameCodec.Frame(peer.Header(LinkStage.Handshake), [])).Header.Text("sessionID");
        using var rsa = RSA.Create();
        rsa.FromXmlString(server.PublicKey);
        var trust = peer.Header(LinkStage.Trust);
        trust.SetField("i", sessionId);
        trust.SetField("r", Convert.ToBase64String(rsa.Encrypt(peer.Key, RSAEncryptionPadding.Pkcs1)));
        return peer.Exchange(FrameCodec.Frame(trust, [])).Header;
    }
}
