namespace Halvereth.Generators;

/// <summary>Staggers the cities' attack windows, so that wherever a player lives, some city of their nearby list is open.</summary>
static class Timetable
{
    const int Cycle = WorldWarTables.CycleMinutes;

    /// <summary>How far a nearby list reaches, in hundredths of a degree.</summary>
    const int Reach = 1500;

    /// <summary>How many times each city chooses again, knowing what the others have chosen.</summary>
    const int Passes = 6;

    /// <summary>The minute of the cycle at which each city opens.</summary>
    public static int[] Stagger(IReadOnlyList<(int Latitude, int Longitude)> cities)
    {
        var all = Enumerable.Range(0, cities.Count).ToList();
        var near = cities.Select(city => all.Where(other => IsNear(city, cities[other])).ToList()).ToList();
        var open = cities.Select(_ => new int[Cycle]).ToList();
        var opening = new int[cities.Count];

        for (var pass = 0; pass < Passes; pass++)
            foreach (var city in all.OrderBy(city => near[city].Count))
            {
                if (pass > 0)
                    Count(city, -1);
                // A minute is wanted most where few cities are open in it; one with none outweighs all the rest.
                var wanted = Enumerable
                    .Range(0, Cycle)
                    .Select(minute => near[city].Sum(home => Math.Pow(1 + open[home][minute], -6)))
                    .ToList();
                opening[city] = Enumerable
                    .Range(city * 37, Cycle)
                    .Select(start => start % Cycle)
                    .MaxBy(start => Window(start).Sum(minute => (decimal)wanted[minute]));
                Count(city, 1);
            }
        return opening;

        void Count(int city, int change)
        {
            foreach (var home in near[city])
            foreach (var minute in Window(opening[city]))
                open[home][minute] += change;
        }
    }

    static IEnumerable<int> Window(int start) =>
        Enumerable.Range(start, WorldWarTables.ShortestWindowMinutes).Select(minute => minute % Cycle);

    static bool IsNear((int Latitude, int Longitude) a, (int Latitude, int Longitude) b) =>
        Math.Abs(a.Latitude - b.Latitude) <= Reach && Math.Abs(a.Longitude - b.Longitude) <= Reach;
}
