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

    /// <summary>
    /// The most commands that run in one transaction. The commands of all connections wait in one queue and take the
    /// world's lock together, their lines passed on at the end with one look-up of the listeners' groups: a channel of
    /// many busy listeners so costs the lock a few transactions a second, each of a bounded length, where one for each
    /// command, with a look-up for each listener of each line, kept a game command waiting behind hundreds.
    /// </summary>
    const int MostCommandsAtOnce = 16;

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

    /// <summary>
    /// How many lines each group has had since the start, and the lines of the commands at hand, in the order they
    /// were made. Like the histories, they are used inside transactions only.
    /// </summary>
    readonly Dictionary<string, long> published = [];
    readonly List<Unpassed> unpassed = [];

    readonly ConcurrentQueue<Queued> queued = [];

    /// <summary>The VIP of the players who have spoken, used inside transactions only.</summary>
    readonly Dictionary<string, (int Level, bool Colour)> vips = [];

    /// <summary>1 while a task runs the queued commands.</summary>
    int running;

    [Service]
    static IDisposable Start(GameServer server)
    {
        var listener = Listen(server.Options);
        server.MessagePort = listener.Port;
        var messages = new MessageServer(server.World, server.Gate) { listener = listener };
        // Inside the transaction that writes it, so in step with the lines.
        server.World.Players.RecordWritten += uuid => messages.vips.Remove(uuid);
        listener.Accept(messages.Serve);
        return messages;
    }

    /// <summary>Closes the port, and stores the lines that wait to be.</summary>
    public void Dispose()
    {
        listener?.Dispose();
        stopping.Cancel();
        gate.Transact(_ => SaveHistories()).GetAwaiter().GetResult();
        // Not disposed: a command that comes as the connections end still reads that the server stops.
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
        // A line's sender reads its next command once the line has been passed on, as before a heartbeat's answer.
        var command = new Queued(from, message, charged);
        queued.Enqueue(command);
        if (Interlocked.Exchange(ref running, 1) == 0)
            _ = RunQueued(stopping.Token);
        await command.Done.Task.WaitAsync(ending);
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

    /// <summary>Runs the queued commands, as many at once as have come, until none is left.</summary>
    async Task RunQueued(CancellationToken stopped)
    {
        while (true)
        {
            var batch = new List<Queued>();
            while (batch.Count < MostCommandsAtOnce && queued.TryDequeue(out var next))
                batch.Add(next);
            if (batch.Count == 0)
            {
                Volatile.Write(ref running, 0);
                // A command queued after the last look and before the mark was cleared found the mark still set.
                if (queued.IsEmpty || Interlocked.Exchange(ref running, 1) != 0)
                    return;
                continue;
            }

            var outcomes = new Exception?[batch.Count];
            try
            {
                await gate.Transact(_ => RunBatch(batch, outcomes), stopped);
            }
            catch (Exception error)
            {
                for (var index = 0; index < batch.Count; index++)
                    outcomes[index] ??= error;
            }
            for (var index = 0; index < batch.Count; index++)
                if (outcomes[index] is { } error)
                    batch[index].Done.TrySetException(error);
                else
                    batch[index].Done.TrySetResult();
        }
    }

    /// <summary>
    /// Each command in turn, then their lines passed on. The commands only read the store, so that one that fails,
    /// such as a stranger's, undoes nothing of the others: it only ends its own connection.
    /// </summary>
    void RunBatch(List<Queued> batch, Exception?[] outcomes)
    {
        for (var index = 0; index < batch.Count; index++)
            try
            {
                RunCommand(batch[index]);
            }
            catch (Exception error)
            {
                outcomes[index] = error;
            }
        PassOn();
    }

    // "RegGID" has nothing to do: a group exists as soon as a player belongs to it.
    // What a command sends is queued inside its transaction, so that every connection gets a channel's history and
    // lines in the order they were made; each frame is encoded once, by the first connection to write it.
    void RunCommand(Queued queued)
    {
        var (from, command) = (queued.From, queued.Command);
        var sender = Identify(from, command.TextOr("SenderID"));
        var channel = command.TextOr("Channel");
        var group = new Group(channel, GroupIdOf(sender, channel));
        if (group.Id == "" || (channel == ChatChannel.Brotherhood && command.TextOr("GID") != group.Id))
            return;

        if (command.TextOr("Cmd") == "Sub")
            Subscribe(from, group);
        else if (command.TextOr("Cmd") == "Pub" && (queued.Charged || Speaker(sender.Uuid).TryTake()))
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
        // Its history holds the lines so far, passed on or not; it hears those that come after.
        from.Groups[group.Key] = published.GetValueOrDefault(group.Key);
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

        var number = published[group.Key] = published.GetValueOrDefault(group.Key) + 1;
        unpassed.Add(new(group, number, new(() => ChatProtocol.encode(line))));
    }

    /// <summary>
    /// Queues each line to the connections subscribed to its group since before it was made, in the order the lines
    /// were made, so that each hears a channel's lines in its history's order. For a brotherhood or a nation, whoever
    /// is no longer in it hears nothing: the listeners' groups are looked up once for all the lines.
    /// </summary>
    void PassOn()
    {
        var lines = unpassed.ToArray();
        unpassed.Clear();
        foreach (var (group, listeners) in Listeners(lines.Select(line => line.Group).Distinct()))
        foreach (var line in lines.Where(line => line.Group == group))
        foreach (var (connection, since) in listeners)
            if (since < line.Number)
                connection.Send(line.Frame);
    }

    /// <summary>Each group's subscribers who are in it now, each with what its history held.</summary>
    IEnumerable<(Group, List<(ChatConnection, long)>)> Listeners(IEnumerable<Group> groups)
    {
        foreach (var group in groups)
        {
            var subscribed = connections
                .Keys.Select(connection =>
                    (connection, since: connection.Groups.TryGetValue(group.Key, out var since) ? since : -1)
                )
                .Where(listener => listener.since >= 0)
                .ToList();
            if (group.Channel != ChatChannel.World)
            {
                var members = MembersAmong(group, subscribed.Select(listener => listener.connection.PlayerId ?? ""));
                subscribed.RemoveAll(listener => !members.Contains(listener.connection.PlayerId ?? ""));
            }
            yield return (group, subscribed);
        }
    }

    /// <summary>Those of the players who are in the group, found in one look-up.</summary>
    HashSet<string> MembersAmong(Group group, IEnumerable<string> uuids) =>
        [
            .. world
                .Players.FindAll(uuids)
                .Where(player => GroupIdOf(player, group.Channel) == group.Id)
                .Select(player => player.Uuid),
        ];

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

    BSONObject Line(Player sender, Group group, string content)
    {
        var (vipLevel, colour) = VipOf(sender);
        var line = group.Message("Msg");
        line.SetField("Content", content);
        line.SetField("SenderVIPLv", vipLevel);
        line.SetField("SenderNation", sender.Nation);
        line.SetField("SenderName", sender.Name);
        line.SetField("SenderID", sender.Uuid);
        line.SetField("TS", world.Now);
        line.SetField("VIP", colour);
        return line;
    }

    /// <summary>
    /// The sender's VIP level and whether it colours the line. Worked out from the record, which costs more to read
    /// than all the rest of a line, and kept until the record is next written.
    /// </summary>
    (int Level, bool Colour) VipOf(Player sender)
    {
        if (vips.TryGetValue(sender.Uuid, out var known))
            return known;
        if (vips.Count >= MostSpeakersKept)
            vips.Clear();
        var (levels, points) = (world.Tables.Settings.At("vip"), sender.Info.NumOr("vip.currentPoints"));
        var level = Enumerable
            .Range(1, Formulas.TopVIPLevel)
            .LastOrDefault(level => levels.Num($"v{level}.points") <= points, 1);
        return vips[sender.Uuid] = (level, levels.Flag($"v{level}.chatColor"));
    }

    static string GroupIdOf(Player player, string channel) => ChatChannel.groupOf(channel, player.Ubid, player.Nation);

    /// <summary>A line, numbered within its group, and its frame, encoded once by the first connection to write it.</summary>
    readonly record struct Unpassed(Group Group, long Number, Lazy<byte[]> Frame);

    sealed record Queued(ChatConnection From, BSONObject Command, bool Charged)
    {
        public TaskCompletionSource Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }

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
