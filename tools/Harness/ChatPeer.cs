using System.Net;
using System.Net.Sockets;

namespace Halvereth.Harness;

/// <summary>A <see cref="WirePeer"/>'s connection to the message server.</summary>
public sealed class ChatPeer : IDisposable
{
    readonly TcpClient client;
    readonly string uuid;
    readonly List<BSONObject> received = [];

    /// <param name="from">The local address to come from, if not the usual one.</param>
    public ChatPeer(ServerFixture server, string uuid, IPAddress? from = null)
    {
        this.uuid = uuid;
        client = new(new IPEndPoint(from ?? IPAddress.Loopback, 0)) { ReceiveTimeout = Patience.Milliseconds };
        client.NoDelay = true;
        client.Connect(IPAddress.Loopback, server.Server.MessagePort);
    }

    /// <summary>The texts of the channel's history; null when the server has refused.</summary>
    public List<string>? Subscribe(string channel, string gid)
    {
        Send(ChatProtocol.command("Sub", gid, channel, ""));
        return Take("MsgHistory").SingleOrDefault()?.At("MsgHistory").Items.Select(TextOf).ToList();
    }

    /// <summary>Returns once the server has passed the line on.</summary>
    public void Say(string text, string channel = ChatChannel.World, string gid = ChatChannel.World)
    {
        Send(ChatProtocol.command("Pub", gid, channel, text));
        CatchUp();
    }

    /// <summary>The texts of the lines that have come since the last call.</summary>
    public List<string> Heard() => [.. Take("Msg").Select(TextOf)];

    /// <summary>The messages of a type that have come since they were last taken.</summary>
    public List<BSONObject> Take(string type)
    {
        CatchUp();
        var taken = received.FindAll(message => message.Text("Type") == type);
        received.RemoveAll(message => message.Text("Type") == type);
        return taken;
    }

    /// <summary>Every message that has come since the last call, in the order it came.</summary>
    public List<BSONObject> TakeAll()
    {
        CatchUp();
        List<BSONObject> taken = [.. received];
        received.Clear();
        return taken;
    }

    public void Send(BSONObject message)
    {
        message.SetField("SenderID", uuid);
        Write(ChatProtocol.encode(message));
    }

    public void Write(byte[] bytes) => client.GetStream().Write(bytes);

    public void Dispose() => client.Dispose();

    static string TextOf(BSONObject line) => line.Text("Content");

    // The server answers in order, so whatever it had for us comes before a heartbeat's answer.
    void CatchUp()
    {
        Send(ChatProtocol.heartbeat());
        for (var message = Read(); message.Text("Type") != "Heartbeat"; message = Read())
            received.Add(message);
    }

    BSONObject Read() => ChatProtocol.decode(WirePeer.ReadFrame(client.GetStream()));
}
