/*
 * Sends the client's requests through a Relay that spoils one of them per turn, then compares the
 * server's world with the number of turns played. Round builds the game and the relay, restarts
 * the client at intervals and calls Turn, which sets the relay's answer, issues the requests and
 * drives frames in AwaitQuiet until the link is idle. Spoil runs on another thread than those
 * frames; isHolding and released hand a held reply between the two. Audit follows each restart and
 * turn, and throws on the first wrong total, which ends the round.
 */
using System.Data.Common;
using System.Diagnostics;
using System.Net.Sockets;
using System.Security.Cryptography;

namespace Halvereth.Dev;

/// <summary>
/// The real client gets a gift, buys, donates and writes, while one thing goes wrong. Afterwards each must have
/// happened exactly once. Each kind of fault hits each of the requests in turn; the seed picks the moments.
/// </summary>
public sealed class Faults(Findings findings, Random random, Journey game)
{
    public enum Kind
    {
        RequestLost,
        ReplyDropped,
        ReplyCutShort,
        ReplyGarbled,
        ReplyDelayed,
        ReplyTooLate,
        ServerRestartedBeforeReply,
        /// <summary>
        /// This kind and ClientDiskFull are brought about by Turn itself; Spoil forwards their
        /// request and reply unchanged.
        /// </summary>
        ServerStopped,
        ServerDiskFull,
        ClientDiskFull,
    }

    const int RequestsOfATurn = 4;
    const int MostFramesOfATurn = 3000;

    /// <summary>A run of the client gives up after fifteen failed attempts, and says so.</summary>
    const int TurnsOfARun = 5;

    static readonly Kind[] Kinds = Enum.GetValues<Kind>();

    readonly SemaphoreSlim released = new(0);
    volatile bool isHolding;
    /// <summary>
    /// Turns begun in this round. Audit takes it as the expected number of purchases and letters.
    /// </summary>
    int turns;

    /// <summary>Replies garbled whose deciphering error has not yet been seen.</summary>
    int garbledReplies;
    readonly Lock garbling = new();

    DataEngine i => game.i;

    /// <summary>
    /// Ten kinds times four requests make a full round of 40 turns, in which each pair comes up
    /// once.
    /// </summary>
    public static Findings Run(int seed, int count) =>
        Findings.InRounds(seed, count, perRound: Kinds.Length * RequestsOfATurn, Round);

    static void Round(Findings findings, Random random, int count)
    {
        // Declared before the options because their lambda needs the trial, while the trial needs
        // the game built from those options. Until it is set, no cipher error is tolerated.
        Faults? trial = null;
        var options = new JourneyOptions
        {
            Tolerates = problem =>
                problem.Error is IOException or SocketException or InvalidDataException or DbException
                || trial?.IsGarbledReply(problem.Error) == true,
            Configure = (config, _) =>
            {
                // Turns the logs on, so that the sink below gets lines to search for the password.
                config.allowLog = config.allowRLog = config.allowDebug = config.showResponse = true;
                xDebug.sink = (_, line) => findings.CheckForPasswords(line, "the log", WirePeer.DefaultPassword);
            },
        };
        using var game = Journey.InBrotherhood(
            edit: brotherhood => Ledger.Open(brotherhood.President),
            options: options
        );
        using var relay = new Relay(game.Server);
        trial = new Faults(findings, random, game);
        for (var turn = 0; turn < count; turn++)
        {
            // Also true for turn 0, which is what first connects the client through the relay.
            if (turn % TurnsOfARun == 0)
                trial.Restart(relay);
            trial.Turn(relay, Kinds[turn % Kinds.Length]);
        }
        trial.Restart(relay);

        var folder = game.Platform.DataFolder;
        // Both sides are closed before their folders are searched, as the search needs files that
        // nobody holds open.
        game.Quit();
        game.Server.Stop();
        findings.CheckFilesForPasswords(folder, WirePeer.DefaultPassword);
        findings.CheckFilesForPasswords(game.Server.Folder, WirePeer.DefaultPassword);
    }

    void Restart(Relay relay)
    {
        game.Quit();
        relay.Launch(game);
        game.AwaitCity();
        Audit("a restart");
    }

    void Turn(Relay relay, Kind kind)
    {
        // The request to hit moves on by one after all ten kinds. Turn 23 gives 23 / 10 % 4 = 2,
        // so the third request is hit, with the kind at index 3, ReplyGarbled.
        var (untilFault, share) = (turns / Kinds.Length % RequestsOfATurn, random.NextDouble());
        // Starting from 2, the decrements give 1, 0 and -1, so only the third passage is spoiled;
        // later ones, retries included, fall below -1 and are forwarded. The counter is atomic
        // because passages are answered off this thread.
        relay.Answer = passage =>
            Interlocked.Decrement(ref untilFault) == -1 ? Spoil(passage, kind, share) : passage.Forward();

        turns++;
        game.Server.Edit(world => Ledger.Give(world, i.d.uuid));
        Ledger.Buy(i);
        i.r.donateToBrotherhood(
            new()
            {
                {
                    "resource",
                    new BSONObject { { "civilizationRes", 1 } }
                },
            }
        );
        i.r.feedback(new() { { "content", $"Letter {turns}" } });
        i.sync.heartbeat();

        if (kind == Kind.ServerStopped)
            StopTheServer();
        if (kind == Kind.ClientDiskFull)
            FailTheDisk();
        // Only the two kinds that hold a reply use this value. A share of 0.5 holds a delayed
        // reply for 9.5 seconds of game time.
        AwaitQuiet(holdSeconds: kind == Kind.ReplyTooLate ? 21 : 19 * share);

        // Normal forwarding returns before the heartbeat and the audit, so the fault is confined
        // to this turn.
        relay.Answer = passage => passage.Forward();
        game.Heartbeat();
        findings.Check(untilFault < 0, "The fault hit no request.", kind);
        findings.Count($"{kind}");
        Audit($"{kind}");
    }

