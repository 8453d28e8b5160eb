/*
 * Pins the payout model: how a mode steers the output of a bet, when a round ends and which mode
 * handles a bet. doBet passes the stake to the mode whose flag is set, updates the shared counters
 * and sums, and leaves the payout in output. Random has a fixed seed, and the tests set the public
 * counters directly to start in the middle of a run.
 */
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
        // Twelve bets of 10 make the 120 in the log line. The round index returns to 0 in both
        // modes, but zeroSum carries sumInput into the next round.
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

        // Two low payouts use up thrustDownTimesLeft, the third is the high one, and after it the
        // model is in zero-sum play.
        model.setReactionMode("thrust");
        Assert.All([Payout(), Payout()], low => Assert.InRange(low, 0.2f, 6));
        Assert.InRange(Payout(), 30, 50);
        Assert.True(model.isZeroSumOn);

        model.setReactionMode("moan");
        Assert.InRange(Payout(), 8, 14);
        Payout();
        // Five bets were played in all, three in the first mode and two in the second, and
        // roundIndex counts across the change of mode.
        Assert.Equal((true, 5, 1), (model.isZeroSumOn, model.roundIndex, model.moanRoundPassed));
    }

    [Theory]
    [InlineData("thrust", "Index1 Input:10 Output:")]
    [InlineData("moan", "Zero sum play")]
    public void ABetGoesToTheFirstModeWhoseFlagIsSet(string expected, string logged)
    {
        // The flags are plain fields: with several set, the order of the modes decides.
        (model.isForeplaySoftOn, model.isThrustOn, model.isMoanOn) = (true, expected == "thrust", true);

        model.doBet(10);

        Assert.Equal((1, expected == "moan" ? 1 : 0), (model.roundIndex, model.moanRoundPassed));
        Assert.Contains(log.Texts, line => line.Contains(logged));
    }

    [Fact]
    public void AnUnknownModeChangesNoFlagAndLogsNothing()
    {
        model.setReactionMode("foreplayHard");
        model.setReactionMode("climax");

        Assert.Equal((true, false), (model.isForeplayHardOn, model.isZeroSumOn));
        // Only the first call logs, so the rejected name leaves the earlier mode running.
        Assert.Equal(["Mode set to foreplayHard"], log.Texts);
    }

    float Payout()
    {
        model.doBet(10);
        return model.output;
    }
}
