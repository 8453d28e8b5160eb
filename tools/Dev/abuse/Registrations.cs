using System.Collections.Concurrent;

namespace Halvereth.Dev;

/// <summary>
/// Anonymous clients spread over many addresses register named accounts as fast as they can, while a known player
/// logs in afresh from 127.0.0.1, and from a new device each time. No address may make more accounts than the server's setting allows, and the known
/// player must still get in, and soon.
/// </summary>
public static class Registrations
{
    const string Known = "Known";

    /// <param name="Clients">Registering clients; each takes the next of <paramref name="Addresses"/> for each account.</param>
    /// <param name="Addresses">127.0.0.2 and up.</param>
    /// <param name="Requests">The most that each client sends.</param>
    /// <param name="Lasting">How long they go on; null for a server on a clock that stands still.</param>
    public sealed record Scale(int Clients, int Addresses, int Requests, TimeSpan? Lasting);

    public static Scale Full(int clients) => new(clients, Addresses: 50, Requests: 100_000, TimeSpan.FromSeconds(30));

    public static Findings Run(int seed, Scale scale) =>
        Findings.InRounds(seed, count: 1, perRound: 1, (findings, _, _) => Round(findings, scale));

    static void Round(Findings findings, Scale scale)
    {
        using var server = scale.Lasting is null ? new ServerFixture() : Crowd.RealServer();
        var allowance = server.Server.Options.RegistrationsPerAddressPerHour;
        server.NewPlayer(Known);

        var registering = scale.Clients;
        var ends = DateTime.UtcNow + (scale.Lasting ?? Patience.Limit);
        var made = new ConcurrentDictionary<int, int>();
        var known = new FreshLogins(server, Known, "known player's");
        var newDevice = new FreshLogins(server, Known, "known player's on a new device", newDevices: true);

        var clients = Enumerable
            .Range(0, scale.Clients)
            .Select(client =>
                (Action)(
                    () =>
                    {
                        for (var request = 0; request < scale.Requests && DateTime.UtcNow < ends; request++)
                        {
                            var address = (client + request * scale.Clients) % scale.Addresses;
                            var reason = Crowd.Attempt(() =>
                                server.Connect(Crowd.Attacker(address)).Register($"R{client}x{request}")
                            );
                            findings.Count($"registrations answered {reason}");
                            if (reason == "success")
                                made.AddOrUpdate(address, 1, (_, times) => times + 1);
                        }
                        Interlocked.Decrement(ref registering);
                    }
                )
            );
        Crowd.Together([
            .. clients,
            () =>
            {
                while (Volatile.Read(ref registering) > 0)
                {
                    known.LogIn();
                    newDevice.LogIn();
                    if (scale.Lasting is not null)
                        Thread.Sleep(FreshLogins.Pause);
                }
            },
        ]);
        // Also once every address has spent its allowance.
        known.LogIn();

        var most = made.Values.DefaultIfEmpty(0).Max();
        findings.Figure("accounts made", made.Values.Sum());
        findings.Figure("most accounts made at one address", most);
        findings.Check(most <= allowance, $"One address made {most} accounts, more than {allowance}.");

        known.Check(findings, "The registrations", atRealCost: scale.Lasting is not null);
        newDevice.Check(findings, "The registrations", atRealCost: scale.Lasting is not null);
        if (scale.Lasting is null)
        {
            server.Clock.Advance(TimeSpan.FromHours(1));
            findings.Check(
                Crowd.Reason(server.Connect(Crowd.Attacker(0)).Register("AnHourLater")) == "success",
                "The address was still refused an hour later."
            );
        }
        foreach (var error in server.TakeErrors())
            findings.Fault(error);
    }
}
