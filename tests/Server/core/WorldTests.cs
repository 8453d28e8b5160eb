/*
 * Sends probe commands through a running test server and checks what is left afterwards in its
 * records, documents and queries. The class is its own handler set: the fixture registers it, so
 * the static methods below run as real commands and jobs. Tests change state through requests or
 * Edit, then look at it with Read, often after a Restart so that only stored data can answer. Time
 * moves only where a test advances the clock or restarts with a span.
 */
namespace Halvereth.Tests;

/// <summary>What the areas' handlers lean on: discovery, transactions, the stores and the jobs.</summary>
public sealed class WorldTests : IDisposable
{
    readonly ServerFixture server = new(configure: options => options with { ExtraHandlers = [typeof(WorldTests)] });

    public void Dispose() => server.Dispose();

    [Command("Probe")]
    static void Write(Request request)
    {
        request.Player.Info.SetField("probed", true);
        request.World.Documents("probes").GetOrAdd("one").SetField("by", request.Player.Name);
    }

    /// <summary>
    /// Both writes and a ranking query come before the throw, so the case also covers a request
    /// that has queried its own unsaved changes.
    /// </summary>
    [Command("Probe", Mode = "refuse")]
    static void WriteAndRefuse(Request request)
    {
        Write(request);
        request.Players.TopByHonour(1);
        throw new Refusal("no");
    }

    /// <summary>
    /// Reading a field that the request lacks throws something other than a Refusal, after the same
    /// writes have been made.
    /// </summary>
    [Command("Probe", Mode = "crash")]
    static void WriteAndCrash(Request request)
    {
        Write(request);
        request.Body.Text("absent");
    }

    [Job(EverySeconds = 600)]
    static void NoteRun(World world) => world.Documents("runs").GetOrAdd("times", () => BSONObject.arr).Add(world.Now);

    /// <summary>
    /// A Refusal's text reaches the player as failReason and logs nothing, while another exception
    /// turns into serviceUnavailable and leaves one error. A success carries no failReason, so
    /// TextOr gives "".
    /// </summary>
    [Theory]
    [InlineData("any", "", true, 0)]
    [InlineData("refuse", "no", false, 0)]
    [InlineData("crash", "serviceUnavailable", false, 1)]
    public void A_request_is_saved_whole_or_not_at_all(string mode, string reason, bool saved, int errors)
    {
        var alice = server.NewPlayer("Alice");

        Assert.Equal(reason, alice.Send("Probe", new() { { "mode", mode } }).TextOr("failReason"));

        server.Restart();
        Assert.Equal(saved, server.Record(alice.Uuid).FlagOr("playerInfo.probed"));
        Assert.Equal(saved ? "Alice" : null, server.Read(world => world.Documents("probes").Find("one")?.Text("by")));
        Assert.Equal(errors, server.TakeErrors().Count);
    }

    [Fact]
    public void A_command_needs_the_password_every_time_and_a_computer_player_has_none()
    {
        var alice = server.NewPlayer("Alice");
        var computer = server.Read(world => world.Players.Create("Sir Tin", "GB", isComputer: true).Uuid);
        // This success shows that the peer's usual password is right, so the refusals below come
        // from the replaced fields alone.
        WirePeer.Succeeded(alice.Send("Probe"));

        Assert.Equal("authenticationFailed", alice.Send("Probe", new() { { "password", "guess" } }).Text("failReason"));
        Assert.Equal(
            "authenticationFailed",
            alice.Send("Probe", new() { { "uuid", computer }, { "password", "" } }).Text("failReason")
        );
    }

    [Fact]
    public void Queries_see_changes_that_are_not_saved_yet()
    {
        // Set high enough that the two hold ranks 1 and 2 whatever other players the world has.
        const long Legendary = 1_000_000_000;
        var (alice, bob) = (server.NewPlayer("Alice", "IS"), server.NewPlayer("Bob'; --", "IS"));

        server.Edit(world =>
        {
            var (first, second) = (world.Players.Get(bob.Uuid), world.Players.Get(alice.Uuid));
            first.Record.At("battles").SetField("gloryMedals", Legendary + 1);
            second.Record.At("battles").SetField("gloryMedals", Legendary);
            second.Record.At("interact").SetField("ubid", "B");

            Assert.Equal([first, second], world.Players.TopByHonour(2, "IS"));
            Assert.Equal(2, world.Players.HonourRank(second));
            Assert.Equal([second], world.Players.InBrotherhood("B"));
            Assert.Empty(world.Players.InBrotherhood(""));
        });

        // The lookup ignores case, and the quote and dashes in the name must reach the query as
        // data, not as part of its text.
        Assert.Equal(Legendary + 1, server.Read(world => world.Players.FindByName("bob'; --")?.Honour));
    }

    [Fact]
    public void A_job_runs_at_each_start_and_once_when_it_is_due()
    {
        // The job is due every 10 minutes: at 9 it does not run, at 60 it runs once although
        // several turns have passed, and the restart at 61 runs it again.
        var start = server.Now;
        server.Clock.Advance(TimeSpan.FromMinutes(9));
        server.Clock.Advance(TimeSpan.FromMinutes(51));
        server.Restart(TimeSpan.FromMinutes(1));

        var minutes = server.Read(world =>
            world.Documents("runs").GetOrAdd("times").Items.Select(time => (time.n - start) / 60_000).ToList()
        );
        Assert.Equal([0, 60, 61], minutes);
    }

    [Fact]
    public void A_data_folder_serves_one_server_at_a_time() =>
        Assert.Contains(
            server.Folder,
            Assert.Throws<FolderInUseException>(() => GameServer.Start(new() { DataFolder = server.Folder })).Message
        );
}
