using SkiaSharp;

namespace Halvereth.Game;

/// <summary>
/// A notice's overlay: a frame and a hand that follow the guide's spot, and the marshal's words beside them. It takes
/// no press from the control that it points at. Its parts are made when it is first shown.
/// </summary>
public class CtlNoticeOverlay(string id) : GameComponent
{
    const float SpeechWidth = 470;
    const float MarshalSize = 92;
    const float HandSize = 68;
    const float HandTilt = -20;
    const float HandSway = 9;

    /// <summary>The camera moves until a spot of the map is within this share of the window.</summary>
    const float ClearShare = 0.5f;
    const float GlideSpeed = 6;

    static readonly Vector2 HandOffset = new(15, 25);

    Parts? parts;
    Vector2? sighted;

    protected Guide guide => u.ctlNoticeUI.guide;

    protected override void OnCreated()
    {
        parts = new(u.ctlNoticeUI, id);
        Node.Holding(parts.sheer, parts.btnArea.OnClick(clickTarget), parts.speech, parts.circle, parts.hand);
        // Its parts are placed at points of the window.
        Node.KeepsLeftToRight = true;
        // These two notices' buttons do what the hand would have the player do.
        if (id is "n27" or "n30")
            parts.next.OnClick(() => guide.spot?.Control?.Click());
        else
            parts.next.With(new BtnNoticeConditionSwitch(id) { finishIndex = id });
        u.ctlNoticeUI.updateText();
    }

    protected override void OnShown()
    {
        sighted = null;
        guide.follow(id);
    }

    protected override void OnLateFrame()
    {
        if (parts == null)
            return;
        var (step, spot) = guide.step?.Notice == id ? (guide.step, guide.spot) : (null, null);
        parts.speech.Shown = spot != null;
        parts.sheer.Shown = spot != null && step?.Hint != GuideStep.Wait;
        parts.say(step?.Hint);
        parts.hand.Shown = parts.circle.Shown = parts.sheer.Shown && !parts.next.Shown;
        parts.btnArea.Shown = parts.hand.Shown && takesClickFor(spot?.Control);
        if (spot == null)
            return;
        if (spot.InWorld is { } place && place != sighted)
            bringIntoView(place, spot.Point);
        var box = framed(spot.Box);
        placeSpeech(box, parts.speech);
        cover(parts.frame, SKRect.Inflate(box.IsEmpty ? parts.speech.Bounds : box, Theme.TightGap, Theme.TightGap));
        pointAt(spot, parts);
    }

    /// <summary>Whether the overlay takes the click for its target, and passes it on with <see cref="clickTarget"/>.</summary>
    protected virtual bool takesClickFor(Node? target) => false;

    protected virtual void clickTarget() { }

    /// <summary>What is lit, and left uncovered by the words.</summary>
    public virtual SKRect framed(SKRect box) => box;

    protected static void cover(Node node, SKRect box) =>
        node.Sized(box.Width, box.Height).Position = new(box.Left, box.Top);

    void pointAt(GuideSpot spot, Parts shown)
    {
        cover(shown.btnArea, spot.Box);
        var sway = HandSway * (1 + MathF.Sin((float)Scene.Time * 6)) / 2;
        shown.circle.Position = spot.Point - Scene.Size / 2;
        shown.hand.Position = shown.circle.Position + HandOffset + Vector2.Normalize(HandOffset) * sway;
    }

    // Only once for each spot, so that the player can still look around.
    void bringIntoView(Vector2 place, Vector2 point)
    {
        var offCentre = Vector2.Abs(point / Scene.Size * 2 - Vector2.One);
        if (Math.Max(offCentre.X, offCentre.Y) <= ClearShare || Scene.Input.IsPointerDown)
            sighted = place;
        else
            u.buildingCamera.Center = Vector2.Lerp(
                u.buildingCamera.Center,
                place,
                Math.Min(1, GlideSpeed * Scene.FrameTime)
            );
    }

    /// <summary>On the first side of the spot that has room; else, or with no spot, low in the window.</summary>
    void placeSpeech(SKRect box, Node speech)
    {
        Scene.LayOut();
        var (size, edge) = (speech.Size, new Vector2(Theme.Gap));
        var clear = SKRect.Inflate(box, Theme.Gap, Theme.Gap);
        clear.Bottom = Math.Max(clear.Bottom, box.MidY + HandSize);
        var centred = box.Middle() - size / 2;
        Vector2[] sides =
        [
            centred with
            {
                Y = clear.Bottom + Theme.TightGap,
            },
            centred with
            {
                Y = clear.Top - Theme.TightGap - size.Y,
            },
            centred with
            {
                X = clear.Right + Theme.TightGap,
            },
            centred with
            {
                X = clear.Left - Theme.TightGap - size.X,
            },
        ];
        speech.Position = sides
            .Select(corner => Vector2.Clamp(corner, edge, Scene.Size - size - edge))
            .Where(corner => !box.IsEmpty && !clear.IntersectsWith(SKRect.Create(corner.X, corner.Y, size.X, size.Y)))
            .FirstOrDefault((Scene.Size - size) * new Vector2(0.5f, 0.8f));
    }

    sealed class Parts
    {
        public readonly Node frame = new Node().Floated(Anchor.TopLeft).Holding(BorderTrail());
        public readonly Node btnArea = new Node("GuideArea").Floated(Anchor.TopLeft).Hidden();
        public readonly Node circle = TouchRing().Named("GuideRing").Floated(Anchor.Center).Hidden();
        public readonly Image hand = Icon("guideHand", HandSize).Named("GuideHand").Floated(Anchor.Center).Hidden();
        public readonly Node sheer;
        public readonly Node speech;
        public readonly Button next;

        readonly Label title;
        readonly Label hint = Text();
        readonly bool hasButton;

        public Parts(CtlNoticeUI notices, string id)
        {
            sheer = Spotlight(frame).Hidden();
            sheer.IgnoresPointer = circle.IgnoresPointer = true;
            hand.Rotation = HandTilt;
            title = notices.titleOf(id);
            hasButton = GuideNotices.buttonKey(id) != null;
            next = Primary(notices.buttonCaptionOf(id)).Small().Named("GuideNext").AlignSelf(Align.End);
            speech = Slip(
                    Picture("Pikeman", MarshalSize, MarshalSize, Theme.Dusk),
                    Column(title, hint, next).Gap(Theme.TightGap).Growing()
                )
                .Named("GuideSpeech")
                .Width(SpeechWidth)
                .Floated(Anchor.TopLeft)
                .PopsIn()
                .Hidden();
        }

        /// <param name="hintKey">Null for the notice's own title and button.</param>
        public void say(string? hintKey)
        {
            (title.Shown, hint.Shown, next.Shown) = (hintKey == null, hintKey != null, hintKey == null && hasButton);
            hint.Text = hintKey == null ? "" : LngManager.getText(hintKey);
        }
    }
}
