/*
 * Tests the chat through real connections: whose name a line bears, who may hear it, what is kept
 * and in which order lines arrive. The first class covers identity, channels, history and limits.
 * The second lifts the allowances to put slow readers and many speakers to the test, and the third
 * stops a command midway through OnChatCommandDone to force an overlap. In all three, Join creates
 * a player and connects it, Subscribe returns the channel's history, and Heard collects the lines
 * that have come in since.
 */
using System.Net;

namespace Halvereth.Tests;

public sealed class MessageServerTests : IDisposable
{
    const string World = ChatChannel.World;

    readonly ServerFixture server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_line_reaches_every_subscriber_under_the_senders_true_name()
    {
        var uuid = server.NewPlayer("Ann", "DE").Uuid;
        // The points are stored and the level is worked out from them: 17 points give the level 5
        // expected below.
        server.Edit(uuid, player => player.Info.SetField("vip", new BSONObject { { "currentPoints", 17 } }));
        using var ann = new ChatPeer(server, uuid);
        using var bob = Join("Bob");
        ann.Subscribe(World, World);
        bob.Subscribe(World, World);

        // The line carries a false name and VIP level. Bob must see Ann's own, taken from her
        // stored player.
        var forged = ChatProtocol.command("Pub", World, World, "Hail");
        forged.SetField("SenderName", "Bob");
        forged.SetField("SenderVIPLv", 10);
        ann.Send(forged);
        // A line of 101 characters is dropped without an answer, and the connection stays open.
        ann.Say(new string('x', 101));

        Assert.Equal(["Hail"], ann.Heard());
        var line = Assert.Single(bob.Take("Msg"));
        Assert.Equal(
            ("Ann", "DE", 5, true, server.Now),
            (
                line.Text("SenderName"),
                line.Text("SenderNation"),
                line.Int("SenderVIPLv"),
                line.Flag("VIP"),
                line.Num("TS")
            )
        );
    }

    [Fact]
    public void A_line_shows_the_senders_vip_level_as_it_is_when_it_is_said()
    {
        var uuid = server.NewPlayer("Ann").Uuid;
        using var ann = new ChatPeer(server, uuid);
        ann.Subscribe(World, World);
        ann.Say("Before");
        // Ann stays connected while her points change. Her level goes from 1 to 5 between the two
        // lines, so it cannot have been fixed when she connected.
        server.Edit(uuid, player => player.Info.SetField("vip", new BSONObject { { "currentPoints", 17 } }));
        ann.Say("After");

        Assert.Equal([1, 5], ann.Take("Msg").Select(line => line.Int("SenderVIPLv")));
    }

    [Fact]
    public void The_last_fifty_lines_outlive_a_restart()
    {
        // Three players, as one may publish only so many lines at once.
        var uuids = new[] { "Ann", "Bob", "Cid" }.Select(name => server.NewPlayer(name).Uuid).ToList();
        var lines = Enumerable.Range(1, 53).Select(number => $"Line {number}").ToList();
        var peers = uuids.Select(uuid => new ChatPeer(server, uuid)).ToList();
        for (var line = 0; line < lines.Count; line++)
            peers[line % peers.Count].Say(lines[line]);
        peers.ForEach(peer => peer.Dispose());

        server.Restart();

        using var again = new ChatPeer(server, uuids[0]);
        Assert.Equal(lines[3..], again.Subscribe(World, World));
    }

    [Fact]
    public async Task A_line_whose_write_failed_is_stored_later()
    {
        const string Failing = "FailingHistory";
        // The continuation runs elsewhere, so the server thread that reports the error does not go
        // on to run the rest of the test. OnError uses TrySetResult because a failing write may be
        // reported more than once.
        var reported = new TaskCompletionSource<Exception>(TaskCreationOptions.RunContinuationsAsynchronously);
        using var failing = new ServerFixture(configure: options =>
            options with
            {
                OnError = error => reported.TrySetResult(error),
            }
        );
        var uuid = failing.NewPlayer("Ann").Uuid;
        // Makes SQLite abort each insert of a chat history while other documents can still be
        // written. A TEMP trigger belongs to its database connection and is not saved in the
        // database file.
        failing.Edit(world =>
            world.Sql.Define(
                $"""
                CREATE TEMP TRIGGER {Failing} BEFORE INSERT ON documents WHEN NEW.kind = 'chatHistory'
                BEGIN SELECT RAISE(ABORT, 'disk full'); END
                """
            )
        );
        using (var ann = new ChatPeer(failing, uuid))
            ann.Say("Kept");

        // Waits for the failure to be reported before the trigger is dropped. Without this the
        // first write might come late and succeed, and the test would prove nothing.
        Assert.Contains("disk full", (await reported.Task.WaitAsync(Patience.Limit)).Message);
        failing.Edit(world => world.Sql.Define($"DROP TRIGGER {Failing}"));
        // The restart must bring the line back from storage, so it has to have been written after
        // the failure.
        failing.Restart();

        using var again = new ChatPeer(failing, uuid);
        Assert.Equal(["Kept"], again.Subscribe(World, World));
    }

