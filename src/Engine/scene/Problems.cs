namespace Halvereth.Engine;

public enum ProblemKind
{
    Exception,
    MissingSprite,
    MissingText,
    MissingSound,
}

public sealed record Problem(ProblemKind Kind, string Message, Exception? Error = null)
{
    public override string ToString() => Error == null ? $"{Kind}: {Message}" : $"{Message}: {Error}";
}

/// <summary>
/// Collects what went wrong without stopping the game, so that it can be logged and a test can fail on it.
/// Any thread may report.
/// </summary>
public sealed class Problems
{
    // A fault in a frame hook recurs thirty times a second, so each is told once and their number is bounded.
    const int MostKept = 500;

    readonly Lock gate = new();
    readonly List<Problem> all = [];
    readonly HashSet<(ProblemKind, string, string?)> seen = [];

    /// <summary>Raised on the reporting thread, once for each distinct problem.</summary>
    public event Action<Problem>? Reported;

    public IReadOnlyList<Problem> All
    {
        get
        {
            lock (gate)
                return [.. all];
        }
    }

    public void Report(Exception error, string where = "Caught") => Add(new(ProblemKind.Exception, where, error));

    public void Report(ProblemKind kind, string message) => Add(new(kind, message));

    public void Clear()
    {
        lock (gate)
        {
            all.Clear();
            seen.Clear();
        }
    }

    void Add(Problem problem)
    {
        lock (gate)
        {
            if (all.Count == MostKept)
                Clear();
            if (!seen.Add((problem.Kind, problem.Message, problem.Error?.Message)))
                return;
            all.Add(problem);
        }
        Reported?.Invoke(problem);
    }
}
