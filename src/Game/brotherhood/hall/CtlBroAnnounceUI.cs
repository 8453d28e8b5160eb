/*
 * Takes the president's text, censors and limits it, then sends it as the brotherhood's new
 * description. OnEndEdit prepares announcementText when editing ends, and doAnnounce sends that
 * copy rather than the field. The local description changes at once, with an undo kept under the
 * request's name.
 */
namespace Halvereth.Game;

/// <summary>Where the president writes what the hall announces.</summary>
public sealed class CtlBroAnnounceUI : MemberScreen
{
    public const int Longest = 100;

    readonly TextField announcementInputField = TextArea("AnnounceHint");
    string announcementText = "";

    public void OnEndEdit()
    {
        // Censored before it is measured, so the limit applies to the censored text. Exactly 100
        // characters pass; 101 are cut, and the field shows the result.
        announcementText = u.censorInput(announcementInputField.Text);
        if (announcementText.Length <= Longest)
            return;
        announcementInputField.Text = announcementText = TextCut.Cut(announcementText, Longest);
        u.toastFailure("MsgMax100");
    }

    public void doAnnounce()
    {
        if (announcementText.Length == 0)
        {
            u.toastFailure("BroAnnounceHint");
            return;
        }
        announcementText = u.censorInput(announcementText);
        // An announcement that the link would drop as a repeat is refused before it shows as made.
        if (!i.isPresident() || i.refuseRepeat(nameof(i.r.brotherhoodAnnounce)))
            return;

        i.r.brotherhoodAnnounce(new BSONObject { { "announcement", announcementText } });
        // Read before the next line overwrites it, as the undo puts this text back.
        string former = i.d.brotherhood.TextOr("brotherhoodDesc");
        i.d.brotherhood.SetField("brotherhoodDesc", announcementText);
        i.keepMemberOrderUndo(
            nameof(i.r.brotherhoodAnnounce),
            () => i.d.brotherhood.SetField("brotherhoodDesc", former)
        );
        xDebug.Log("announcementText " + announcementText);
        // Field and copy are both cleared, so the next opening starts blank and has nothing to
        // send until something is typed.
        announcementInputField.Text = announcementText = "";
        Node.Hide();
    }

    protected override void OnCreated() => announcementInputField.EditEnded += _ => OnEndEdit();

    protected override Node View() =>
        Popup(Size.Dialog, "BroAnnounceTitle", announcementInputField, ButtonRow(Primary("BtnAnnounce", doAnnounce)));
}
