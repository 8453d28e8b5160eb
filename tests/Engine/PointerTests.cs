/*
 * Checks who gets a press, drag, wheel turn or click, in what order the hooks run and when a press
 * is cancelled. The driver plays the user; a Probe on the target writes each hook it receives to
 * the fixture's Log, and AssertLog compares and empties it, so each check covers what happened
 * since the one before. Tests with a camera also check the step from screen to world, where y
 * points up.
 */
namespace Halvereth.Tests;

public sealed class PointerTests : SceneFixture
{
    [Fact]
    public void AButtonThatIsNotInteractableGetsThePressButNoClick()
    {
        var button = Scene.Add(LoggedButton("Go"));
        Driver.Click("Go");
        AssertLog("press", "release", "click");

        button.Interactable = false;
        Driver.Click("Go");
        button.Press();
        // The first pair comes from the driver and the second from Press, which runs the same two
        // hooks and also stops short of the click.
        AssertLog("press", "release", "press", "release");
    }

    [Fact]
    public void ReleasingElsewhereIsNoClick()
    {
        // The button is 160 wide, so a pull of 300 ends outside it. The button still hears the
        // release, but it is not clicked.
        Driver.Drag(Scene.Add(LoggedButton("Go")), new(300, 0));
        AssertLog("press", "release");
    }

    [Fact]
    public void TheDriverRefusesWhatAPlayerCouldNotClick()
    {
        var button = Scene.Add(LoggedButton("Go"));
        // The panel lies over the button, yet while it ignores the pointer the click passes
        // through it.
        var toast = Scene.Add(new Panel(name: "Toast") { IgnoresPointer = true });
        Driver.Click("Go");

        toast.IgnoresPointer = false;
        Assert.Contains("covered by Panel \"Toast\"", Refusal("Go"));
        Assert.Contains("Nothing listens", Refusal("Toast"));
        button.Hide();
        // The toast still covers the button here, but being hidden is the reason that is given.
        Assert.Contains("is hidden", Refusal("Go"));

        string Refusal(string control) => Assert.Throws<DriverException>(() => Driver.Click(control)).Message;
    }

    [Fact]
    public void ScrollingAListCancelsThePressOnItsRow()
    {
        var list = LongList();
        Driver.Drag(Driver.Find("Row 3"), new(0, -100));

        // Once the list takes over the drag, the row gets a cancel in place of its release, and no
        // click can follow.
        AssertLog("press", "cancel");
        Assert.Equal(100, list.Offset, 0.01);

        // Row 40 lies far below the window of 300, so the driver has to scroll it into view before
        // it can click it.
        Driver.Click("Row 40");
        AssertLog("press", "release", "click");
    }

    [Fact]
    public void AListMovesByWheelByItsBarAndGlidesAfterAFlick()
    {
        var list = LongList();
        var middle = list.Bounds.Middle();
        Driver.Wheel(middle, -1);
        Assert.True(list.Offset > 0);

        var bar = new Vector2(list.Bounds.Right - 4, list.Bounds.Top + 20);
        // Pulls further than the list is high, and the progress must stop at exactly 1.
        Driver.Drag(bar, bar + new Vector2(0, 400));
        Assert.Equal(1, list.Progress);

        // Pulling down by 40 leads away from the end. The list must finish at least 100 from it,
        // which only gliding on after the release can explain.
        Driver.Down(middle);
        Driver.Move(middle + new Vector2(0, 40));
        Driver.Up(middle + new Vector2(0, 40));
        Host.Run(3);
        Assert.InRange(list.Range - list.Offset, 100, 1000);
    }

    [Fact]
    public void ASliderRaisesItsChangeForTheUserOnly()
    {
        // The greatest value is beyond a 32-bit integer, and a float could not hold its last
        // digit, so the slider must compute in doubles to return it exactly.
        var slider = Scene.Add(new Slider { Max = 3_000_000_001, WholeNumbers = true }.Sized(300, 30));
        var changes = new List<double>();
        slider.Changed += changes.Add;

        // Values set by code are brought into the range, -5 to 0, and raise no event. Code can
        // therefore write to the slider without setting off its own listener.
        slider.Value = -5;
        Assert.Equal(0, slider.Value);
        slider.Value = 7;
        Assert.Empty(changes);

        Driver.Slide(slider, 1);
        Assert.Equal(3_000_000_001, changes[^1]);
    }

    [Fact]
    public void EscapePressesTheTopmostCloseButtonUnlessItIsCovered()
    {
        foreach (var name in new[] { "lower", "upper" })
        {
            var popup = Scene.Add(new Panel(name: name));
            popup.Add(
                new Button { AnswersEscape = true }
                    .Sized(40, 40)
                    .OnClick(popup.Hide)
            );
        }
        // Lies above both popups and has no button of its own. Escape must then do nothing, and
        // not reach through to the popup underneath.
        var wait = Scene.Add(new Panel());
        Driver.Press(Key.Escape);
        Assert.True(Driver.Has("upper"));

        wait.Hide();
        Driver.Press(Key.Escape);
        // One press closes one popup: the lower stays although its button answers Escape too.
        Assert.Equal((true, false), (Driver.Has("lower"), Driver.Has("upper")));
    }

