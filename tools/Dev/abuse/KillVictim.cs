using System.CommandLine;
using Halvereth.Desktop;
using Microsoft.Extensions.Time.Testing;

namespace Halvereth.Dev;

/// <summary>
/// The game and its server in one process, as a player has them but for the window. It plays busily, with saves and
/// requests running beside the frames, and prints what <see cref="Kills"/> has to know.
/// </summary>
sealed class KillVictim(HeadlessHost host, GameServer server, DataEngine i)
{
    public const int Frames = 300;
    public const string Idle = "idle";

    const int MostWaitingFrames = 3000;

    int frame;
    string stage = "starting";

    public static Command Command()
    {
        var (folder, life, seed) = (
            new Argument<string>("folder"),
            new Argument<int>("life"),
            new Argument<int>("seed")
        );
        var command = new Command("victim") { folder, life, seed };
        command.Hidden = true;
        command.SetAction(line => Run(line.GetRequiredValue(folder), line.GetValue(life), line.GetValue(seed)));
        return command;
    }

    static void Run(string folder, int life, int seed)
    {
        var clock = new FakeTimeProvider(ServerFixture.StartOfTime.AddMinutes(5 * life));
        using var claim = FolderLock.Acquire(folder);
        using var server = GameServer.Start(
            Wiring.LocalServer(folder) with
            {
                Clock = clock,
                Seed = seed,
                PasswordIterations = 1,
                OnError = Complain,
            }
        );
        EnsureAccount(server);

        using var host = new HeadlessHost(new DesktopPlatform(folder), clock, seed);
        host.Scene.Problems.Reported += Complain;
        xDebug.sink = (_, line) => Console.WriteLine($"log {line}");
        var config = new GameConfig
        {
            allowLog = true,
            allowRLog = true,
            allowDebug = true,
        };
        var victim = new KillVictim(host, server, Wiring.StartClient(host.Scene, config, server));
        victim.EnterCity();
        victim.Play(new Random(seed));

        Console.WriteLine(Idle);
        Console.ReadLine();
    }

    static void Complain(object problem) => Console.WriteLine($"problem {$"{problem}".ReplaceLineEndings(" ")}");

    // No run is killed before its first frame, so the account is made whole or not at all.
    static void EnsureAccount(GameServer server)
    {
        if (server.World.Transact(world => world.Players.IsNameTaken(Journey.PlayerName)))
            return;
        var peer = new WirePeer(server.Port, server.PublicKey);
        peer.Register(Journey.PlayerName);
        server.World.Transact(world =>
        {
            Furnishers.Furnish(world, world.Players.Get(peer.Uuid), palaceLevel: 3);
            Ledger.Open(world.Players.Get(peer.Uuid));
        });
    }

    void EnterCity()
    {
        var hasPlayed = File.Exists(FileIO.pathOf(Database.AuthFileName));
        if (!hasPlayed)
        {
            Until(() => i.initAsyncFinished);
            i.login(Journey.PlayerName, WirePeer.DefaultPassword);
        }
        Until(() => i.u.initFinished && i.u.sceneLoaded && i.fileLoaded);
        Console.WriteLine($"loaded {Ledger.Bought(i.d.db)}");
        Console.WriteLine($"surplus {server.World.Transact(world => Ledger.Surplus(world, i.d))}");
    }

    void Play(Random random)
    {
        var (ticket, boughtByThen) = (0L, 0L);
        for ((stage, frame) = ("playing", 0); frame < Frames; Step())
        {
            if (random.Next(4) == 0)
                Ledger.Buy(i);
            if (random.Next(8) == 0)
                server.World.Transact(world => Ledger.Give(world, i.d.uuid));
            if (random.Next(6) == 0 && i.sync.allowHeartbeat)
                i.sync.heartbeat();

            var acknowledged = server.World.Transact(world => Ledger.Bought(world.Players.Get(i.d.uuid).Record));
            Console.WriteLine($"secured {acknowledged}");
            if (!i.d.hasSaveEnded(ticket))
                continue;
            Console.WriteLine($"secured {boughtByThen}");
            (ticket, boughtByThen) = (i.d.writeToEncryptedFile(), Ledger.Bought(i.d.db));
        }
    }

    void Until(Func<bool> condition)
    {
        for (; !condition(); Step())
        {
            if (frame > MostWaitingFrames)
                throw new TimeoutException($"The city was not reached. {i.r.maintenanceMsg}");
            i.r.waitForAttempt(Patience.Limit);
            SpinWait.SpinUntil(() => Gear.Working == 0, Patience.Limit);
        }
    }

    void Step()
    {
        host.Step();
        Console.WriteLine($"{stage} {frame++}");

        // The frames take no real time, and must not run the links into their time-outs.
        const int mostStepsOfAnAttempt = 3;
        if (i.r.timer > mostStepsOfAnAttempt)
            i.r.waitForAttempt(Patience.Limit);
        SpinWait.SpinUntil(() => !i.a.isBusy, Patience.Limit);
    }
}
