/*
 * Lets a scripted player play a first sitting and then judges the pace of the game from its
 * chronicle: the lulls, the battle results, the deeds and what was opened. Each test makes its own
 * player with seed 1 and takes the chronicle before play begins, to read it afterwards.
 */
namespace Halvereth.Journeys;

/// <summary>The short form of <c>./dev progress</c>. The bounds are wide: the workers' draws differ from run to run.</summary>
public class ProgressJourney
{
    [Fact]
    public void ANewcomerIsKeptBusyAndGetsOnWithoutGiftsOrGems()
    {
        using var player = new ScriptedPlayer(seed: 1);
        var life = player.Chronicle;

        player.PlayFirstSitting(TimeSpan.FromHours(1));

        Assert.InRange(life.LongestLull(ScriptedPlayer.Opening).TotalMinutes, 0, 2);
        Assert.InRange(life.LongestLull(TimeSpan.FromHours(1)).TotalMinutes, 0, 8);
        Assert.InRange(player.Level("Palace"), 3, 5);
        Assert.InRange(player.Level("Barrack"), 3, 8);
        // A battle with at least one star counts as 1 and any other as 0, so the average is a
        // share: 8 such battles in 10 give 0.8, the lowest that passes.
        Assert.InRange(life.Battles.Average(battle => battle.Stars > 0 ? 1.0 : 0), 0.8, 1);
        Assert.True(life.Battles.Sum(battle => battle.Money) > life.Battles.Sum(battle => battle.Lost));

        // The age is noted between the two visits, so only deeds of the second can satisfy the
        // checks below.
        var left = player.Age;
        player.PlayNextVisit();

        Assert.Contains(life.Deeds, deed => deed.Age > left && deed.Kind == "building");
        Assert.Contains(life.Deeds, deed => deed.Age > left && deed.Kind == "match");
    }

    [Fact]
    public void APersonFindsSomethingToDoAndOpensTheArenaAndTheExpeditionWithinHalfAnHour()
    {
        var halfAnHour = TimeSpan.FromMinutes(30);
        using var player = new ScriptedPlayer(seed: 1, atHumanPace: true);
        var life = player.Chronicle;

        player.PlayFirstSitting(halfAnHour);

        Assert.Empty(life.IdleStretches(halfAnHour, TimeSpan.FromMinutes(2)));
        Assert.All(
            (string[])["arena", "expedition"],
            mode => Assert.InRange(life.Openings[mode], TimeSpan.Zero, halfAnHour)
        );
    }
}
