/*
 * Prints a Chronicle to the console, either the whole life through Print or the first sitting
 * through PrintHumanPace. The private methods each query one part of the chronicle and mostly
 * shape it into rows of cells for PrintTable, which aligns them. Span and Figure shorten times and
 * amounts, so what is printed is rounded and not fit for further sums.
 */
namespace Halvereth.Dev;

/// <summary>A chronicle as the tables by which the economy is tuned.</summary>
sealed class ProgressReport(Chronicle life)
{
    /// <summary>
    /// A part must grow by more than this between the first and last samples to be listed; growth
    /// of exactly 1000 is left out.
    /// </summary>
    const int NotableGrowth = 1000;

    /// <summary>The longest that a newcomer should look for something to do.</summary>
    public static readonly TimeSpan LongestIdle = TimeSpan.FromMinutes(2);

    /// <summary>
    /// Further reasons for an idle stretch are dropped without a sign.
    /// </summary>
    const int MostReasons = 3;

    public void Print()
    {
        PrintLevels(nameof(Palace));
        PrintLevels(nameof(Barrack));
        PrintFirstSitting();
        PrintBattles();
        PrintStores();
        foreach (var stock in Chronicle.Stocks)
            PrintLedger(stock);
        PrintSizes();
    }

    /// <summary>The first sitting as a person plays it; gives the number of stretches with nothing to do.</summary>
    public int PrintHumanPace()
    {
        PrintLevels(nameof(Palace));
        PrintLevels(nameof(Barrack));
        PrintLevels(nameof(Warehouse));
        PrintLevels(nameof(Factory));
        PrintFirstSitting();

        var stretches = life.IdleStretches(ScriptedPlayer.FirstSitting, LongestIdle);
        Console.WriteLine($"\nStretches of more than {LongestIdle.TotalMinutes} minutes with nothing to do");
        foreach (var (start, length, why) in stretches)
            Console.WriteLine(
                $"  from minute {start.TotalMinutes:F0}, {length:m\\:ss}: {string.Join(" | ", why.Take(MostReasons))}"
            );
        if (stretches.Count == 0)
            Console.WriteLine("  none");

        Console.WriteLine("\nThe locked modes open");
        foreach (var mode in Chronicle.LockedModes)
            Console.WriteLine(
                life.Openings.TryGetValue(mode, out var age)
                    ? $"  {mode, -10} at minute {age.TotalMinutes:F0}"
                    : $"  {mode, -10} not in the first sitting"
            );
        // The caller turns this count into its exit code, so it covers the same stretches as the
        // list above.
        return stretches.Count;
    }

    /// <summary>
    /// Pairs each milestone with the one before it, so the first serves as a baseline and gets no
    /// row. Milestones at 10 and 25 minutes with 2 and 5 battles give one row: reached 25 min, took
    /// 15 min, 3 battles.
    /// </summary>
    void PrintLevels(string building)
    {
        var levels = life.Milestones.Where(milestone => milestone.Building == building).ToList();
        PrintTable(
            [building, "reached", "took", "battles"],
            levels.Zip(
                levels.Skip(1),
                (before, level) =>
                    (object[])
                        [level.Level, Span(level.Age), Span(level.Age - before.Age), level.Battles - before.Battles]
            )
        );
    }

    /// <summary>
    /// Dividing the age by Opening and cutting off the fraction numbers the groups from 0, and the
    /// print adds 1. A stretch without deeds has no group and so no line, which shows as a gap in
    /// the numbers.
    /// </summary>
    void PrintFirstSitting()
    {
        var quarters = life
            .Deeds.Where(deed => deed.Age < ScriptedPlayer.FirstSitting)
            .GroupBy(deed => (int)(deed.Age / ScriptedPlayer.Opening));
        Console.WriteLine("\nThe first sitting, after the guide, by quarters of an hour");
        foreach (var quarter in quarters)
        {
            var kinds = quarter.CountBy(deed => deed.Kind).OrderByDescending(kind => kind.Value);
            Console.WriteLine(
                $"{quarter.Key + 1, 4}: {string.Join(", ", kinds.Select(kind => $"{kind.Value} {kind.Key}"))}"
            );
        }
        Console.WriteLine(
            $"Longest lull: {Span(life.LongestLull(ScriptedPlayer.Opening))} in the first, {Span(life.LongestLull(ScriptedPlayer.FirstSitting))} in all."
        );
    }

