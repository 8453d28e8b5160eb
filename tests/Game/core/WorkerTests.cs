/*
 * Tests background jobs and the debug log. Nucleus holds queued Gear jobs and starts them from
 * update, while Gear.Start and run launch a job directly; either way the test joins job.thread
 * before looking at results. Nucleus and the xDebug switches are static, and CapturedLog collects
 * what is written until Dispose.
 */
namespace Halvereth.Tests;

public sealed class WorkerTests : IDisposable
{
    readonly CapturedLog log = new();

    public void Dispose() => log.Dispose();

    [Fact]
    public void TheSchedulerStartsOneJobAStepInOrderUpToItsLimit()
    {
        Nucleus.init();
        using var release = new ManualResetEventSlim();
        var jobs = Enumerable.Range(0, Nucleus.maxThread + 2).Select(_ => new Gear("method", release.Wait)).ToList();
        jobs.ForEach(Nucleus.addGear);
        // Counts only the unbroken run of started jobs from the front, so a job started out of
        // turn would make the number fall short.
        int Started() => jobs.TakeWhile(job => job.thread != null).Count();

        Assert.True(Nucleus.isRunningQueueEmpty());
        // The jobs block on release, so no slot frees up during the loop and the steps beyond
        // maxThread must start nothing.
        for (var step = 1; step <= jobs.Count; step++)
        {
            Nucleus.update();
            Assert.Equal(Math.Min(step, Nucleus.maxThread), Started());
        }

        release.Set();
        jobs.ForEach(job => job.thread?.Join());
        Nucleus.update();
        Assert.Equal(Nucleus.maxThread + 1, Started());
        // One job is still queued; resetting the static queue keeps it from leaking into another
        // test.
        Nucleus.init();
        jobs.ForEach(job => job.thread?.Join());
    }

    [Fact]
    public void AJobThatFailsStillFinishesAndIsReported()
    {
        var job = Gear.Start(() => throw new InvalidOperationException("broken"));
        job.thread?.Join();
        Assert.True(job.gearUp);
        Assert.Single(log.Caught);
        Assert.StartsWith("ExceptionHandler System.InvalidOperationException: broken", Assert.Single(log.Texts));
    }

    /// <summary>
    /// Log and LogError need allowLog alone, while the R variants need both switches.
    /// </summary>
    [Theory]
    [InlineData(false, true, "")]
    [InlineData(true, false, "ab")]
    [InlineData(true, true, "abcd")]
    public void TheLogSwitchesGateTheirVariants(bool allowLog, bool allowRLog, string written)
    {
        (xDebug.allowLog, xDebug.allowRLog) = (allowLog, allowRLog);
        xDebug.Log("a");
        xDebug.LogError("b");
        xDebug.LogR("c");
        xDebug.LogRError("d");
        Assert.Equal(written, string.Concat(log.Texts));
    }

    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "Round 3: 0.50 % of {\"n\":2}   1|x.")]
    public void ALineWithHolesIsPutTogetherOnlyWhenWrittenButWorksOutItsHolesAnyway(bool allowLog, string written)
    {
        xDebug.allowLog = allowLog;
        var (round, tree, worked, shown) = (3, new XSONObject("""{"n":2}"""), 0, new Shown());
        // The holes are evaluated even with the log off, so worked reaches 2 either way. Only
        // turning them into text is skipped, which shown.Times reveals.
        xDebug.Log($"Round {round}: {0.005f:P2} of {tree}{++worked, 4}");
        xDebug.LogError($"|{(worked++ > 0 ? "x" : "y")}{shown}");
        Assert.Equal(2, worked);
        Assert.Equal(allowLog ? 1 : 0, shown.Times);
        Assert.Equal(written, string.Concat(log.Texts));
        Assert.Equal(
            allowLog ? [ConsoleLevel.Information, ConsoleLevel.Error] : [],
            log.Lines.Select(line => line.Level)
        );
    }

    /// <summary>
    /// The job gets an action with an argument and a plain func; only the first may run, and gearUp
    /// must still be set.
    /// </summary>
    [Fact]
    public void AJobWithBothKindsOfWorkDoesOnlyTheOneThatTakesItsArgument()
    {
        var done = new List<object?>();
        var job = new Gear("method", done.Add, "argument") { func = () => done.Add("plain") };
        job.run();
        job.thread?.Join();
        Assert.Equal(["argument"], done);
        Assert.True(job.gearUp);
    }

    sealed class Shown
    {
        public int Times;

        /// <summary>
        /// Counts each formatting as a side effect; as Times starts at 0, the result here is ".".
        /// </summary>
        public override string ToString() => Times++ >= 0 ? "." : "";
    }
}
