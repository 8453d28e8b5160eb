/*
 * Drives text fields as a user would, through keys, clicks, drags and input events, and checks
 * text, selection, focus, clipboard and log. The constructor puts two visible fields, a hidden one
 * between them and a button into one column. The first field's EditEnded handler and the button
 * write to the same log, so its entries show which came first.
 */
namespace Halvereth.Tests;

public sealed class TextFieldTests : SceneFixture
{
    readonly TextField first = new(name: "first");
    readonly TextField second = new(name: "second");

    public TextFieldTests()
    {
        var button = new Button(name: "OK") { Height = 40 }.OnClick(() => Log.Add("click"));
        Scene.Add(
            new Node
            {
                Layout = Layout.Column,
                Width = 400,
                Children = { first, new TextField().Hidden(), second, button },
            }
        );
        first.EditEnded += text => Log.Add($"ended {text}");
    }

    [Fact]
    public void AnEditEndsOnceOnEnterOrBeforeTheClickThatTookTheFocus()
    {
        Driver.Type(first, "a");
        Driver.Click("OK");
        AssertLog("ended a", "click");

        Driver.Type(first, "b");
        Driver.Press(Key.Enter);
        // Enter has already ended the edit, so this click may add only its own entry and no second
        // "ended b".
        Driver.Click("OK");
        AssertLog("ended b", "click");
        Assert.False(Host.TakesTextInput);
    }

    [Theory]
    [InlineData("a\n\u0301b")]
    [InlineData("\u0301\n\u064E\u0301\n\u093F")]
    [InlineData("\u0645\n\u200D\n\uFE0F\n\U0001F3FD")]
    public void TheCaretPassesMarksThatHaveNoLetter(string text)
    {
        first.Multiline = true;
        first.Text = text;
        Driver.Click(first);
        // One Left per UTF-16 unit is enough to reach the start from any place the click chose.
        // The last four keys then cross lines that begin with a combining mark.
        foreach (var key in Enumerable.Repeat(Key.Left, text.Length).Concat([Key.Down, Key.Right, Key.Down, Key.Up]))
        {
            Driver.Press(key);
            Host.Snapshot().Dispose();
        }
        Assert.Empty(Scene.Problems.All);
        Assert.Equal(text, first.Text);
    }

    [Fact]
    public void TabGoesRoundTheVisibleFields()
    {
        Driver.Click(first);
        Driver.Press(Key.Tab);
        Assert.True(second.IsFocused);
        // From the second field Tab wraps to the first: it stops neither at the hidden field nor
        // at the button.
        Driver.Press(Key.Tab);
        Assert.True(first.IsFocused);
        Assert.True(Host.TakesTextInput);
    }

    [Theory]
    [InlineData("Привет", "Приве")]
    [InlineData("مرحبا", "مرحب")]
    [InlineData("a😀", "a")]
    [InlineData("ae\u0301", "a")]
    [InlineData("", "")]
    public void BackspaceTakesOneWholeCharacter(string typed, string left)
    {
        Driver.Type(first, typed);
        Host.Snapshot().Dispose();
        Driver.Press(Key.Backspace);
        Assert.Equal(left, first.Text);
    }

    [Fact]
    public void PastingObeysTheLimitsAndAPasswordIsNeverCopied()
    {
        (first.MaxLength, Host.Clipboard) = (6, "你好\r\nab😀");
        Driver.Click(first);
        Driver.Press(Key.V, KeyModifiers.Control);
        // The line break pastes as one space, which makes five units. The emoji needs two more and
        // would pass the limit of six, so it is dropped whole.
        Assert.Equal("你好 ab", first.Text);

        Driver.Press(Key.Left, KeyModifiers.Control | KeyModifiers.Shift);
        Driver.Press(Key.X, KeyModifiers.Control);
        Assert.Equal(("你好 ", "ab"), (first.Text, Host.Clipboard));

        (second.Masked, second.Accepts) = (true, char.IsAsciiDigit);
        Driver.Type(second, "12x3");
        Driver.Press(Key.A, KeyModifiers.Control);
        Driver.Press(Key.C, KeyModifiers.Control);
        // Accepts drops the "x". The clipboard still holds "ab" from the cut above, which shows
        // that copying the masked field wrote nothing.
        Assert.Equal(("123", "ab"), (second.Text, Host.Clipboard));
    }

    [Fact]
    public void ACompositionEntersTheTextOnlyWhenItIsCommitted()
    {
        Driver.Click(first);
        Scene.Handle(new InputEvent.Composition("nihao"));
        // While a composition is open, Enter must neither end the edit nor take the focus away.
        Driver.Press(Key.Enter);
        Assert.Equal(("", true), (first.Text, first.IsFocused));

        Scene.Handle(new InputEvent.TextTyped("你好"));
        Assert.Equal("你好", first.Text);
    }

    [Fact]
    public void ThePointerAndTheArrowsPlaceTheCaretAcrossLines()
    {
        first.Multiline = true;
        Driver.Type(first, "one 😀\ntwo");
        Driver.Press(Key.Enter);
        Driver.Press(Key.Up, KeyModifiers.Shift);
        // Enter added a line break here, so the caret stood on an empty third line and Shift+Up
        // selects back to the start of "two".
        Assert.Equal("two\n", first.SelectedText);

        var start = new Vector2(first.Bounds.Left + 1, first.Bounds.Top + 10);
        // The drag runs past the end of the first line, and the selection stops before the line
        // break.
        Driver.Drag(start, start + new Vector2(300, 0));
        Assert.Equal("one 😀", first.SelectedText);
    }
}
