using static Halvereth.Game.Kit;

namespace Halvereth.Tests;

// A long list makes the rows that can be seen first and the rest later, and is meanwhile what the whole list would be.
public sealed partial class KitTests
{
    const int Items = 200;
    const float ListHeight = 300;

    ScrollList<Label> longList = null!;

    // The same rows, all made and added at once.
    ScrollList wholeList = null!;

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void AtFirstOnlyTheRowsInReachAreMadeAndTheRangeIsTheWholeLists(int columns)
    {
        Lay(columns);
        Fill();
        host.Step();

        // A quarter of 200 is 50, so a first step that makes more than 50 rows fails, in one
        // column as in three.
        Assert.InRange(Made(), 1, Items / 4);
        Assert.Equal(Items - Made(), longList.Waiting);
        Assert.Empty(StandInsInView());
        Assert.Equal(wholeList.View.Range, longList.View.Range, 0.5f);
        // Two lists too short to scroll would agree as well, so the range has to exceed 600.
        Assert.True(wholeList.View.Range > ListHeight * 2);
    }

    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(1, 1f)]
    [InlineData(3, 0.5f)]
    public void ARowScrolledToIsMadeInTheFrameThatShowsIt(int columns, float progress)
    {
        Lay(columns);
        Fill();
        host.Step();
        longList.View.Progress = wholeList.View.Progress = progress;
        host.Step();

        Assert.Empty(StandInsInView());
        Assert.Equal(wholeList.View.Offset, longList.View.Offset, 0.5f);
        Assert.Equal(wholeList.View.Range, longList.View.Range, 0.5f);
        // Halfway down, some rows must still wait, which rules out meeting the jump by making the
        // whole list.
        if (progress < 1)
            Assert.True(longList.Waiting > 0);
    }

    [Fact]
    public void TheWheelScrollsAsFarAsInTheWholeListAndFindsEachRowMade()
    {
        Lay(columns: 1);
        Fill();
        host.Step();
        for (var turn = 0; turn < 20; turn++)
        {
            // The lists lie side by side, so each view gets the same turn at its own centre.
            foreach (var view in new[] { longList.View, wholeList.View })
                pointer.Wheel(new(view.Bounds.MidX, view.Bounds.MidY), -3);
            Assert.Empty(StandInsInView());
            Assert.Equal(wholeList.View.Offset, longList.View.Offset, 0.5f);
        }
    }

    [Fact]
    public void TheRestComeInLaterFramesAndARowAskedForIsThereAtOnce()
    {
        Lay(columns: 1);
        Fill();
        // No step has run since Fill, so reading Rows must itself make whatever is missing.
        Assert.Equal(Items, longList.Rows.Count);
        Assert.Equal("Row 150", longList.Rows[150].Text);
        Assert.Equal(0, longList.Waiting);

        Fill(shift: 1);
        host.Step();
        Assert.Equal("Row 151", longList.Rows[150].Text);

        // With 200 rows made, 200 of these 400 are new. One step must leave some waiting, and the
        // search for the last text must then bring them all.
        longList.Show(Enumerable.Range(0, Items * 2), (row, item) => row.Text = $"Row {item}");
        host.Step();
        Assert.True(longList.Waiting > 0);
        Assert.IsType<Label>(pointer.Find("Row 399"));
        Assert.Equal(0, longList.Waiting);

        longList.Show(Enumerable.Range(0, Items * 3), (row, item) => row.Text = $"Row {item}");
        // Integer arithmetic gives 200 * 3 / 4 = 150 fixed steps, and 1 is added as slack.
        host.Run(Items * 3 / 4 * Scene.FixedStep + 1);
        Assert.Equal(0, longList.Waiting);
        Assert.Equal(Items * 3, Made());
    }

    // The rows to come are held by room of the rows' mean height, so rows of unlike heights move the end once made.
    [Fact]
    public void AViewTakenToTheEndOfRowsOfUnlikeHeightsIsAtTheEndOnceTheyAreMade()
    {
        // The remainder is taken first: item 13 gives 6, then 150, then a height of 170. Heights
        // run from 20 to 170 and start over every seven items.
        static float heightOf(int item) => 20 + item % 7 * 25;
        Lay(columns: 1);
        // Dropping four characters turns "Row 13" into 13; a Label with any other kind of text
        // would make int.Parse throw.
        foreach (var row in wholeList.Content.Children.OfType<Label>())
            row.Height = heightOf(int.Parse(row.Text[4..]));
        longList.Show(
            Enumerable.Range(0, Items),
            (row, item) => (row.Text, row.Height) = ($"Row {item}", heightOf(item))
        );
        host.Step();

        longList.View.Progress = wholeList.View.Progress = 1;
        host.Run(3);

        Assert.Equal(0, longList.Waiting);
        Assert.Equal(wholeList.View.Range, longList.View.Range, 0.5f);
        Assert.Equal(1f, longList.View.Progress, 0.001f);
    }

    /// <summary>
    /// The whole list is filled through its Content, not through Show, so it stays independent of
    /// the gradual making it is compared with.
    /// </summary>
    void Lay(int columns)
    {
        longList = ScrollList(new Label("empty"), columns, () => Text());
        wholeList = ScrollList(new Label("empty"), columns);
        host.Scene.Add(Row(Boxed(longList), Boxed(wholeList)).Width(800));
        wholeList.Content.Children.Add(
            Enumerable.Range(0, Items).Select(item => Text().Set(row => row.Text = $"Row {item}"))
        );
    }

    void Fill(int shift = 0) => longList.Show(Enumerable.Range(shift, Items), (row, item) => row.Text = $"Row {item}");

    /// <summary>
    /// Hidden labels are left out, so rows kept from a longer filling do not count.
    /// </summary>
    int Made() => longList.Content.Children.Count(row => row is Label { Shown: true });

    List<Node> StandInsInView() =>
        [
            .. longList.Content.Children.Where(row =>
                row is not Label && row.Shown && row.Bounds.IntersectsWith(longList.View.Bounds)
            ),
        ];

    static Node Boxed(ScrollList list) => Column(list).Width(390).Height(ListHeight);
}
