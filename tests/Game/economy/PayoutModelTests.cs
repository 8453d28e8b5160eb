namespace Halvereth.Tests;

public sealed class PayoutModelTests : IDisposable
{
    readonly CapturedLog log = new();
    readonly BehaviorReaction model = new(new Random(3));

    public void Dispose() => log.Dispose();

    [Theory]
    [InlineData("zeroSum", 120)]
    [InlineData("foreplaySoft", 0)]
    public void TheTwelfthBetEndsARoundAndOnlyASteeredOneClearsItsTotals(string mode, float stakesKept)
    {
        model.setReactionMode(mode);
        for (var bet = 0; bet < 12; bet++)
            model.doBet(10);

        Assert.Equal((0, 1, stakesKept), (model.roundIndex, model.totalRounds, model.sumInput));
        Assert.Single(log.Texts, line => line.Contains("Round0 finished! TotalInput:120"));
    }

    [Fact]
    public void ASteeredBetPaysMoreWhileTheHouseIsAhead()
    {
        (model.roundIndex, model.sumInput, model.sumOutput) = (1, 100, 50);

        model.ForeplaySoft(10);

        Assert.InRange(model.output, 16, 24);
    }

    [Fact]
    public void BothRunsEndInZeroSumPlay()
    {
        (model.thrustDownTimesLeft, model.moanUpTimesLeft) = (2, 1);

        model.setReactionMode("thrust");
        Assert.All([Payout(), Payout()], low => Assert.InRange(low, 0.2f, 6));
        Assert.InRange(Payout(), 30, 50);
        Assert.True(model.isZeroSumOn);

        model.setReactionMode("moan");
        Assert.InRange(Payout(), 8, 14);
        Payout();
        Assert.Equal((true, 5, 1), (model.isZeroSumOn, model.roundIndex, model.moanRoundPassed));
    }

    float Payout()
    {
        model.doBet(10);
        return model.output;
    }
}
