/*
 * Checks the life of nodes and components: the order of their hooks, fixed steps against a clock
 * that the test controls, routines, tweens, animations and destruction. A Probe writes each hook
 * to the fixture's Log under its own name, and AssertLog demands the exact order and empties the
 * log. Time passes only when a test advances the host's clock or has the host step or run, so step
 * counts and halfway values can be foretold.
 */
namespace Halvereth.Tests;

public sealed class SceneTests : SceneFixture
{
    [Fact]
    public void ShowingRunsHooksAtOnceParentFirstAndOnlyOnAChange()
    {
        var parent = Scene.Add(
            new Node { Shown = false, Children = { Probed("child") } }.With(new Probe("parent", Log))
        );
        Host.Step();
        AssertLog();

        parent.Show();
        parent.Show();
        // The second Show changes nothing and logs nothing. Creation waits for the first showing
        // and is not repeated at the next one.
        AssertLog("parent created", "parent shown", "child created", "child shown");

        parent.Hide();
        parent.Show();
        AssertLog("parent hidden", "child hidden", "parent shown", "child shown");
    }

    [Fact]
    public void OneStepPrecedesTheFirstFrameAndAJumpOfTheClockIsNotCaughtUp()
    {
        Scene.Add(Probed("a"));
        Scene.Tick();
        AssertLog("a created", "a shown", "a started", "a step", "a frame", "a late");

        Host.Clock.Advance(TimeSpan.FromHours(1));
        Scene.Tick();
        // The log was emptied by the check above, so these ten steps belong to the second frame
        // alone. An hour would be far more, and the rest is dropped.
        Assert.Equal(10, Log.Count(entry => entry == "a step"));
    }

    /// <summary>The host keeps the frames' beginnings to the schedule, but the first frame's input takes a while.</summary>
    [Fact]
    public void EachFrameOnScheduleTakesOneStepHoweverLongItsInputTook()
    {
        Scene.Add(Probed("a"));
        var input = TimeSpan.FromMilliseconds(12);
        for (var frame = 0; frame < 6; frame++)
        {
            var began = Host.Clock.GetTimestamp();
            Host.Clock.Advance(frame == 0 ? input : TimeSpan.Zero);
            // Passes the time at which the frame began, before its input. Measured from the tick
            // itself, the second frame would seem 12 ms early and might take no step.
            Scene.Tick(began);
            Assert.Equal(frame + 1, Log.Count(entry => entry == "a step"));
            // Takes off the input's 12 ms again, so that frames begin exactly one step apart.
            Host.Clock.Advance(Scene.FixedStepSpan - (frame == 0 ? input : TimeSpan.Zero));
        }
    }

    /// <summary>The host wakes each frame a little off its schedule, earlier or later than the one before.</summary>
    [Fact]
    public void EachFrameWokenALittleOffItsScheduleTakesOneStep()
    {
        Scene.Add(Probed("a"));
        // Distances from the schedule and not from the frame before. Between 12 and -12 the gap is
        // 24 ms shorter than a step, and from -3 to 12 it is 15 ms longer, yet each frame must
        // take one step.
        double[] offMilliseconds = [0, -0.07, 3, -3, 12, -12, 0.5, 0];
        var scheduled = TimeSpan.Zero;
        var began = TimeSpan.Zero;
        for (var frame = 0; frame < offMilliseconds.Length; frame++)
        {
            var due = scheduled + TimeSpan.FromMilliseconds(offMilliseconds[frame]);
            Host.Clock.Advance(due - began);
            began = due;
            Scene.Tick();
            Assert.Equal(frame + 1, Log.Count(entry => entry == "a step"));
            scheduled += Scene.FixedStepSpan;
        }
    }

    [Fact]
    public void ANodeThatHidesItselfWhenShownUncoversNothing()
    {
        var node = new Node { Children = { Probed("child") } };
        // The parent's hook runs before its children are shown, so by then the node is hidden
        // again and the child is not even created.
        Scene.Add(node.With(new Probe("parent", Log) { WhenShown = node.Hide }));
        Host.Step();

        AssertLog("parent created", "parent shown", "parent hidden");
        Assert.False(Scene.Find("child")?.Visible);
    }

    [Fact]
    public void APaneFilledAndThenHiddenByItsParentsHookTellsItsChildren()
    {
        var pane = new Node();
        Scene.Add(new Node { Children = { pane } }.With(new Probe("parent", Log) { WhenShown = FillAndHide }));
        AssertLog("parent created", "parent shown", "row created", "row shown", "row hidden");

        void FillAndHide()
        {
            // The pane counts as visible during its parent's hook, so the row is created and shown
            // as it is added. Hiding the pane must then reach the row as well.
            pane.Add(Probed("row"));
            pane.Hide();
        }
    }

    [Fact]
    public void DestroyingWaitsForTheEndOfTheFrameAndSparesWhatWasMovedOut()
    {
        var kept = new Node("kept");
        var doomed = Scene.Add(Probed("a"));
        doomed.Add(kept);
        Host.Step();
        Log.Clear();

        doomed.Destroy();
        // Moves the node out after Destroy but before the end of the frame, when the destruction
        // is carried out on what is still inside.
        Scene.Add(kept);
        Assert.True(doomed.Visible);
        Host.Step();

        // The doomed node lives through one whole frame more and is hidden before it is destroyed.
        AssertLog("a step", "a frame", "a late", "a hidden", "a destroyed");
        Assert.Equal([kept], Scene.Top.Children);
        Assert.False(kept.IsDestroyed);
    }

