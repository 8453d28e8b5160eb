namespace Halvereth.Game;

/// <summary>One civilization in the tree: grey until it evolves, pulsing while it does. A click shows its details.</summary>
public sealed class CtlCivilizationItem(CtlCivilizationUI screen, string index) : Controller
{
    const float PulseTop = 0.98f;
    const float PulseBottom = 0.1f;
    const float PulsePerSecond = 1;

    readonly Button bg = CardButton();
    readonly Node ring = ChoiceRing();
    readonly Image civIcon = Icon(size: 64);
    readonly Image stateMark = Icon(size: 28);
    readonly Label civName = Strong().Centered().OneLine();

    float green = 0.9f;
    float stepFrame = 0.03f;

    public void updateUI()
    {
        var key = Civilization.keyOf(index);
        if (!i.d.Civilizations.HasField(key))
            return;
        civName.Text = u.getCivilizationNameByID(index);
        civIcon.Sprite = u.getSprite(u.getCivilizationKeyNameByID(index));
        if (i.d.civilizations.GetField(key) is not { } state)
            return;
        (bg.Tint, civIcon.Tint, stateMark.Sprite) = Civilization.stageOf(state) switch
        {
            Civilization.Stage.Locked => (Color.Unavailable, Color.Unavailable, "iconLock"),
            Civilization.Stage.Unlocked => (Color.Unavailable, Color.Unavailable, "upIcon"),
            Civilization.Stage.Evolving => (pulse(), Color.White, "iconClock"),
            _ => (Color.White, Color.White, "button-ok"),
        };
        ring.Shown = screen.activeIndex == index;
    }

    protected override Node View() =>
        Stack(
            // The card lies behind its content, so that its tint does not reach the icon.
            bg.Named(Civilization.keyOf(index)).Floated(Anchor.Fill).OnClick(choose),
            Column(civIcon, civName).Gap(0).Padding(new(Theme.TightGap, Theme.Corner)),
            ring,
            stateMark.Floated(Anchor.TopRight, -Theme.TightGap, Theme.TightGap)
        );

    protected override void OnShown() => updateUI();

    protected override void OnFrame(float dt) => updateUI();

    void choose() => screen.activeIndex = index;

    Color pulse()
    {
        if (green > PulseTop)
            stepFrame = -PulsePerSecond * Scene.FrameTime;
        if (green < PulseBottom)
            stepFrame = PulsePerSecond * Scene.FrameTime;
        green += stepFrame;
        // At full strength the swing would turn the parchment card a harsh magenta.
        return PulseTint.Softened(new(1, Math.Clamp(green, 0, 1), 1, 1));
    }
}
