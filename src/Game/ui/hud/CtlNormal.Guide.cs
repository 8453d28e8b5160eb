namespace Halvereth.Game;

// The guide panel, and the HUD's buttons that complete a quest.
public sealed partial class CtlNormal
{
    /// <summary>The current guide quest; empty when there is none.</summary>
    public string taskKey = "";

    void wireGuide()
    {
        btnChests.With(new BtnTaskFinish(QuestKeys.Chests) { onlyWhenAssigned = true });
        btnDailyTasks.With(new BtnTaskFinish(QuestKeys.LastOfGuide) { onlyWhenAssigned = true });
        btnCouncil.With(new BtnTaskFinish(QuestKeys.CouncilVisit) { onlyWhenAssigned = true });
    }

    void showGuideTask()
    {
        taskKey = i.getAvaiableGuideTask();
        guideTitle.Text = LngManager.getText(taskKey == "" ? "HudNoQuest" : taskKey + "Name");
    }
}
