namespace Halvereth.Game;

/// <summary>One piece of work on a thread of its own. Run it and poll <see cref="gearUp"/>, or queue it with <see cref="Nucleus"/>.</summary>
public class Gear
{
    static int working;

    /// <summary>True once the work has ended, normally or not. Whoever sees it true also sees the result.</summary>
    public volatile bool gearUp;

    /// <summary>"method", "toXSON" or "toBSON".</summary>
    public readonly string mode;

    public BSONObject? bson;
    public XSONObject? xson;

    /// <summary>The work of a "method" job built without an argument.</summary>
    public Action? func;

    /// <summary>The work of a "method" job built with an argument, <see cref="obj"/>; it wins over <see cref="func"/>.</summary>
    public Action<object?>? funcX;

    public Thread? thread;

    public object? obj;

    public Gear(string mode, Action work) => (this.mode, func) = (mode, work);

    public Gear(string mode, Action<object?> work, object? argument) =>
        (this.mode, funcX, obj) = (mode, work, argument);

    public Gear(string mode, BSONObject tree) => (this.mode, bson) = (mode, tree);

    public Gear(string mode, XSONObject tree) => (this.mode, xson) = (mode, tree);

    /// <summary>For a run that must repeat exactly: each job is done at once, on the thread that starts it.</summary>
    public static bool RunsInline { get; set; }

    /// <summary>How many jobs, queued or run directly, are at work now.</summary>
    public static int Working => Volatile.Read(ref working);

    /// <summary>Starts a "method" job at once, outside the scheduler's limit.</summary>
    public static Gear Start(Action work, ThreadPriority priority = ThreadPriority.Normal)
    {
        var job = new Gear("method", work) { priority = priority };
        job.run();
        return job;
    }

    ThreadPriority priority { get; init; } = ThreadPriority.Normal;

    public virtual void run()
    {
        gearUp = false;
        Interlocked.Increment(ref working);
        if (RunsInline)
        {
            workToTheEnd();
            return;
        }
        // A job that hangs must not keep the process alive; quitting waits for the ones that matter.
        thread = new Thread(workToTheEnd) { IsBackground = true, Priority = priority };
        thread.Start();
    }

    void workToTheEnd()
    {
        try
        {
            work();
        }
        catch (Exception ex)
        {
            xDebug.LogCaught(ex);
        }
        finally
        {
            gearUp = true;
            Interlocked.Decrement(ref working);
        }
    }

    void work()
    {
        switch (mode)
        {
            case "method" when funcX != null:
                funcX(obj);
                break;
            case "method" when func != null:
                func();
                break;
            case "toXSON" when bson is not null:
                xDebug.Log("gear thread toXSON called !");
                xson = bson.ToXSONObject();
                break;
            case "toBSON" when xson is not null:
                bson = xson.ToBSONObject();
                break;
            default:
                throw new InvalidOperationException($"A job of mode \"{mode}\" has nothing to run.");
        }
    }
}
