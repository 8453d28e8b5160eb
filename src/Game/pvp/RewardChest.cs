/*
 * Draws a reward chest as a button with a countdown, and binds it to what a click claims. The
 * owner picks the BtnChest subclass through handlerFor, then calls show with the current state, as
 * the arena screen does each frame. The chest keeps no timer of its own.
 */
namespace Halvereth.Game;

/// <summary>A chest to click, which is grey over its countdown until it is ready.</summary>
public sealed class RewardChest : Node
{
    public readonly Label countdown = Figure().Centered();

    readonly Image chestIcon = new("TreasureChest");
    readonly Button button;
    readonly BtnChest handler;

    /// <param name="handlerFor">Makes the button's handler from the picture that it animates.</param>
    public RewardChest(string name, float size, Func<Image, BtnChest> handlerFor)
    {
        handler = handlerFor(chestIcon);
        button = BareButton(chestIcon, size).Named(name).With(handler);
        (Layout, Align) = (Layout.Column, Engine.Align.Center);
        this.Holding(button, countdown.Hidden());
    }

    /// <summary>
    /// Readiness and countdown are independent: an empty timeLeft hides the label whether or not
    /// the chest is ready.
    /// </summary>
    public void show(bool isReady, string timeLeft = "")
    {
        // The button and its handler each hold the state, so both are set together.
        button.Interactable = handler.isChestReadyToOpen = isReady;
        chestIcon.Tint = isReady ? Color.White : Color.Unavailable;
        (countdown.Text, countdown.Shown) = (timeLeft, timeLeft != "");
    }
}

public sealed class BtnArenaChest(Image chestIcon) : BtnChest(chestIcon)
{
    protected override void OnClick() => i.getArenaRewards();
}

public sealed class BtnHonorChest(Image chestIcon) : BtnChest(chestIcon)
{
    protected override void OnClick() => i.getHonorRewards();
}

/// <summary>
/// The claim comes from the owner, unlike the other two chests, which call the engine directly.
/// </summary>
public sealed class BtnExpeditionChest(Image chestIcon, Action claim) : BtnChest(chestIcon)
{
    protected override void OnClick() => claim();
}