    [Fact]
    public void Lines_beyond_a_players_allowance_are_dropped_and_commands_beyond_a_connections_close_it()
    {
        // The loop takes its length from the server's options, so a changed allowance does not
        // break the test.
        var limits = server.Server.Options.Connections;
        var uuid = server.NewPlayer("Ann").Uuid;
        using ChatPeer first = new(server, uuid),
            second = new(server, uuid),
            listener = Join("Bob");
        listener.Subscribe(World, World);

        // Two connections of one player share its allowance.
        for (var line = 0; line < limits.ChatLinesAtOnce; line++)
            (line % 2 == 0 ? first : second).Say($"Line {line}");
        // Sent on the second connection, which has used only about half the lines itself. It is
        // dropped because the allowance belongs to the player.
        second.Say("One too many");
        Assert.Equal(limits.ChatLinesAtOnce, listener.Heard().Count);

        // The number of commands is only an upper bound. A write can still succeed for a while
        // after the other end has closed, so the error may come some time after the limit is
        // passed.
        Assert.ThrowsAny<IOException>(() =>
        {
            for (var command = 0; command < 1_000_000; command++)
                first.Send(ChatProtocol.command("Sub", World, World, ""));
        });
    }

    [Fact]
    public void Outsiders_and_former_members_have_no_part_in_a_group()
    {
        var (annId, bobId) = (server.NewPlayer("Ann").Uuid, server.NewPlayer("Bob").Uuid);
        var ubid = server.Read(world =>
            world.Brotherhoods().Found(world.Players.Get(annId), "Oaks").Record.Text("ubid")
        );
        server.Edit(world => world.Brotherhoods().Find(ubid)?.Join(world.Players.Get(bobId)));
        using ChatPeer ann = new(server, annId),
            bob = new(server, bobId),
            eve = Join("Eve", "DE");
        // Eve comes from DE but asks for FR. She ends up hearing only her own "Hallo", and Bob
        // does not hear it, so the player's nation decides the channel and not the name in the
        // command.
        foreach (var peer in new[] { bob, eve })
            peer.Subscribe(ChatChannel.Nation, "FR");
        bob.Subscribe(ChatChannel.Brotherhood, ubid);
        // Null means that no history came, as the subscription was refused. An accepted one on a
        // quiet channel gives an empty list.
        Assert.Null(eve.Subscribe(ChatChannel.Brotherhood, ubid));

        eve.Say("Let me in", ChatChannel.Brotherhood, ubid);
        eve.Say("Hallo", ChatChannel.Nation, "FR");
        ann.Say("Bonjour", ChatChannel.Nation, "FR");
        ann.Say("At dawn", ChatChannel.Brotherhood, ubid);
        // Bob leaves the brotherhood while still connected and subscribed, so membership has to be
        // checked for each line and not only on subscribing.
        server.Edit(world => world.Brotherhoods().Find(ubid)?.Leave(world.Players.Get(bobId)));
        ann.Say("At noon, then", ChatChannel.Brotherhood, ubid);

        Assert.Equal(["Bonjour", "At dawn"], bob.Heard());
        Assert.Equal(["Hallo"], eve.Heard());
    }

