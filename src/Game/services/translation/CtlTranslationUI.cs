/*
 * Takes the player through a queue of text keys, one upload per key, and offers the reward once
 * the queue is empty. The caller fills translationList before the popup is shown, because OnShown
 * displays its head at once. After that, next sends and removes the head, and showNextKey moves
 * on.
 */
namespace Halvereth.Game;

/// <summary>Shows a few texts beside their English, sends the player's better wording, and pays for the help.</summary>
public sealed partial class CtlTranslationUI : ScreenController
{
    const int RewardExp = 100;
    const int RewardTimeSand = 1000;

    public static readonly IReadOnlyDictionary<string, string> LanguageNames = LanguageTable.LanguageNames;

    /// <summary>The text keys still to be translated; the first is on show.</summary>
    public Queue<string> translationList = [];

    /// <summary>
    /// The censored input, set when an edit ends; while it is empty, next does nothing and the key
    /// stays at the head.
    /// </summary>
    string translation = "";

    int gems => i.d.gameSettings.Int("translationGem");

    protected override void OnCreated() => translationInput.EditEnded += _ => OnEndEdit();

    protected override void OnShown()
    {
        gemCount.Text = $"{gems}";
        enTitle.Text = "English";
        // A language missing from the table is shown by its bare code.
        targetTitle.Text = LanguageNames.GetValueOrDefault(i.preferLng, i.preferLng);
        showNextKey();
    }

    public void OnEndEdit() => translation = u.censorInput(translationInput.Text);

    public void next()
    {
        if (translation == "")
            return;
        i.r.uploadTranslation(new BSONObject { { "key", translationList.Dequeue() }, { "value", translation } });
        showNextKey();
    }

    public void getReward()
    {
        i.incExp(RewardExp);
        i.incTimeSand(RewardTimeSand);
        i.incGem(gems);
        i.analysisEvent("gemFromTranslation", "", "", gems);
        u.toast(LngManager.getText("DailyRewardHint", RewardExp, RewardTimeSand, gems), "green");
        u.unsetPopupUI();
    }

    void showNextKey()
    {
        // Clears the stored wording along with the field, or the last answer could be sent again
        // under the following key.
        translationInput.Text = translation = "";
        nextButton.Shown = translationInput.Interactable = translationList.Count > 0;
        rewardButton.Shown = !nextButton.Shown;
        // With no key left, the cards keep the texts of the last one.
        if (translationList.TryPeek(out var key))
        {
            enContent.Text = LngManager.getENText(key);
            targetContent.Text = LngManager.getText(key);
        }
    }
}
