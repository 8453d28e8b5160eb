using SkiaSharp;

namespace Halvereth.Game;

/// <summary>Points at the barrack, and passes a click on to it.</summary>
public sealed class CtlNotice7() : CtlNoticeOverlay("n7")
{
    public void clickBarrack() => u.barrackObj?.Get<CtlBuildingAnimation>().releasePress();

    protected override bool takesClickFor(Node? target) => target != null && target == u.barrackObj;

    protected override bool handIsFixed => true;

    protected override void clickTarget() => clickBarrack();
}

/// <summary>Points at the palace, and frees a builder for it by completing the lab's running level.</summary>
public sealed class CtlNotice20() : CtlNoticeOverlay("n20")
{
    /// <summary>A time of the server's clock that is long past, yet not the 0 that means "no upgrade".</summary>
    const long LongAgo = 10;

    public void clickPalace() => u.palaceObj?.Get<CtlBuildingAnimation>().releasePress();

    protected override void OnShown()
    {
        base.OnShown();
        // Only a running level is completed; on an idle lab the end time would give a level for nothing.
        if (u.evolutionLabObj?.Get<EvolutionLab>().record is { } lab && lab.Flag("upgrading"))
            lab.SetField("upgradeUntil", LongAgo);
    }

    protected override bool takesClickFor(Node? target) => target != null && target == u.palaceObj;

    protected override bool handIsFixed => true;

    protected override void clickTarget() => clickPalace();
}

/// <summary>Points at the button that confirms a placement, and lights the building with it.</summary>
public sealed class CtlNoticeBuildConfim(string id) : CtlNoticeOverlay(id)
{
    /// <summary>The button that confirms a placement.</summary>
    public Button tmpYes => u.temp.yesButton;

    protected override bool handIsFixed => true;

    public override SKRect framed(SKRect box) =>
        tmpYes.Get<BtnYes>().target?.TryGet<CtlBuildingAnimation>() is { isMoving: true } building
            ? SKRect.Union(u.temp.Node.Bounds, building.Node.Bounds)
            : box;
}

/// <summary>Lays a slider of its own over the first unit's, and drives that one with it. At its end the hand moves on.</summary>
public sealed class CtlNotice7B() : CtlNoticeOverlay("n7b")
{
    public const double Full = 0.95;

    public Slider slider => field ??= Node.Insert(0, Slider().Named("GuideSlider").Floated(Anchor.TopLeft));

    public Node sliderObj => slider;

    // The overlay has one frame, shade, hand and circle, which both steps use in turn; the hand is also the arrow, and
    // the overlay's slider the first step's background.
    public Node? frame1 => frame;
    public Node? sheer1 => sheer;
    public Node? arrow1 => hand;
    public Node? hand1 => hand;
    public Node bg1 => slider;
    public Node? frame2 => frame;
    public Node? sheer2 => sheer;
    public Node? btnArea2 => btnArea;
    public Node? arrow2 => hand;
    public Node? hand2 => hand;
    public Node? circle2 => circle;

    /// <summary>The training row that the slider drives, and its own slider.</summary>
    public CtlTrainItem? ctlTrainItem => rowOf(u);
    public Node? linkTrainItem => ctlTrainItem?.Node;
    public Slider? sliderLink => ctlTrainItem?.slider;
    public Node? linkSliderObj => sliderLink;

    public Node trainUI => u.trainUI;
    public CtlTrainUI ctlTrainUI => u.ctlTrainUI;

    /// <summary>The row of the first unit that can be trained, while the training page is in view.</summary>
    public static CtlTrainItem? rowOf(UIEngine u) =>
        u.isShowing<CtlBarrackTrain>() && u.trainUI.Visible
            ? UnitTypes.All.Select(u.ctlTrainUI.rowOf).FirstOrDefault(row => row.slider.Interactable)
            : null;

    protected override void OnShown()
    {
        base.OnShown();
        slider.Value = rowOf(u)?.slider.Value ?? 0;
    }

    protected override void OnFrame(float dt)
    {
        if (rowOf(u) is not { } row)
        {
            (slider.Shown, slider.Value) = (false, 0);
            return;
        }
        slider.Shown = slider.Value < Full;
        cover(slider, row.slider.Bounds);
        row.slider.Value = slider.Value;
        row.OnSliderChange();
    }
}

/// <summary>Holds the list that its target lies in, if there is one, at its end, where the warehouse's card is.</summary>
public sealed class CtlNotice18B() : CtlNoticeOverlay("n18b")
{
    /// <summary>The scrolling list, which stands for its scroll bar.</summary>
    public ScrollView? slider => guide.spot?.Control?.FindAbove<ScrollView>();

    public Node? sliderObj => slider;

    protected override void OnFrame(float dt) => slider?.Progress = 1;
}
