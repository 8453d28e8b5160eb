/*
 * Checks how nodes get their size and place: rows, columns, grids and anchors, and labels that
 * wrap, shrink or share their shaping. A test usually builds a small tree, gives it to Place,
 * which pins it to the top left of the fixture's scene, and reads Size or Bounds straight away.
 * Several then change or hide a node and read again without running a frame, so the layout has to
 * be current whenever it is asked for. Exact positions follow from the widths, gaps and padding
 * that the test sets, while text is compared with other text or held to a range.
 */
using SkiaSharp;

namespace Halvereth.Tests;

public sealed class LayoutTests : SceneFixture
{
    const string Sentence = "The quartermaster counts every barrel twice before the army marches";

    [Fact]
    public void ARowSharesItsSpareRoomAndHiddenChildrenTakeNone()
    {
        // Padding leaves 480 of the 500, three gaps leave 450 and the fixed box 350. Shared 1:1:2,
        // the capped node would get 87.5 but stops at 50, and the 300 that remain are split 1:2
        // into 100 and 200.
        Node fixedOne = Box(100, 20),
            one = new() { Grow = 1 },
            capped = new() { Grow = 1, MaxWidth = 50 },
            two = new() { Grow = 2 };
        Place(
            new Node
            {
                Layout = Layout.Row,
                Width = 500,
                Gap = 10,
                Padding = 10,
                Children = { fixedOne, one, capped, two },
            }
        );
        AssertWidths([100, 100, 50, 200], fixedOne, one, capped, two);
        // 10 of padding, then 100, 100 and 50 of width, each followed by a gap of 10.
        Assert.Equal(290, two.Bounds.Left, 0.01);

        fixedOne.Hide();
        // A hidden child gives up its gap as well as its width: 480 less two gaps and the capped
        // 50 leaves 410, split 1:2.
        AssertWidths([136.67f, 50, 273.33f], one, capped, two);
    }

    [Fact]
    public void AShortRowWrapsItsLongestTextAndGrowsHigher()
    {
        Label text = new(Sentence),
            amount = new("36,000");
        var row = Place(new Node { Layout = Layout.Row, Children = { text, amount } });
        // Both are taken before the row is narrowed, since reading them later would give the new
        // layout.
        var (amountSize, oneLine) = (amount.Size, row.Size.Y);

        row.Width = 300;

        Assert.Equal(amountSize, amount.Size);
        // The font's line height is not fixed here, so the row is only required to be two to four
        // lines high. The short amount must keep its size, which leaves the long text to give way.
        Assert.InRange(row.Size.Y, oneLine * 2, oneLine * 4);
        Assert.Empty(Host.OverflowingLabels());
    }

    [Fact]
    public void AColumnThatIsTooHighShortensItsListAndNotItsText()
    {
        var (text, list) = (new Label(Sentence), new ScrollView(Box(100, 1000)));
        var column = Place(
            new Node
            {
                Layout = Layout.Column,
                Width = 200,
                MaxHeight = 200,
                Children = { text, list },
            }
        );

        // The text keeps its full font size, so the list has to absorb the whole shortage. Its
        // Range is then the part of the 1000 high content that does not fit into its window.
        Assert.Equal(200, column.Size.Y);
        Assert.Equal(text.FontSize, text.DrawnFontSize);
        Assert.Equal(1000 - list.Size.Y, list.Range, 0.01);
    }

    [Fact]
    public void GridsAndFlowsBreakIntoRows()
    {
        // Three cells of 100 with two gaps of 10 fill the 320 exactly, so a fixed count, a column
        // width and a plain flow must agree. The fifth cell is the second of the second row, at x
        // 100 + 10 and y 40 + 10, and two rows are 40 + 10 + 40 = 90 high.
        foreach (var layout in new[] { Layout.Grid(3), Layout.GridOfWidth(100), Layout.Flow })
        {
            var cells = Enumerable.Range(0, 5).Select(_ => Box(100, 40)).ToList();
            var grid = Place(
                new Node
                {
                    Layout = layout,
                    Width = 320,
                    Gap = 10,
                    Children = { cells },
                }
            );

            Assert.Equal(SKRect.Create(110, 50, 100, 40), cells[4].Bounds);
            Assert.Equal(90, grid.Size.Y);
        }
    }

    [Fact]
    public void AnchoredNodesHoldToTheEdgesOfAnyWindowAndStayClickable()
    {
        // A floated child takes no part in its parent's size: the button is 84 + 16 by 34 + 16, as
        // if the badge were not there. The offsets push the badge 5 beyond the right edge and 5
        // above the top.
        var badge = Box(20, 20).Floated(Anchor.TopRight, 5, -5);
        var button = new Button
        {
            Anchor = Anchor.BottomRight,
            Margin = 10,
            Padding = 8,
            Children = { Box(84, 34), badge },
        };
        Scene.Add(button.OnClick(() => Log.Add("clicked")));

        // Density 2 turns 3440 by 1440 pixels into 1720 by 720 layout units. With a margin of 10
        // the button ends at 1710 and 710, and pointer positions are given in the same units.
        Host.Resize(3440, 1440, density: 2);

        Assert.Equal(SKRect.Create(1610, 660, 100, 50), button.Bounds);
        Assert.Equal(SKRect.Create(1695, 655, 20, 20), badge.Bounds);
        Scene.Handle(new InputEvent.PointerDown(new(1650, 690)));
        Scene.Handle(new InputEvent.PointerUp(new(1650, 690)));
        AssertLog("clicked");
    }

