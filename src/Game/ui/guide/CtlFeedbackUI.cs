namespace Halvereth.Game;

/// <summary>The page on which the player writes to the game's operators.</summary>
public sealed partial class CtlFeedbackUI : Controller
{
    const int LongestFeedback = 2000;

    public void sendFeedback()
    {
        if (feedbackInputField.Text == "")
        {
            u.toastFailure("FeedbackEmpty");
            return;
        }
        i.r.feedback(new BSONObject { { "content", u.censorInput(feedbackInputField.Text) } });
        feedbackInputField.Text = "";
        u.toastSuccess("FeedbackThanks");
    }

    protected override void OnCreated() =>
        feedbackInputField.EditEnded += _ => u.cutInput(feedbackInputField, LongestFeedback, "TextMax500");
}
