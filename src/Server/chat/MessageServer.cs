using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Halvereth.Server;

/// <summary>
/// The chat's server, on a port of its own. Its protocol carries no proof of the sender, so it believes a player's id
/// only from an address at which that player is playing, and takes all else about the sender from the record.
/// </summary>
sealed class MessageServer(World world)
{
    const string HistoryKind = "chatHistory";

    readonly ConcurrentDictionary<ChatConnection, bool> connections = [];

    [Service]
    static IDisposable Start(GameServer server)
    {
        var listener = Listen(server.Options);
        server.MessagePort = listener.Port;
        listener.Accept(new MessageServer(server.World).Serve);
        return listener;
    }

    static Listener Listen(ServerOptions options)
    {
        var besideGame = options.Listen.Port is 0 or IPEndPoint.MaxPort ? 0 : options.Listen.Port + 1;
        try
        {
            return new(
                new IPEndPoint(options.Listen.Address, options.MessagePort ?? besideGame),
                options.OnError,
                options.Connections
            );
        }
        catch (SocketException error) when (error.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            // Any port will do, since the game server's replies name it.
            return new(new IPEndPoint(options.Listen.Address, 0), options.OnError, options.Connections);
        }
    }

    async Task Serve(NetworkStream stream, CancellationToken stopping)
    {
        var connection = new ChatConnection(stream, world.Options.Connections);
        connections[connection] = true;
        try
        {
            await connection.Run(message => Handle(connection, message), stopping);
        }
        finally
        {
            connections.TryRemove(connection, out _);
        }
    }

    void Handle(ChatConnection from, BSONObject message)
    {
        if (message.TextOr("Type") == "Heartbeat")
            from.Send(ChatProtocol.encode(ChatProtocol.heartbeat()));
        else if (message.TextOr("Type") == "Cmd")
            world.Transact(_ => RunCommand(from, message));
    }

    // "RegGID" has nothing to do: a group exists as soon as a player belongs to it.
    void RunCommand(ChatConnection from, BSONObject command)
    {
        var sender = Identify(from, command.TextOr("SenderID"));
        var channel = command.TextOr("Channel");
        var group = new Group(channel, GroupIdOf(sender, channel));
        if (group.Id == "" || (channel == ChatChannel.Brotherhood && command.TextOr("GID") != group.Id))
            return;

        if (command.TextOr("Cmd") == "Sub")
            Subscribe(from, group);
        else if (command.TextOr("Cmd") == "Pub")
            Publish(sender, group, command.TextOr("Content"));
    }

    /// <summary>A stranger loses the connection, so that a client whose session had only lapsed registers again.</summary>
    Player Identify(ChatConnection from, string uuid)
    {
        if ((from.PlayerId ?? uuid) != uuid || !world.Sessions.IsLive(uuid, from.Address))
            throw new InvalidDataException("The sender is not playing at this address.");
        from.PlayerId = uuid;
        return world.Players.Find(uuid) ?? throw new InvalidDataException("The sender does not exist.");
    }

    void Subscribe(ChatConnection from, Group group)
    {
        var answer = group.Message("MsgHistory");
        answer.SetField("MsgHistory", world.Documents(HistoryKind).Find(group.Key)?.At("lines") ?? BSONObject.arr);
        from.Channels.Add(group.Channel);
        from.Send(ChatProtocol.encode(answer));
    }

    void Publish(Player sender, Group group, string content)
    {
        if (content.Length is 0 or > ChatProtocol.MaxLineLength || !Tree.CanCarry(content))
            return;

        var line = Line(sender, group, content);
        var history = world.Documents(HistoryKind).GetOrAdd(group.Key, () => new() { { "lines", BSONObject.arr } });
        var lines = history.At("lines");
        lines.Add(line);
        if (lines.Count > ChatProtocol.KeptLines)
            lines.RemoveAt(0);

        var frame = ChatProtocol.encode(line);
        var audience = connections.Keys.Where(connection => Hears(connection, group)).ToList();
        world.AfterCommit(() => audience.ForEach(connection => connection.Send(frame)));
    }

    // Membership is checked for each line: a player may have been removed since subscribing.
    bool Hears(ChatConnection connection, Group group) =>
        connection.Channels.Contains(group.Channel)
        && world.Players.Find(connection.PlayerId ?? "") is { } player
        && GroupIdOf(player, group.Channel) == group.Id;

    BSONObject Line(Player sender, Group group, string content)
    {
        var (levels, points) = (world.Tables.Settings.At("vip"), sender.Info.NumOr("vip.currentPoints"));
        var vipLevel = Enumerable
            .Range(1, Formulas.TopVIPLevel)
            .LastOrDefault(level => levels.Num($"v{level}.points") <= points, 1);

        var line = group.Message("Msg");
        line.SetField("Content", content);
        line.SetField("SenderVIPLv", vipLevel);
        line.SetField("SenderNation", sender.Nation);
        line.SetField("SenderName", sender.Name);
        line.SetField("SenderID", sender.Uuid);
        line.SetField("TS", world.Now);
        line.SetField("VIP", levels.Flag($"v{vipLevel}.chatColor"));
        return line;
    }

    static string GroupIdOf(Player player, string channel) => ChatChannel.groupOf(channel, player.Ubid, player.Nation);

    sealed record Group(string Channel, string Id)
    {
        public string Key => $"{Channel}/{Id}";

        public BSONObject Message(string type) =>
            new()
            {
                { "Type", type },
                { "GID", Id },
                { "Channel", Channel },
            };
    }
}
