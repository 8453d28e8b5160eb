namespace Halvereth.Tests;

/// <summary>An empty headless scene, and a log for hooks to write in.</summary>
public abstract class SceneFixture : IDisposable
{
    protected SceneFixture() => Driver = new PointerDriver(Host);

    protected HeadlessHost Host { get; } = new();
    protected PointerDriver Driver { get; }
    protected Scene Scene => Host.Scene;
    protected List<string> Log { get; } = [];

    public void Dispose()
    {
        Host.Dispose();
        Assert.Empty(Scene.Problems.All);
    }

    protected static Node Box(float width, float height, string name = "") => new Node(name).Sized(width, height);

    /// <summary>Checks what was logged since the last check.</summary>
    protected void AssertLog(params string[] expected)
    {
        Assert.Equal(expected, Log);
        Log.Clear();
    }

    protected List<string> TakeProblems()
    {
        var problems = Scene.Problems.All.Select(problem => problem.Error?.Message ?? problem.Message).ToList();
        Scene.Problems.Clear();
        return problems;
    }
}
