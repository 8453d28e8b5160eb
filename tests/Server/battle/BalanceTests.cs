/*
 * Guards the balance of battles: searched fights, campaign battles and fights between computer
 * armies are played on a seeded server, and the number of wins must land in a range. The first two
 * theories go through Play, which runs a fight, keeps its battleFinale, moves the clock on and
 * prints the means; IsWon then judges each result by its stars. StrengthDecides sends no requests
 * and calls world.Fight directly. xUnit builds a new instance for each row, so no row sees
 * another's server.
 */
using Xunit.Abstractions;

namespace Halvereth.Tests;

/// <summary>Plays the tables through the real handlers. The figures are printed, for whoever tunes them.</summary>
public sealed class BalanceTests(ITestOutputHelper output) : IDisposable
{
    readonly ServerFixture server = new(configure: options => options with { Seed = 3 });

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData(1, 10)]
    [InlineData(1, 60)]
    [InlineData(2, 70)]
    [InlineData(4, 180)]
    [InlineData(6, 280)]
    [InlineData(11, 850)]
    [InlineData(20, 5000)]
    public void TakingWhoeverIsOfferedWinsMostFightsAndPays(int barrack, int population)
    {
        var player = server.NewSoldier("Ada", barrack, population);
        // Gives 100 medals for each barrack level above the first: 0 at level 1, 300 at level 4,
        // 1,900 at level 20.
        server.Edit(player.Uuid, stored => stored.Record.At("battles").SetField("gloryMedals", 100 * (barrack - 1)));
        var battles = Play(60, () => player.Attack(player.Search().First()));

        // The top of the range is 59 of 60, so winning every fight fails the test just as winning
        // too few does.
        Assert.InRange(battles.Count(IsWon), 36, 59);
        // The profit is summed over won and lost battles together, so a single battle may cost
        // more than it brings.
        Assert.True(
            battles.Sum(battle =>
                battle.Num("oppLootMoneyWithReward") + battle.Num("oppLootMaterialWithReward") - battle.Num("warValue")
            ) > 0
        );
    }

    [Theory]
    [InlineData(1, 30)]
    [InlineData(2, 60)]
    [InlineData(4, 180)]
    [InlineData(11, 850)]
    [InlineData(20, 5000)]
    public void FullCampsWinTheCampaignsOfTheirLevel(int barrack, int population)
    {
        var player = server.NewSoldier("Ada", barrack, population);
        var turn = 0;
        // Alternates between the two battles of a level: barrack 4 gives battle6, battle7, battle6
        // and so on.
        var battles = Play(20, () => player.Campaign($"battle{2 * (barrack - 1) + turn++ % 2}"));

        Assert.InRange(battles.Count(IsWon), 17, 20);
    }

    [Theory]
    [InlineData(0.5, 97, 100)]
    [InlineData(0.8, 75, 100)]
    [InlineData(1.0, 40, 85)]
    [InlineData(1.3, 0, 15)]
    public void StrengthDecides(double enemyShare, int leastWins, int mostWins)
    {
        // Strengths run from 1,000 to 100,000, so a share of 0.5 sets 1,000 against 500 and
        // 100,000 against 50,000. With 100 fights, the wins read as a percentage.
        var wins = server.Read(world =>
            Enumerable
                .Range(1, 100)
                .Count(step => world.Fight(Side(world, step * 1000), Side(world, step * 1000 * enemyShare)).IsWon)
        );

        output.WriteLine($"{wins} wins");
        Assert.InRange(wins, leastWins, mostWins);

        static BSONObject Side(World world, double strength) =>
            new() { { "units", world.ComputerArmy((long)strength) } };
    }

    static bool IsWon(BSONObject battle) => battle.Int("stars") > 0;

    List<BSONObject> Play(int count, Func<BSONObject> fight)
    {
        var battles = new List<BSONObject>();
        while (battles.Count < count)
        {
            battles.Add(WirePeer.Succeeded(fight()).At("battleFinale"));
            // Each fight gets a server time of its own; 60 fights spread over 31 hours.
            server.Clock.Advance(TimeSpan.FromMinutes(31));
        }
        output.WriteLine(
            $"won {battles.Count(IsWon)} of {count}; means: stars {Mean("stars"):F1}, army {Mean("attackerTotalValue"):F0}, "
                + $"lost {Mean("warValue"):F0}, money {Mean("oppLootMoneyWithReward"):F0}"
        );
        return battles;

        double Mean(string key) => battles.Average(battle => battle.Num(key));
    }
}