    /// <summary>
    /// A battle counts as won with at least one star. Averaging 100 for a win and 0 for a loss
    /// gives the percentage: three wins in four battles print 75%.
    /// </summary>
    void PrintBattles() =>
        PrintTable(
            ["At palace", "battles", "won", "stars", "army", "lost", "money", "material"],
            from battle in life.Battles
            group battle by battle.Palace into all
            select (object[])
                [
                    all.Key,
                    all.Count(),
                    $"{all.Average(battle => battle.Stars > 0 ? 100 : 0):F0}%",
                    $"{all.Average(battle => battle.Stars):F1}",
                    Figure(all.Average(battle => battle.Army)),
                    Figure(all.Average(battle => battle.Lost)),
                    Figure(all.Average(battle => battle.Money)),
                    Figure(all.Average(battle => battle.Material)),
                ]
        );

    void PrintStores()
    {
        // No line end is written here, because PrintTable begins with one; the title then stands
        // right above its table.
        Console.Write("\nHow full the stores are on arriving > on leaving, in percent");
        PrintTable(
            ["At palace", .. Chronicle.Stores],
            from look in life.Looks
            group look by look.Palace into all
            select (object[])
                [all.Key, .. Chronicle.Stores.Select((_, n) => $"{Fill(all, n, true)} > {Fill(all, n, false)}")]
        );

        // The cast to a nullable number makes the average of no looks null instead of an
        // exception, so a palace level without arrivals or departures leaves that side of the cell
        // empty.
        static string Fill(IEnumerable<Chronicle.Look> looks, int store, bool isArrival) =>
            $"{looks.Where(look => look.IsArrival == isArrival).Average(look => (double?)look.Fill[store] * 100):F0}";
    }

    void PrintLedger(string stock)
    {
        // The columns come from the whole ledger and not from this stock alone, so the tables of
        // all stocks line up by palace level. A missing entry prints as 0.
        var palaces = life.Ledger.Keys.Select(key => key.Palace).Distinct().Order().ToList();
        var kinds = life
            .Ledger.Where(entry => entry.Key.Stock == stock && entry.Value != 0)
            .Select(entry => entry.Key.Kind);
        PrintTable(
            [stock, .. palaces.Select(palace => $"P{palace}")],
            from kind in kinds.Distinct()
            select (object[])
                [kind, .. palaces.Select(palace => Figure(life.Ledger.GetValueOrDefault((kind, stock, palace))))]
        );
    }

    /// <summary>
    /// Needs at least one sample. The parts are those of the last sample: one that appeared later
    /// than the first counts as grown from 0, and one that has since gone is not listed.
    /// </summary>
    void PrintSizes() =>
        PrintTable(
            ["Data that grows", .. life.Sizes.Select((_, week) => $"week {week}")],
            from part in life.Sizes[^1].Keys
            where life.Sizes[^1][part] - life.Sizes[0].GetValueOrDefault(part) > NotableGrowth
            select (object[])[part, .. life.Sizes.Select(sizes => Figure(sizes.GetValueOrDefault(part)))]
        );

    /// <summary>
    /// Each row must have as many cells as the header, since the widths are taken per header
    /// column. The rows are read once, into a list, because the widest cell must be known before
    /// the first line is printed.
    /// </summary>
    static void PrintTable(string[] header, IEnumerable<object[]> rows)
    {
        List<string[]> lines = [header, .. rows.Select(row => row.Select(cell => $"{cell}").ToArray())];
        var widths = header.Select((_, column) => lines.Max(line => line[column].Length)).ToList();
        Console.WriteLine();
        foreach (var line in lines)
            Console.WriteLine(string.Join("  ", line.Select((cell, column) => cell.PadLeft(widths[column]))));
    }

    /// <summary>
    /// The unit changes at 2 minutes and at 3 hours: 90 seconds print as 90 s, 150 minutes as 150
    /// min, and 36 hours as 1.5 days.
    /// </summary>
    static string Span(TimeSpan time) =>
        time.TotalMinutes < 2 ? $"{time.TotalSeconds:F0} s"
        : time.TotalHours < 3 ? $"{time.TotalMinutes:F0} min"
        : $"{time.TotalDays:F1} days";

    /// <summary>
    /// The size is judged without the sign, so losses shorten like gains: 9999 stays whole, 12345
    /// becomes 12k and -25000 becomes -25k.
    /// </summary>
    static string Figure(double amount) =>
        Math.Abs(amount) switch
        {
            < 10_000 => $"{amount:F0}",
            < 10_000_000 => $"{amount / 1000:F0}k",
            _ => $"{amount / 1_000_000:F0}M",
        };
}
