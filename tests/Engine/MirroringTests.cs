/*
 * Checks what a right-to-left language does to the scene: which tags count as one, how rows,
 * badges, sliders and lists are mirrored, and in what order mixed text is drawn. Tests set
 * Scene.Language, before or after adding nodes, and read the bounds at once. For the order inside
 * a text, bounds are not enough, so two parts are coloured red and blue, the host takes a snapshot
 * and InkOf finds where each colour was drawn. The expected positions assume the host's default
 * window, 1280 by 720.
 */
using System.Numerics;
using SkiaSharp;

namespace Halvereth.Tests;

public sealed class MirroringTests : SceneFixture
{
    /// <summary>
    /// A script named in the tag outranks the region, so zh-Hans-HK is simplified, and it outranks
    /// the language's usual script, as az-Arab and sr-Latn show. Without one the region decides for
    /// Chinese, with an underscore accepted as separator. A bare region such as CN falls back to
    /// Latin, left to right.
    /// </summary>
    [Theory]
    [InlineData("ar", Script.Arabic, true)]
    [InlineData("fa-IR", Script.Arabic, true)]
    [InlineData("he", Script.Hebrew, true)]
    [InlineData("en", Script.Latin, false)]
    [InlineData("de-CH", Script.Latin, false)]
    [InlineData("ru", Script.Cyrillic, false)]
    [InlineData("ja", Script.Japanese, false)]
    [InlineData("zh-Hans", Script.SimplifiedHan, false)]
    [InlineData("zh-Hant", Script.TraditionalHan, false)]
    [InlineData("zh_TW", Script.TraditionalHan, false)]
    [InlineData("zh-Hans-HK", Script.SimplifiedHan, false)]
    [InlineData("az-Arab", Script.Arabic, true)]
    [InlineData("sr-Latn", Script.Latin, false)]
    [InlineData("CN", Script.Latin, false)]
    [InlineData("", Script.Latin, false)]
    public void ATagGivesItsScriptAndDirection(string tag, Script script, bool rightToLeft)
    {
        var parsed = LanguageTag.Parse(tag);
        Assert.Equal((script, rightToLeft), (parsed.Script, parsed.RightToLeft));
    }

    [Fact]
    public void ARowRunsFromTheRightWithItsPaddingBadgeAndAnchorsMirroredAndTurnsBackAtOnce()
    {
        Node first = Box(100, 20),
            second = Box(50, 20),
            badge = Box(10, 10).Floated(Anchor.TopRight, 4, 0);
        // The padding of 20 is on the left and the 5 on the right, unequal so that a failure to
        // swap them would show.
        var row = new Node
        {
            Layout = Layout.Row,
            Width = 400,
            Gap = 10,
            Padding = new(20, 0, 5, 0),
            Anchor = Anchor.TopLeft,
            Children = { first, second, badge },
        };
        Scene.Add(row);

        Scene.Language = "ar";
        // The row's top left anchor becomes top right: 1280 - 400 = 880. The first child ends 20
        // short of 1280, so it begins at 1160, and the second at 1160 - 10 - 50 = 1100.
        Assert.Equal(SKRect.Create(880, 0, 400, 20), row.Bounds);
        Assert.Equal(SKRect.Create(1160, 0, 100, 20), first.Bounds);
        Assert.Equal(SKRect.Create(1100, 0, 50, 20), second.Bounds);
        // The badge stood out by 4 at the right and now does so at the left: 880 - 4 = 876.
        Assert.Equal(SKRect.Create(876, 0, 10, 10), badge.Bounds);

        Scene.Language = "en";
        Assert.Equal(SKRect.Create(20, 0, 100, 20), first.Bounds);
        // Left to right again the badge begins at 400 - 10 + 4 = 394.
        Assert.Equal(SKRect.Create(394, 0, 10, 10), badge.Bounds);
    }

    [Fact]
    public void APlaneAndWhatKeepsLeftToRightAreNotMirrored()
    {
        var onPlane = Box(20, 20);
        // A plane measures from the middle of the window, so the box is centred on 640 + 100 and
        // begins at 730. Mirrored, it would begin at 530.
        onPlane.Position = new(100, 0);
        var (one, two) = (Box(30, 10), Box(30, 10));
        Scene.Add(new Node { Layout = Layout.Plane, Children = { onPlane } });
        Scene.Add(
            new Node
            {
                Layout = Layout.Row,
                KeepsLeftToRight = true,
                Anchor = Anchor.TopLeft,
                Children = { one, two },
            }
        );

        Scene.Language = "ar";
        Assert.Equal(SKRect.Create(730, 350, 20, 20), onPlane.Bounds);
        // The row may move to the other side of the window, so only the order of its children is
        // checked.
        Assert.True(one.Bounds.Left < two.Bounds.Left);
    }

    [Fact]
    public void AMirroredSliderHasItsLeastValueAtTheRight()
    {
        Scene.Language = "ar";
        var slider = Scene.Add(new Slider { Max = 100, WholeNumbers = true }.Sized(300, 30));
        var changes = new List<double>();
        slider.Changed += changes.Add;
        var box = slider.Bounds;

        // Begins at the right end, where the thumb of a mirrored slider rests at 0, and ends a
        // quarter from the left. That is three quarters of the way along, about 75 of 100.
        Driver.Drag(new Vector2(box.Right - 2, box.MidY), new Vector2(box.Left + box.Width * 0.25f, box.MidY));
        Assert.InRange(changes[^1], 70, 80);
        // Slide is given a share of the range and not of the screen, so 1 means the greatest value
        // in either direction.
        Driver.Slide(slider, 1);
        Assert.Equal(100, changes[^1]);
        Assert.True(slider.ThumbX(1) < slider.ThumbX(0));
    }

