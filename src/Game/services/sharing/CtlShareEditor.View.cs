/*
 * Lays out the sharing dialog around one text area, which open fills and whose edited text copy
 * puts on the clipboard.
 */
namespace Halvereth.Game;

public sealed partial class CtlShareEditor
{
    readonly TextField post = TextArea("ShareTitle");

    protected override Node View() =>
        Popup(
            Size.Dialog,
            "ShareTitle",
            post,
            Note("ShareCopyHint"),
            ButtonRow(Secondary("Cancel", close), Primary("ShareCopy", copy))
        );
}
