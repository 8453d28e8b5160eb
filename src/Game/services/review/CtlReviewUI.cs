/*
 * Fills the popup with the promised gems and their worth when shown, then routes either choice
 * through answer, which applies the DataEngine rule, hides the popup and logs the choice. Closing
 * counts as declining, so it adds a refusal and postpones the next request.
 */
namespace Halvereth.Game;

/// <summary>Asks for a review in the store.</summary>
public sealed partial class CtlReviewUI : ScreenController
{
    protected override void OnShown()
    {
        var settings = i.d.gameSettings;
        var worth =
            i.preferLng == "CN" ? $"{settings.Num("reviewValueRMB")}元" : $"${settings.Num("reviewValueDollar")}";
        infoLable.Text = LngManager.getText(
            "ReviewPromo",
            u.getGreenText($"{settings.Num("reviewGem")}"),
            u.getGreenText(worth)
        );
    }

    /// <summary>
    /// Hiding here bypasses answer, so losing globalStatus costs no refusal.
    /// </summary>
    protected override void OnFrame(float dt)
    {
        if (!i.r.globalStatus)
            Node.Hide();
    }

    public void confirm() => answer(i.openStoreForReview, "confirmReview");

    public void cancel() => answer(i.declineToReview, "declineReview");

    public override void close() => cancel();

    void answer(Action rule, string analyticsEvent)
    {
        rule();
        Node.Hide();
        i.analysisEvent(analyticsEvent, "", "", 1);
    }
}
