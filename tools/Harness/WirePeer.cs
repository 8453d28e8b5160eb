using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;

namespace Halvereth.Harness;

/// <summary>A player without a client: it speaks the wire protocol, and each call blocks until its reply is in.</summary>
public sealed class WirePeer
{
    public const string DefaultPassword = "open sesame";

    const string ClientVersion = "100";

    readonly int port;
    readonly IPAddress? from;
    bool heartbeatStarted;

    /// <summary>Connects to a server on this machine and goes through the handshake.</summary>
    /// <param name="from">The local address to come from, if not the usual one.</param>
    public WirePeer(int port, string publicKey, IPAddress? from = null)
    {
        this.port = port;
        this.from = from;
        SessionId = Exchange(FrameCodec.Frame(Header(LinkStage.Handshake), [])).Header.Text("sessionID");

        using var rsa = RSA.Create();
        rsa.FromXmlString(publicKey);
        var trust = Header(LinkStage.Trust);
        trust.SetField("r", Convert.ToBase64String(rsa.Encrypt(Key, RSAEncryptionPadding.Pkcs1)));
        Manifest = FrameCodec.Open(Exchange(FrameCodec.Frame(trust, [])).Body, Key);
    }

    public string SessionId { get; } = "";
    public byte[] Key { get; } = Encoding.Latin1.GetBytes(RemoteDatabaseX.randomKey());

    /// <summary>The map files' key and digests.</summary>
    public BSONObject Manifest { get; }

    /// <summary>The clear header of the last reply, with the servers' addresses.</summary>
    public BSONObject LastHeader { get; private set; } = BSONObject.obj;

    /// <summary>The 28 sections as registration or login gave them.</summary>
    public BSONObject Record { get; private set; } = BSONObject.obj;

    public string Uuid { get; set; } = "";
    public string Name { get; set; } = "";
    public string Password { get; set; } = "";

    /// <summary>Follows the heartbeat's answers.</summary>
    public string Ubid { get; set; } = "";

    /// <summary>The reply, or an exception that shows it when it is a refusal.</summary>
    public static BSONObject Succeeded(BSONObject reply) =>
        reply.TextOr("request") == "success" ? reply : throw new InvalidOperationException($"Refused: {reply}");

    public BSONObject Register(
        string name,
        string password = DefaultPassword,
        string nation = "FR",
        string invitationCode = ""
    ) =>
        Enter(
            "ServiceRegister",
            new()
            {
                { "username", name },
                { "password", password },
                { "nation", nation },
                { "invitationCode", invitationCode },
                { "longitude", 235 },
                { "latitude", 4886 },
                { "permKey", RemoteDatabaseX.randomKey() },
            }
        );

    public BSONObject PlayAsGuest(string language = "EN") =>
        Enter("ServiceAutoRegister", new() { { "permKey", RemoteDatabaseX.randomKey() }, { "clientLng", language } });

    public BSONObject Login(string name, string password = DefaultPassword) =>
        Enter("ServiceLogin", new() { { "username", name }, { "password", password } });

    /// <summary>Sends a change set (none by default); the first one of the session is the opening heartbeat.</summary>
    public BSONObject Heartbeat(BSONObject? playerData = null, BSONObject? brotherhoodData = null)
    {
        var fields = new BSONObject
        {
            { "playerData", playerData ?? BSONObject.obj },
            { "brotherhoodData", brotherhoodData },
            { heartbeatStarted ? "sessionID" : "heartbeatInitSession", SessionId },
            { "gameSettingsVersion", Record.NumOr("gameSettings.version") },
        };
        var answer = Send("ServiceHeartbeat", fields);
        heartbeatStarted = true;
        Ubid = answer.TextOr("playerUpdate.ubid", Ubid);
        return answer;
    }

    /// <summary>Sends a command as this player. The common fields are added unless <paramref name="fields"/> has them.</summary>
    public BSONObject Send(string serviceClass, BSONObject? fields = null) =>
        Open(Exchange(Frame(Body(serviceClass, fields))).Body);

    /// <summary>A file as the server sends it, or null when it has none of that name.</summary>
    public byte[]? Download(string fileName)
    {
        var request = new BSONObject { { "serviceClass", "ServiceGetFile" }, { "fileName", fileName } };
        var (header, body) = Exchange(Frame(request, download: true));
        return header.HasField("b") ? body : null;
    }

    public BSONObject Body(string serviceClass, BSONObject? fields = null)
    {
        var body = fields?.Copy() ?? BSONObject.obj;
        body.AddField("serviceClass", serviceClass);
        body.AddField("serverName", "HalverethGeneric");
        body.AddField("uuid", Uuid);
        body.AddField("ubid", Ubid);
        body.AddField("username", Name);
        body.AddField("password", Password);
        return body;
    }

    public byte[] Frame(BSONObject body, bool download = false)
    {
        var header = Header(LinkStage.Command);
        if (download)
            header.SetField("b", true);
        return FrameCodec.Frame(header, FrameCodec.Seal(body, Key));
    }

    public BSONObject Open(byte[] replyBody) => FrameCodec.Open(replyBody, Key);

    /// <summary>Linux's option that leaves a bound socket's port to be chosen when it connects.</summary>
    const int BindAddressNoPort = 24;

    const int IpLevel = 0;

    /// <summary>Writes any bytes on a new connection and reads one frame back.</summary>
    public (BSONObject Header, byte[] Body) Exchange(byte[] request)
    {
        using var client = new TcpClient(AddressFamily.InterNetwork) { ReceiveTimeout = Patience.Milliseconds };
        if (from is not null)
        {
            // Each exchange is a connection, and one that was bound would keep its port while it waits to close.
            client.Client.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
            // Where the system can, the port is chosen at connect time, so that a flood's many short connections from
            // one address may reuse ports still waiting to close towards other ends.
            if (OperatingSystem.IsLinux())
                client.Client.SetRawSocketOption(IpLevel, BindAddressNoPort, BitConverter.GetBytes(1));
            client.Client.Bind(new IPEndPoint(from, 0));
        }
        client.Connect(IPAddress.Loopback, port);
        var stream = client.GetStream();
        stream.Write(request);

        var reply = FrameCodec.Split(ReadFrame(stream));
        LastHeader = reply.Header;
        return reply;
    }

    public static byte[] ReadFrame(Stream stream)
    {
        var prefix = new byte[FrameCodec.PrefixLength];
        stream.ReadExactly(prefix);
        var frame = new byte[FrameCodec.ReadLength(prefix)];
        stream.ReadExactly(frame);
        return frame;
    }

    public BSONObject Header(string stage) =>
        new()
        {
            { "c", stage },
            { "i", SessionId },
            { "v", ClientVersion },
        };

    BSONObject Enter(string serviceClass, BSONObject fields)
    {
        fields.SetField("heartbeatInitSession", SessionId);
        var reply = Send(serviceClass, fields);
        if (reply.GetField("player") is { } record)
        {
            Record = record;
            Uuid = record.Text("playerInfo.uuid");
            Name = record.Text("playerInfo.username");
            Password = record.Text("playerInfo.password");
            Ubid = record.TextOr("interact.ubid");
        }
        return reply;
    }
}
