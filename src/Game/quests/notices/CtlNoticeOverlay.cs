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

    // The overlay's parts, once it has been shown.
    public Node? frame => parts?.frame;
    public Node? sheer => parts?.sheer;
    public Node? btnArea => parts?.btnArea;
    public Node? circle => parts?.circle;
    public Node? hand => parts?.hand;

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
        var hand = parts.hand.Shown ? handBox(spot.Point) : SKRect.Empty;
        parts.speech.Get<WordsBeside>().place(box, hand, spot.Holds, parts.said);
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

    /// <summary>Where the hand may be as it sways.</summary>
    static SKRect handBox(Vector2 point)
    {
        var middle = point + HandOffset + Vector2.Normalize(HandOffset) * HandSway / 2;
        return SKRect.Inflate(
            SKRect.Create(middle.X, middle.Y, 0, 0),
            HandSize / 2 + HandSway,
            HandSize / 2 + HandSway
        );
    }

    /// <summary>
    /// A shape of the guide's words: beside their picture; below it, to fit the side of a window; or in one low strip
    /// with the button at its end, to fit between the rows of a screen.
    /// </summary>
    sealed record SpeechForm(float Width, float Picture, bool Tall = false, bool Strip = false)
    {
        /// <summary>The first that finds room is taken.</summary>
        public static readonly SpeechForm[] All =
        [
            new(SpeechWidth, MarshalSize),
            new(330, MarshalSize),
            new(720, 44, Strip: true),
            new(SpeechWidth, 44, Strip: true),
            new(180, 64, Tall: true),
            new(136, 48, Tall: true),
        ];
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
        readonly Node picture = Picture("Pikeman", MarshalSize, MarshalSize, Theme.Dusk);
        readonly bool hasButton;
        readonly Align? rowAlign;
        readonly Align? wordsAlign;
        readonly Insets designedPadding;
        readonly Node words;

        /// <summary>What the words say now.</summary>
        public string said => hint.Shown ? hint.Text : title.Text;

        public Parts(CtlNoticeUI notices, string id)
        {
            sheer = Spotlight(frame).Hidden();
            sheer.IgnoresPointer = circle.IgnoresPointer = true;
            hand.Rotation = HandTilt;
            title = notices.titleOf(id);
            hasButton = GuideNotices.buttonKey(id) != null;
            next = Primary(notices.buttonCaptionOf(id)).Small().Named("GuideNext").AlignSelf(Align.End);
            title.Grow = hint.Grow = 1;
            words = Column(title, hint, next).Gap(Theme.TightGap).Growing();
            speech = Slip(picture, words)
                .Named("GuideSpeech")
                .Width(SpeechWidth)
                .Floated(Anchor.TopLeft)
                .PopsIn()
                .Hidden();
            (rowAlign, wordsAlign, designedPadding) = (speech.Align, words.Align, speech.Padding);
            speech.With(new WordsBeside([.. SpeechForm.All.Select(form => (Action)(() => shape(form)))]));
        }

        void shape(SpeechForm form)
        {
            speech.Width = form.Width;
            (speech.Layout, speech.Align) = form.Tall ? (Layout.Column, Align.Center) : (Layout.Row, rowAlign);
            picture.Sized(form.Picture, form.Picture);
            speech.Padding = form.Tall ? Theme.TightGap : designedPadding;
            (words.Layout, words.Align) = form.Strip ? (Layout.Row, Align.Center) : (Layout.Column, wordsAlign);
        }

        /// <param name="hintKey">Null for the notice's own title and button.</param>
        public void say(string? hintKey)
        {
            (title.Shown, hint.Shown, next.Shown) = (hintKey == null, hintKey != null, hintKey == null && hasButton);
            hint.Text = hintKey == null ? "" : LngManager.getText(hintKey);
        }
    }
}
