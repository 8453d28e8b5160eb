/*
 * Turns the collected figures into a table of measurements and limits, followed by a few sentences
 * of detail. Most limits are multiples of what the bare loop took in the same bench run, so they
 * move with the machine, and the bare trial's figures must be present. Row judges one line at a
 * time, and a missed limit is only printed: nothing is thrown or returned.
 */
using static Halvereth.Dev.Figure;

namespace Halvereth.Dev;

/// <summary>Prints each figure beside its limit.</summary>
static class BenchReport
{
    /// <summary>
    /// In milliseconds, the limit for the worst frame of an opening.
    /// </summary>
    const double LongestFrame = 33;
    const int OpeningsNamed = 3;

    /// <summary>
    /// Indexing by a figure gives one number, while Each gives the single measurements with their
    /// subjects. The first of these is printed as the worst, so this relies on Each listing the
    /// slowest first and on at least one entry for each figure read that way.
    /// </summary>
    public static void Print(Figures of)
    {
        // The base of the limits below: a bare frame of 2 ms allows the city's median frame 3 ms,
        // of which 0.5 ms may go on all but drawing.
        var (frame, firstFrame, memory) = (of[BareFrame], of[BareFirstFrame], of[BareMemory]);
        var openings = of.Each(Opening);
        Console.WriteLine(
            $"The bare loop, with OpenGL: {frame:F2} ms a frame, the first after {firstFrame:F0} ms, {memory:F0} MB."
        );
        Console.WriteLine($"The game: {of.Each(CityFrame)[0].Subject}.\n");

        Console.WriteLine($"{"", -52}{"measured", 9}{"at most", 13}");
        Row("The bare scene through the engine", of[EngineRatio], 1.3, "x");
        // With a limit of 0, a single layout or shaping misses it.
        Row("  layouts and shapings while unchanged", of[UnchangedWork], 0, "");
        Row("Median frame, late city", of[CityFrame], 1.5 * frame, "ms");
        Row("  of that, all but drawing", of[CityWork], frame / 4, "ms");
        Row($"Median frame under {of.Each(PopupFrame)[0].Subject}", of[PopupFrame], 1.5 * frame, "ms");
        Row("  of that, all but drawing", of[PopupWork], frame / 4, "ms");
        Row($"Worst frame on first opening {openings.Count} screens and tabs", openings[0].Value, LongestFrame, "ms");
        // Figures are doubles, and the start's limit needs a whole number of buildings.
        var buildings = (int)of[StartBuildings];
        Row(
            "Start to a playable city, returning player",
            of[Start],
            StartFloor.Of(firstFrame, of[PasswordCheck], buildings),
            "ms"
        );
        Row("Memory, late city", of[CityMemory], 2 * memory, "MB");
        Row("  after every screen has been open", of[TouredMemory], 2 * memory, "MB");
        // Growth in percent: 200 MB after the tour and 210 MB a day later give 100 * (1.05 - 1) =
        // 5. A fall in memory comes out negative and meets the limit.
        Row("  growth from there over a simulated day", 100 * (of[NextDayMemory] / of[TouredMemory] - 1), 10, "%");

        var slowest = openings.Take(OpeningsNamed).Select(opening => $"{opening.Subject} {opening.Value:F0} ms");
        Console.WriteLine(
            $"""

            Openings: the median one's worst frame is {of[Opening]:F0} ms, and {openings.Count(opening =>
                opening.Value > LongestFrame
            )} are over the limit. Slowest: {string.Join(", ", slowest)}.
            The worst frame that closes a screen takes {of.Each(Closing)[0].Value:F0} ms ({of.Each(Closing)[0].Subject}).
            A frame takes {of[PanFrame]:F2} ms in a pan and {of[
                ZoomFrame
            ]:F2} ms in a zoom. A first start shows the start screen after {of[FirstStart]:F0} ms.
            Drawn as the game is, the bare loop takes {of[SameWindowBareFrame]:F2} ms: the city is {of[CityFrame]
                / of[SameWindowBareFrame]:F1} times that, and {of[PopupFrame]
                / of[SameWindowBareFrame]:F1} times under the popup.
            """
        );
        // Uses the same password check and building count as the start's row above, so the
        // sentence explains the limit printed there.
        Console.WriteLine(
            $"The start's limit is the bare first frame and {StartFloor.Frames(of[PasswordCheck], buildings)} steps "
                + $"and frames for the start-up of a city of {buildings} buildings, a password check of "
                + $"{of[PasswordCheck]:F0} ms among them."
        );
    }

    public static void PrintOpenings(Figures of)
    {
        Console.WriteLine("\nEvery first opening's worst frame:");
        foreach (var (value, subject) in of.Each(Opening))
            Console.WriteLine($"  {value, 7:F2} ms  {subject}");
    }

    /// <summary>
    /// A value equal to its limit meets it. The comparison uses the unrounded numbers, so 33.004
    /// against 33 prints as 33.00 and is still MISSED.
    /// </summary>
    static void Row(string what, double measured, double limit, string unit) =>
        Console.WriteLine(
            $"{what, -52}{measured, 9:F2} {unit, -3}{limit, 9:F2} {unit, -3} {(measured <= limit ? "met" : "MISSED")}"
        );
}
