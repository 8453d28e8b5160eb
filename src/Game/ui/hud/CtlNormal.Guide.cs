namespace Halvereth.Game;

// The guide panel, and the HUD's buttons that complete a quest.
public sealed partial class CtlNormal
{
    /// <summary>The current guide quest; empty when there is none.</summary>
    public string taskKey = "";

    readonly BtnGuideDetails guideDetails = new();

    public BtnGuideDetails btnGuideDetails => guideDetails;
    readonly Node guideSpark = BorderTrail().Hidden();
    string hintedQuest = "";

    void wireGuide()
    {
        guideUI.Holding(guideSpark).With(new BtnTaskRefreshGuide(), guideDetails);
        btnMission.With(new BtnBeginGuideQuests(), new BtnTaskRefreshGuide());
        btnChests.With(new BtnTaskFinish(QuestKeys.Chests));
        btnDailyTasks.With(new BtnFinishLastGuideQuest());
        btnCouncil.With(new BtnTaskFinish(QuestKeys.CouncilVisit));
    }

    void showGuideTask()
    {
        taskKey = i.getAvaiableGuideTask();
        guideDetails.isNormalTask = taskKey == "";
        // Also once it is no longer given: the daily gift, once claimed, is closed without being done.
        if (
            guideDetails.isNormalTask
            && (hintedQuest == "" || i.isQuestFinished(hintedQuest) || !i.isQuestAssigned(hintedQuest))
        )
            hintedQuest = i.getAvaiableQuestsNotice();
        var named = guideDetails.isNormalTask ? hintedQuest : taskKey;
        // With no quest open at all the strip still asks for something: the title of no quest would read "Name".
        taskTitle = LngManager.getText(named == "" ? "HudNoQuest" : named + "Name");
        guideTitle.Text = taskTitle;
        guideUI.Show();
        guideSpark.Shown =
            u.ctlNoticeUI.guide.isPaused || (taskKey == QuestKeys.DailyReward && i.isQuestAssigned(taskKey));
    }
}

/// <summary>
/// The Quests button finishes the notice that the guide's quests wait for, as the guide itself does once the barrack
/// stands; before that it leaves the notice alone, so that the quest strip does not ask for a camp while the hand and
/// the strip's own first words lead to the barrack.
/// </summary>
sealed class BtnBeginGuideQuests : BtnNoticeSwitch
{
    public BtnBeginGuideQuests() => finishIndex = "n3";

    protected override bool applies => i.d.buildings.Num("barrackNr") > 0;
}

/// <summary>
/// The Daily button finishes the guide's last quest, a visit to the daily tasks, once the guide has given it. A visit
/// before would end the guide's quests at once: the quest strip would ask for the daily gift while the guide still
/// leads through the first buildings.
/// </summary>
sealed class BtnFinishLastGuideQuest : GameComponent
{
    protected override void OnClick()
    {
        if (i.isQuestAssigned(QuestKeys.LastOfGuide))
            i.finishQuest(QuestKeys.LastOfGuide);
    }
}
