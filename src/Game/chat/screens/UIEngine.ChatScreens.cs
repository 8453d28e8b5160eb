/*
 * Looks the chat popup up through `popup` on every read, caching nothing here.
 */
namespace Halvereth.Game;

public sealed partial class UIEngine
{
    public CtlChatUI ctlChatUI => popup<CtlChatUI>();
    public Node chatUI => ctlChatUI.Node;
}
