/*
 * Plays random actions from fixed seeds and requires that no fault is reported, that enough of the
 * game is reached and that one seed gives equal results twice.
 */
namespace Halvereth.Journeys;

/// <summary>The short form of <c>./dev monkey</c>.</summary>
public class MonkeyJourneys
{
    const int Actions = 200;

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(8)]
    public void Random_play_meets_no_fault(int seed)
    {
        var report = new MonkeyReport();

        Monkey.Play(seed, Actions, report);

        // The fault texts become the failure message, so a red run shows them at once.
        Assert.True(report.Faults.Count == 0, string.Join("\n\n", report.Faults.Values));
        Assert.True(report.Left.Count >= 6, $"It only got into {string.Join(", ", report.ActionsOn.Keys)}.");
    }

    [Fact]
    public void A_seed_replays_its_actions()
    {
        const int seed = 7;

        Assert.Equal(Monkey.Play(seed, Actions, new()), Monkey.Play(seed, Actions, new()));
    }
}
