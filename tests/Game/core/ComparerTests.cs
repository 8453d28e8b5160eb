/*
 * Tests the direction in which each comparer sorts identifiers by its static table, which must be
 * filled before sorting.
 */
namespace Halvereth.Tests;

public sealed class ComparerTests
{
    [Fact]
    public void IdentifiersAreOrderedByTheirTables()
    {
        var table = new Dictionary<string, int>
        {
            ["a"] = 5,
            ["b"] = 9,
            ["c"] = 7,
        };
        IDValueComparer.values = ScrollPhaseComparer.phases = UCIDStarComparer.stars = table;
        // Distances differ by less than one and the pus exceed the int range, so a comparer that
        // narrowed either to int could misorder them.
        UCIDDistanceComparer.distances = table.ToDictionary(entry => entry.Key, entry => entry.Value / 10f);
        UCIDPUComparer.pus = table.ToDictionary(entry => entry.Key, entry => entry.Value * 1_000_000_000L);
        IComparer<string>[] comparers =
        [
            new IDValueComparer(),
            new UCIDStarComparer(),
            new ScrollPhaseComparer(),
            new UCIDDistanceComparer(),
            new UCIDPUComparer(),
        ];
        // Values and stars sort from high to low, the other three from low to high.
        Assert.Equal(["bca", "bca", "acb", "acb", "acb"], comparers.Select(by => string.Concat(table.Keys.Order(by))));
    }
}
