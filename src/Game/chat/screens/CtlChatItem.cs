namespace Halvereth.Game;

/// <summary>A line of the chat screen, with its sender's flag and VIP level. A World line can be shown translated.</summary>
public sealed class CtlChatItem : CtlChatLine
{
    const int LowestBadgedVIPLevel = 4;

    readonly Image msgSenderNation = Icon();

    /// <summary>The flag is the panel: it stands alone beside the name.</summary>
    public Node nationPanel => msgSenderNation;
    readonly Label msgSenderVIPLv = Strong().Color(Theme.InkHeading);

    // The line whose translation this row is waiting for; by the time it comes the row may show another.
    BSONObject? translating;

    Node vipPanel => field ??= Amount("iconVip", msgSenderVIPLv, Theme.SmallIcon);

    protected override Node View()
    {
        msgContent.Literal = true;
        return lineView(msgSenderNation, vipPanel);
    }

    public void manualUpdate(string msgType, BSONObject line, bool showTranslated)
    {
        showSender(line, withTitle: msgType == ChatChannel.Brotherhood);

        var nation = line.TextOr("SenderNation");
        msgSenderNation.Shown = nation != "";
        if (nation != "")
            msgSenderNation.Sprite = u.getSprite(nation);

        int vipLv = line.IntOr("SenderVIPLv", 1);
        vipPanel.Shown = vipLv >= LowestBadgedVIPLevel;
        msgSenderVIPLv.Text = vipLv.ToString();

        showOrigional(line);
        if (msgType == ChatChannel.World && showTranslated)
            showTranslation(line);
    }

    void showOrigional(BSONObject line) => (translating, msgContent.Text) = (null, line.TextOr("Content"));

    void showTranslation(BSONObject line)
    {
        var content = line.TextOr("Content");
        if (line.Find("translatedContent") is { } stored)
        {
            xDebug.Log($"缓存 翻译结果 {stored.str} 原始句子 {content}");
            msgContent.Text = stored.str;
            return;
        }
        translating = line;
        i.platform.Translator.Translate(content, i.translationTargetLng, result => translateCallback(line, result));
    }

    void translateCallback(BSONObject line, string result)
    {
        xDebug.Log($"翻译结果 {result} 原始句子 {line.TextOr("Content")}");
        line.SetField("translatedContent", result);
        if (ReferenceEquals(line, translating))
            msgContent.Text = result;
    }
}