    [Fact]
    public void TheWorldHasYUpAndTheNearerNodeTakesThePointer()
    {
        // A half height of 720 shows 1440 world units on 720 of screen, a scale of one half. The
        // far box is thus centred on 640 + (0 - 100) / 2 = 590 and 360 - 100 / 2 = 310.
        var camera = Scene.Add(new Camera { Center = new(100, 0), HalfHeight = 720 });
        var near = camera.Add(Box(200, 200, "near").OnClick(() => Log.Add("near")));
        var far = camera.Add(Box(200, 200, "far").OnClick(() => Log.Add("far")));
        far.Position = new(0, 100);

        Assert.Equal(new Vector2(590, 310), far.Bounds.Middle());
        Assert.Equal(far.Position, camera.ScreenToWorld(far.Bounds.Middle()));
        Assert.Equal(far.Position, far.Add(Box(10, 10)).WorldPosition);
        // The point lies in both boxes. The one with the lower y counts as nearer, although the
        // other was added later; raising it from 0 to 120 puts it behind the other, which is at
        // 100.
        Driver.ClickAt(camera.WorldToScreen(new(0, 50)));
        near.Position = new(0, 120);
        Driver.ClickAt(camera.WorldToScreen(new(0, 50)));
        AssertLog("near", "far");
    }

    [Fact]
    public void TheCameraGetsOnlyTheDragsAndWheelsThatNothingElseWants()
    {
        var camera = Scene.Add(new Camera().With(new Steering()));
        var building = camera.Add(Box(100, 100)).Attach(new Probe(Log));
        var hud = Scene.Add(new Panel { Anchor = Anchor.TopLeft }.Sized(200, 200));

        Driver.Drag(building.Node, new(50, 20));
        AssertLog("press", "cancel");
        // The ground follows the pointer, so the centre moves the opposite way: 50 to the left
        // and, with y up, 20 up. The building does not take drags yet, so its press is cancelled
        // in the camera's favour.
        Assert.Equal(0, Vector2.Distance(new(-50, 20), camera.Center), 0.01);

        building.Moving = true;
        var view = (camera.Center, camera.HalfHeight);
        foreach (var point in new[] { hud.Bounds.Middle(), building.Node.Bounds.Middle() })
        {
            Driver.Wheel(point, 1);
            Driver.Drag(point, point + new Vector2(300, 0));
        }
        Assert.Equal(view, (camera.Center, camera.HalfHeight));
        // The number of drag entries depends on how the driver divides the movement, so repeats
        // are folded. There is no cancel among them, as the building now keeps its drag.
        Assert.Equal(["press", "drag", "release"], Log.Distinct());

        var ground = camera.ScreenToWorld(new(1000, 600));
        Driver.Wheel(new(1000, 600), 1);
        // One turn of the wheel halves the half height, from 360 to 180, and the ground under the
        // pointer must stay where it is.
        Assert.Equal(180, camera.HalfHeight);
        Assert.Equal(0, Vector2.Distance(ground, camera.ScreenToWorld(new(1000, 600))), 0.01);
    }

    [Fact]
    public void TheLaterClicksOfAQuickRunClickOnlyAStepThatTheFirstPressedOrWhatLiesBesideIt()
    {
        var camera = Scene.Add(new Camera());
        // Fills the view below the two screens, to show whether a late click falls through once
        // they are gone.
        var ground = camera.Add(Box(2000, 2000, "ground").OnClick(() => Log.Add("ground")));
        var screen = Scene.Add(new Panel(name: "screen").Sized(400, 300));
        screen.Add(Box(400, 300, "behind").OnClick(() => Log.Add("behind")));
        var popup = Scene.Add(new Panel(name: "popup").Sized(400, 300));
        // The four buttons take the four corners of the popup and leave its middle free, which
        // serves as the miss further down.
        var step = popup.Add(LoggedButton("Step").Floated(Anchor.TopLeft));
        step.TakesRepeatedClicks = true;
        // A plain button may stand for something else once clicked, as a list's row does for the next entry.
        var plain = popup.Add(LoggedButton("Plain").Floated(Anchor.BottomLeft));
        var close = popup.Add(LoggedButton("Close").Floated(Anchor.BottomRight).OnClick(popup.Hide));
        // The next page's button lies where the first page's was.
        var next = popup.Add(LoggedButton("Next").Floated(Anchor.TopRight));
        var after = popup.Add(LoggedButton("After").Floated(Anchor.TopRight).Hidden());
        next.OnClick(() => (next.Shown, after.Shown) = (false, true));

        Driver.QuickClicks(step, 3);
        AssertLog("press", "release", "click", "press", "release", "click", "press", "release", "click");
        Driver.QuickClicks(plain, 3);
        // The later clicks of the run still press and release, but only the first one clicks.
        AssertLog("press", "release", "click", "press", "release", "press", "release");
        Driver.Click(plain);
        AssertLog("press", "release", "click");
        // While the first click's point shows what it pressed, a click beside it is a click of its own: after a miss,
        // or on the neighbour of a stepper.
        Driver.QuickClicksAt(popup.Bounds.Middle(), plain.Bounds.Middle());
        AssertLog("press", "release", "click");
        Driver.QuickClicksAt(step.Bounds.Middle(), plain.Bounds.Middle());
        AssertLog("press", "release", "click", "press", "release", "click");
        Driver.QuickClicks(next, 2);
        // The second click meets the button that took this one's place, which must not hear even a
        // press.
        AssertLog("press", "release", "click");
        Assert.True(after.Visible);
        Driver.QuickClicks(close, 3);
        // The first click hides the popup. The other two then meet what lies behind it, and
        // "behind" must not appear in the log.
        AssertLog("press", "release", "click");
        screen.Hide();
        Driver.DoubleClick(ground);
        AssertLog("ground");
    }

