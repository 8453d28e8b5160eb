/*
 * Checks that Wiring.OpenBeside, when the opening throws, passes on that exception and disposes of
 * the server whose start was still under way.
 */
using Halvereth.Desktop;

namespace Halvereth.Tests;

public sealed class WiringTests
{
    /// <summary>The process may end with the failure, so the server must be closed before it goes on.</summary>
    [Fact]
    public void AFailedOpeningClosesTheServerThatWasStartingBesideIt()
    {
        var server = new Closable();
        var starting = Task.Run(() =>
        {
            // The delay keeps the server unfinished when the opening fails, so it has to be waited
            // for before it can be closed.
            Thread.Sleep(100);
            return server;
        });

        var failure = Assert.Throws<IOException>(() =>
            Wiring.OpenBeside<int, Closable>(starting, () => throw new IOException("no window"))
        );

        Assert.Equal("no window", failure.Message);
        Assert.True(server.Closed);
        // When both fail, the opening's IOException must come out, not the start's
        // InvalidDataException.
        var failedStart = Task.FromException<Closable>(new InvalidDataException("damaged tables"));
        Assert.Throws<IOException>(() => Wiring.OpenBeside<int, Closable>(failedStart, () => throw new IOException()));
    }

    sealed class Closable : IDisposable
    {
        public bool Closed { get; private set; }

        public void Dispose() => Closed = true;
    }
}
