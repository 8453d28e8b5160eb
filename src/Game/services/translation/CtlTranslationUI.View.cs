/*
 * Lays out the translation popup, with the English and the target wording side by side above the
 * input. Both buttons sit in the same row, and showNextKey decides which one is shown.
 */
namespace Halvereth.Game;

public sealed partial class CtlTranslationUI
{
    readonly Label title = ((Caption)"HelpTranslation").Label;
    readonly Label nextTitle = ((Caption)"NextBtn").Label;
    readonly Label gemCount = Figure();
    readonly Label enTitle = Heading();
    readonly Label targetTitle = Heading();
    readonly Label enContent = Paragraph();
    readonly Label targetContent = Paragraph();
    readonly TextField translationInput = TextArea("InputTranslationHint");
    readonly Button nextButton;
    readonly Button rewardButton = Claim("TranslationClaim");

    /// <summary>
    /// Built in the constructor because a field initializer cannot refer to nextTitle, another
    /// instance field.
    /// </summary>
    public CtlTranslationUI() => nextButton = Primary(nextTitle);

    protected override Node View() =>
        Popup(
            Size.Medium,
            title,
            Row(Paragraph("TranslationAsk").Growing(), Amount("iconGem", gemCount)),
            Panes(Card(enTitle, enContent).Growing(), Card(targetTitle, targetContent).Growing()),
            translationInput,
            ButtonRow(nextButton.OnClick(next), rewardButton.OnClick(getReward))
        );
}
