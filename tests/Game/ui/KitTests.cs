using static Halvereth.Game.Kit;

namespace Halvereth.Tests;

public sealed class KitTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly LngManager texts = new();
    readonly PointerDriver pointer;

    public KitTests()
    {
        pointer = new(host);
        texts.init("EN", host.Platform.DataFolder, host.Scene);
    }

    public void Dispose()
    {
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

        var edge = entersFromRight ? bar.Bounds.Right : bar.Bounds.Left;
        Assert.True(line.Bounds.Left < edge && edge < line.Bounds.Right);
    }

    [Fact]
    public void TheGameTellsTheEngineAStandardTagAndTheTabsTurnRoundAtOnce()
    {
        var tabs = host.Scene.Add(TabRow(Tab("Back"), Tab("Sure")).Width(600));
        var (first, second) = (tabs.Children[0], tabs.Children[1]);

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
        Assert.Equal(3, list.Content.Children.Count);
    }

    [Fact]
    public void TabsShowOnePageAtATime()
    {
        var tabs = host.Scene.Add(Tabs((Tab("Gold"), new Label("first")), (Tab("Gem"), new Label("second"))));
        Assert.Equal((true, false), (pointer.Sees("first"), pointer.Sees("second")));
        pointer.Click("Gem");
        Assert.Equal((false, true, 1), (pointer.Sees("first"), pointer.Sees("second"), tabs.Selected));
    }

    [Fact]
    public void ThePickersButtonsFieldAndSliderAgreeAndKeepToTheRange()
    {
        var picker = AmountPicker();
        var changes = new List<long>();
        picker.Changed += changes.Add;
        picker.SetRange(1, 50);
        host.Scene.Add(Column(picker));

        pointer.Click("iconMinus");
        pointer.Click("iconPlus");
        foreach (var typed in (string[])["999", "", "7"])
        {
            pointer.Type(picker.Field, typed);
            picker.SetRange(1, 50);
            pointer.Press(Key.Enter);
            Assert.Equal($"{picker.Value}", picker.Field.Text);
        }
        pointer.Slide(picker.Slider, 0);

        Assert.Equal([2, 50, 7], changes.Take(3));
        Assert.Equal("1", picker.Field.Text);
    }
}
