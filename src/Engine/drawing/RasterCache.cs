namespace Halvereth.Engine;

/// <summary>The workers that parse and paint pictures. They leave a core to the frames.</summary>
static class Painting
{
    const int MostWorkers = 4;

    static readonly TaskFactory Workers = new(
        new ConcurrentExclusiveSchedulerPair(
            TaskScheduler.Default,
            Math.Clamp(Environment.ProcessorCount - 1, 1, MostWorkers)
        ).ConcurrentScheduler
    );

    public static Task Start(Action work) => Workers.StartNew(work);
}

/// <summary>The rasters of the whole process. Over its budget, it drops those that have gone undrawn the longest.</summary>
static class RasterCache
{
    // For a window of the design size; it grows with the window's side.
    const long Budget = 48 << 20;
    const int FramesBetweenTrims = 8;
    const int FramesSafeFromEviction = 2;

    static readonly Lock Gate = new();
    static readonly Dictionary<RasterKey, Raster> Rasters = [];

    /// <summary>How many frames have been drawn.</summary>
    public static long Frame { get; private set; }

    /// <summary>The raster for a key, painted or not.</summary>
    public static Raster Get(RasterKey key)
    {
        lock (Gate)
        {
            if (!Rasters.TryGetValue(key, out var raster))
                Rasters[key] = raster = new Raster(key);
            return Use(raster);
        }
    }

    public static Raster Use(Raster raster)
    {
        raster.LastUsed = Frame;
        return raster;
    }

    public static void EndFrame(float pixelsPerUnit)
    {
        lock (Gate)
        {
            if (++Frame % FramesBetweenTrims == 0)
                TrimTo((long)(Budget * Math.Max(1, pixelsPerUnit)));
        }
    }

    static void TrimTo(long budget)
    {
        var excess = -budget;
        foreach (var (_, raster) in Rasters)
            excess += raster.Bytes;
        if (excess > 0)
            Evict(excess);
    }

    static void Evict(long excess)
    {
        var idle = Rasters.Values.Where(raster =>
            !raster.IsBeingPainted && raster.LastUsed < Frame - FramesSafeFromEviction
        );
        foreach (var raster in idle.OrderBy(raster => raster.LastUsed).TakeWhile(_ => excess > 0))
        {
            excess -= raster.Bytes;
            Rasters.Remove(raster.Key);
            raster.Evict();
        }
    }
}
