namespace Halvereth.Dev;

/// <summary>
/// Accounts enter each other's names as their invitation codes: old ones, new ones, and new ones with old. Only a
/// newcomer may be paid, once, with its inviter; an account is never paid as the newcomer of its own invitee.
/// </summary>
public static class InvitationPairs
{
    public static Findings Run(int seed, int count) =>
        Findings.InRounds(seed, count, perRound: count, (findings, random, pairs) => Round(findings, random, pairs));

    static void Round(Findings findings, Random random, int pairs)
    {
        // Its accounts are all made at one address.
        using var server = new ServerFixture(configure: options =>
            options with
            {
                RegistrationsPerAddressPerHour = int.MaxValue,
            }
        );
        var rewards = server.Read(world => world.Tables.Settings.At("invitationControl").Copy());
        var old = Enumerable.Range(0, 2 * pairs).Select(index => server.NewPlayer($"Elder{Letters(index)}")).ToList();
        server.Clock.Advance(TimeSpan.FromDays(rewards.Num("newcomerDays") + 1));
        var young = Enumerable.Range(0, 2 * pairs).Select(index => server.NewPlayer($"Youth{Letters(index)}")).ToList();

        var paid = 0L;
        for (var pair = 0; pair < pairs; pair++)
        {
            var (kind, first, second) = random.Next(3) switch
            {
                0 => ("old with old", old[2 * pair], old[2 * pair + 1]),
                1 => ("new with new", young[2 * pair], young[2 * pair + 1]),
                _ => ("new with old", young[2 * pair], old[2 * pair]),
            };
            var expected = kind == "old with old" ? 0 : rewards.Num("newcomerGem") + rewards.Num("inviterGem");
            Enter(first, second);
            Enter(second, first);
            var granted = Granted(first) + Granted(second);
            findings.Check(
                granted == expected,
                $"Two accounts, {kind}, that entered each other's names were granted {granted} gems, not {expected}."
            );
            paid += granted;
            findings.Count($"pairs {kind}");
        }
        findings.Figure("gems granted", paid);
        foreach (var error in server.TakeErrors())
            findings.Fault(error);
    }

    static void Enter(WirePeer peer, WirePeer inviter) =>
        peer.Send("ServiceSetInvitation", new() { { "invitationCode", inviter.Name } });

    static long Granted(WirePeer peer) =>
        peer.Heartbeat().At("playerUpdate").GetField("newTransactions")?.Items.Sum(grant => grant.Num("amount")) ?? 0;

    /// <summary>Names of letters only, as a name may hold no more digits than a few.</summary>
    static string Letters(int index) => $"{(char)('a' + index / 26)}{(char)('a' + index % 26)}";
}
