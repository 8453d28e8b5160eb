namespace Halvereth.Dev;

/// <summary>
/// Anonymous clients at one address ask for guest accounts as fast as they can. No more may be made than the server's
/// setting allows, and a guest from another address must still get in.
/// </summary>
public static class GuestFlood
{
    const int Clients = 8;

    /// <param name="Requests">The most that each client sends.</param>
    /// <param name="Lasting">How long they go on; null for a server on a clock that stands still.</param>
    public sealed record Scale(int Requests, TimeSpan? Lasting);

    public static Scale Full(int seconds) => new(Requests: 10_000, TimeSpan.FromSeconds(seconds));

    public static Findings Run(int seed, Scale scale) =>
        Findings.InRounds(seed, count: 1, perRound: 1, (findings, _, _) => Round(findings, scale));

    static void Round(Findings findings, Scale scale)
    {
        using var server = scale.Lasting is null ? new ServerFixture() : Crowd.RealServer();
        var allowed = server.Server.Options.GuestsPerAddressPerHour;
        var before = Guests(server);
        var bytesBefore = DatabaseBytes(server);
        server.Restart();

        var ends = DateTime.UtcNow + (scale.Lasting ?? Patience.Limit);
        Crowd.Together(
            Enumerable
                .Range(0, Clients)
                .Select(_ =>
                    (Action)(
                        () =>
                        {
                            var client = server.Connect(Crowd.Attacker(0));
                            for (var request = 0; request < scale.Requests && DateTime.UtcNow < ends; request++)
                                findings.Count($"guest requests answered {Crowd.Reason(client.PlayAsGuest())}");
                        }
                    )
                )
        );

        var made = Guests(server) - before;
        findings.Figure("guest accounts made", made);
        findings.Check(made <= allowed, $"One address made {made} guest accounts, more than {allowed}.");
        findings.Check(
            Crowd.Reason(server.Connect().PlayAsGuest()) == "success",
            "A guest from another address was refused."
        );
        if (scale.Lasting is null)
        {
            server.Clock.Advance(TimeSpan.FromHours(1));
            findings.Check(
                Crowd.Reason(server.Connect(Crowd.Attacker(0)).PlayAsGuest()) == "success",
                "The address was still refused an hour later."
            );
        }
        foreach (var error in server.TakeErrors())
            findings.Fault(error);
        findings.Figure(
            "kB of world.db per guest",
            made == 0 ? 0 : (DatabaseBytes(server) - bytesBefore) / made / 1024
        );
    }

    /// <summary>Stops the server, which folds the database's log into it.</summary>
    static long DatabaseBytes(ServerFixture server)
    {
        server.Stop();
        return new FileInfo(Path.Combine(server.Folder, "world.db")).Length;
    }

    static long Guests(ServerFixture server) => server.Read(world => world.Players.Count($"WHERE NOT is_computer"));
}