    // What hears of every press, as the guide does, can tell the later clicks of a run from presses of their own.
    [Fact]
    public void APressListenerTellsTheLaterClicksOfAQuickRunFromPressesOfTheirOwn()
    {
        var button = Scene.Add(LoggedButton("Plain"));
        var repeats = new List<bool>();
        Scene.Input.PointerPressed += () => repeats.Add(Scene.Input.PressRepeats);

        Driver.QuickClicks(button, 3);
        Driver.Click(button);

        // The last click is a separate one at the same spot and starts a new run, so it is no
        // repeat.
        Assert.Equal([false, true, true, false], repeats);
    }

    [Fact]
    public void TriggerBoxesReportMeetingAndParting()
    {
        var camera = Scene.Add(new Camera());
        var mover = camera.Add(new Node().With(new TriggerBox(new(100, 50)) { Diamond = true }, new Probe(Log)));
        var other = camera.Add(new Node("other").With(new TriggerBox(new(100, 50)) { Diamond = true }));

        // Two diamonds of 100 by 50 touch when dx / 100 + dy / 50 is 1. At (50, 25) the sum is
        // exactly 1, which is no meeting yet; at (49, 25) it is 0.99.
        mover.Position = new(50, 25);
        Host.Step();
        AssertLog();
        mover.Position = new(49, 25);
        Host.Step(2);
        AssertLog("enter other");
        other.Destroy();
        Host.Step(2);
        // Destroying a box counts as parting, and its name can still be read in the hook.
        AssertLog("exit other");
    }

    /// <summary>
    /// The driver finds the button by its caption, and the probe logs what the button hears.
    /// </summary>
    Button LoggedButton(string caption) =>
        new Button { Children = { new Label(caption) } }
            .Sized(160, 50)
            .With(new Probe(Log));

    /// <summary>
    /// Fifty rows, each 50 high, in a window of 300, so that there is plenty to scroll.
    /// </summary>
    ScrollView LongList()
    {
        var list = Scene.Add(new ScrollView().Sized(300, 300));
        list.Content.Children.Add(Enumerable.Range(0, 50).Select(row => LoggedButton($"Row {row}")));
        return list;
    }

    sealed class Probe(List<string> log) : Component
    {
        public bool Moving { get; set; }
        /// <summary>
        /// Decides who gets a drag: when false the drag passes to the list or camera behind and the
        /// press is cancelled, when true this node keeps it.
        /// </summary>
        protected override bool TakesDrag => Moving;

        protected override void OnPress(PointerEvent e) => log.Add("press");

        protected override void OnRelease(PointerEvent e) => log.Add("release");

        protected override void OnPressCancelled() => log.Add("cancel");

        protected override void OnDrag(PointerEvent e) => log.Add("drag");

        protected override void OnClick() => log.Add("click");

        protected override void OnTriggerEnter(Node other) => log.Add($"enter {other.Name}");

        protected override void OnTriggerExit(Node other) => log.Add($"exit {other.Name}");
    }

    /// <summary>
    /// Moves the camera of its own node with the drags and wheel turns that reach it, so an
    /// unchanged view proves that none did.
    /// </summary>
    sealed class Steering : Component
    {
        Camera Camera => Node.Get<Camera>();

        protected override void OnDrag(PointerEvent e) => Camera.Pan(e.Delta);

        /// <summary>
        /// Halves the visible height on each event whatever the notches, which keeps the expected
        /// zoom simple.
        /// </summary>
        protected override void OnWheel(float notches, Vector2 position) =>
            Camera.ZoomAt(position, Camera.HalfHeight / 2);
    }
}
