using System.Net;
using System.Net.Sockets;

namespace Halvereth.Dev;

/// <summary>
/// Sends the message server mutated frames. Nobody may read or write in a brotherhood's channel from outside, nor speak
/// as a player who is at another address.
/// </summary>
public static class ChatServerFuzz
{
    const string Secret = "For members only";

    public static Findings Run(int seed, int count) => Findings.InRounds(seed, count, perRound: 10_000, Round);

    static void Round(Findings findings, Random random, int count)
    {
        using var server = new ServerFixture();
        var cast = new Cast(server);
        var bystander = cast.Bystander;
        using (var chat = new ChatPeer(server, bystander.Uuid))
            chat.Say(Secret, ChatChannel.Brotherhood, bystander.Ubid);
        server.Edit(world =>
            world.Sql.Execute($"UPDATE session_addresses SET address = 'elsewhere' WHERE id = {bystander.SessionId}")
        );

        var mutator = new Mutator(random, [.. cast.Words, .. ChatChannel.All, "Cmd", "Sub", "Pub", "Heartbeat", "FR"]);
        for (var frame = 0; frame < count; frame++)
        {
            var channel = mutator.Any(ChatChannel.All);
            var group = ChatChannel.groupOf(channel, mutator.Any([cast.Ubid, bystander.Ubid]), "FR");
            var message = ChatProtocol.command(mutator.Any(["RegGID", "Sub", "Pub"]), group, channel, "Hello");
            message.SetField("SenderID", mutator.Any([.. cast.All]).Uuid);

            var isFramed = random.Next(10) > 0;
            var bytes = isFramed
                ? Mutator.Prefixed(mutator.Packed(message).Packed)
                : mutator.Frame(ChatProtocol.encode(message));
            var heard = Exchange(server, bytes, isFramed);
            findings.Count("frames");
            if (heard.Contains("MsgHistory"))
                findings.Count("histories given");
            findings.Check(!heard.Contains(Secret), "A stranger read a brotherhood's channel.", message);
            findings.Check(
                !heard.Contains($"\"SenderID\":\"{bystander.Uuid}\""),
                "A stranger spoke as another player.",
                heard
            );
            foreach (var error in server.TakeErrors())
                findings.Fault(error, message);
        }

        bystander.Heartbeat();
        using var honest = new ChatPeer(server, bystander.Uuid);
        findings.Check(
            honest.Subscribe(ChatChannel.Brotherhood, bystander.Ubid) is [Secret],
            "A stranger wrote in a brotherhood's channel."
        );
    }

    /// <summary>What the server says until it hangs up, or answers the heartbeat that follows a frame of the right length.</summary>
    static string Exchange(ServerFixture server, byte[] bytes, bool isFramed)
    {
        using var client = new TcpClient(AddressFamily.InterNetwork) { ReceiveTimeout = Patience.Milliseconds };
        client.Connect(IPAddress.Loopback, server.Server.MessagePort);
        var heard = "";
        try
        {
            var stream = client.GetStream();
            stream.Write([.. bytes, .. ChatProtocol.encode(ChatProtocol.heartbeat())]);
            if (!isFramed)
                client.Client.Shutdown(SocketShutdown.Send);
            while (
                ChatProtocol.decode(WirePeer.ReadFrame(stream)) is var message && message.Text("Type") != "Heartbeat"
            )
                heard += message;
        }
        catch (Exception error) when (Hangups.Is(error))
        {
            // The usual answer to nonsense.
        }
        client.Client.Close(timeout: 0);
        return heard;
    }
}
