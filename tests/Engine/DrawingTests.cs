/*
 * Draws small scenes with the engine and judges them by single pixels, by whole pictures or by the
 * problems reported. SceneFixture supplies the Scene, Host and Driver, and the constructor adds
 * two sprites whose names differ only in case. Most tests add nodes and look at a snapshot from
 * the host, through PixelAt or directly. The tests of allocation and of worker threads draw on a
 * surface of their own, to control when layout and drawing happen.
 */
using SkiaSharp;

namespace Halvereth.Tests;

public sealed class DrawingTests : SceneFixture
{
    public DrawingTests()
    {
        // Both sprites have a view box of 20 by 10. Lv is red all over, while LV is blue in its
        // left half and clear in its right half.
        WriteSprite("icons/Lv", """<rect width="20" height="10" fill="#f00"/>""");
        WriteSprite("flags/LV", """<rect width="10" height="10" fill="#00f"/>""");
        Scene.Sprites = new SpriteLibrary(Host.Platform.DataFolder);
    }

    [Fact]
    public void TintsMultiplyExceptTheOneThatMeansUnavailable()
    {
        var image = Scene.Add(new Image("Lv") { Tint = new(0.2f, 1, 1) });
        // Red becomes 0.2 × 255 = 51. Green and blue are 0 in the sprite, so their factors change
        // nothing.
        Assert.Equal(new SKColor(51, 0, 0), PixelAt(640, 360));

        // Multiplying pure red could never give green or blue, so equal channels above 0 show that
        // this tint takes another path.
        image.Tint = Color.Unavailable;
        var grey = PixelAt(640, 360);
        Assert.True(grey.Red > 0 && grey.Red == grey.Green && grey.Red == grey.Blue, $"{grey} is not grey");
    }

    /// <summary>
    /// The picture is stretched over 1280x720. A quarter from the left ends at x = 320, between 100
    /// and 400, and a quarter from the bottom begins at y = 540, between 500 and 600. The radial
    /// quarter lies to the upper right of the centre at 640, 360.
    /// </summary>
    [Theory]
    [InlineData(FillMode.FromLeft, 100, 360, 400, 360)]
    [InlineData(FillMode.FromBottom, 640, 600, 640, 500)]
    [InlineData(FillMode.Radial, 700, 300, 700, 400)]
    public void AQuarterFilledPictureShowsThatQuarter(FillMode mode, int litX, int litY, int darkX, int darkY)
    {
        Scene.Add(
            new Image("Lv")
            {
                Fit = ImageFit.Stretch,
                Fill = 0.25f,
                FillMode = mode,
            }
        );
        Assert.Equal((SKColors.Red, SKColors.Black), (PixelAt(litX, litY), PixelAt(darkX, darkY)));
    }

    [Fact]
    public void ASpriteIsSharpAtAnyDensityAndOffset()
    {
        Scene.Add(
            new Image("LV")
            {
                Width = 20,
                Anchor = Anchor.TopLeft,
                Position = new(10.2f, 0),
            }
        );
        // Drawing once at the first density means that the sprite has already been painted when
        // the density changes, so a picture kept from then would show as blurred edges.
        Host.Snapshot().Dispose();
        Host.Resize(2560, 1440, density: 2);

        // At density 2 the offset of 10.2 units is 20.4 pixels, which must settle on 20. The
        // sprite is 40 pixels wide and its blue half 20, so blue runs from pixel 20 to 39 with no
        // blended pixel at either edge.
        SKColor[] acrossBothEdges = [PixelAt(19, 5), PixelAt(20, 5), PixelAt(39, 5), PixelAt(40, 5)];
        Assert.Equal([SKColors.Black, SKColors.Blue, SKColors.Blue, SKColors.Black], acrossBothEdges);
    }

    [Fact]
    public void ThePointerCanPassThroughTheClearPartOfASprite()
    {
        var image = Scene.Add(new Image("LV") { BlocksPointer = true });
        image.HitShape = image.Covers;
        // The first point is in the blue half and the second in the clear half. There the image,
        // though it blocks the pointer, must not be hit.
        Assert.Equal((image, null), (Scene.Input.NodeAt(new(300, 360)), Scene.Input.NodeAt(new(900, 360))));
    }

