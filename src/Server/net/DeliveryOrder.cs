using System.Collections.Concurrent;

namespace Halvereth.Server;

/// <summary>The reply to a request, which is known by the digest of its enciphered body.</summary>
sealed record Answered(string RequestDigest, byte[] Body);

/// <summary>
/// Lets the requests of one session go one after the other, and tells each whether the reply before it was lost.
/// A client sends such a request again, perhaps while the first is still running, and it must not run twice.
/// </summary>
sealed class DeliveryOrder
{
    readonly ConcurrentDictionary<string, Task<Answered?>> latest = new();

    /// <param name="exchange">Is given the lost reply of its predecessor, if any, and returns its own if that is lost.</param>
    public async Task Run(string sessionId, Func<Answered?, Task<Answered?>> exchange)
    {
        var mine = new TaskCompletionSource<Answered?>(TaskCreationOptions.RunContinuationsAsynchronously);
        Task<Answered?>? previous;
        lock (latest)
        {
            latest.TryGetValue(sessionId, out previous);
            latest[sessionId] = mine.Task;
        }

        Answered? lost = null;
        try
        {
            lost = await exchange(previous is null ? null : await previous);
        }
        finally
        {
            if (lost is null)
                latest.TryRemove(KeyValuePair.Create(sessionId, mine.Task));
            mine.SetResult(lost);
        }
    }
}
