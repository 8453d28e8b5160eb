using System.Collections.Concurrent;

namespace Halvereth.Tests;

/// <summary>Collects the client's log lines and caught exceptions while it lives, with all logging on.</summary>
public sealed class CapturedLog : IDisposable
{
    // Making the signal table says so; make it before any capture, so that the line does not land in whichever test
    // happens to make the first node of the client's.
    static CapturedLog() => XSONObject.initWriteSignals();

    public CapturedLog()
    {
        xDebug.Reset();
        xDebug.allowLog = xDebug.allowRLog = true;
        xDebug.sink = (level, text) => Lines.Enqueue((level, text));
        xDebug.caught += Caught.Enqueue;
    }

    public ConcurrentQueue<(ConsoleLevel Level, string Text)> Lines { get; } = new();

    public ConcurrentQueue<Exception> Caught { get; } = new();

    public IEnumerable<string> Texts => Lines.Select(line => line.Text);

    public void Dispose() => xDebug.Reset();
}
