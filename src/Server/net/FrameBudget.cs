namespace Halvereth.Server;

/// <summary>
/// The bytes that the requests being read may hold together: one budget for their frames as they arrive, another for
/// their bodies as they inflate. A request that would go beyond it waits for others to end, and a frame's reads time out
/// as a silent peer's do; whatever its peer has sent meanwhile stays in the system's buffers.
/// </summary>
public sealed class FrameBudget(long capacity)
{
    readonly Lock gate = new();
    long used;
    long mostSinceTidied;
    TaskCompletionSource freed = NewSignal();

    /// <summary>The bytes taken now.</summary>
    public long Used
    {
        get
        {
            lock (gate)
                return used;
        }
    }

    /// <summary>What one frame has taken; disposing it gives all of that back.</summary>
    public Holding Hold() => new(this);

    async Task Take(long bytes, long alreadyHeld, CancellationToken cancel)
    {
        while (true)
        {
            Task released;
            lock (gate)
            {
                // A request alone may always come, so that the budget never refuses what the bounds allow.
                if (used + bytes <= capacity || used == alreadyHeld)
                {
                    used += bytes;
                    mostSinceTidied = Math.Max(mostSinceTidied, used);
                    return;
                }
                released = freed.Task;
            }
            await released.WaitAsync(cancel);
        }
    }

    void Give(long bytes)
    {
        TaskCompletionSource released;
        bool flooded;
        lock (gate)
        {
            used -= bytes;
            (released, freed) = (freed, NewSignal());
            flooded = used == 0 && mostSinceTidied > capacity / 2;
            if (flooded)
                mostSinceTidied = 0;
        }
        released.TrySetResult();

        // An idle server collects nothing, so the frames of a flood would keep their memory until the next one.
        if (flooded)
            ThreadPool.QueueUserWorkItem(_ =>
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true)
            );
    }

    static TaskCompletionSource NewSignal() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    public sealed class Holding(FrameBudget budget) : IDisposable
    {
        long held;

        public async Task Grow(long bytes, CancellationToken cancel)
        {
            await budget.Take(bytes, held, cancel);
            held += bytes;
        }

        public void Dispose()
        {
            if (held == 0)
                return;
            budget.Give(held);
            held = 0;
        }
    }
}
