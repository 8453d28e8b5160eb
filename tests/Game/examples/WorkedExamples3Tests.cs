/*
 * Pins the text helpers of the UI engine: durations, ages, masked numbers and filtered input. The
 * constructor builds the game scene in a headless host with allowInit and allowAutoLng off and
 * takes the UI engine from the data engine.
 */
namespace Halvereth.Tests;

public sealed class WorkedExamples3Tests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly DataEngine i;
    readonly UIEngine u;

    public WorkedExamples3Tests()
    {
        i = GameScene.Build(host.Scene, new GameConfig { allowInit = false, allowAutoLng = false });
        u = i.u;
    }

    public void Dispose()
    {
        // The scene's children are destroyed first, and the host takes one more step before it is
        // disposed of itself.
        host.Scene.Top.DestroyChildren();
        host.Step();
        host.Dispose();
    }

    /// <summary>
    /// The short dense form is minutes, seconds and hundredths; by 3,599,999 ms it has become
    /// hours, minutes and seconds. The readable form moves on to days, so 100 hours are 4d : 4h,
    /// while the age stays in hours.
    /// </summary>
    [Theory]
    [InlineData(0, "0:0:00", "0m : 0s", "0 min ago")]
    [InlineData(59_999, "0:59:99", "0m : 59s", "0 min ago")]
    [InlineData(1_799_001, "29:59:00", "29m : 59s", "29 min ago")]
    [InlineData(3_599_999, "0:59:59", "59m : 59s", "59 min ago")]
    [InlineData(86_399_999, "23:59:59", "23h : 59m", "23 h ago")]
    [InlineData(360_000_000, "100:0:0", "4d : 4h", "100 h ago")]
    public void Ex_Durations(long ms, string dense, string readable, string age)
    {
        Assert.Equal(dense, u.getCountdownDenseText(ms));
        Assert.Equal(readable, u.getReadableCountdownText(ms));
        Assert.Equal(age, u.getTimeStampText(ms));
    }

    [Theory]
    [InlineData(0, " min 0 s")]
    [InlineData(3599, "59 min 59 s")]
    [InlineData(3600, "1 h 0 min ")]
    [InlineData(7_384, "2 h 3 min ")]
    public void Ex_ReadableTime(int s, string text) => Assert.Equal(text.StartsWith(' ') ? "0" + text : text, u.getReadableTime(s));

    /// <summary>
    /// The leading group loses its last digit and later groups are hidden entirely, but a single
    /// digit before a comma stays. With a minus sign the mask falls on the middle digit of 305.
    /// </summary>
    [Theory]
    [InlineData(0, "?")]
    [InlineData(10, "1?")]
    [InlineData(57_384, "5?,???")]
    [InlineData(123_456_789, "12?,???,???")]
    [InlineData(-305, "-3?5")]
    [InlineData(1_000_000_000, "1,???,???,???")]
    public void Ex_Ambiguous(long n, string text) => Assert.Equal(text, u.getAmbiguousNumberText(n));

    [Fact]
    public void Ex_NumbersAndInput()
    {
        Assert.Equal("-1,234,567", u.getNumberText(-1_234_567));
        Assert.Equal("999", u.getNumberText(999));
        // Double quotes become single ones and the backslash is dropped; below, a character
        // outside the 16-bit range disappears.
        Assert.Equal("a'b'c", u.censorInput("a\"b\\'c"));
        Assert.Equal("hi!", u.censorInput("hi\U0001F600!"));
    }
}
