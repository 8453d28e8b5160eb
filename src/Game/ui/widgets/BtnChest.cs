namespace Halvereth.Game;

/// <summary>The base of the buttons whose chest pulses while it can be opened. Its screen sets the flag each frame.</summary>
public abstract class BtnChest(Node chestIcon) : GameComponent
{
    const float PulseSeconds = 0.9f;
    const float PulseGrowth = 0.18f;

    public bool isChestReadyToOpen;

    readonly Animator chestAnimator = PulsingAnimator();

    /// <summary>A chest's states: "info" pulses, "still" rests.</summary>
    public static Animator PulsingAnimator() =>
        new(
            new AnimationState(
                "info",
                PulseSeconds,
                (icon, time) => icon.Scale = new(1 + PulseGrowth * MathF.Sin(time * MathF.PI)),
                Loops: true
            ),
            AnimationState.Still("still")
        );

    protected virtual bool pulses => isChestReadyToOpen;

    protected override void OnCreated() => chestIcon.Attach(chestAnimator);

    protected override void OnShown() => isChestReadyToOpen = false;

    protected override void OnFrame(float dt)
    {
        if (pulses)
            chestAnimator.Play("info");
        else if (chestAnimator.State == "info")
            chestAnimator.Play("still");
    }
}
