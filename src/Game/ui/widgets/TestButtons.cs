namespace Halvereth.Game;

/// <summary>While debugging, shows the share prompt.</summary>
public sealed class BtnShareTest : GameComponent
{
    protected override void OnClick()
    {
        if (i.allowDebug)
            u.shareStartUI.Show();
    }
}

/// <summary>Queues the broadcast ticker's test message.</summary>
public sealed class BtnTestBroadcast : GameComponent
{
    protected override void OnClick() => i.bcm.testToast();
}
