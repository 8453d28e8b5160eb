namespace Halvereth.Game;

/// <summary>The special chest's game: three seconds to get ready, a few in which every press claims a reward, and a pause.</summary>
public sealed partial class CtlSpecialChestClaim : ScreenController
{
    // Just under whole seconds, so that the first number shown is the whole one.
    const float PauseSeconds = 2.99f;
    const float Shave = 0.01f;

    readonly QRVParticleSpark qrvParticleSpark = new();

    float prepareCountdown;
    float clickCountdown;
    int clickCountdownB;
    float cdCountdown;

    /// <summary>The whole seconds shown.</summary>
    int countdown;

    public bool allowClick
    {
        get => qrvParticleSpark.allowClick;
        private set => qrvParticleSpark.allowClick = value;
    }

    public override Node Build() => base.Build().With(qrvParticleSpark);

    public void click()
    {
        if (!allowClick)
            return;
        i.claimSpecialChestRewards();
        u.ctlAudio.playEffect("coins");
        shakeChest();
    }

    protected override void OnPress(PointerEvent e) => click();

    protected override void OnShown()
    {
        prepareCountdown = cdCountdown = PauseSeconds;
        clickCountdownB = i.getSpecialChestSeconds();
        clickCountdown = clickCountdownB - Shave;
        allowClick = false;
        notice.Show();
    }

    protected override void OnFrame(float dt)
    {
        allowClick = prepareCountdown <= 0 && clickCountdown > 0;
        if (prepareCountdown > 0)
        {
            countdown = countDown(ref prepareCountdown, dt);
            timeIndicator.Text = countdown.ToString();
        }
        else if (clickCountdown > 0)
        {
            countdown = countDown(ref clickCountdown, dt);
            timeIndicator.Text = countdown == clickCountdownB ? "GO !!!" : countdown.ToString();
            // The rewards' notices take its place.
            notice.Hide();
        }
        else if ((cdCountdown -= dt) < 0)
        {
            timeIndicator.Text = "";
            // Nothing else saves the rewards that the taps applied before the next request.
            i.syncLocalDB();
            Node.Hide();
        }
    }

    static int countDown(ref float seconds, float dt) => (int)MathF.Ceiling(seconds -= dt);
}
