namespace Halvereth.Server;

/// <summary>
/// Works out the slow password hashes on a few threads of their own, outside the world's lock, so that nobody waits
/// for another player's login. Checks are spaced out by <see cref="LoginThrottle"/>, and the queue is bounded. A check
/// that is held back refuses its request, as the request would when it ran again.
/// </summary>
/// <remarks>
/// Jobs come in two lanes, each with its own places in the queue. The open lane (registrations, guests, unknown
/// names, and logins from addresses that the account does not know while failures at the account or the address are
/// being spaced out) may keep all but one of the threads busy (with only one, that one), so that the login of a
/// player who has an account never waits behind more than the hash under way.
/// </remarks>
sealed class HashPool(ServerOptions options)
{
    const int MaxWaitingPerWorker = 8;

    readonly SemaphoreSlim workers = new(options.PasswordWorkers);
    readonly SemaphoreSlim openShare = new(Math.Max(1, options.PasswordWorkers - 1));
    readonly Lane open = new(options.PasswordWorkers * MaxWaitingPerWorker);
    readonly Lane returning = new(options.PasswordWorkers * MaxWaitingPerWorker);
    readonly LoginThrottle throttle = new(options.Clock);

    public async Task Work(HashJob job, RequestHashes into)
    {
        switch (job)
        {
            case CheckJob check:
                into.Add(check, await Check(check));
                break;
            case MakeJob make:
                if (!LaneOf(make).TryQueue())
                    throw await HeldBack();
                into.Add(make, await OnWorker(make, () => PasswordHash.Make(make.Password, make.Iterations)));
                break;
        }
    }

    /// <exception cref="Refusal">The guards or a full queue hold the check back: the client may try again later.</exception>
    async Task<bool> Check(CheckJob check)
    {
        var job = check.OfAccount && !check.Guards.Any(throttle.IsSpacing) ? check with { Returning = true } : check;
        if (!throttle.TryAdmit(check.Guards))
            throw await HeldBack();
        if (!LaneOf(job).TryQueue())
        {
            throttle.Passed(check.Guards);
            throw await HeldBack();
        }

        var matches = await OnWorker(job, () => PasswordHash.Matches(check.Password, check.Stored));
        if (matches)
            throttle.Passed(check.Guards);
        return matches;
    }

    Lane LaneOf(HashJob job) => job.Returning ? returning : open;

    /// <summary>
    /// The refusal of a request that was held back, once <see cref="ServerOptions.HeldBackReplyDelay"/> has passed. A client
    /// that guesses or registers as fast as it is answered so comes a few times a second at most, however many
    /// requests the refusal would have taken otherwise, and the world's lock serves the others in between.
    /// </summary>
    async Task<Refusal> HeldBack()
    {
        await Task.Delay(options.HeldBackReplyDelay);
        return new Refusal(Refusal.ServiceUnavailable);
    }

    /// <summary>Runs a job that has a place in its lane's queue, and gives the place up.</summary>
    async Task<T> OnWorker<T>(HashJob job, Func<T> hash)
    {
        var share = job.Returning ? null : openShare;
        try
        {
            if (share is not null)
                await share.WaitAsync();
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
                share?.Release();
            }
        }
        finally
        {
            LaneOf(job).Leave();
        }
    }

    /// <summary>The places in the queue of one lane.</summary>
    sealed class Lane(int places)
    {
        int waiting;

        public bool TryQueue()
        {
            if (Interlocked.Increment(ref waiting) <= places)
                return true;
            Interlocked.Decrement(ref waiting);
            return false;
        }

        public void Leave() => Interlocked.Decrement(ref waiting);
    }
}