    [Fact]
    public void AMissingSpriteIsReportedWithoutDrawing()
    {
        // Case counts in sprite names, so this matches neither Lv nor LV. While the node is hidden
        // nothing is reported.
        var image = Scene.Add(new Image("lv", "Badge").Hidden());
        Assert.Empty(TakeProblems());
        image.Show();
        Assert.Equal(["\"lv\" in Badge"], TakeProblems());
    }

    [Fact]
    public void ANodeThatFailsToDrawSpoilsNoOther()
    {
        Scene.Add(
            new Drawing(context =>
            {
                // The clip is left pushed when the exception comes. Unless the scene undoes it,
                // the empty clip would also hide the image that is drawn next.
                context.PushClip(SKRect.Empty);
                throw new Exception("smudge");
            })
        );
        Scene.Add(new Image("Lv"));

        Assert.Equal(SKColors.Red, PixelAt(640, 360));
        Assert.Equal(["smudge"], TakeProblems());
    }

    [Fact]
    public void TheLanguageChoosesTheFormOfChineseCharacters()
    {
        Scene.Add(new Label("直骨") { FontSize = 60 });
        // Select is lazy, so each language is set just before its own snapshot, when Distinct asks
        // for the next picture. The text stays the same, and only the language can make the three
        // differ.
        var pictures = new[] { "zh-Hans", "zh-Hant", "ja" }.Select(language =>
        {
            Scene.Language = language;
            using var picture = Host.Snapshot();
            return Convert.ToBase64String(picture.Bytes);
        });
        Assert.Equal(3, pictures.Distinct().Count());
    }

    /// <summary>
    /// An emoji is drawn in its own colours, whatever the label's colour, in a label and in a text field alike; a skin
    /// tone joins the hand before it, and a keycap's frame its digit, into one picture; a heart that the selector asks
    /// to be a picture is red after a word too; and a label's shadow and outline leave the pictures as they are.
    /// </summary>
    [Fact]
    public void AnEmojiIsOnePictureInItsOwnColours()
    {
        var label = new Label("😀") { FontSize = 60, Color = Color.White };
        var field = new TextField { Width = 400, Position = new(0, 200) };
        Scene.Add(new Node { Layout = Layout.Column, Children = { label, field } });
        Driver.Type(field, "😀");
        using var picture = Host.Snapshot();
        Assert.True(Shows(picture, label.Bounds, IsYellow), "the label's face is not yellow");
        Assert.True(Shows(picture, field.Bounds, IsYellow), "the field's face is not yellow");

        // With the field hidden, the label's is the only ink that InkWidth can measure.
        field.Hidden();
        var hand = InkWidth("👍");
        // A skin tone drawn as a picture of its own would make the ink much wider than the hand
        // alone.
        Assert.InRange(InkWidth("👍🏽"), hand - 2, hand + 2);
        // The keycap for ten is a single code point, so it gives the width that the digit,
        // selector and frame must have once joined.
        var keycap = InkWidth("\U0001F51F");
        Assert.InRange(InkWidth("1\uFE0F\u20E3"), keycap - 2, keycap + 2);

        label.Text = "Love \u2764\uFE0F";
        using (var heart = Host.Snapshot())
            Assert.True(Shows(heart, label.Bounds, pixel => pixel is { Red: > 180, Green: < 80, Blue: < 80 }));

        // The text holds nothing but emoji and a space, so a shadow or outline drawn anywhere
        // would change the picture.
        label.Text = "😀 \u2764\uFE0F";
        var plain = Picture();
        (label.Shadow, label.Outline) = (new(1, 0, 0), new(0, 0, 1));
        Assert.Equal(plain, Picture());

        int InkWidth(string text)
        {
            label.Text = text;
            using var shot = Host.Snapshot();
            return InkOf(shot, SKColors.Black, outside: true).Width;
        }

        string Picture()
        {
            using var shot = Host.Snapshot();
            return Convert.ToBase64String(shot.Bytes);
        }

        // The label is white, so a face drawn in the label's colour fails on its high blue.
        static bool IsYellow(SKColor pixel) => pixel is { Red: > 200, Green: > 150, Blue: < 80 };

        static bool Shows(SKBitmap picture, SKRect box, Func<SKColor, bool> colour)
        {
            for (var y = (int)box.Top; y < (int)box.Bottom; y++)
            for (var x = (int)box.Left; x < (int)box.Right; x++)
            {
                if (colour(picture.GetPixel(x, y)))
                    return true;
            }
            return false;
        }
    }

