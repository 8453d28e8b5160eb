/*
 * Checks how often, in what order and with which fields the client's reports reach the platform's
 * list of analytics records. Each test drives the client by input events or queued calls, steps
 * it, and then filters that list by service and category.
 */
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

        // Each signal comes twice, yet two pause records are expected: one for going away and one
        // for coming back. A repeated state must report nothing.
        foreach (var minimized in new[] { true, true, false, false })
            game.Scene.Handle(new InputEvent.Minimized(minimized));
        game.Scene.Handle(new InputEvent.FocusChanged(false));
        game.Step();

        Assert.Equal((2, 1), (Reported("AppPauseEvent"), Reported("AppFocusEvent")));
    }

    [Fact]
    public void Events_queued_in_one_frame_leave_one_a_frame_in_their_order_with_zero_for_empty_texts()
    {
        using var game = Journey.InCity();
        // Reports left from the start would take up frames of their own, so the queue is emptied
        // before the probes go in.
        game.Until(() => game.i.analysisQueue.IsEmpty);
        string[] sent() =>
            [
                .. game
                    .Platform.AnalyticsRecords.Where(record =>
                        record.Service == "hits" && $"{record.Fields["eventCategory"]}".StartsWith("Probe")
                    )
                    .Select(record => $"{record.Fields["eventCategory"]} {record.Fields["eventAction"]}"),
            ];

        for (int n = 0; n < 10; n++)
            game.i.analysisEvent($"Probe{n}", n % 2 == 0 ? "" : null, "", n);
        // The count is checked after each step, so after frame 3 exactly three probes have left.
        for (int frame = 1; frame <= 10; frame++)
        {
            game.Step();
            Assert.Equal(frame, sent().Length);
        }
        Assert.Equal(Enumerable.Range(0, 10).Select(n => $"Probe{n} 0"), sent());
    }
}
