namespace Halvereth.Game;

/// <summary>Makes the HUD's chest pulse while a chest is new or ready.</summary>
public sealed class CtlKingChestBtn(Node chestIcon) : GameComponent
{
    const float PulseSeconds = 0.9f;
    const float PulseGrowth = 0.18f;

    public bool isChestReadyToOpen;
    public bool newChestAdded;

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

    protected override void OnCreated() => chestIcon.Attach(chestAnimator);

    protected override void OnShown() => isChestReadyToOpen = newChestAdded = false;

    protected override void OnFrame(float dt)
    {
        if (isChestReadyToOpen || newChestAdded)
            chestAnimator.Play("info");
        else if (chestAnimator.State == "info")
            chestAnimator.Play("still");
    }
}