    byte[] Spoil(Relay.Passage passage, Kind kind, double share)
    {
        if (kind == Kind.RequestLost)
            return [];
        if (kind == Kind.ServerDiskFull)
            return WithAFullDisk(passage.Forward);

        // From here on the server has handled the request and only the reply goes wrong, so a
        // retry must not carry it out again.
        var reply = passage.Forward();
        switch (kind)
        {
            case Kind.ReplyDropped:
                return [];
            case Kind.ReplyCutShort:
                // The share is below 1, so at least one byte is missing: a share of 0.25 leaves 50
                // of 200 bytes.
                return reply[..(int)(share * reply.Length)];
            case Kind.ReplyGarbled:
                reply[^1] ^= 0xFF;
                // Counted before the reply is returned, so the client cannot meet the error before
                // it is expected.
                lock (garbling)
                    garbledReplies++;
                break;
            case Kind.ReplyDelayed or Kind.ReplyTooLate:
                // Set before the wait, as AwaitQuiet releases a reply only once it sees the flag.
                isHolding = true;
                released.Wait(Patience.Limit);
                break;
            case Kind.ServerRestartedBeforeReply:
                passage.Dispose();
                game.Server.Restart();
                return [];
        }
        return reply;
    }

    /// <summary>
    /// A cipher error of the client's reading of a reply, while a reply that this trial garbled awaits its error. Any
    /// other, a damaged save file's say, is a finding.
    /// </summary>
    bool IsGarbledReply(Exception? error)
    {
        if (error is not CryptographicException || !new StackTrace(error).GetFrames().Any(IsReadingAReply))
            return false;
        // Test and decrement share one lock, so that two errors cannot both be excused by a single
        // garbled reply.
        lock (garbling)
        {
            if (garbledReplies == 0)
                return false;
            garbledReplies--;
            return true;
        }
    }

    static bool IsReadingAReply(StackFrame frame) => frame.GetMethod()?.DeclaringType == typeof(ResponseData);

    /// <summary>The last write of a request's transaction fails, after its handler has run.</summary>
    byte[] WithAFullDisk(Func<byte[]> request)
    {
        // The trigger aborts the insert of the reply, which makes the transaction fail. It is
        // dropped in the finally block, so that the client's retry can succeed.
        game.Server.Edit(world =>
            world.Sql.Define(
                "CREATE TRIGGER disk_full BEFORE INSERT ON undelivered_replies BEGIN SELECT RAISE(ABORT, 'The disk is full.'); END"
            )
        );
        try
        {
            return request();
        }
        finally
        {
            game.Server.Edit(world => world.Sql.Define("DROP TRIGGER disk_full"));
        }
    }

    void StopTheServer()
    {
        game.Step(random.Next(10));
        game.Server.Stop();
        game.Run(5);
        game.Server.Restart();
    }

    void FailTheDisk()
    {
        var folder = FileIO.persistentPath;
        game.Step(random.Next(10));
        // A path beneath an ordinary file cannot be a folder, so saving there fails. The real path
        // is kept first and put back once the player has been told.
        FileIO.persistentPath = FileIO.pathOf(Database.AuthFileName + "/no folder");
        i.syncLocalDB();
        game.Until(() => game.SeesText("SaveFailed"), seconds: 60);
        FileIO.persistentPath = folder;
    }

    /// <summary>A journey's frames wait for each attempt, so those during which a reply is held are run here.</summary>
    void AwaitQuiet(double holdSeconds)
    {
        for (var frame = 0; !i.r.isIdle; frame++)
        {
            // Counts passes of the outer loop only; frames run while a reply is held do not use up
            // this limit.
            if (frame == MostFramesOfATurn)
                throw new JourneyException($"The link does not recover. {i.r.maintenanceMsg}");
            StepBesideTheLink();
            SpinWait.SpinUntil(() => !i.r.isBusy || isHolding, Patience.Limit);
            if (!isHolding)
                continue;

            // Ends early if the client gives up the attempt before the time is over.
            for (var held = 0; held < holdSeconds / Scene.FixedStep && i.r.isBusy; held++)
                StepBesideTheLink();
            // Cleared before the release, so that the next pass does not take the reply for one
            // still held.
            isHolding = false;
            released.Release();
            i.r.waitForAttempt(Patience.Limit);
        }
    }

    void StepBesideTheLink()
    {
        // Steps the host directly, because the journey's own step would wait for the very attempt
        // that is being held.
        game.Host.Step();
        SpinWait.SpinUntil(() => Gear.Working == 0 && !i.a.isBusy, Patience.Limit);
    }

    void Audit(string after) =>
        game.Server.Edit(world =>
        {
            var player = world.Players.Get(i.d.uuid);
            Expect("surplus gems", 0, Ledger.Surplus(world, i.d));
            Expect("purchases", turns, Ledger.Bought(player.Record));
            Expect("letters", turns, world.Documents("feedback").Count);
            // Each turn donates 1, so with a multiplier of 10 three turns must give 30 points.
            // More means that a retry was applied twice, less that a donation was lost.
            Expect(
                "donated points",
                turns * world.Tables.Settings.Num("broControl.civResMulti"),
                player.Info.Num("broDonation")
            );

            void Expect(string what, long expected, long found)
            {
                if (found != expected)
                    throw new JourneyException($"After {after} in turn {turns}: {found} {what} instead of {expected}.");
            }
        });
}
