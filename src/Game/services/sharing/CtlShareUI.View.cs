/*
 * Lays out the sharing popup and wires each platform button to its handler. Five buttons are kept
 * in fields because OnShown hides them each time; Facebook, Messenger and Twitter are built inside
 * View and are not hidden there.
 */
namespace Halvereth.Game;

public sealed partial class CtlShareUI
{
    readonly Label infoLable = Paragraph();
    readonly Button qqBtn = Platform("QQ");
    readonly Button qzoneBtn = Platform("QZone");
    readonly Button weiboBtn = Platform("Weibo");
    readonly Button pengyouBtn = Platform("Moments");
    readonly Button wechatBtn = Platform("WeChat");

    protected override Node View() =>
        Popup(
            Size.Medium,
            "ShareTitle",
            Middle(Radiant(Icon("iconShare", 2 * Theme.LargeIcon))),
            infoLable,
            ButtonRow(
                Platform("Facebook").OnClick(facebook),
                Platform("Messenger").OnClick(fbMessenger),
                Platform("Twitter").OnClick(twitter),
                weiboBtn.OnClick(weibo),
                wechatBtn.OnClick(wechat),
                pengyouBtn.OnClick(pengyouquan),
                qqBtn.OnClick(qq),
                qzoneBtn.OnClick(qzone)
            ),
            ButtonRow(Danger("Cancel", cancel).Small())
        );

    /// <summary>
    /// The one string becomes both the caption and the node's name, so changing it changes both.
    /// </summary>
    static Button Platform(string name) => Secondary(new Label { Text = name }).Named(name);
}
