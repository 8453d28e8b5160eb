namespace Halvereth.Journeys;

/// <summary>What the two analytics services receive.</summary>
public class AnalyticsJourneys
{
    [Fact]
    public void Putting_the_game_away_and_taking_it_up_again_is_reported_once_each()
    {
        using var game = Journey.InCity();
        static string CategoryOf(AnalyticsRecord record) => $"{record.Fields.GetValueOrDefault("eventCategory")}";
        int Reported(string category) =>
            game.Platform.AnalyticsRecords.Count(record =>
                record.Service == "events" && CategoryOf(record) == category
            );

        var init = game.Platform.AnalyticsRecords.Where(record => CategoryOf(record) == "INIT2");
        Assert.Equal(
            ["events 0 0", "hits  "],
            init.Select(record => $"{record.Service} {record.Fields["eventAction"]} {record.Fields["eventLabel"]}")
        );

        foreach (var minimized in new[] { true, true, false, false })
            game.Scene.Handle(new InputEvent.Minimized(minimized));
        game.Scene.Handle(new InputEvent.FocusChanged(false));
        game.Step();

        Assert.Equal((2, 1), (Reported("AppPauseEvent"), Reported("AppFocusEvent")));
    }
}
