namespace Halvereth.Tests;

public sealed class BrotherhoodContentTests
{
    [Fact]
    public void LevelsRiseAndEveryBarrackLevelCanBeReachedAndAdvancesAType()
    {
        using var server = new ServerFixture();
        var tables = server.Server.World.Tables;
        var thresholds = tables.Brotherhood.At("BrotherhoodLv").Items.Select(row => row.Num("totalContribution")).ToList();
        Assert.Equal(thresholds.Distinct().Order(), thresholds);

        var barrack = tables.Brotherhood.At("Barrack").Items.ToList();
        Assert.All(barrack, row => Assert.InRange(row.Num("unlockBrotherhoodLv"), 1, thresholds.Count));
        foreach (var type in barrack.Select(row => tables["Units"].At(row.Text("unlockUnit"))).GroupBy(unit => unit.Text("unitType")))
            Assert.Equal(Enumerable.Range(1, type.Count()), type.Select(unit => unit.Int("unitPhase")));
    }

    [Fact]
    public void EveryCrestIsDrawn() =>
        ContentIndex.AssertSprites(Enumerable.Range(1, CtlBroCreateUI.Crests).Select(number => "bro" + number));
}
