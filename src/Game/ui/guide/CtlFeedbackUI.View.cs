namespace Halvereth.Game;

public sealed partial class CtlFeedbackUI
{
    readonly TextField feedbackInputField = TextArea("FeedbackHint");

    protected override Node View() =>
        Column(
            feedbackInputField.Set(area => area.Height = null).Growing(),
            ButtonRow(Primary("BtnSend", sendFeedback))
        );
}
