namespace Halvereth.Game;

/// <summary>The page on which the player writes to the game's operators.</summary>
public sealed partial class CtlFeedbackUI : Controller
{
    const int LongestFeedback = 2000;

    /// <summary>The message as last edited.</summary>
    public string feedbackText = "";

    public Node feedback => feedbackInputField;
    public Node sendButton => sendFeedbackButton;

    /// <summary>The page's parts are bound when it is built, so there is nothing left to find.</summary>
    public void initVars() { }

    protected override void OnShown() => initVars();

    public void sendFeedback()
    {
        if (feedbackText == "")
        {
            u.toast(LngManager.getText("FeedbackEmpty"), "red");
            return;
        }
        var cleaned = u.censorInput(feedbackText);
        // A message of emoji alone is empty once cleaned, and the server would keep nothing of it: it is refused as an
        // empty one, rather than thanked for.
        if (cleaned == "")
        {
            u.toast(LngManager.getText("FeedbackEmpty"), "red");
            return;
        }
        i.r.feedback(new BSONObject { { "content", cleaned } });
        feedbackInputField.Text = feedbackText = "";
        u.toast(LngManager.getText("FeedbackThanks"), "green");
    }

    protected override void OnCreated() => feedbackInputField.EditEnded += _ => endEdit();

    void endEdit()
    {
        feedbackText = feedbackInputField.Text;
        if (feedbackText.Length <= LongestFeedback)
            return;
        feedbackText = TextCut.Cut(feedbackText, LongestFeedback);
        feedbackInputField.Text = feedbackText;
        u.toast(LngManager.getText("TextMax500"), "red");
    }
}
