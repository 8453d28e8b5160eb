/*
 * Lays out the account page as cards for registration, invitation codes, sound and graphics, with
 * the quit button at the bottom. Each button's work lies in the component passed to it, so this
 * code only wires them together. The three debug buttons are decided when the view is built:
 * without allowDebug their places in the row are null.
 */
namespace Halvereth.Game;

public sealed partial class CtlAccountUI
{
    const float QualityTabsWidth = 320;

    readonly Label accountState = Text();
    readonly Label ownCode = Note();
    readonly TextField invitationField = Field("InvitationHint");
    /// <summary>
    /// The mute button's icon and caption are handed to BtnMute, which fills them when shown and
    /// after each click. They name the next action: while muted, the sign is "musicOn" and the
    /// caption "BtnUnmute".
    /// </summary>
    readonly Image muteSign = new();
    readonly Label muteCaption = new();

    protected override Node View() =>
        Column(
            CardRow(
                Icon("iconPlayer", Theme.LargeIcon),
                Column(Heading("AccountTitle"), accountState).Gap(0).Growing(),
                Primary("BtnRegister", new BtnBindAccount())
            ),
            CardRow(
                Icon("iconGift", Theme.LargeIcon),
                Column(Heading("InvitationTitle"), invitationField, ownCode).Gap(Theme.TightGap).Growing(),
                Secondary("BtnRedeem", new BtnSetInvitation(this))
            ),
            CardRow(
                Icon("iconHorn", Theme.LargeIcon),
                Heading("SoundSetting").Growing(),
                Secondary(muteCaption, new BtnMute(muteSign, muteCaption)).WithIcon(muteSign).Named("Mute")
            ),
            CardRow(
                Icon("iconEye", Theme.LargeIcon),
                Heading("GraphicsSetting").Growing(),
                TabRow(
                        Tab("GraphicsSmooth").With(new BtnSetQuality(GraphicsQuality.Smooth)),
                        Tab("GraphicsFast").With(new BtnSetQuality(GraphicsQuality.Fast))
                    )
                    .Width(QualityTabsWidth)
            ),
            Spacer(),
            ButtonRow(
                i.allowDebug ? IconButton("iconShare", new BtnShareTest()) : null,
                i.allowDebug ? IconButton("iconHorn", new BtnTestBroadcast()) : null,
                i.allowDebug ? IconButton("iconGlobe", new Translator()) : null,
                Danger("QuitGame", new BtnQuitGame())
            )
        );
}
