using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Halvereth.Server;

/// <summary>
/// The chat's server, on a port of its own. Its protocol carries no proof of the sender, so it believes a player's id
/// only from an address at which that player is playing, and takes all else about the sender from the record.
/// </summary>
sealed class MessageServer(World world, WorldGate gate) : IDisposable
{
    const string HistoryKind = "chatHistory";
    const int MostSpeakersKept = 10_000;

    /// <summary>How long the lines of a channel wait to be stored, so that many lines cost one write.</summary>
    static readonly TimeSpan HistoryDelay = TimeSpan.FromSeconds(1);

    static readonly Lazy<byte[]> HeartbeatFrame = new(ChatProtocol.encode(ChatProtocol.heartbeat()));

    readonly ConcurrentDictionary<ChatConnection, bool> connections = [];
    readonly ConcurrentDictionary<string, Allowance> speakers = [];
    readonly ConnectionLimits limits = world.Options.Connections;

    /// <summary>
    /// The recent lines of each channel that has been spoken in or read since the start, and the channels whose lines
    /// the store lacks. Both are used inside transactions only: a line is published in a transaction that reads, and
    /// the lines are written in one of their own a moment later.
    /// </summary>
    readonly Dictionary<string, List<BSONObject>> histories = [];
    readonly HashSet<string> unsaved = [];
    readonly CancellationTokenSource stopping = new();
    bool savingSoon;
    Listener? listener;

    [Service]
    static IDisposable Start(GameServer server)
    {
        var listener = Listen(server.Options);
        server.MessagePort = listener.Port;
        var messages = new MessageServer(server.World, server.Gate) { listener = listener };
        listener.Accept(messages.Serve);
        return messages;
    }

    /// <summary>Closes the port, and stores the lines that wait to be.</summary>
    public void Dispose()
    {
        listener?.Dispose();
        stopping.Cancel();
        gate.Transact(_ => SaveHistories()).GetAwaiter().GetResult();
        stopping.Dispose();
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
        var connection = new ChatConnection(stream, limits);
        connections[connection] = true;
        try
        {
            await connection.Run((message, ending) => Handle(connection, message, ending), stopping);
        }
        finally
        {
            connections.TryRemove(connection, out _);
        }
    }

    async Task Handle(ChatConnection from, BSONObject message, CancellationToken ending)
    {
        if (message.TextOr("Type") == "Heartbeat")
            from.Send(HeartbeatFrame);
        if (message.TextOr("Type") != "Cmd")
            return;
        if (!from.Commands.TryTake())
            throw new InvalidDataException("The connection sends commands faster than a client does.");

        // A line beyond its player's allowance costs no transaction. A connection is known by its first command.
        var charged = false;
        if (message.TextOr("Cmd") == "Pub" && from.PlayerId is { } known)
        {
            if (!Speaker(known).TryTake())
                return;
            charged = true;
        }
        await gate.Transact(_ => RunCommand(from, message, charged), ending);
        if (world.Options.OnChatCommandDone is { } done)
            await done(message);
    }

    Allowance Speaker(string uuid)
    {
        if (speakers.Count > MostSpeakersKept)
            foreach (var (key, allowance) in speakers)
                if (allowance.IsWhole)
                    speakers.TryRemove(key, out _);
        return speakers.GetOrAdd(uuid, _ => new(limits.ChatLinesAtOnce, limits.ChatLineInterval));
    }

    // "RegGID" has nothing to do: a group exists as soon as a player belongs to it.
    // What a command sends is queued inside its transaction, so that every connection gets a channel's history and
    // lines in the order they were made; each frame is encoded once, by the first connection to write it.
    void RunCommand(ChatConnection from, BSONObject command, bool charged)
    {
        var sender = Identify(from, command.TextOr("SenderID"));
        var channel = command.TextOr("Channel");
        var group = new Group(channel, GroupIdOf(sender, channel));
        if (group.Id == "" || (channel == ChatChannel.Brotherhood && command.TextOr("GID") != group.Id))
            return;

        if (command.TextOr("Cmd") == "Sub")
            Subscribe(from, group);
        else if (command.TextOr("Cmd") == "Pub" && (charged || Speaker(sender.Uuid).TryTake()))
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
        from.Groups.Add(group.Key);
        // The lines themselves are never changed once made, so they are read outside the lock.
        var lines = History(group).ToArray();
        from.Send(
            new(() =>
            {
                var kept = BSONObject.arr;
                foreach (var line in lines)
                    kept.Add(line);
                var answer = group.Message("MsgHistory");
                answer.SetField("MsgHistory", kept);
                return ChatProtocol.encode(answer);
            })
        );
    }

    void Publish(Player sender, Group group, string content)
    {
        if (content.Length is 0 or > ChatProtocol.MaxLineLength || !Tree.CanCarry(content))
            return;

        var line = Line(sender, group, content);
        var lines = History(group);
        lines.Add(line);
        if (lines.Count > ChatProtocol.KeptLines)
            lines.RemoveAt(0);
        unsaved.Add(group.Key);
        if (!savingSoon)
        {
            savingSoon = true;
            _ = SaveSoon(stopping.Token);
        }

        Lazy<byte[]> frame = new(() => ChatProtocol.encode(line));
        foreach (var connection in connections.Keys)
            if (Hears(connection, group))
                connection.Send(frame);
    }

    /// <summary>The channel's recent lines, oldest first, as the store had them when they were first asked for.</summary>
    List<BSONObject> History(Group group)
    {
        if (histories.TryGetValue(group.Key, out var lines))
            return lines;
        var stored = world.Documents(HistoryKind).Find(group.Key)?.GetField("lines")?.Items ?? [];
        return histories[group.Key] = [.. stored];
    }

    /// <summary>Stores the lines a moment later, and again a moment after each write that fails.</summary>
    async Task SaveSoon(CancellationToken stopped)
    {
        while (true)
            try
            {
                await Task.Delay(HistoryDelay, stopped).ConfigureAwait(false);
                await gate.Transact(_ => SaveHistories(), stopped);
                return;
            }
            catch (OperationCanceledException)
            {
                // The server stops, and stores them itself.
                return;
            }
            catch (Exception error) when (FullDisk.Is(error))
            {
                world.FullDisk.Report(error);
            }
            catch (Exception error)
            {
                world.Options.OnError(error);
            }
    }

    void SaveHistories()
    {
        foreach (var key in unsaved)
        {
            var kept = BSONObject.arr;
            foreach (var line in histories[key])
                kept.Add(line);
            world.Documents(HistoryKind).Put(key, new() { { "lines", kept } });
        }
        // Only a write that is kept clears the marks: one undone leaves them for the next try, or for the stop.
        world.AfterCommit(() =>
        {
            unsaved.Clear();
            savingSoon = false;
        });
    }

    // Membership is checked for each line, as a player may have been removed since subscribing; but only for the
    // connections of that group, and never for the World, which everybody belongs to.
    bool Hears(ChatConnection connection, Group group) =>
        connection.Groups.Contains(group.Key)
        && (
            group.Channel == ChatChannel.World
            || world.Players.Find(connection.PlayerId ?? "") is { } player
                && GroupIdOf(player, group.Channel) == group.Id
        );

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