    [Fact]
    public void AnExceptionIsReportedAndStopsNothingElse()
    {
        Scene.Add(
            new Node().With(new Probe("a", Log) { WhenShown = () => throw new Exception("hook") }, new Probe("b", Log))
        );
        Scene.Post(() => throw new Exception("posted"));
        Scene.StartRoutine(Failing());
        Host.Step(2);

        // Taking the problems also clears them, without which the fixture's Dispose would fail the
        // test.
        Assert.Equal(["hook", "posted", "routine"], TakeProblems());
        // The second probe shares the node with the one that threw and must still get both frames.
        Assert.Equal(2, Log.Count(entry => entry == "b frame"));

        static IEnumerable<Wait> Failing()
        {
            yield return Wait.Frame;
            throw new Exception("routine");
        }
    }

    [Fact]
    public void ARoutineRunsToItsFirstWaitAtOnceAndEndsWhenItsNodeIsHidden()
    {
        var ready = false;
        // This probe gets a list of its own, so that its hooks do not mix with what the routine
        // logs.
        var probe = Scene.Add(new Node()).Attach(new Probe("a", []));
        var routine = probe.StartRoutine(Steps());
        AssertLog("begun");
        // A second is thirty steps, so 29 are just too few. The five that follow leave some room
        // for rounding.
        Host.Step(29);
        AssertLog();
        Host.Step(5);
        AssertLog("a second on");
        ready = true;
        Host.Step();
        AssertLog("ready");

        probe.Node.Hide();
        // Showing the node again does not revive the routine, so its last entry is not written.
        probe.Node.Show();
        Host.Step(2);
        AssertLog();
        Assert.False(routine.IsRunning);

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Routine(Inner());
            yield return Wait.Until(() => ready);
            Log.Add("ready");
            yield return Wait.Frame;
            Log.Add("too late");
        }

        IEnumerable<Wait> Inner()
        {
            Log.Add("begun");
            yield return Wait.Seconds(1);
            Log.Add("a second on");
        }
    }

    [Fact]
    public void ANewTweenTakesOverAndHidingFinishesIt()
    {
        var node = Scene.Add(new Node());
        node.FadeTo(0, 1, Ease.Linear).Then(() => Log.Add("first"));
        Host.Run(0.5);
        Assert.Equal(0.5, node.Opacity, 0.01);

        // Replaces the first fade halfway, and that fade's Then must not run.
        node.FadeTo(0.8f, 5).Then(() => Log.Add("second"));
        Host.Run(1);
        node.Hide();

        // Hiding after one of the five seconds jumps to the target and runs the continuation.
        Assert.Equal(0.8, node.Opacity, 0.001);
        AssertLog("second");
    }

    [Fact]
    public void AnAnimationIsNotRestartedByPlayingItAndLeavesNoTrace()
    {
        var node = Scene.Add(new Node());
        var swing = new AnimationState("Swing", 1, (n, t) => n.Rotation = 10 * Ease.ThereAndBack(t), Loops: true);
        var animator = node.Attach(new Animator(swing, AnimationState.Still("Idle")));
        // Forty-five steps are one and a half turns of the one-second swing, which puts it at its
        // peak of 10. Were it restarted by each Play, it would stay near 0.
        for (var frame = 0; frame < 45; frame++)
        {
            animator.Play("Swing");
            Host.Step();
        }
        Assert.Equal(10, node.Rotation, 0.1);

        animator.Play("Idle");
        // Switching to a state that moves nothing must undo the rotation that the swing left on
        // the node.
        Assert.Equal(0, node.Rotation);
    }

    [Fact]
    public void ABurstOfParticlesRemovesItself()
    {
        var spark = Scene.Add(new Particles(new() { Burst = 12 }) { DestroyWhenDone = true });
        // The whole burst is there as soon as the node is added, before any step.
        Assert.Equal(12, spark.Count);
        Host.Run(1.1);
        Assert.Empty(Scene.Top.Children);
    }

    Node Probed(string name) => new Node(name).With(new Probe(name, Log));

    sealed class Probe(string name, List<string> log) : Component
    {
        public Action? WhenShown { get; init; }

        protected override void OnCreated() => log.Add($"{name} created");

        protected override void OnShown()
        {
            log.Add($"{name} shown");
            // Runs after the entry is logged, so what the action causes comes later in the log.
            WhenShown?.Invoke();
        }

        protected override void OnStarted() => log.Add($"{name} started");

        protected override void OnFixedStep(float dt) => log.Add($"{name} step");

        protected override void OnFrame(float dt) => log.Add($"{name} frame");

        protected override void OnLateFrame() => log.Add($"{name} late");

        protected override void OnHidden() => log.Add($"{name} hidden");

        protected override void OnDestroyed() => log.Add($"{name} destroyed");
    }
}
