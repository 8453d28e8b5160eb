/*
 * Compares a list that makes its rows over several steps with a twin that holds all of them from
 * the start. Lay builds the pair in a fresh scene, Fill gives the first its items, and after
 * stepping, scrolling or searching the tests expect equal ranges and offsets. Waiting tells how
 * many rows are still to be made, and Made counts those that exist and are shown. Lay has to run
 * first, because it assigns both list fields.
 */
using static Halvereth.Game.Kit;

namespace Halvereth.Tests;

// A long list makes the rows that can be seen first and the rest later, and is meanwhile what the whole list would be.
public sealed class LongListTests : IDisposable
{
    const int Items = 200;
    const float ListHeight = 300;

    readonly HeadlessHost host = new();
    readonly LngManager texts = new();
    readonly PointerDriver pointer;
    ScrollList<Label> list = null!;

    // The same rows, all made and added at once.
    ScrollList whole = null!;

    public LongListTests()
    {
        pointer = new(host);
        texts.init("EN", host.Platform.DataFolder, host.Scene);
    }

    public void Dispose()
    {
        // Runs after each test case, so a problem recorded by the scene fails a case whose own
        // assertions passed.
        Assert.Empty(host.Scene.Problems.All);
        host.Dispose();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void AtFirstOnlyTheRowsInReachAreMadeAndTheRangeIsTheWholeLists(int columns)
    {
        Lay(columns);
        Fill();
        host.Step();

        // At least one row and at most 200 / 4 = 50 may exist after the first step.
        Assert.InRange(Made(), 1, Items / 4);
        // Made and waiting rows must add up to 200, so no item is lost between them.
        Assert.Equal(Items - Made(), list.Waiting);
        Assert.Empty(StandInsInView());
        Assert.Equal(whole.View.Range, list.View.Range, 0.5f);
        Assert.True(whole.View.Range > ListHeight * 2);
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
        // Both views jump to the same progress, and a single step has to fill the part now in
        // view.
        list.View.Progress = whole.View.Progress = progress;
        host.Step();

        Assert.Empty(StandInsInView());
        Assert.Equal(whole.View.Offset, list.View.Offset, 0.5f);
        Assert.Equal(whole.View.Range, list.View.Range, 0.5f);
        // The check that rows still wait applies to the halfway jumps; at the very end the test
        // leaves the number open.
        if (progress < 1)
            Assert.True(list.Waiting > 0);
    }

    [Fact]
    public void TheWheelScrollsAsFarAsInTheWholeListAndFindsEachRowMade()
    {
        Lay(columns: 1);
        Fill();
        host.Step();
        for (var turn = 0; turn < 20; turn++)
        {
            foreach (var view in new[] { list.View, whole.View })
                pointer.Wheel(new(view.Bounds.MidX, view.Bounds.MidY), -3);
            Assert.Empty(StandInsInView());
            Assert.Equal(whole.View.Offset, list.View.Offset, 0.5f);
        }
    }

    [Fact]
    public void TheRestComeInLaterFramesAndARowAskedForIsThereAtOnce()
    {
        Lay(columns: 1);
        Fill();
        // Rows is read straight after Fill, before any step, and must come back complete, leaving
        // nothing to wait for.
        Assert.Equal(Items, list.Rows.Count);
        Assert.Equal("Row 150", list.Rows[150].Text);
        Assert.Equal(0, list.Waiting);

        Fill(shift: 1);
        host.Step();
        // The shift of 1 puts item 151 into row 150, so a row already made has to be filled anew.
        Assert.Equal("Row 151", list.Rows[150].Text);

        list.Show(Enumerable.Range(0, Items * 2), (row, item) => row.Text = $"Row {item}");
        host.Step();
        Assert.True(list.Waiting > 0);
        // Finding the last of 400 texts must make the rows that the step before left waiting.
        Assert.IsType<Label>(pointer.Find("Row 399"));
        Assert.Equal(0, list.Waiting);

        list.Show(Enumerable.Range(0, Items * 3), (row, item) => row.Text = $"Row {item}");
        // That is 150 fixed steps, since 600 / 4 = 150, plus 1 to spare; by then all 600 must be
        // there without being asked for.
        host.Run(Items * 3 / 4 * Scene.FixedStep + 1);
        Assert.Equal(0, list.Waiting);
        Assert.Equal(Items * 3, Made());
    }

    /// <summary>
    /// Both boxes have the same width and height, without which ranges and offsets could not be
    /// compared.
    /// </summary>
    void Lay(int columns)
    {
        list = ScrollList(new Label("empty"), columns, () => Text());
        whole = ScrollList(new Label("empty"), columns);
        host.Scene.Add(Row(Boxed(list), Boxed(whole)).Width(800));
        whole.Content.Children.Add(
            Enumerable.Range(0, Items).Select(item => Text().Set(row => row.Text = $"Row {item}"))
        );
    }

    void Fill(int shift = 0) => list.Show(Enumerable.Range(shift, Items), (row, item) => row.Text = $"Row {item}");

    int Made() => list.Content.Children.Count(row => row is Label { Shown: true });

    /// <summary>
    /// Whatever is shown in the content but is no Label holds room for rows to come; it may exist
    /// outside the view but must not touch it.
    /// </summary>
    List<Node> StandInsInView() =>
        [
            .. list.Content.Children.Where(row =>
                row is not Label && row.Shown && row.Bounds.IntersectsWith(list.View.Bounds)
            ),
        ];

    static Node Boxed(ScrollList list) => Column(list).Width(390).Height(ListHeight);
}
