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
        // The guide's quests wait for this notice, so a player who wants no hand can begin them too.
        btnMission.With(new BtnNoticeSwitch { finishIndex = "n3" }, new BtnTaskRefreshGuide());
        btnChests.With(new BtnTaskFinish(QuestKeys.Chests));
        btnDailyTasks.With(new BtnTaskFinish(QuestKeys.LastOfGuide));
        btnCouncil.With(new BtnTaskFinish(QuestKeys.CouncilVisit));
    }

    void showGuideTask()
    {
        taskKey = i.getAvaiableGuideTask();
        // The hand leads to the barrack before the first quest is given.
        var isLedToBarrack = taskKey == "" && i.d.buildings.Num("barrackNr") == 0;
        guideDetails.isNormalTask = taskKey == "" && !isLedToBarrack;
        if (guideDetails.isNormalTask && (hintedQuest == "" || i.isQuestFinished(hintedQuest)))
            hintedQuest = i.getAvaiableQuestsNotice();
        var named = guideDetails.isNormalTask ? hintedQuest : taskKey;
        taskTitle = LngManager.getText(
            isLedToBarrack ? "GuideFirstTask"
            : named == "" ? "HudNoQuest"
            : named + "Name"
        );
        guideTitle.Text = taskTitle;
        guideUI.Show();
        guideSpark.Shown =
            u.ctlNoticeUI.guide.isPaused || (taskKey == QuestKeys.DailyReward && i.isQuestAssigned(taskKey));
    }
}
