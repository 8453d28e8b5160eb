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

    const float GlideSpeed = 6;

    /// <summary>From the fingertip to the middle of the hand as drawn, which points up and to the left.</summary>
    static readonly Vector2 HandOffset = new(15, 25);

    /// <summary>
    /// The sides that the hand may lie on, from the fingertip: below right as drawn, and the drawing turned over for the
    /// other three.
    /// </summary>
    static readonly Vector2[] HandSides = [new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)];

    /// <summary>The fingertip stays this far inside the edge of what it points at, on the hand's side.</summary>
    const float TipInset = 10;

    Parts? parts;
    Vector2? sighted;
    Vector2? viewFor;
    Vector2 viewTarget;
    Vector2 handSide = HandSides[0];
    (SKRect, Vector2, Vector2)? handSideFor;
    long handLayoutFor;
    int layoutsSinceHandChosen;

    /// <summary>
    /// A screen laid out again every frame, such as one with a running countdown, has the hand's side weighed again
    /// only every so many frames.
    /// </summary>
    const int HandRecheckFrames = 6;

    /// <summary>From the spot's point to the fingertip.</summary>
    Vector2 handTip;

    /// <summary>
    /// The step shown has had its turn: a step that comes while toasts or the city's greeting are showing waits, words,
    /// hand and all, for them to go, rather than both talking at once.
    /// </summary>
    bool spoken;
    string? spokenFor;

    bool wordsAreButton;

    protected Guide guide => u.ctlNoticeUI.guide;

    // The overlay's parts, once it has been shown.
    public Node? frame => parts?.frame;
    public Node? sheer => parts?.sheer;
    public Node? btnArea => parts?.btnArea;
    public Node? circle => parts?.circle;
    public Node? hand => parts?.hand;

    // Where those parts are: each node carries its own position.
    public Node? frameTransform => frame;
    public Node? sheerTransform => sheer;
    public Node? btnAreaTransform => btnArea;
    public Node? circleTransform => circle;
    public Node? handTransform => hand;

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

    /// <summary>
    /// The guide's last words, said with their button, are heard by a press on them as by a press on the button, so
    /// that a player who taps them away has heard them for good; a tap elsewhere only puts them away.
    /// </summary>
    void pressWordsAsButton(bool isButton)
    {
        if (parts == null || id != "n24" || isButton == wordsAreButton)
            return;
        wordsAreButton = isButton;
        if (isButton)
            parts.speech.Clicked += pressNext;
        else
            parts.speech.Clicked -= pressNext;
    }

    protected override void OnShown()
    {
        (sighted, viewFor, spoken) = (null, null, false);
        guide.follow(id);
    }

    protected override void OnLateFrame()
    {
        if (parts == null)
            return;
        var (step, spot) = guide.step?.Notice == id ? (guide.step, guide.spot) : (null, null);
        // A way out is made afresh each frame, so a step is known by what it says.
        if (step?.Hint != spokenFor || spot == null)
            (spoken, spokenFor) = (false, step?.Hint);
        spoken |= spot != null && !u.isToasting && !u.isWelcoming;
        var hasTurn = spot != null && spoken;
        parts.speech.Shown = hasTurn;
        parts.sheer.Shown = hasTurn && step?.Hint != GuideStep.Wait;
        parts.say(step?.Hint);
        pressWordsAsButton(hasTurn && parts.next.Shown);
        parts.hand.Shown = parts.circle.Shown = parts.sheer.Shown && !parts.next.Shown;
        parts.btnArea.Shown = parts.hand.Shown && takesClickFor(spot?.Control);
        if (spot == null || !hasTurn)
            return;
        var box = framed(spot.Box);
        if (parts.hand.Shown)
            chooseHandSide(spot, parts.hand);
        var hand = parts.hand.Shown ? handBox(tipOf(spot), handSide) : SKRect.Empty;
        if (spot.InWorld is { } place && place != sighted)
        {
            // The hand comes into view with what it points at, and where that is held back from its place, as the tick
            // of a building being placed is at the window's foot, the hand at that place: it would otherwise be left
            // over the HUD's buttons below.
            var sight = SKRect.Union(box, spot.Sight ?? spot.Box);
            bringIntoView(
                place,
                hand.IsEmpty ? sight : SKRect.Union(sight, handBox(tipOf(spot) + spot.HeldBack, handSide))
            );
        }
        parts
            .speech.Get<WordsBeside>()
            .place(spot.Whole is { } whole ? SKRect.Union(box, whole) : box, hand, spot.Holds, parts.said);
        cover(parts.frame, SKRect.Inflate(box.IsEmpty ? parts.speech.Bounds : box, Theme.TightGap, Theme.TightGap));
        pointAt(spot, parts);
    }

    void pressNext() => parts?.next.Click();

    /// <summary>Whether the hand always lies as drawn, 15 right of and 25 below the spot's point, whatever it hides.</summary>
    protected virtual bool handIsFixed => false;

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
        var reach = HandOffset * handSide;
        shown.circle.Position = spot.Point - Scene.Size / 2;
        shown.hand.Position = tipOf(spot) - Scene.Size / 2 + reach + Vector2.Normalize(reach) * sway;
        shown.hand.Scale = handSide;
        // Turned over on one axis, the drawing's tilt turns the other way.
        shown.hand.Rotation = HandTilt * handSide.X * handSide.Y;
    }

    /// <summary>
    /// Lays the hand on the side of its target where it hides least of the other controls and texts, then least of the
    /// target's caption, and then least of the target, with the fingertip at the target's point or near its edge on that side, and within the window where
    /// it can; the hand as drawn, at the point, wins a tie. It is chosen again when the target, the window or the layout
    /// changes.
    /// </summary>
    void chooseHandSide(GuideSpot spot, Node hand)
    {
        // Laid out again, the screen may show what was not there when the side was chosen, such as a label that a reply
        // brought.
        var reason = (spot.Box, spot.Point, Scene.Size);
        var laidOut = Scene.LayoutCount != handLayoutFor;
        if (reason == handSideFor && (!laidOut || ++layoutsSinceHandChosen < HandRecheckFrames))
            return;
        (handSideFor, handLayoutFor, layoutsSinceHandChosen) = (reason, Scene.LayoutCount, 0);
        if (handIsFixed)
        {
            (handSide, handTip) = (HandSides[0], Vector2.Zero);
            return;
        }
        var (space, withTarget) = (ClearSpace.Under(u, hand, spot.Holds), ClearSpace.Under(u, hand));
        var window = SKRect.Create(Scene.Size.X, Scene.Size.Y);
        var places =
            from tip in tipsOf(spot)
            from edge in (bool[])[false, true]
            from side in HandSides
            select (side, tip: edge ? nearEdge(spot, tip, side) : tip);
        // The target's own caption is read before it is pressed, as a tab's is.
        var captions = (spot.Control?.VisibleDescendants() ?? [])
            .OfType<Label>()
            .Where(label => label.PlainText != "")
            .Select(label => label.TextBounds)
            .ToList();
        // A neighbour's caption, as under a button of the HUD, is read as the neighbour is.
        var theirs = ((Node?)u.topScreen ?? u.mainUI)
            .VisibleDescendants()
            .OfType<Label>()
            .Where(label => label.PlainText != "" && !spot.Holds(label))
            .Select(label => label.TextBounds)
            .ToList();
        // What else it hides comes first, a text before all: hiding less of the target never pays for hiding a
        // neighbour's text.
        (handSide, handTip) = places.MinBy(place =>
        {
            var box = handBox(place.tip, place.side);
            var outside = Area(box) - Area(SKRect.Intersect(box, window));
            // The corners of the tilted picture's box are empty, and may lie on the rim of a neighbour, such as the next tab.
            var drawn = SKRect.Inflate(box, -box.Width / 6, -box.Height / 6);
            var (others, caption) = (hidden(theirs, drawn), hidden(captions, drawn));
            return (others, space.Covered(drawn) + outside * OutsideWeight, caption, withTarget.Covered(box));
        });
        handTip -= spot.Point;
    }

    static float hidden(List<SKRect> texts, SKRect box) => texts.Sum(text => Area(SKRect.Intersect(text, box)));

    /// <summary>A square unit of the hand outside the window weighs as much as one over a text.</summary>
    const float OutsideWeight = 1;

    static float Area(SKRect box) => box.IsEmpty ? 0 : box.Width * box.Height;

    /// <summary>The spot's point, and for a wide target also points near its two ends.</summary>
    static IEnumerable<Vector2> tipsOf(GuideSpot spot)
    {
        yield return spot.Point;
        if (spot.Box.Width < 4 * TipInset * 2)
            yield break;
        yield return spot.Point with
        {
            X = spot.Box.Left + TipInset * 2,
        };
        yield return spot.Point with
        {
            X = spot.Box.Right - TipInset * 2,
        };
    }

    /// <summary>A fingertip moved up or down to near the spot's edge on the hand's side.</summary>
    static Vector2 nearEdge(GuideSpot spot, Vector2 tip, Vector2 side)
    {
        if (spot.Box.IsEmpty)
            return tip;
        var edge = side.Y > 0 ? spot.Box.Bottom - TipInset : spot.Box.Top + TipInset;
        return tip with { Y = side.Y > 0 ? Math.Max(tip.Y, edge) : Math.Min(tip.Y, edge) };
    }

    Vector2 tipOf(GuideSpot spot) => spot.Point + handTip;

    // Only once for each spot, so that the player can still look around: to where the spot lies in the middle of the
    // window and clear of the HUD, with the buildings, the one just put up most, as clear of it as they can be.
    void bringIntoView(Vector2 place, SKRect box)
    {
        var camera = u.buildingCamera;
        if (place != viewFor)
            (viewFor, viewTarget) = (place, u.viewOf(box));
        if (Scene.Input.IsPointerDown || Vector2.Distance(camera.Center, viewTarget) * camera.Zoom < 1)
            sighted = place;
        else
            camera.Center = Vector2.Lerp(camera.Center, viewTarget, Math.Min(1, GlideSpeed * Scene.FrameTime));
    }

    /// <summary>Where the hand may be as it sways.</summary>
    static SKRect handBox(Vector2 tip, Vector2 side)
    {
        var reach = HandOffset * side;
        var middle = tip + reach + Vector2.Normalize(reach) * HandSway / 2;
        return SKRect.Inflate(
            SKRect.Create(middle.X, middle.Y, 0, 0),
            HandSize / 2 + HandSway,
            HandSize / 2 + HandSway
        );
    }

    /// <summary>
    /// A shape of the guide's words: beside their picture; below it, to fit the side of a window; or in one low strip
    /// with the button at its end, to fit between the rows of a screen, at its full width or only as wide as its words.
    /// </summary>
    /// <param name="Small">In smaller type, close within their frame: to fit the title bar of a popup that fills the window.</param>
    sealed record SpeechForm(
        float Width,
        float Picture,
        bool Tall = false,
        bool Strip = false,
        bool Snug = false,
        bool Small = false
    )
    {
        /// <summary>
        /// The first that finds room is taken. Words that wrap one by one in a thin column are harder to read than a
        /// wider bubble over the edge of a picture, so none is narrower than <see cref="LeastWidth"/> but the last, which
        /// is taken only where every other would hide a text or a control.
        /// </summary>
        public static readonly SpeechForm[] All =
        [
            new(SpeechWidth, MarshalSize),
            new(330, MarshalSize),
            new(720, 44, Strip: true),
            new(SpeechWidth, 44, Strip: true),
            // A few words fit the room beside a popup's title, or the empty end of a bar.
            new(SpeechWidth, 44, Strip: true, Snug: true),
            new(NarrowStripWidth, 44, Strip: true),
            // Three short lines fit beside the title of a popup that leaves no other room.
            new(SpeechWidth, SmallPicture, Strip: true, Snug: true, Small: true),
            // The room between a popup's title and its close button, with its frame.
            new(TitleSideWidth, SmallPicture, Strip: true, Snug: true, Small: true),
            new(NarrowStripWidth, SmallPicture, Strip: true, Small: true),
            new(LeastWidth, 64, Tall: true),
            new(LastResortWidth, 64, Tall: true),
        ];
    }

    /// <summary>Three short lines beside the title of a popup that fills the window, between it and the close button.</summary>
    const float TitleSideWidth = 440;

    /// <summary>Two lines of words beside a long title, between it and the close button.</summary>
    const float NarrowStripWidth = 390;

    /// <summary>The marshal's picture beside words in small type.</summary>
    const float SmallPicture = 40;

    /// <summary>How close small words lie within their frame, above and below.</summary>
    const float SmallPadding = 3;

    /// <summary>Wide enough for a handful of words on a line.</summary>
    public const float LeastWidth = 250;

    /// <summary>Still three or so words to a line.</summary>
    const float LastResortWidth = 190;

    sealed class Parts
    {
        public readonly Node frame = new Node("GuideFrame").Floated(Anchor.TopLeft).Holding(BorderTrail());
        public readonly Node btnArea = new Node("GuideArea").Floated(Anchor.TopLeft).Hidden();
        public readonly Node circle = TouchRing().Named("GuideRing").Floated(Anchor.Center).Hidden();
        public readonly Image hand = Icon("guideHand", HandSize).Named("GuideHand").Floated(Anchor.Center).Hidden();
        public readonly Node sheer;
        public readonly Node speech;
        public readonly Button next;

        readonly Label title;
        readonly Label hint = Text();
        readonly Node picture = MarshalPortrait.Of(MarshalSize);
        readonly bool hasButton;
        readonly Align? rowAlign;
        readonly Align? wordsAlign;
        readonly Insets designedPadding;
        readonly float designedText;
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
            (rowAlign, wordsAlign, designedPadding, designedText) = (
                speech.Align,
                words.Align,
                speech.Padding,
                hint.FontSize
            );
            speech.With(
                new WordsBeside([.. SpeechForm.All.Select(form => (Action)(() => shape(form)))])
                {
                    framed = Theme.TightGap,
                }
            );
        }

        void shape(SpeechForm form)
        {
            // Snug, the words are as wide as they run on one line, up to the form's width.
            (speech.Width, speech.MinWidth, speech.MaxWidth) = form.Snug
                ? ((float?)null, LeastWidth, form.Width)
                : (form.Width, 0f, float.PositiveInfinity);
            (speech.Layout, speech.Align) = form.Tall ? (Layout.Column, Align.Center) : (Layout.Row, rowAlign);
            MarshalPortrait.resize(picture, form.Picture);
            speech.Padding =
                form.Tall ? Theme.TightGap
                : form.Small ? designedPadding with { Top = SmallPadding, Bottom = SmallPadding }
                : designedPadding;
            title.FontSize = hint.FontSize = form.Small ? Theme.SmallText : designedText;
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
