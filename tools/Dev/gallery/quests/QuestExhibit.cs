/*
 * Shoots the quest list before and after its tasks are checked, then the daily tasks and their
 * reward.
 */
namespace Halvereth.Dev;

sealed class QuestExhibit : IExhibit
{
    public string Name => "quests";

    public void Show(Gallery gallery)
    {
        using var game = gallery.InCity(palaceLevel: 3, player => player.Info.SetField("dailyNoticeUntil", 0));
        game.Click("BtnMission");
        gallery.Shoot(game, "open");
        // Progress runs from 0 at the top of the list to 1 at its end.
        game.u.ctlMissionUI.questList.View.Progress = 1;
        gallery.Shoot(game, "end");
        game.Escape();

        // Run while the list is closed, so that reopening it shows the finished quests.
        game.i.tk.checkTasks();
        game.Click("BtnMission");
        game.u.ctlMissionUI.questList.View.Progress = 0;
        gallery.Shoot(game, "done");
        game.Escape();

        game.i.incDailyTaskNumber("task1", 60);
        game.i.incDailyTaskNumber("task3", 1);
        game.Click("BtnDailyTasks");
        gallery.Shoot(game, "daily");
        game.Click("DailyReward");
        game.Run(4);
        // The gift's VIP points bring a new level, whose popup comes first.
        game.Escape();
        gallery.Shoot(game, "daily-claimed");
    }
}
