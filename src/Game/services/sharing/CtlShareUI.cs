/*
 * Starts a share on the chosen platform or records that the player declined. The platform handlers
 * pass an engine start method to share, which runs it and then hides the popup. Both cancel and
 * close count as declining, which puts the next offer off by 82,800,000 ms, or 23 hours.
 */
namespace Halvereth.Game;

/// <summary>Asks where the player would like to share the game.</summary>
public sealed partial class CtlShareUI : ScreenController
{
    protected override void OnShown()
    {
        infoLable.Text = LngManager.getText("SharePromo");
        foreach (var button in new[] { qqBtn, qzoneBtn, weiboBtn, pengyouBtn, wechatBtn })
            button.Hide();
    }

    protected override void OnFrame(float dt)
    {
        // This hides the node directly instead of calling cancel, so a lost status is not recorded
        // as a refusal.
        if (!i.r.globalStatus)
            Node.Hide();
    }

    public void facebook() => share(i.startFBShare);

    public void fbMessenger() => share(i.startFBMsgShare);

    public void twitter() => share(i.startTwitterShare);

    public void weibo() => share(i.startSinaWeiboShare);

    public void wechat() => share(i.startWechatShare);

    public void pengyouquan() => share(i.startWeChatMomentsShare);

    public void qq() => share(i.startQQShare);

    public void qzone() => share(i.startQZoneShare);

    public void cancel()
    {
        i.analysisEvent("declineToShare", "", "", 1);
        i.declineToShare();
        Node.Hide();
    }

    public override void close() => cancel();

    void share(Action start)
    {
        start();
        Node.Hide();
    }
}