    [Fact]
    public void AnUnchangedSceneIsNotLaidOutOrShapedAgainAndAllocatesNothing()
    {
        var (label, image) = (
            new Label("Bank <color=#FF0000>12</color> 银行 مصرف"),
            new Image("Lv") { Tint = new(1, 0.5f, 0.5f) }
        );
        var button = new Button(new BoxPainter(Color.White, 8)) { Layout = Layout.Row, Children = { image, label } };
        Scene.Add(new Camera { Children = { new Image("LV").With(new TriggerBox(Vector2.One)) } });
        Scene.Add(new ScrollView { Content = { Children = { button, new Slider(), new TextField(), Box(10, 2000) } } });
        // The pointer rests on the button before anything is measured, so the frames include a
        // hovered control.
        Driver.Move(button.Bounds.Middle());
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        var canvas = surface.Canvas;
        Scene.Draw(canvas, exact: true);
        // A picture of a new size is painted by a worker, which a busy machine can leave unfinished for some frames:
        // these wait for it, so that the frame measured is as unchanged as the scene.
        Frame(exact: true);
        Frame(exact: true);

        // The tuple holds the number of layouts, the number of text shapings and the bytes
        // allocated by this thread, so one comparison covers all three.
        var before = (Scene.LayoutCount, Label.ShapeCount, GC.GetAllocatedBytesForCurrentThread());
        Frame(exact: false);
        var after = (Scene.LayoutCount, Label.ShapeCount, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(before, after);

        // Assigns the values that the nodes already have, so a setter that marks its node as
        // changed without comparing would show up in the counts.
        void Frame(bool exact)
        {
            (label.Text, image.Sprite, image.Width, button.Shown) = (label.Text, "Lv", 40, true);
            Host.Step();
            Scene.Draw(canvas, exact);
        }
    }

    /// <summary>
    /// The small panels of a new screen are begun on workers once they are laid out, so that the frame that first
    /// draws them waits for them rather than painting each in turn; a panel is painted only once either way, and a
    /// hidden one not at all.
    /// </summary>
    [Fact]
    public void ASmallPanelIsPaintedOnAWorkerOnceItIsLaidOutAndOnlyOnce()
    {
        var (shown, hidden) = (new ThreadPainter(), new ThreadPainter());
        Scene.Add(new Panel(shown).Sized(120, 40));
        Scene.Add(new Panel(hidden).Sized(120, 40).Hidden());
        // Layout alone must start the painting: nothing has been drawn when the wait below begins.
        Scene.LayOut();
        Assert.True(SpinWait.SpinUntil(() => shown.Threads.Count > 0, TimeSpan.FromSeconds(30)));

        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        Scene.Draw(surface.Canvas);
        Scene.Draw(surface.Canvas);
        // The list must hold exactly one false: one painting in spite of two draws, and on a
        // thread other than the test's.
        Assert.Equal([false], shown.Threads.Select(thread => thread == Environment.CurrentManagedThreadId));
        Assert.Empty(hidden.Threads);
    }

    /// <summary>
    /// Notes the thread of each Paint call. The lock is there because workers may call it.
    /// </summary>
    sealed class ThreadPainter : IPainter
    {
        public List<int> Threads { get; } = [];

        public void Paint(SKCanvas canvas, SKRect box)
        {
            lock (Threads)
                Threads.Add(Environment.CurrentManagedThreadId);
            using var paint = new SKPaint { Color = SKColors.Red };
            canvas.DrawRect(box, paint);
        }
    }

    /// <summary>
    /// Takes a new snapshot for each call, so it shows changes made to the scene since the last
    /// one.
    /// </summary>
    SKColor PixelAt(int x, int y)
    {
        using var picture = Host.Snapshot();
        return picture.GetPixel(x, y);
    }

    /// <summary>
    /// The name may include a folder, which is created if needed. Shapes are given in the units of
    /// the 20 by 10 view box.
    /// </summary>
    void WriteSprite(string name, string shapes)
    {
        var file = new FileInfo(Path.Combine(Host.Platform.DataFolder, name + ".svg"));
        file.Directory?.Create();
        File.WriteAllText(
            file.FullName,
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 10">{shapes}</svg>"""
        );
    }
}
