namespace Halvereth.Server;

/// <summary>
/// Lets the requests of one session go one after the other. A client that has given up on a reply sends its request
/// again, perhaps while the first is still running, and the second must see what became of the first.
/// </summary>
sealed class DeliveryOrder(Action? onWaiting)
{
    readonly Dictionary<string, Task> latest = [];

    public async Task<T> Run<T>(string sessionId, Func<Task<T>> exchange)
    {
        var result = default(T)!;
        await Run(
            sessionId,
            async () =>
            {
                result = await exchange();
            }
        );
        return result;
    }

    public async Task Run(string sessionId, Func<Task> exchange)
    {
        var mine = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Task previous;
        lock (latest)
        {
            previous = latest.GetValueOrDefault(sessionId, Task.CompletedTask);
            latest[sessionId] = mine.Task;
        }

        try
        {
            if (!previous.IsCompleted)
                onWaiting?.Invoke();
            await previous;
            await exchange();
        }
        finally
        {
            lock (latest)
                if (latest[sessionId] == mine.Task)
                    latest.Remove(sessionId);
            mine.SetResult();
        }
    }
}