    [Fact]
    public void AMirroredListHasItsBarAtTheLeftAndARowOfThemBeginsAtTheRight()
    {
        Scene.Language = "ar";
        var list = Scene.Add(new ScrollView(new Node { Height = 2000 }).Sized(200, 300));
        Assert.Equal(list.Bounds.Right, list.Content.Bounds.Right, 0.01);
        // The content gives up the gutter at the left, where the bar now is, and reaches the right
        // edge.
        Assert.Equal(list.Bounds.Left + ScrollView.BarGutter, list.Content.Bounds.Left, 0.01);

        var bar = new Vector2(list.Bounds.Left + 4, list.Bounds.Top + 20);
        // The pull of 400 is longer than the list's 300, so it must end exactly at the bottom.
        Driver.Drag(bar, bar + new Vector2(0, 400));
        Assert.Equal(1, list.Progress);

        list.Hide();
        var strip = Scene.Add(new ScrollView(new Node { Width = 1000 }, horizontal: true).Sized(300, 100));
        Assert.Equal(strip.Bounds.Right, strip.Content.Bounds.Right, 0.01);
        Driver.Wheel(strip.Bounds.Middle(), -1);
        Assert.True(strip.Offset > 0);
        // Scrolling on moves the content to the right, out past the edge where reading begins. The
        // offset still counts up from 0.
        Assert.True(strip.Content.Bounds.Right > strip.Bounds.Right);
    }

    [Fact]
    public void AMirroredLabelCoversThePartOfItsBoxThatItIsDrawnIn()
    {
        var label = Scene.Add(new Label("المصرف").Sized(400, 60));
        // Taken while the scene is still left to right. Changing the language may move the text
        // but must not change its width.
        var start = label.TextBounds;
        Scene.Language = "ar";
        var (box, text) = (label.Bounds, label.TextBounds);

        Assert.Equal(box.Right, text.Right, 0.01);
        Assert.True(text.Width < box.Width / 2);
        Assert.Equal(start.Width, text.Width, 0.01);
    }

    // What should stand left is drawn in red and what beside it in blue, so that the picture tells which stands left.
    [Theory]
    [InlineData("النقاط <color=#FF0000>-</color><color=#0000FF>2</color>", true)]
    [InlineData("<color=#FF0000>-</color><color=#0000FF>2</color> نقطة", true)]
    [InlineData("Lv. <color=#FF0000>-</color><color=#0000FF>2</color>", true)]
    [InlineData("نقاط VIP <color=#FF0000>+</color><color=#0000FF>1,500</color>", true)]
    [InlineData("مدة البناء 40ث - <color=#FF0000>0</color><color=#0000FF>%</color>", true)]
    [InlineData("يخفض معنويات العدو (<color=#FF0000>83.3</color><color=#0000FF>%</color>)", true)]
    [InlineData("<color=#FF0000>8</color><color=#0000FF>%</color> زيادة", true)]
    [InlineData("100/100  (<color=#FF0000>+1</color>/<color=#0000FF>1</color> د )", true)]
    public void ASignedNumberInArabicHasItsSignAtItsLeftAndItsPercentAtItsRight(string text, bool signLeads)
    {
        Scene.Language = "ar";
        // The large type gives even a minus sign enough pixels of the full colour, as InkOf throws
        // when it finds none.
        Scene.Add(new Label(text) { FontSize = 60 });
        using var picture = Host.Snapshot();

        Assert.Equal(signLeads, InkOf(picture, SKColors.Red).Left < InkOf(picture, SKColors.Blue).Left);
        Assert.Empty(Scene.Problems.All);
    }

    /// <summary>
    /// Between Arabic letters and a Latin word a slash would take the direction of the paragraph
    /// and land to the right of the path. The path has to be kept together as one left-to-right
    /// run.
    /// </summary>
    [Fact]
    public void AFilesPathInArabicRunsFromTheLeft()
    {
        Scene.Language = "ar";
        Scene.Add(
            new Label("ملف العالم <color=#FF0000>/</color><color=#0000FF>tmp/halvereth/world.db</color>، لذا")
            {
                FontSize = 60,
            }
        );
        using var picture = Host.Snapshot();

        // One pixel of overlap is allowed, since the slash and the next letter may touch.
        Assert.True(InkOf(picture, SKColors.Red).Right <= InkOf(picture, SKColors.Blue).Left + 1);
    }

    // What is written first is drawn in red and what follows it in blue. In a right-to-left paragraph the first stands
    // at the right whatever it is: a number and its unit or what it counts, a signed number, a Latin name.
    [Theory]
    [InlineData("<color=#FF0000>10</color> <color=#0000FF>ث</color>")]
    [InlineData("<color=#FF0000>0</color> <color=#0000FF>د مضت</color>")]
    [InlineData("<color=#FF0000>29</color><color=#0000FF>د</color> : 2ث")]
    [InlineData("مدة البناء <color=#FF0000>16</color><color=#0000FF>د</color> : 40ث")]
    [InlineData("<color=#FF0000>+30</color> / <color=#0000FF>الهزيمة</color> -1")]
    [InlineData("<color=#FF0000>هاجم</color> <color=#0000FF>Aldric</color> مدينتك")]
    public void AnArabicTextPutsWhatComesFirstAtTheRightNumbersAndNamesIncluded(string text)
    {
        Scene.Language = "ar";
        Scene.Add(new Label(text) { FontSize = 60 });
        using var picture = Host.Snapshot();

        // Compares the outer edges, so the blue part must lie wholly to the left of the red, with
        // no overlap.
        Assert.True(InkOf(picture, SKColors.Blue).Right < InkOf(picture, SKColors.Red).Left);
    }
}
