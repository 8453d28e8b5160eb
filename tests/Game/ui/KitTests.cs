/*
 * Drives the game's interface kit in a headless host: a test builds nodes, adds them to the scene,
 * steps or runs the host, and reads back bounds, texts or pixels. Clicks, keys and typing go
 * through the pointer driver, language changes through the text manager, and both work on the same
 * host. xUnit makes a new instance for each test case, so no scene or language carries over.
 * Dispose closes every case with a check that the scene recorded no problems.
 */
using static Halvereth.Game.Kit;

namespace Halvereth.Tests;

public sealed partial class KitTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly LngManager texts = new();
    readonly PointerDriver pointer;

    /// <summary>
    /// The driver needs the host, and the texts are loaded in English into the host's scene before
    /// a test builds anything.
    /// </summary>
    public KitTests()
    {
        pointer = new(host);
        texts.init("EN", host.Platform.DataFolder, host.Scene);
    }

    public void Dispose()
    {
        // Checked before the host is disposed, so a test whose own assertions hold still fails if
        // the scene reported a problem.
        Assert.Empty(host.Scene.Problems.All);
        host.Dispose();
    }

    [Theory]
    [InlineData("EN", "The gates stand open", true)]
    [InlineData("EN", "الأبواب مفتوحة", false)]
    [InlineData("AR", "الأبواب مفتوحة", false)]
    public void AScrollingTextBringsItsFirstWordInFirst(string language, string text, bool entersFromRight)
    {
        texts.changeLngName(language);
        var line = Text().OneLine().Set(label => label.Text = text);
        var bar = Stack(line.Floated(Anchor.Left)).Width(600).Height(30);
        host.Scene.Add(bar.With(new TextAutoPlay2(line) { scrollTimeLeft = 1 }));
        host.Run(1);

        // The side follows the text and not the chosen language: Arabic enters from the left under
        // EN too. The line must straddle that edge, with its start inside the bar and the rest
        // still outside.
        var edge = entersFromRight ? bar.Bounds.Right : bar.Bounds.Left;
        Assert.True(line.Bounds.Left < edge && edge < line.Bounds.Right);
    }

    [Fact]
    public void ABuildingsNameStandsOnItsShadeToItsLastLetter()
    {
        var name = new Label { Text = "Embassy Lv. 1" };
        var tag = host.Scene.Add(NameTag(name).Width(130));
        host.Run(1);

        using var picture = host.Snapshot();
        var row = (int)tag.Bounds.Top + 1;
        // Over the black of an empty scene, the shade shows as much of its own colour as it has cover.
        int shadeAt(float x) => picture.GetPixel((int)x, row) is var c ? c.Red + c.Green + c.Blue : 0;
        // The middle of the tag serves as full cover, and both ends of the name must reach nine
        // tenths of it.
        var full = shadeAt(tag.Bounds.MidX);
        // The right bound lies just past the name, so 1 is taken off to read a pixel within it.
        foreach (var end in (float[])[name.Bounds.Left, name.Bounds.Right - 1])
            Assert.True(shadeAt(end) >= full * 0.9f, $"shade {shadeAt(end)} of {full} at x {end} in {tag.Bounds}");
    }

    [Fact]
    public void TheGameTellsTheEngineAStandardTagAndTheTabsTurnRoundAtOnce()
    {
        var tabs = host.Scene.Add(TabRow(Tab("Back"), Tab("Sure")).Width(600));
        var (first, second) = (tabs.Children[0], tabs.Children[1]);

        // No step follows the change, so the bounds read next must already show the new order:
        // first tab on the right for Arabic, on the left again for Chinese.
        texts.changeLngName("AR");
        Assert.Equal("ar", host.Scene.Language);
        Assert.True(first.Bounds.Left > second.Bounds.Right);

        texts.changeLngName("TW");
        Assert.Equal((Script.TraditionalHan, false), (host.Scene.LanguageTag.Script, host.Scene.RightToLeft));
        Assert.True(first.Bounds.Right < second.Bounds.Left);
    }

    [Fact]
    public void ACaptionFollowsTheLanguageButLeavesAControllersTextAlone()
    {
        // Both start from the same key. Assigning Text cuts the second loose from it, so the
        // switch to German must change the first alone.
        var (keyed, overwritten) = (Text("Back"), Text("Back"));
        overwritten.Text = "mine";
        host.Scene.Add(Column(keyed, overwritten));
        Assert.Equal("Back", keyed.Text);

        texts.changeLngName("DE");
        host.Step();
        Assert.Equal(["Zurück", "mine"], pointer.Texts());
    }

    [Fact]
    public void OnlyTheTopmostPopupTakesThePointerAndEsc()
    {
        var lower = host.Scene.Add(Popup(Size.Large, "Back", Primary("Sure")));
        // Added later, this popup lies on top. It has no close button, so Escape must neither
        // close it nor pass through to the one below.
        var upper = host.Scene.Add(Popup(Size.Dialog, "Back").WithoutClose());
        Assert.Throws<DriverException>(() => pointer.Click("Sure"));
        pointer.Press(Key.Escape);
        Assert.True(lower.Shown && upper.Shown);

        upper.Hide();
        pointer.Press(Key.Escape);
        Assert.False(lower.Shown);
    }

    [Fact]
    public void AListReusesItsRowsAndSaysWhenItIsEmpty()
    {
        var list = host.Scene.Add(ScrollList(new Label("empty"), 1, () => Text()));
        // The sizes 3, 1, 0 and 2 make the list shrink, empty and grow again.
        string[][] fillings =
        [
            ["a", "b", "c"],
            ["d"],
            [],
            ["e", "f"],
        ];
        foreach (var items in fillings)
        {
            list.Show(items, (row, item) => row.Text = item);
            host.Step();
            Assert.Equal(items is [] ? ["empty"] : items, pointer.Texts());
        }
        // The longest filling had three items, so three rows suffice; new rows for every filling
        // would have come to 3 + 1 + 0 + 2 = 6.
        Assert.Equal(3, list.Content.Children.Count);
    }

    [Fact]
    public void TabsShowOnePageAtATime()
    {
        var tabs = host.Scene.Add(Tabs((Tab("Gold"), new Label("first")), (Tab("Gem"), new Label("second"))));
        Assert.Equal((true, false), (pointer.Sees("first"), pointer.Sees("second")));
        pointer.Click("Gem");
        // Selected counts from zero, so the second tab is 1.
        Assert.Equal((false, true, 1), (pointer.Sees("first"), pointer.Sees("second"), tabs.Selected));
    }

    [Fact]
    public void ThePickersButtonsFieldAndSliderAgreeAndKeepToTheRange()
    {
        var picker = AmountPicker();
        var changes = new List<long>();
        // Listening starts before the range is set. As the first change expected is 2, neither
        // SetRange nor the minus button at the low end may report one.
        picker.Changed += changes.Add;
        picker.SetRange(1, 50);
        host.Scene.Add(Column(picker));

        pointer.Click("iconMinus");
        pointer.Click("iconPlus");
        foreach (var typed in (string[])["999", "", "7"])
        {
            pointer.Type(picker.Field, typed);
            // Setting the same range between typing and Enter must not bring back the old amount
            // or add a change: 999 still ends as 50.
            picker.SetRange(1, 50);
            pointer.Press(Key.Enter);
            Assert.Equal($"{picker.Value}", picker.Field.Text);
        }
        pointer.Slide(picker.Slider, 0);

        // The middle entry adds no change, hence 50 is followed by 7. Changes from the slide are
        // cut off by Take, and its result is checked by the field, which must show the low end.
        Assert.Equal([2, 50, 7], changes.Take(3));
        Assert.Equal("1", picker.Field.Text);
    }

    // Cells of 100 by 80 with a gap of 10, padding 4 above and below, and 25 below the last row.
    [Theory]
    [InlineData(500f, 5, 4, 2, 300f, 300f)]
    [InlineData(500f, 5, 4, 2, 100f, 203f)]
    [InlineData(439.9f, 5, 3, 2, 100f, 203f)]
    [InlineData(440f, 9, 4, 3, 100f, 293f)]
    [InlineData(500f, 0, 4, 0, 0f, 23f)]
    public void AGridsContentIsAsHighAsItsRows(float width, int items, int perRow, int rows, float view, float height)
    {
        // The view's height is a lower limit: two rows need 203, so a view of 300 gives 300 and
        // one of 100 gives 203.
        var root = host.Scene.Add(new Node { Height = view });
        // A cell counts with its gap as 110, the last in a row too: 440 holds four, 439.9 three.
        // Three rows come to 8 + 3 * 80 + 2 * 10 + 25 = 293, and no rows to 8 - 10 + 25 = 23.
        var grid = new Node
        {
            Layout = Layout.Grid(perRow),
            Width = width,
            Gap = 10,
            Padding = new(0, 4),
        };
        foreach (var _ in Enumerable.Range(0, items))
            grid.Add(new Node { Width = 100, Height = 80 });
        var resizer = new ResizerGridLayout2 { scrollRectRoot = root };
        root.Add(grid);
        host.Scene.LayOut();
        grid.Attach(resizer);
        host.Step();
        // With no items the count per row is not tested, as perRow is compared with itself.
        Assert.Equal(
            (perRow, rows, height),
            (items > 0 ? resizer.childCountPerRow : perRow, resizer.rowCounts, grid.Height)
        );
    }

    [Fact]
    public void AColumnsContentSumsItsShownItems()
    {
        var root = host.Scene.Add(new Node { Height = 50 });
        var column = new Node
        {
            Layout = Layout.Column,
            Gap = 4,
            Padding = new(0, 5),
        };
        column.Add(new Node { Height = 30 });
        column.Add(new Node { Height = 50 });
        column.Add(new Node { Height = 70 }.Hidden());
        root.Add(column);
        host.Scene.LayOut();
        var resizer = new ResizerVerticalLayout2 { scrollRectRoot = root };
        column.Attach(resizer);
        host.Step();
        // The hidden 70 adds neither height nor gap: 30 + 50 = 80, and one gap of 4 with padding
        // of 5 at both ends makes 94, above the view's 50.
        Assert.Equal((2, 80f, 94f), (resizer.activeChildCount, resizer.totalHeight, column.Height));
    }
}
