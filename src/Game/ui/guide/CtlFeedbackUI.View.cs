/*
 * Lays out the feedback page: a text area without fixed height, grown to fill the room above its
 * Send button.
 */
namespace Halvereth.Game;

public sealed partial class CtlFeedbackUI
{
    readonly TextField feedbackInputField = TextArea("FeedbackHint");
    readonly Button sendFeedbackButton = Primary("BtnSend");

    protected override Node View() =>
        Column(
            feedbackInputField.Set(area => area.Height = null).Growing(),
            ButtonRow(sendFeedbackButton.OnClick(sendFeedback))
        );
}
