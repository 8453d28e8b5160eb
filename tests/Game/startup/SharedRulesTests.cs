/*
 * Checks small static helpers with tables of inputs and results: distances, the choice of
 * language, a frame timer and the text filter.
 */
using System.Globalization;

namespace Halvereth.Tests;

public class SharedRulesTests
{
    /// <summary>
    /// Coordinates are hundredths of a degree: 100 is one degree of latitude, about 111.2 km. The
    /// last row is a pair of opposite points, half the globe apart.
    /// </summary>
    [Theory]
    [InlineData(4886, 235, 4886, 235, 0)]
    [InlineData(0, 0, 100, 0, 111.2)]
    [InlineData(1234, 0, -1234, 18000, 20014.1)]
    public void Distances_hold_at_both_ends_of_the_range(int lat1, int lng1, int lat2, int lng2, double km) =>
        Assert.Equal(km, DataEngine.getDistance(lat1, lng1, lat2, lng2), tolerance: 0.1);

    [Theory]
    [InlineData("zh-CN", "CN")]
    [InlineData("zh-HK", "TW")]
    [InlineData("zh-Hant", "TW")]
    [InlineData("ja-JP", "JP")]
    [InlineData("de-AT", "DE")]
    [InlineData("pt-BR", "EN")]
    public void The_system_language_picks_the_clients(string culture, string code) =>
        Assert.Equal(code, DataEngine.languageOf(CultureInfo.GetCultureInfo(culture)));

    [Fact]
    public void A_timer_fires_on_the_frame_after_its_period_and_restarts_from_zero()
    {
        float timer = 0;
        // Frames add 0.4, so the timer stands at 1.2 after the third and fires on the fourth. It
        // then restarts from 0, not from the surplus, which gives 8.
        var fired = Enumerable.Range(1, 8).Where(_ => DataEngine.isDue(ref timer, period: 1, dt: 0.4f));
        Assert.Equal([4, 8], fired.ToArray());
    }

    /// <summary>
    /// The emoji lies beyond U+FFFF and is dropped whole; null becomes an empty text.
    /// </summary>
    [Theory]
    [InlineData("a😀b", "ab")]
    [InlineData("城 مدينة город", "城 مدينة город")]
    [InlineData(null, "")]
    public void The_text_filter_keeps_the_basic_plane(string? typed, string kept) =>
        Assert.Equal(kept, TextFilter.check(typed));
}
