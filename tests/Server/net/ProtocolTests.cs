/*
 * Talks to a test server over real sockets, with frames built by hand where a well-behaved client
 * would never send them. Open and Exchange handle raw connections and return whatever bytes come
 * back, while WirePeer covers the normal handshake, encryption and commands. Count is a command of
 * the class's own whose stored number tells how many requests got through. Most tests end with or
 * compare against a proper request, to show that the server still answers.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Halvereth.Tests;

public sealed class ProtocolTests : IDisposable
{
    readonly ServerFixture server = new(configure: options => options with { ExtraHandlers = [typeof(ProtocolTests)] });

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The count is kept in the player's data and starts from 0, so a reply of 1 means that no
    /// earlier request was counted.
    /// </summary>
    [Command("Count")]
    static BSONObject Count(Request request)
    {
        var data = request.Player.ServerData;
        data.SetField("count", data.NumOr("count") + 1);
        return Reply.Success(new() { { "count", data.Num("count") } });
    }

    /// <summary>
    /// Eight bytes of 15 stand between the header and the body. The length prefix is made to fit,
    /// so what is wrong with such a frame lies behind the prefix.
    /// </summary>
    static byte[] RawFrame(string header, params byte[] body) =>
        ScriptedServer.Prefixed([.. Encoding.UTF8.GetBytes(header), 15, 15, 15, 15, 15, 15, 15, 15, .. body]);

    /// <summary>
    /// NoDelay sends small pieces at once instead of gathering them, and the timeout keeps a silent
    /// server from hanging the test.
    /// </summary>
    Socket Open()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
        {
            NoDelay = true,
            ReceiveTimeout = Patience.Milliseconds,
        };
        socket.Connect(IPAddress.Loopback, server.Port);
        return socket;
    }

    /// <summary>Whatever comes back before the server closes the connection.</summary>
    byte[] Exchange(IEnumerable<byte[]> pieces)
    {
        using var socket = Open();
        var reply = new MemoryStream();
        // A timeout is not caught, so a server that neither answers nor closes fails the test
        // instead of passing with an empty reply.
        try
        {
            foreach (var piece in pieces)
                socket.Send(piece);
            // Closes only the sending side: the server learns that a cut-off frame will not be
            // completed, and its reply can still be read.
            socket.Shutdown(SocketShutdown.Send);
            var buffer = new byte[4096];
            for (int count; (count = socket.Receive(buffer)) > 0; )
                reply.Write(buffer, 0, count);
        }
        catch (SocketException error) when (error.SocketErrorCode != SocketError.TimedOut)
        {
            // Closing with unread bytes resets the connection.
        }
        return reply.ToArray();
    }

    [Fact]
    public void A_gateway_request_sent_byte_by_byte_gets_a_frame_with_the_addresses()
    {
        var reply = Exchange(RawFrame("""{"c":"mia","v":"100"}""").Chunk(1));

        // The prefix gives the length of all that follows it, highest byte first. The two leading
        // zeros also hold the reply below 64 KiB.
        Assert.Equal([0, 0, (byte)((reply.Length - 4) >> 8), (byte)(reply.Length - 4)], reply[..4]);
        Assert.Equal([15, 15, 15, 15, 15, 15, 15, 15], reply[^8..]);
        var header = System.Text.Json.JsonDocument.Parse(reply.AsMemory(4..^8)).RootElement;
        Assert.Equal("mia", header.GetProperty("c").GetString());
        Assert.Equal($"127.0.0.1@{server.Port}", header.GetProperty("xioServerURI").GetString());
        Assert.NotNull(header.GetProperty("msgServerURI").GetString());
        Assert.False(header.GetProperty("allowIPV6").GetBoolean());
    }

    [Fact]
    public void A_malformed_request_costs_only_its_own_connection()
    {
        var alice = server.NewPlayer("Alice");
        var good = alice.Frame(alice.Body("Count"));
        var command = $$"""{"c":"bluebird","i":"{{alice.SessionId}}"}""";
        // A fixed seed makes the same noise in each run, so a failure can be repeated.
        var dice = new Random(1);
        byte[] Noise(int length) => dice.GetItems([.. Enumerable.Range(0, 256).Select(value => (byte)value)], length);
        // A few kilobytes that inflate to more members than any request has, and a header of nothing but members.
        var crowdedText = Encoding.UTF8.GetBytes(
            "{\"serviceClass\":\"Count\",\"crowd\":["
                + string.Join(',', Enumerable.Repeat('0', RequestTree.MaxMembers))
                + "]}"
        );
        var crowdedBody = FrameCodec.Frame(
            alice.Header(LinkStage.Command),
            FrameCodec.Encrypt(FrameCodec.Gzip(crowdedText), alice.Key)
        );
        var crowdedHeader =
            "{\"c\":\"mia\",\"v\":\"100\",\"x\":[" + string.Join(',', Enumerable.Repeat('0', 2_000)) + "]}";
        // This connection stays open and sends nothing, so the requests below must be handled
        // beside an idle one.
        using var silent = Open();
        // The cases run from no bytes and frames cut short to false lengths, where 0xFFFFFFFF is
        // negative as a signed number and 0x7FFFFFFF is the largest positive one. After them come
        // bad headers, Alice's real session with a missing or garbled body, 9 MiB of zeros that
        // compress to little, crowded trees and plain noise.
        byte[][] requests =
        [
            [],
            good[..2],
            good[..^1],
            [0xFF, 0xFF, 0xFF, 0xFF, .. good[4..]],
            [0x7F, 0xFF, 0xFF, 0xFF, .. good[4..]],
            RawFrame(""),
            RawFrame("""{"c":"nowhere"}"""),
            RawFrame("""{"c":"sandbird","r":"?"}"""),
            RawFrame(new string('[', 100_000) + new string(']', 100_000)),
            RawFrame(command),
            RawFrame(command, Noise(64)),
            alice.Frame(alice.Body("Count", new() { { "bomb", new string('0', 9 << 20) } })),
            crowdedBody,
            RawFrame(crowdedHeader),
            .. Enumerable.Range(1, 30).Select(length => ScriptedServer.Prefixed(Noise(length * 7))),
        ];

        Assert.All(requests, request => Assert.Empty(Exchange([request])));
        // The count of 1 proves that none of the frames under Alice's session ran the command, and
        // that her session outlived them.
        Assert.Equal(1, alice.Send("Count").Int("count"));
    }

    [Fact]
    public async Task A_login_reply_is_far_within_what_the_client_takes_from_one_reply_or_the_server_from_one_request()
    {
        var alice = server.NewPlayer("Alice");
        var login = Encoding.UTF8.GetString(FrameCodec.WireText(WirePeer.Succeeded(alice.Login("Alice"))));

        // Eight of them side by side still pass, both in length and in members.
        var eight = Encoding.UTF8.GetBytes($"[{string.Join(',', Enumerable.Repeat(login, 8))}]");
        Assert.InRange(eight.Length, 1, FrameCodec.MaxReplyLength);
        Assert.Equal(8, FrameCodec.ParseReply(eight).Count);

        // A request may carry four of them: the whole record, with all the settings, is more than a client sends.
        var four = $"{{\"serviceClass\":\"Count\",\"records\":[{string.Join(',', Enumerable.Repeat(login, 4))}]}}";
        var body = FrameCodec.Encrypt(FrameCodec.Gzip(Encoding.UTF8.GetBytes(four)), alice.Key);
        // A budget of 0 is enough, because a request that is alone in its budget may exceed it.
        using var request = await RequestTree.Open(body, alice.Key, new FrameBudget(0), default);
        Assert.Equal(4, request.Tree.At("records").Count);
    }

    [Fact]
    public void A_session_cannot_be_guessed_or_given_another_key()
    {
        var alice = server.NewPlayer("Alice");
        var otherKey = Convert.ToBase64String(new byte[256]);

        Assert.Equal("error", alice.Exchange(RawFrame("""{"c":"bluebird","i":"guess"}""")).Header.Text("c"));
        Assert.Equal(
            "error",
            alice
                .Exchange(RawFrame($$"""{"c":"sandbird","i":"{{alice.SessionId}}","r":"{{otherKey}}"}"""))
                .Header.Text("c")
        );
        // The first key still works, so the refused attempt has not touched the session.
        WirePeer.Succeeded(alice.Send("Count"));
    }

    /// <summary>
    /// 100 is the lowest version tried that passes. A version that is no number gets the same
    /// answer as an old one, not an error.
    /// </summary>
    [Theory]
    [InlineData("100", true)]
    [InlineData("99", false)]
    [InlineData("none", false)]
    public void An_old_client_is_told_to_update(string version, bool allowed)
    {
        var (header, _) = server.Connect().Exchange(RawFrame($$"""{"c":"bluemoon","v":"{{version}}"}"""));

        Assert.Equal(allowed, header.Flag("versionAllow"));
    }

    /// <summary>
    /// The refused names include paths that step out of the folder, the server's own files and an
    /// empty name.
    /// </summary>
    [Fact]
    public void Only_listed_files_can_be_downloaded()
    {
        var peer = server.Connect();

        Assert.NotNull(peer.Download("countriesArray"));
        Assert.All(
            ["../private-key.pem", "world.db", "../map/citiesHash.json", ""],
            name => Assert.Null(peer.Download(name))
        );
    }

    [Fact]
    public void A_text_that_would_reshape_a_stored_tree_is_refused()
    {
        var alice = server.NewPlayer("Alice");
        var body = alice.Body("Count");
        // The baked text is a closed string with a stray x behind it, which an ordinary text field
        // would have escaped.
        body.SetField("note", BSONObject.CreateBakedObject("\"a\"x"));
        var frame = alice.Frame(body);

        // The reply opens with the session's key, so the request is answered with a reason and not
        // dropped like a broken frame.
        Assert.Equal("verificationFailed", alice.Open(alice.Exchange(frame).Body).Text("failReason"));
    }
}
