/*
 * Lays out a chat row and fills in its sender, leaving the words themselves to the derived rows.
 */
namespace Halvereth.Game;

/// <summary>What the rows of both chat screens share: who spoke, with what title, when, and the words.</summary>
public abstract class CtlChatLine : Controller
{
    /// <summary>
    /// Not literal by itself: a derived row must make it so or escape what players wrote.
    /// </summary>
    protected readonly Label msgContent = Text();

    readonly Label msgSender = Strong().Literal().OneLine();
    readonly Label msgSenderTitle = Note().OneLine();
    readonly Label msgTime = Note().OneLine();

    protected Node lineView(Node? emblem, Node? badge) =>
        CardRow(emblem, Column(Row(msgSender, badge, msgSenderTitle, Spacer(), msgTime), msgContent).Gap(2).Growing());

    protected void showSender(BSONObject line, bool withTitle)
    {
        var senderID = line.TextOr("SenderID");
        msgSender.Text = line.TextOr("SenderName");
        // The player's own lines are told by id, as names could coincide.
        msgSender.Color = senderID == i.d.uuid ? Theme.Good : Theme.InkHeading;
        // Shown as an age, server time minus the line's stamp.
        msgTime.Text = u.getTimeStampText(i.d.serverTime - line.NumOr("TS"));
        msgSenderTitle.Shown = withTitle;
        if (withTitle)
            msgSenderTitle.Text = u.getBroMemberTitle(senderID);
    }
}
