/*
 * Measures how much a player's own attacks weigh in a brotherhood war. Each row plays the same
 * number of wars twice, once idle and once attacking, and compares the victories. WarsWon opens a
 * server for each run and a new player for each war; IsWon puts that player into a brotherhood,
 * carries the war from search to settlement by moving the clock, and reads the stored result.
 */
using Xunit.Abstractions;

namespace Halvereth.Tests;

/// <summary>Plays wars of one real player among computers. The figures are printed, for whoever tunes them.</summary>
public sealed class WarBalanceTests(ITestOutputHelper output)
{
    const int Wars = 12;

    [Theory]
    [InlineData(0, 6, 280)]
    [InlineData(2, 6, 100)]
    [InlineData(5, 11, 850)]
    public void ThePlayersOwnAttacksDecideMostWars(int allies, int barrack, int population)
    {
        var (idle, fought) = (WarsWon(attacks: false), WarsWon(attacks: true));

        output.WriteLine(
            $"{allies} allies, barrack {barrack}: of {Wars} wars, {idle} won idle and {fought} won fighting"
        );
        Assert.InRange(fought, Wars / 2, Wars);
        // With 12 wars, fighting must win at least 6, and at least 3 more than staying idle.
        Assert.InRange(fought - idle, Wars / 4, Wars);

        int WarsWon(bool attacks)
        {
            // Both runs start from the same seed, so they begin alike and differ by the attacks.
            using var server = new ServerFixture(configure: options => options with { Seed = 3 });
            return Enumerable
                .Range(0, Wars)
                .Count(number =>
                    IsWon(server, server.NewSoldier($"Ada{number}", barrack, population), allies, attacks)
                );
        }
    }

    static bool IsWon(ServerFixture server, WirePeer player, int allies, bool attacks)
    {
        player.Ubid = server.Read(world =>
        {
            var stored = world.Players.Get(player.Uuid);

            // At the ceiling of honour, where a victory scores the least.
            var ceiling = world.Tables.Settings.Num($"pvpControl.maxHonor{stored.Record.Num("buildings.barrackLv")}");
            stored.Record.At("battles").SetField("gloryMedals", ceiling);
            // With allies, the player joins a brotherhood with that many computers; with none, the
            // player founds one alone.
            return (
                allies > 0 ? world.Enlist(stored, computers: allies) : world.Brotherhoods().Found(stored, stored.Name)
            ).Ubid;
        });
        player.Send("ServiceBrotherhoodRandomMatch");
        Pass(minutes: 1);
        Pass(minutes: 15);
        // Ends when the reply offers no more opponents. An idle player never sends the request, as
        // the condition stops at the first operand.
        while (attacks && player.Send("ServiceBrotherhoodRandomMemberMatch").GetField("oppPlayers") is { } offers)
        {
            // "validUntil" stands among the offers but is no player, so it has to be skipped.
            WirePeer.Succeeded(player.Attack(offers.keys.Last(key => key != "validUntil"), "broWar"));
            Pass(minutes: 3);
        }
        Pass(minutes: 20);
        Pass(minutes: 30);
        // A missing brotherhood gives null, which is not equal to Won and so does not count as a
        // victory.
        return server.Read(world => world.Brotherhoods().Find(player.Ubid)?.Record.Int("warReports.0.warResult"))
            == BroWarResult.Won;

        // The clock moves before the check, so the server handles the request at the new time.
        void Pass(int minutes)
        {
            server.Clock.Advance(TimeSpan.FromMinutes(minutes));
            player.Send("ServiceBrotherhoodWarStatusCheck");
        }
    }
}