    [Fact]
    public void WhatChangedWhileHiddenIsLaidOutWhenShown()
    {
        // The width is changed two levels below the measured node and while the branch is hidden.
        // The change must therefore survive until Show, or outer would come back with its former
        // 10.
        var inner = Box(10, 10);
        var outer = Place(new Node { Children = { new Node { Children = { inner } } } });
        Assert.Equal(10, outer.Size.X);

        outer.Children[0].Hide();
        Assert.Equal(0, outer.Size.X);
        inner.Width = 70;
        outer.Children[0].Show();
        Assert.Equal(70, outer.Size.X);
    }

    [Fact]
    public void ALabelIsNotPushedAsideByTheBlankThatItsWordCarries()
    {
        // There is one blank before the tag and one inside it, so blanks on both sides of a markup
        // boundary have to be left out of the width.
        Label plain = Place(new Label("Points")),
            carried = Place(new Label(" <color=#FF0000> Points</color>"));
        Assert.Equal(plain.TextBounds.Width, carried.TextBounds.Width, 0.01);
    }

    // A unit's word carries the blank that joins it to the figure after it, which a closing bracket does not want; what a
    // player typed keeps its blanks.
    [Fact]
    public void NoBlankIsSetBeforeAClosingBracketButInAPlayersText()
    {
        var set = Place(new Label("(+1/1 min)")).TextBounds.Width;
        Assert.Equal(set, Place(new Label("(+1/1 <color=#FF0000>min\u00A0</color>)")).TextBounds.Width, 0.01);
        Assert.Equal(set, Place(new Label("(+1/1 min )")).TextBounds.Width, 0.01);
        // Literal text keeps the blank, so it must be wider by more than one unit, which rounding
        // could not explain.
        Assert.True(Place(new Label("(+1/1 min )") { Literal = true }).TextBounds.Width > set + 1);
        // Another player's words inside a sentence of the game's, inside or at the end of the brackets.
        Assert.True(Place(new Label(Markup.Literal("(+1/1 min )"))).TextBounds.Width > set + 1);
        Assert.True(Place(new Label($"({Markup.Literal("+1/1 min ")})")).TextBounds.Width > set + 1);
    }

    // The red and the blue part must share a line when the label is as wide as the text up to its line break.
    [Theory]
    [InlineData("Für 24 Std. <color=#FF0000>0</color> <color=#0000FF>Min.</color>", "Für 24 Std. 0", true)]
    [InlineData("für <color=#FF0000>24</color> <color=#0000FF>Std.</color> 0 Min.", "für 24", true)]
    [InlineData("Palast <color=#FF0000>Lv.</color> <color=#0000FF>5</color>", "Palast Lv.", true)]
    [InlineData("+<color=#FF0000>100%</color> <color=#0000FF>für</color> 24 Std.", "+100%", false)]
    public void ANumberKeepsItsUnitAndAnAbbreviationItsNumberOnTheirLine(string text, string head, bool together)
    {
        // The head ends right after the red part, so a label of its width has no room for the blue
        // one on that line. If the two belong together, the red part must move down with the blue.
        // In the last case a plain word follows the percentage, and the line may break between
        // them.
        var measure = Place(new Label(head));
        var width = measure.Size.X;
        // The measuring label sits at the same corner and would otherwise be drawn into the
        // picture.
        measure.Hide();
        Place(new Label(text).Sized(width, 200));
        using var picture = Host.Snapshot();

        // Two parts on one line overlap in height, so the red ink reaches below the top of the
        // blue. On separate lines the red ends above it.
        Assert.Equal(together, InkOf(picture, SKColors.Red).Bottom > InkOf(picture, SKColors.Blue).Top);
    }

    /// <summary>
    /// The long German word has no place to wrap, so it shrinks at a width of 180 and still
    /// overflows at 100. The Chinese text has no blanks either, but it may break between characters
    /// and fits at full size.
    /// </summary>
    [Theory]
    [InlineData("Bank", 200, 30, false, false)]
    [InlineData(Sentence, 250, 40, true, false)]
    [InlineData("Zivilisationsentwicklung", 180, 90, true, false)]
    [InlineData("Zivilisationsentwicklung", 100, 90, true, true)]
    [InlineData(Sentence, 150, 22, true, true)]
    [InlineData("日夜铸造金币等级越高产量越多", 100, 90, false, false)]
    public void ALabelShrinksToItsBoxAndTellsWhenThatIsNotEnough(
        string text,
        float width,
        float height,
        bool shrinks,
        bool overflows
    )
    {
        var label = Place(new Label(text).Sized(width, height));
        Assert.Equal((shrinks, overflows), (label.DrawnFontSize < label.FontSize, label.Overflows));
    }