    /// <summary>
    /// Goes through the ways to lose a connection: an unknown player, a different network address,
    /// bytes that are no command, and an hour without a heartbeat. A new heartbeat then lets the
    /// same player in again.
    /// </summary>
    [Fact]
    public void Strangers_and_nonsense_lose_the_connection()
    {
        var ann = server.NewPlayer("Ann");
        AssertDropped(new ChatPeer(server, "nobody"));
        // Linux accepts any address of the loopback range without setup, which not every system
        // does.
        if (OperatingSystem.IsLinux())
            AssertDropped(new ChatPeer(server, ann.Uuid, from: IPAddress.Parse("127.0.0.2")));
        var babbler = new ChatPeer(server, ann.Uuid);
        babbler.Write([0, 0, 0, 2, 7, 7]);
        AssertDropped(babbler);
        server.Clock.Advance(TimeSpan.FromHours(1));
        AssertDropped(new ChatPeer(server, ann.Uuid));

        ann.Heartbeat();
        using var back = new ChatPeer(server, ann.Uuid);
        Assert.Equal([], back.Subscribe(World, World));
    }

    ChatPeer Join(string name, string nation = "FR") => new(server, server.NewPlayer(name, nation).Uuid);

    /// <summary>
    /// Takes over the peer and disposes of it, so callers can pass a new one directly. The loss
    /// shows only on use, when Say throws.
    /// </summary>
    static void AssertDropped(ChatPeer peer)
    {
        using (peer)
            Assert.ThrowsAny<IOException>(() => peer.Say("Hail"));
    }
}

/// <summary>On allowances that never run out, so that only a reader's falling behind can drop it.</summary>
public sealed class DeafChatTests : IDisposable
{
    const string World = ChatChannel.World;

    /// <summary>
    /// One million equals the number of requests in the loop below, so that loop cannot exhaust the
    /// allowance.
    /// </summary>
    readonly ServerFixture server = new(configure: options =>
        options with
        {
            Connections = options.Connections with { ChatCommandsAtOnce = 1_000_000, ChatLinesAtOnce = 1_000_000 },
        }
    );

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_client_that_never_reads_is_dropped_and_holds_up_nobody()
    {
        using ChatPeer ann = Join("Ann"),
            deaf = Join("Bob");
        ann.Subscribe(World, World);
        // Fills the history with lines of 73 characters, so that each subscription asked for later
        // has a large answer.
        for (var line = 0; line < ChatProtocol.KeptLines; line++)
            ann.Say($"{Guid.NewGuid()} {Guid.NewGuid()}");
        // Ann reads her own lines here. Otherwise they would still be waiting and turn up beside
        // "Still here" in the last check.
        ann.Heard();

        // Each request brings the whole history again, and none of it is read. The answers pile up
        // until the server closes the connection, which the client notices as a failed write.
        Assert.ThrowsAny<IOException>(() =>
        {
            for (var request = 0; request < 1_000_000; request++)
                deaf.Send(ChatProtocol.command("Sub", World, World, ""));
        });

        ann.Say("Still here");
        Assert.Equal(["Still here"], ann.Heard());
    }

    [Fact]
    public void Speakers_at_once_are_each_heard_whole_in_their_order_and_only_in_their_channel()
    {
        const int Speakers = 8;
        const int Lines = 25;
        using ChatPeer listener = Join("Ann"),
            stranger = Join("Dora", "DE");
        listener.Subscribe(ChatChannel.Nation, "FR");
        stranger.Subscribe(ChatChannel.Nation, "DE");
        var voices = Enumerable.Range(0, Speakers).Select(index => Join($"Speaker{index}")).ToList();

        // Each speaker has a connection of its own, used by one thread. The order is therefore
        // fixed within a speaker, while lines of different speakers may mix freely.
        Parallel.ForEach(
            voices.Select((voice, index) => (voice, index)),
            new ParallelOptions { MaxDegreeOfParallelism = Speakers },
            speaker =>
            {
                for (var line = 0; line < Lines; line++)
                    speaker.voice.Say($"{speaker.index}:{line}", ChatChannel.Nation, "FR");
            }
        );

        var heard = listener.Heard();
        Assert.Equal(Speakers * Lines, heard.Count);
        // GroupBy keeps the order of arrival within each group, so every speaker's lines must read
        // 0 to 24 with no gap or repeat.
        foreach (var group in heard.GroupBy(line => line.Split(':')[0]))
            Assert.Equal(Enumerable.Range(0, Lines), group.Select(line => int.Parse(line.Split(':')[1])));
        Assert.Empty(stranger.Heard());
        using var late = Join("Cid");
        // The stored history must match the end of what the listener heard, so lines are delivered
        // in the order in which they are kept.
        Assert.Equal(heard[^ChatProtocol.KeptLines..], late.Subscribe(ChatChannel.Nation, "FR"));
        foreach (var voice in voices)
            voice.Dispose();
    }

