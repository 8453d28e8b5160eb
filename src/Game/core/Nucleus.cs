using System.Collections.Concurrent;

namespace Halvereth.Game;

/// <summary>Starts queued jobs, one for each fixed step. Any thread may queue; the rest is for the main thread.</summary>
public static class Nucleus
{
    public const int maxThread = 18;

    static readonly ConcurrentQueue<Gear> waitingQueue = new();
    static readonly List<Gear> runningQueue = [];

    /// <summary>Forgets all jobs, as at the start of a run.</summary>
    public static void init()
    {
        waitingQueue.Clear();
        runningQueue.Clear();
    }

    public static void addGear(Gear g) => waitingQueue.Enqueue(g);

    /// <summary>Jobs that still wait do not count; see <see cref="isIdle"/>.</summary>
    public static bool isRunningQueueEmpty() => runningQueue.Count == 0;

    public static bool isWaitingQueueEmpty() => waitingQueue.IsEmpty;

    /// <summary>The jobs that have started and were not yet seen to end.</summary>
    public static int runningCount => runningQueue.Count;

    /// <summary>Whether no queued job runs or waits.</summary>
    public static bool isIdle() => isRunningQueueEmpty() && waitingQueue.IsEmpty;

    /// <summary>Drops the finished jobs and starts the oldest waiting one, if there is room.</summary>
    public static void update()
    {
        runningQueue.RemoveAll(job => job.gearUp);
        if (runningQueue.Count >= maxThread || !waitingQueue.TryDequeue(out Gear? next))
            return;
        runningQueue.Add(next);
        next.run();
    }
}
