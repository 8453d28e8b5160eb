namespace Halvereth.Tests;

public sealed class TextCutTests
{
    [Theory]
    [InlineData("Oak", 3, "Oak")]
    [InlineData("Oaks", 3, "Oak")]
    [InlineData("ab\U0001F600", 3, "ab")] // an emoji is two units: none of it, rather than half
    [InlineData("ab\U0001F600", 4, "ab\U0001F600")]
    [InlineData("ab\U0001F1EB\U0001F1F7", 5, "ab")] // a flag is two emoji letters, four units
    [InlineData("cafe\u0301s", 4, "caf")] // an accent follows its letter
    [InlineData("\U0001F600", 1, "")]
    [InlineData("", 0, "")]
    public void A_cut_keeps_whole_characters_within_the_limit(string text, int longest, string cut) =>
        Assert.Equal(cut, TextCut.Cut(text, longest));
}
