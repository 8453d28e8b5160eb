using System.Collections.Concurrent;

namespace Halvereth.Dev;

/// <summary>
/// Clients at other addresses guess at the password of a known name while an honest player plays from 127.0.0.1. The
/// honest player must not be held up, the guesses must be spaced out, and an unknown name must be refused as a known
/// one is. With <see cref="Scale.OwnersLogins"/>, the owner of the name also logs in afresh from 127.0.0.1, where the
/// account was made, as each start of the real client does, and must get in.
/// </summary>
public static class Guessing
{
    const string Victim = "Victim";
    const int FreeGuesses = 5;
    const int MaxHonestMilliseconds = 250;
    const int MinCommands = 10;
    const int MaxCommands = 100_000;
    const int NameProbes = 7;

    /// <param name="Attackers">Clients, each at an address of its own.</param>
    /// <param name="Guesses">The most that each sends.</param>
    /// <param name="Lasting">How long they go on; null for a server on a clock that stands still.</param>
    /// <param name="OwnersLogins">The most fresh logins of the owner, one every half second; 0 for none.</param>
    public sealed record Scale(int Attackers, int Guesses, TimeSpan? Lasting, int OwnersLogins = 0);

    public static Scale Full(int attackers) => new(attackers, Guesses: 10_000, TimeSpan.FromSeconds(20));

    /// <summary>The guessers at the owner's account for a minute, while the owner starts the game again and again.</summary>
    public static Scale AtTheOwner(int attackers) =>
        new(attackers, Guesses: 100_000, TimeSpan.FromSeconds(60), OwnersLogins: 1_000);

    public static Findings Run(int seed, Scale scale) =>
        Findings.InRounds(seed, count: 1, perRound: 1, (findings, _, _) => Round(findings, scale));

    static void Round(Findings findings, Scale scale)
    {
        using var server = scale.Lasting is null ? new ServerFixture() : Crowd.RealServer();
        var owner = server.NewPlayer(Victim);
        var honest = server.NewPlayer("Honest");
        CompareNames(findings, server, scale.Attackers, atRealCost: scale.Lasting is not null);

        var attacking = scale.Attackers;
        var ends = DateTime.UtcNow + (scale.Lasting ?? Patience.Limit);
        var honestTimes = new ConcurrentBag<long>();
        var replies = new ConcurrentDictionary<string, int>();
        var attackers = Enumerable
            .Range(0, scale.Attackers)
            .Select(index =>
                (Action)(
                    () =>
                    {
                        WirePeer? attacker = null;
                        for (var guess = 0; guess < scale.Guesses && DateTime.UtcNow < ends; guess++)
                        {
                            var reason = Crowd.Attempt(() =>
                                (attacker ??= server.Connect(Crowd.Attacker(index))).Login(
                                    Victim,
                                    $"guess {index} {guess}"
                                )
                            );
                            replies.AddOrUpdate(reason, 1, Add);
                        }
                        Interlocked.Decrement(ref attacking);
                    }
                )
            );
        var owners = new FreshLogins(server, Victim, "owner's");
        Crowd.Together([
            .. attackers,
            () =>
            {
                // After the guessers have had their free guesses.
                Thread.Sleep(
                    scale.OwnersLogins > 0 && scale.Lasting is not null ? FreshLogins.Pause * 4 : TimeSpan.Zero
                );
                for (var login = 0; login < scale.OwnersLogins && Volatile.Read(ref attacking) > 0; login++)
                {
                    owners.LogIn();
                    if (scale.Lasting is not null)
                        Thread.Sleep(FreshLogins.Pause);
                }
            },
            () =>
            {
                for (
                    var command = 0;
                    command < MaxCommands && (command < MinCommands || Volatile.Read(ref attacking) > 0);
                    command++
                )
                {
                    var (reason, milliseconds) = Crowd.Timed(() => Crowd.Attempt(() => honest.Send("ServiceGetKey")));
                    findings.Check(reason == "success", "An honest command was refused.", reason);
                    honestTimes.Add(milliseconds);
                }
            },
        ]);

        var tried = replies.GetValueOrDefault(Refusal.AuthenticationFailed);
        foreach (var (reason, times) in replies)
            findings.Figure($"guesses answered {reason}", times);
        findings.Figure("honest commands", honestTimes.Count);
        findings.Figure("honest p95 ms", Crowd.Percentile(honestTimes, 0.95));
        if (scale.OwnersLogins > 0)
        {
            // Also once all the guesses have been made, with the account's pause at its longest.
            owners.LogIn();
            owners.Check(findings, "Strangers' guesses", atRealCost: scale.Lasting is not null);
        }
        findings.Check(
            Crowd.Reason(owner.Send("ServiceGetKey")) == "success",
            "The owner was shut out of a running game."
        );
        findings.Check(
            tried <= MostTried(scale.Lasting),
            $"{tried} guesses were tried, more than the guards allow.",
            findings.Summary
        );
        if (scale.Lasting is not null)
            findings.Check(
                Crowd.Percentile(honestTimes, 0.95) < MaxHonestMilliseconds,
                "The guesses held up an honest player.",
                findings.Summary
            );
        foreach (var error in server.TakeErrors())
            findings.Fault(error);
    }

    /// <summary>A known and an unknown name, each guessed at from a fresh address, get the same answers as fast.</summary>
    static void CompareNames(Findings findings, ServerFixture server, int firstFreeAttacker, bool atRealCost)
    {
        server.NewPlayer("Known");
        var answers = new Dictionary<string, List<string>>();
        var times = new Dictionary<string, List<long>>();
        foreach (var (name, index) in new[] { ("Known", 0), ("Unknown", 1) })
        {
            var guesser = server.Connect(Crowd.Attacker(firstFreeAttacker + index));
            var guesses = Enumerable
                .Range(0, NameProbes)
                .Select(guess => Crowd.Timed(() => guesser.Login(name, $"{guess}")));
            var tried = guesses.ToList();
            answers[name] = [.. tried.Select(guess => Crowd.Reason(guess.Result))];
            times[name] = [.. tried.Take(FreeGuesses).Select(guess => guess.Milliseconds)];
        }

        findings.Check(
            answers["Known"].SequenceEqual(answers["Unknown"]),
            "A known name is refused otherwise than an unknown one.",
            string.Join(" / ", answers.Select(pair => string.Join(", ", pair.Value)))
        );
        var (known, unknown) = (Crowd.Percentile(times["Known"], 0.5), Crowd.Percentile(times["Unknown"], 0.5));
        findings.Figure("known name refused in ms", known);
        findings.Figure("unknown name refused in ms", unknown);
        if (atRealCost)
            findings.Check(
                2 * unknown >= known,
                "An unknown name is refused much sooner than a known one.",
                findings.Summary
            );
    }

    /// <summary>The free guesses at the account, and then one for each doubling of the pause from a second on.</summary>
    static int MostTried(TimeSpan? lasting) =>
        FreeGuesses + (lasting is { } time ? (int)Math.Log2(time.TotalSeconds + 1) + 1 : 0);

    static int Add(string _, int times) => times + 1;
}
