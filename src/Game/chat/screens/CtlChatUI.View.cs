/*
 * Builds the chat popup: channel tabs, the input row with its two send buttons, a row of terms and
 * the message list. The controls start out neutral here; showChannel and updateBtn decide what is
 * shown, enabled and written in them.
 */
namespace Halvereth.Game;

public sealed partial class CtlChatUI
{
    /// <summary>
    /// The empty label is filled by updateBtn, as the reason for an empty list varies.
    /// </summary>
    readonly ScrollList<CtlChatItem> messageList = ScrollList<CtlChatItem>(new Label());
    readonly Button freeSendBtn = Primary("BtnSend");
    readonly Label freeTitle = Note("ChatFreeLeftTitle");
    readonly Label sendCountdown = Note();
    readonly Label channelHint = Note();
    readonly Label gemPrice = new();
    /// <summary>
    /// Starts on, to agree with showTranslated.
    /// </summary>
    readonly Toggle tranSwitchButton = Toggle("ChatTranslate").Set(toggle => toggle.On = true);
    readonly Dictionary<string, Tab> tabs = new()
    {
        [ChatChannel.World] = Tab("World", "iconGlobe"),
        [ChatChannel.Nation] = Tab("Nation", "iconFlag"),
        [ChatChannel.Brotherhood] = Tab("Brotherhood", "iconBrotherhood"),
    };

    public Label worldTitle => tabs[ChatChannel.World].Label;
    public Label nationTitle => tabs[ChatChannel.Nation].Label;
    public Label brotherhoodTitle => tabs[ChatChannel.Brotherhood].Label;
    public Label sendTitle => freeSendBtn.Find<Label>()!;

    /// <summary>
    /// Enter is tied to the free button alone, so it cannot spend gems once that button is hidden.
    /// </summary>
    CtlChatInput input => field ??= new(freeSendBtn);
    /// <summary>
    /// Created on first use, because a field initializer cannot refer to the instance's gemSend.
    /// </summary>
    Button gemSendBtn => field ??= GemButton("BtnSend", gemPrice, gemSend).Named("GemSend");

    protected override Node View() =>
        Popup(
                Size.Large,
                "Chat",
                TabRow(
                    tabs[ChatChannel.World].OnClick(fillWorldMessageList),
                    tabs[ChatChannel.Nation].OnClick(fillNationMessageList),
                    tabs[ChatChannel.Brotherhood].OnClick(fillBroMessageList)
                ),
                Column(Row(input.Build(), freeSendBtn.OnClick(sendMessage), gemSendBtn), termsRow()).Gap(0),
                messageList
            )
            .WithCorner(new CtlHoldings("gem").Build());

    Node termsRow()
    {
        tranSwitchButton.Changed += _ => switchTranslationStatus();
        return Row(freeTitle, sendCountdown, channelHint.Growing(), tranSwitchButton).Height(Theme.SmallButtonHeight);
    }
}
