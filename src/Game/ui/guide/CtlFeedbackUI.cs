namespace Halvereth.Game;

/// <summary>The page on which the player writes to the game's operators.</summary>
public sealed partial class CtlFeedbackUI : Controller
{
    const int LongestFeedback = 2000;

    public void sendFeedback()
    {
        // A message of emoji alone is empty once cleaned, and the server would keep nothing of it.
        var cleaned = u.censorInput(feedbackInputField.Text);
        if (cleaned == "")
        {
            u.toastFailure("FeedbackEmpty");
            return;
        }
        i.r.feedback(new BSONObject { { "content", cleaned } });
        feedbackInputField.Text = "";
        u.toastSuccess("FeedbackThanks");
    }

    protected override void OnCreated() =>
        feedbackInputField.EditEnded += _ => u.cutInput(feedbackInputField, LongestFeedback, "TextMax500");
}