    ChatPeer Join(string name, string nation = "FR") => new(server, server.NewPlayer(name, nation).Uuid);
}

/// <summary>With one chat command held once its transaction has ended, while other connections' commands run.</summary>
public sealed class ChatOrderTests : IDisposable
{
    const string World = ChatChannel.World;

    /// <summary>
    /// Hold completes this when the chosen command has arrived, and the test waits for it. The
    /// other source works the opposite way: the test completes it to let the command go on.
    /// </summary>
    readonly TaskCompletionSource reached = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly ServerFixture server;
    /// <summary>
    /// Written by the test and read on server threads, hence volatile. It starts out holding
    /// nothing, so connecting and the first lines pass freely.
    /// </summary>
    volatile Func<BSONObject, bool> holds = _ => false;

    /// <summary>
    /// The server is made in the constructor because a field initializer may not refer to the
    /// instance method Hold.
    /// </summary>
    public ChatOrderTests() => server = new(configure: options => options with { OnChatCommandDone = Hold });

    /// <summary>
    /// Lets a held command go before the server shuts down, so that a test which failed midway does
    /// not leave it waiting. TrySetResult is needed as most runs have released it already, and a
    /// second SetResult would throw.
    /// </summary>
    public void Dispose()
    {
        released.TrySetResult();
        server.Dispose();
    }

    [Fact]
    public void A_subscriber_gets_the_history_before_any_line_said_after_it()
    {
        using ChatPeer ann = Join("Ann"),
            bob = Join("Bob");
        bob.Say("Before");
        // Ann's subscription is stopped after its transaction but before it is finished, and Bob's
        // next line falls into that gap.
        HoldWhile(
            command => command.TextOr("Cmd") == "Sub",
            () => ann.Send(ChatProtocol.command("Sub", World, World, ""))
        );
        bob.Say("After");
        released.SetResult();

        // What the client shows: a history replaces the channel's lines, a line is added to them.
        var shown = new List<string>();
        // Had the line come before the history, the history would have replaced it and only
        // "Before" would be left.
        foreach (var message in ann.TakeAll())
            if (message.Text("Type") == "MsgHistory")
                shown = [.. message.At("MsgHistory").Items.Select(line => line.Text("Content"))];
            else
                shown.Add(message.Text("Content"));
        Assert.Equal(["Before", "After"], shown);
    }

    [Fact]
    public void Listeners_hear_a_channels_lines_in_the_order_its_history_keeps()
    {
        using ChatPeer ann = Join("Ann"),
            bob = Join("Bob"),
            cid = Join("Cid");
        cid.Subscribe(World, World);
        // "First" is stopped after its transaction, and "Second" is sent meanwhile. Cid must still
        // hear them in that order, and Dan must find the same order in the history.
        HoldWhile(
            command => command.TextOr("Content") == "First",
            () => ann.Send(ChatProtocol.command("Pub", World, World, "First"))
        );
        bob.Say("Second");
        released.SetResult();
        ann.Heard();

        Assert.Equal(["First", "Second"], cid.Heard());
        using var dan = Join("Dan");
        Assert.Equal(["First", "Second"], dan.Subscribe(World, World));
    }

    /// <summary>Sends, and returns once the command chosen is held.</summary>
    void HoldWhile(Func<BSONObject, bool> chosen, Action send)
    {
        // The condition is set before sending; otherwise the command could pass Hold before there
        // was anything to stop it.
        holds = chosen;
        send();
        // The wait is limited, so a command that never reaches Hold fails the test and does not
        // hang it.
        Assert.True(reached.Task.Wait(Patience.Limit));
    }

    /// <summary>
    /// The server awaits this after a chat command. Commands not chosen go on at once. After the
    /// release the task stays completed, so a later command that matches is not stopped again.
    /// </summary>
    async Task Hold(BSONObject command)
    {
        if (!holds(command))
            return;
        reached.TrySetResult();
        await released.Task;
    }

    ChatPeer Join(string name) => new(server, server.NewPlayer(name).Uuid);
}