    [Theory]
    [InlineData(Align.Start, 0)]
    [InlineData(Align.Center, 0.5f)]
    [InlineData(Align.End, 1)]
    public void ATextCoversOnlyThePartOfItsBoxThatItIsDrawnIn(Align align, float share)
    {
        var label = Place(new Label("Bank") { TextAlign = align }.Sized(400, 60));
        var (box, text) = (label.Bounds, label.TextBounds);

        Assert.InRange(text.Width, 20, 100);
        // The room left beside the text is multiplied by the share: 0 puts the text at the left
        // edge, 0.5 in the middle and 1 at the right.
        Assert.Equal(box.Left + (box.Width - text.Width) * share, text.Left, 0.01);
        Assert.Equal(box.MidY, text.MidY, 0.01);
        // A text far too long for one line must still report bounds inside its box.
        label.Text = Sentence + Sentence;
        Assert.True(box.Contains(label.TextBounds));
    }

    [Fact]
    public void APlayersTextCannotMarkUpASentence()
    {
        // The name closes a colour and opens another. It must come out of PlainText as typed,
        // while the sentence's own tag around "left" is read as markup. The right-to-left override
        // added to the name is missing from the expected text.
        const string name = "</color><color=#FF0000>Eve";
        var sentence = new Label(
            Markup.Colored(Markup.Literal(name + "\u202E"), Color.Black) + " has <color=#00FF0080>left</color>"
        );

        Assert.Equal(name + " has left", sentence.PlainText);
        Assert.Equal(name, new Label(name) { Literal = true }.PlainText);
    }

    [Fact]
    public void LabelsOfOneTextShareItsShapingButNotThoseThatReadItOtherwise()
    {
        // The fresh identifier makes this text new to the shaping cache, so the count cannot be
        // lowered by an earlier label.
        var text = $"<color=#A12727>Rank</color> {Guid.NewGuid():N}";
        Label[] alike = [new(text), new(text), new(text)];
        var shaped = Label.ShapeCount;
        Place(new Node { Layout = Layout.Column, Children = { alike[0], alike[1], alike[2] } });
        Scene.LayOut();
        Assert.Equal(1, Label.ShapeCount - shaped);

        var (literal, larger) = (new Label(text) { Literal = true }, new Label(text) { FontSize = 24 });
        Place(new Node { Layout = Layout.Column, Children = { literal, larger } });
        Scene.LayOut();
        // One shaping for the three equal labels, one for the literal reading and one for the
        // larger font.
        Assert.Equal(3, Label.ShapeCount - shaped);
        Assert.True(literal.Bounds.Width > alike[0].Bounds.Width, "A literal label shows the tags.");
        Assert.True(larger.Bounds.Width > alike[0].Bounds.Width);
    }

    [Fact]
    public void SmallTextReadsTheSameInLessRoom()
    {
        var (plain, marked) = (new Label("13:17:62"), new Label("13:17" + Markup.Small(":62")));
        Place(new Node { Layout = Layout.Row, Children = { plain, marked } });

        Assert.Equal(plain.Text, marked.PlainText);
        // Only three of the eight characters are small, so the label gets narrower by a fifth at
        // most.
        Assert.InRange(marked.Bounds.Width, plain.Bounds.Width * 0.8f, plain.Bounds.Width * 0.95f);
    }

    [Fact]
    public void AListFollowsItsEndOnlyWhileItIsThere()
    {
        var list = Place(new ScrollView { FollowsEnd = true }.Sized(200, 100));
        list.Content.Add(Box(100, 300));
        // The end of 300 high content in a window of 100 is at offset 200. Once the offset is set
        // to 50 the list is no longer at its end, and new content must leave it there.
        Assert.Equal(200, list.Offset);

        list.Offset = 50;
        list.Content.Add(Box(100, 300));
        Assert.Equal(50, list.Offset);
    }

    /// <summary>
    /// Replaces whatever anchor the node had. With its corner at the origin, expected bounds can be
    /// written as plain sums of widths and gaps.
    /// </summary>
    T Place<T>(T node)
        where T : Node
    {
        node.Anchor = Anchor.TopLeft;
        return Scene.Add(node);
    }

    /// <summary>
    /// Rounds to two decimals so that thirds such as 136.67 can be compared exactly. The nodes must
    /// be passed in the order of the expected widths.
    /// </summary>
    static void AssertWidths(float[] expected, params Node[] nodes) =>
        Assert.Equal(expected, nodes.Select(node => MathF.Round(node.Size.X, 2)));
}
