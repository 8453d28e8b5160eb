namespace Halvereth.Server;

/// <summary>Runs the periodic jobs: all of them at once when it is made, then each when it is due.</summary>
sealed class JobScheduler : IDisposable
{
    static readonly TimeSpan CheckInterval = TimeSpan.FromSeconds(1);

    readonly Lock running = new();
    readonly World world;
    readonly Job[] jobs;
    readonly ITimer timer;
    bool stopped;

    public JobScheduler(World world)
    {
        this.world = world;
        jobs =
        [
            .. world
                .Hooks.Find<JobAttribute, Action<World>>()
                .Select(hook => new Job(hook.Run, TimeSpan.FromSeconds(hook.Mark.EverySeconds))),
        ];
        timer = world.Options.Clock.CreateTimer(
            _ => RunDue(),
            null,
            Timeout.InfiniteTimeSpan,
            Timeout.InfiniteTimeSpan
        );
        RunDue();
    }

    /// <summary>Also called before each request, so that none sees a world that lags behind the clock.</summary>
    public void RunDue()
    {
        lock (running)
        {
            if (stopped)
                return;
            var now = world.Options.Clock.GetUtcNow();
            foreach (var job in jobs.Where(job => job.IsDue(now)))
            {
                job.LastRun = now;
                Run(job);
            }
            timer.Change(CheckInterval, Timeout.InfiniteTimeSpan);
        }
    }

    public void Dispose()
    {
        lock (running)
        {
            stopped = true;
            timer.Dispose();
        }
    }

    void Run(Job job)
    {
        try
        {
            world.Transact(job.Work);
        }
        catch (Exception error) when (FullDisk.Is(error))
        {
            // It runs again when next due.
            world.FullDisk.Report(error);
        }
        catch (Exception error)
        {
            world.Options.OnError(error);
        }
    }

    sealed record Job(Action<World> Work, TimeSpan Period)
    {
        public DateTimeOffset LastRun { get; set; } = DateTimeOffset.MinValue;

        // The distance counts either way, so that setting the clock back does not stall the job.
        public bool IsDue(DateTimeOffset now) => (now - LastRun).Duration() >= Period;
    }
}
