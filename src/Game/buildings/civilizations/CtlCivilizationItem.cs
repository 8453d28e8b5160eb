namespace Halvereth.Game;

/// <summary>One civilization in the tree: grey until it evolves, pulsing while it does. A click shows its details.</summary>
public sealed class CtlCivilizationItem(CtlCivilizationUI screen, string id) : Controller
{
    const float PulseTop = 0.98f;
    const float PulseBottom = 0.1f;

    /// <summary>The civilization of the cell, as its hidden <see cref="civIndex"/> holds it.</summary>
    public readonly string index = id;

    // Copies of the player's record, taken at each refresh.
    public int unlocked;
    public int curStat;
    public bool upgrading;

    /// <summary>The green of the card while the civilization evolves, and how fast it swings, in a second and a frame.</summary>
    public float green = 0.9f;
    public float stepSet = 1;
    public float stepFrame = 0.03f;

    readonly Button bg = CardButton();
    readonly Panel card = CardUnder();
    readonly Node ring = ChoiceRing();
    readonly Image civIcon = Icon(size: 64);
    readonly Image stateMark = Icon(size: 28);
    readonly Label civName = Strong().Centered().OneLine();
    readonly Label civIndex = new Label(id).Hidden();

    public void updateUI()
    {
        var key = Civilization.keyOf(index);
        if (!i.d.Civilizations.HasField(key))
            return;
        civName.Text = u.getCivilizationNameByID(index);
        civIcon.Sprite = u.getSprite(u.getCivilizationKeyNameByID(index));
        if (i.d.civilizations.GetField(key) is not { } state)
            return;
        (unlocked, curStat, upgrading) = (state.Int("unlocked"), state.Int("curStat"), state.FlagOr("upgrading"));
        var stage = Civilization.stageOf(state);
        (bg.Tint, civIcon.Tint, stateMark.Sprite) = stage switch
        {
            Civilization.Stage.Locked => (Color.Unavailable, Color.Unavailable, "iconLock"),
            Civilization.Stage.Unlocked => (Color.Unavailable, Color.Unavailable, "upIcon"),
            Civilization.Stage.Evolving => (pulse(), Color.White, "iconClock"),
            _ => (Color.White, Color.White, "button-ok"),
        };
        bg.Glow(card, stage == Civilization.Stage.Evolving);
        ring.Shown = screen.activeIndex == index;
    }

    protected override Node View() =>
        Stack(
            // The card lies behind its content, so that its tint does not reach the icon.
            card.Floated(Anchor.Fill).Hidden(),
            bg.Named(Civilization.keyOf(index)).Floated(Anchor.Fill).OnClick(choose),
            Column(civIcon, civName).Gap(0).Padding(new(Theme.TightGap, Theme.Corner)),
            ring,
            stateMark.Floated(Anchor.TopRight, -Theme.TightGap, Theme.TightGap),
            civIndex
        );

    protected override void OnShown() => updateUI();

    protected override void OnFrame(float dt) => updateUI();

    void choose() => screen.activeIndex = index;

    Color pulse()
    {
        if (green > PulseTop)
            stepFrame = -MathF.Abs(stepSet * Scene.FrameTime);
        if (green < PulseBottom)
            stepFrame = MathF.Abs(stepSet * Scene.FrameTime);
        green += stepFrame;
        return new(1, green, 1, 1);
    }
}
