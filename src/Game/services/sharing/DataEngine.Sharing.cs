namespace Halvereth.Game;

// When a share is offered, how it starts, and what it pays.
public sealed partial class DataEngine
{
    const long ShareNoticePause = 82_800_000;
    const int RememberedShareImages = 10;
    const int ShareToastDelay = 5;

    public bool sharing;

    /// <summary>
    /// The orientation that the game asks of the screen. The desktop window keeps its shape, so a share turns the
    /// game to portrait in name only, and the mask turns it back.
    /// </summary>
    public ScreenOrientation screenOrientation = ScreenOrientation.Landscape;

    /// <summary>The orientation at start-up, to which the mask returns.</summary>
    public ScreenOrientation oldOrientation = ScreenOrientation.Landscape;

    public SocialManager sm => field ??= new(u);

    public bool nextShareAvailable()
    {
        if (config.disableShare)
        {
            xDebug.LogError("屏蔽play部分版本的分享功能");
            return false;
        }
        if (config.allowShareDebug)
            d.playerInfo.SetField("nextShareNotice", d.serverTime);

        var available =
            d.gameSettings.GetField("shareContent") is { } offer
            && offer.Num("validUntil") >= d.serverTime
            && offer.HasField(preferLng)
            && d.playerInfo.Num("nextShareNotice") <= d.serverTime
            && (allowDebug || d.playerInfo.FlagOr("notice.n31Finished"))
            && r.globalStatus;
        if (available)
            analysisEvent("ShareNotified", "", "", 1);
        return available;
    }

    public void startFBShare() => startShare("FB", "Facebook", sm.showFBEditor);

    public void startFBMsgShare() => startShare("FBMsg", "", sm.showFBMsgEditor);

    public void startTwitterShare() => startShare("Twitter", "Twitter", sm.showTwitterEditor);

    public void startSinaWeiboShare() => startShare("SinaWeibo", "SinaWeibo", sm.showSinaWeiboEditor);

    public void startWechatShare() => startShare("WeChat", "WeChat", sm.showWechatEditor);

    public void startWeChatMomentsShare() => startShare("WeChatMoments", "WeChatMoments", sm.showWeChatMomentsEditor);

    public void startQQShare() => startShare("QQ", "QQ", sm.showQQEditor);

    public void startQZoneShare() => startShare("QZone", "QZone", sm.showQZoneEditor);

    void startShare(string label, string platform, Action showEditor)
    {
        analysisEvent("ShareProcess", "ShowEditor", label, 1);
        prepareShareContent(platform);
        showEditor();
    }

    public void prepareShareContent(string platform = "")
    {
        // Read first: without a post for this language nothing may be left half begun.
        var post = d.gameSettings.At("shareContent").At(preferLng);
        disablePositionDetect = true;
        d.playerInfo.SetField("nextShareNotice", d.serverTime + ShareNoticePause);
        xDebug.LogError(" 玩家参与share 等待23小时再提示");
        xDebug.LogError(post.ToString());
        u.ProtraitMask.Show();
        screenOrientation = ScreenOrientation.Portrait;
        if (platform == "Facebook" && post.HasField("imgUrl") && post.TextOr("contentType") == "Image")
            postImageOnce(post);
        sm.setShareContent(post, platform);
        sharing = true;
    }

    /// <summary>Remembers the post's picture, or makes it a text post if that picture has gone out before.</summary>
    void postImageOnce(XSONObject post)
    {
        var posted = d.playerInfo.At("fbImageCache");
        if (post.Text("imgUrl") is not "" and var url)
        {
            if (posted.Items.Any(image => image.str == url))
            {
                post.SetField("contentType", "Text");
                post.SetField("imgUrl", "");
            }
            else
                posted.Add(url);
        }
        while (posted.Count > RememberedShareImages)
            posted.RemoveAt(0);
    }

    public void shareSuccessCallback()
    {
        disablePositionDetect = false;
        if (allowDebug)
            d.playerInfo.SetField("nextShareNotice", d.serverTime);
        var gems = d.gameSettings.Int("shareContent.gem");
        incGem(gems);
        u.toast(LngManager.getText("ShareRewardNotice", gems), "green", ShareToastDelay);
        incVIPPoints(1);
        addChest("shareChest");
        analysisEvent("ShareSuccess", "", "", 1);
    }

    public void shareCallback() => disablePositionDetect = sharing = false;

    public void declineToShare()
    {
        analysisEvent("ShareProcess", "Decline", "", 1);
        d.playerInfo.SetField("nextShareNotice", d.serverTime + ShareNoticePause);
        xDebug.LogError(" 玩家积极拒绝share 等待23小时再提示");
    }
}

public enum ScreenOrientation
{
    Landscape,
    Portrait,
}
