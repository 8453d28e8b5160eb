namespace Halvereth.Server;

/// <summary>
/// Works out the slow password hashes on a few threads of their own, outside the world's lock, so that nobody waits
/// for another player's login. Checks are spaced out by <see cref="LoginThrottle"/>, and the queue is bounded. A check
/// that is held back refuses its request at once, as the request would when it ran again.
/// </summary>
sealed class HashPool(ServerOptions options)
{
    const int MaxWaitingPerWorker = 8;

    readonly SemaphoreSlim workers = new(options.PasswordWorkers);
    readonly int maxWaiting = options.PasswordWorkers * MaxWaitingPerWorker;
    readonly LoginThrottle throttle = new(options.Clock);
    int waiting;

    public async Task Work(HashJob job, RequestHashes into)
    {
        switch (job)
        {
            case CheckJob check:
                into.Add(check, await Check(check));
                break;
            case MakeJob make:
                Refusal.Unless(TryQueue(), Refusal.ServiceUnavailable);
                into.Add(make, await OnWorker(() => PasswordHash.Make(make.Password, make.Iterations)));
                break;
        }
    }

    /// <exception cref="Refusal">The guards or a full queue hold the check back: the client may try again later.</exception>
    async Task<bool> Check(CheckJob check)
    {
        Refusal.Unless(throttle.TryAdmit(check.Guards), Refusal.ServiceUnavailable);
        if (!TryQueue())
        {
            throttle.Passed(check.Guards);
            throw new Refusal(Refusal.ServiceUnavailable);
        }

        var matches = await OnWorker(() => PasswordHash.Matches(check.Password, check.Stored));
        if (matches)
            throttle.Passed(check.Guards);
        return matches;
    }

    bool TryQueue()
    {
        if (Interlocked.Increment(ref waiting) <= maxWaiting)
            return true;
        Interlocked.Decrement(ref waiting);
        return false;
    }

    /// <summary>Runs a job that has a place in the queue, and gives the place up.</summary>
    async Task<T> OnWorker<T>(Func<T> hash)
    {
        try
        {
            await workers.WaitAsync();
            try
            {
                return await Task.Run(() =>
                {
                    options.OnHashing?.Invoke();
                    return hash();
                });
            }
            finally
            {
                workers.Release();
            }
        }
        finally
        {
            Interlocked.Decrement(ref waiting);
        }
    }
}
