namespace Halvereth.Server;

/// <summary>
/// Lets a request that is sent again learn what became of its last copy's reply before it looks among the undelivered
/// ones. Requests carry no id and a body is enciphered without a nonce, so a request asked twice in a row is such a
/// copy too: its client closed the first connection before it asked again, and the first reply must be seen delivered
/// and forgotten, or the second request would be answered with it and never run.
/// </summary>
sealed class Repetitions
{
    readonly Dictionary<string, (Exchange Exchange, Task Served)> last = [];

    public async Task Run(string request, Exchange exchange, Func<Task> serve)
    {
        var served = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        (Exchange Exchange, Task Served) previous;
        bool repeated;
        lock (last)
        {
            repeated = last.TryGetValue(request, out previous);
            last[request] = (exchange, served.Task);
        }

        try
        {
            if (repeated)
                await Settled(previous.Exchange, previous.Served);
            await serve();
        }
        finally
        {
            lock (last)
                if (last.TryGetValue(request, out var latest) && latest.Exchange == exchange)
                    last.Remove(request);
            served.SetResult();
        }
    }

    /// <summary>
    /// Waits until the copy is served, or its reply is written and its peer has neither closed nor reset: such a copy
    /// is in doubt and waited for no longer, as a frame captured and sent again from elsewhere is never read.
    /// </summary>
    static async Task Settled(Exchange copy, Task served)
    {
        await Task.WhenAny(copy.Written, served);
        if (!served.IsCompleted && copy.PeerHasSpoken)
            await served;
    }
}
