namespace Halvereth.Tests;

public sealed class ExpeditionTests
{
    // A newcomer opens the expedition at the palace's fourth level with a Barracks of level 2, and the gold of a small
    // treasury: the army of a few thousand gold that it can train must win the first fight, or the run only costs.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_newcomers_first_foe_falls_to_the_expedition_army_that_a_small_treasury_buys(int seed)
    {
        const long Gold = 6000;
        using var server = new ServerFixture(configure: options => options with { Seed = seed });
        var peer = server.NewSoldier("Ada", barrack: 2, population: 0);
        server.Edit(peer.Uuid, player => player.Record.At("buildings").SetField("palaceLv", 4));
        var foes = WirePeer.Succeeded(peer.Send("ServiceGetExpeditionMatch")).At("oppPlayers");
        var first = foes.Members.First().Value;

        var units = server.Record(peer.Uuid).At("units");
        var trained = UnitTypes.All.Where(type => units.At(type).Num("price") > 0).ToList();
        foreach (var type in trained)
            units.At(type).SetField("own", Gold / trained.Count / units.At(type).Num("price"));
        var won = server.Read(world =>
            Enumerable.Range(0, 20).Count(_ => world.Fight(new() { { "units", units } }, first, "expedition").IsWon)
        );

        Assert.True(won >= 18, $"{won} of 20 won against {first.Text("playerInfo.username")}");
    }
}
