/*
 * Builds a post from the server's tree, opens the share editor with it, and passes the outcome to
 * two registered handlers. The show methods differ only in the platform they name and all use the
 * stored content, so setShareContent has to run first for the editor to hold a post. The editor
 * answers through OnShareResultHandler, which notifies nobody unless setShareCallback has been
 * called before.
 */
namespace Halvereth.Game;

/// <summary>Turns the server's wording into a post, opens the editor, and relays its result to the rules.</summary>
public sealed class SocialManager(UIEngine u)
{
    public delegate void EHandler();

    /// <summary>
    /// Order matters, since lastOf lets the last key with text win: if text is "A" and facebookText
    /// is "B", the post says "B" on whatever platform.
    /// </summary>
    static readonly string[] TextKeys = ["text", "androidText", "iosText", "sinaText", "facebookText", "qqText"];

    /// <summary>
    /// Runs only after a successful share, whereas shareHandler runs after a share result of any
    /// state and after an authorization that did not succeed.
    /// </summary>
    EHandler? engineHandler;
    EHandler? shareHandler;

    /// <summary>
    /// Null until the first setShareContent, then kept between shares until the next call replaces
    /// it.
    /// </summary>
    public ShareContent? content { get; private set; }

    public void setShareCallback(EHandler successHandler, EHandler shHandler)
    {
        engineHandler = successHandler;
        shareHandler = shHandler;
        xDebug.LogError(" social manager 初始化完成");
    }

    public void setShareContent(XSONObject sContent, string plat)
    {
        // Gives null, not an empty string, when none of the keys has text, so that PlainText
        // leaves the field out.
        string? lastOf(params string[] keys) =>
            keys.Select(key => filter(sContent.TextOr(key))).LastOrDefault(text => text != "");

        var text = lastOf(TextKeys);
        // Kind compares contentType with the enum names exactly, case included: "Image" gives
        // Image, while "image" or an unknown word falls back to Auto, the zero value. For Moments
        // the title is the text, and the ordinary title serves only if there is no text.
        content = new()
        {
            // Moments shows nothing of a post but its title.
            Title = (plat == "WeChatMoments" ? text : null) ?? lastOf("title"),
            Text = text,
            ImageUrl = lastOf("imgUrl"),
            TitleUrl = lastOf("titleUrl"),
            Site = lastOf("site"),
            SiteUrl = lastOf("siteUrl"),
            Url = lastOf("url", "androidUrl"),
            Comment = lastOf("comment"),
            Kind = Enum.GetValues<ShareKind>().FirstOrDefault(kind => $"{kind}" == sContent.TextOr("contentType")),
            TailoredFor = plat == "Facebook" ? SharePlatform.Facebook : null,
        };
    }

    /// <summary>The trees carry no line breaks, so the server writes them as "++".</summary>
    public static string filter(string str) => str.Replace("++", "\n");

    public void showFBEditor()
    {
        // A missing post is logged but does not stop the call; showEditor then opens the editor
        // with an empty one.
        if (content is null)
            xDebug.LogError(" content 分享为空 ");
        showEditor(SharePlatform.Facebook);
    }

    public void showFBMsgEditor() => showEditor(SharePlatform.FacebookMessenger);

    public void showTwitterEditor() => showEditor(SharePlatform.Twitter);

    public void showSinaWeiboEditor() => showEditor(SharePlatform.SinaWeibo);

    public void showWechatEditor() => showEditor(SharePlatform.WeChat);

    public void showWeChatMomentsEditor() => showEditor(SharePlatform.WeChatMoments);

    public void showQQEditor() => showEditor(SharePlatform.QQ);

    public void showQZoneEditor() => showEditor(SharePlatform.QZone);

    /// <summary>Offers the post for any platform; on the clipboard they are all one.</summary>
    public void showShareUI() => showEditor(null);

    /// <summary>Offers a fixed post, to try the editor without the server's wording.</summary>
    public void share2() =>
        u.ctlShareEditor.open(
            new()
            {
                Title = "test title",
                Text = "test text",
                Comment = "test comment",
            },
            null,
            OnShareResultHandler
        );

    void showEditor(SharePlatform? platform) => u.ctlShareEditor.open(content ?? new(), platform, OnShareResultHandler);

    public void OnShareResultHandler(ShareResult result)
    {
        xDebug.LogError(" OnShareResultHandler 调用 +++++++++++++ ");
        // Comes before the state is looked at, so cancel and failure reach it too, and a success
        // calls this handler first and engineHandler second.
        shareHandler?.Invoke();
        log(result, "share successfully - share result :" + result.Details);
        if (result.State == ShareState.Success)
            engineHandler?.Invoke();
    }

    public void OnAuthResultHandler(ShareResult result)
    {
        // A successful authorization is only a step on the way, so the handler is told only when
        // the attempt ends here by cancel or failure.
        if (result.State != ShareState.Success)
            shareHandler?.Invoke();
        xDebug.Log(
            result.State switch
            {
                ShareState.Cancel => "授权取消 返回",
                ShareState.Failure => "授权失败 返回",
                _ => "授权成功，继续",
            }
        );
        log(result, "authorize success !Platform :" + result.Platform);
    }

    public void OnGetUserInfoResultHandler(ShareResult result)
    {
        log(result, "get user info result :" + result.Details);
        if (result.State == ShareState.Success)
            xDebug.Log("Get userInfo success !Platform :" + result.Platform);
    }

    public void OnGetFriendsResultHandler(ShareResult result) =>
        log(result, "get friend list result :" + result.Details);

    public void OnFollowFriendResultHandler(ShareResult result) => log(result, "Follow friend successfully !");

    /// <summary>
    /// The caller builds the success text in advance, but it is logged only if the state is neither
    /// Cancel nor Failure; a failure logs "stack" and "msg" from the details instead.
    /// </summary>
    static void log(ShareResult result, string success) =>
        xDebug.Log(
            result.State switch
            {
                ShareState.Cancel => "cancel !",
                ShareState.Failure =>
                    $"fail! throwable stack = {result.Details.TextOr("stack")}; error msg = {result.Details.TextOr("msg")}",
                _ => success,
            }
        );
}
