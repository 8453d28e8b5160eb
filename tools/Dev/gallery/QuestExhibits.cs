/*
 * Quests are shot by opening and closing their screens around changes of progress, while the two
 * guide exhibits let `FollowGuide` lead. They give it a condition that ends the walk and a
 * callback that shoots each notice as it comes up. The callbacks count their shots in a captured
 * local, which goes into the picture's name.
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
        game.u.ctlMissionUI.questList.View.Progress = 1;
        gallery.Shoot(game, "end");
        game.Escape();

        // The tasks are checked while the screen is closed, so that reopening it shows the
        // outcome. The list was last left at its end, hence the return to 0 before the shot.
        game.i.tk.checkTasks();
        game.Click("BtnMission");
        game.u.ctlMissionUI.questList.View.Progress = 0;
        gallery.Shoot(game, "done");
        game.Escape();

        game.i.incDailyTaskNumber("task1", 60);
        game.i.incDailyTaskNumber("task3", 1);
        game.Click("BtnDailyTasks");
        gallery.Shoot(game, "daily");
    }
}

/// <summary>Every step of the guide, as a newcomer meets it.</summary>
sealed class GuideExhibit : IExhibit
{
    public string Name => "newcomer";

    public void Show(Gallery gallery)
    {
        using var game = GuideSteps.Newcomer(gallery.Options);
        var shots = 0;
        game.FollowGuide(
            () => game.u.ctlNoticeUI.isFinished("n24"),
            notice =>
            {
                // Counting up before use makes the first picture "01-", and the two digits keep up
                // to 99 pictures in order when sorted by name.
                gallery.Shoot(game, $"{++shots:00}-{notice}");
                return true;
            }
        );
    }
}

/// <summary>The notices that come with a greater palace.</summary>
sealed class LaterNoticeExhibit : IExhibit
{
    public string Name => "notices";

    public void Show(Gallery gallery)
    {
        string[] inCity = ["n34", "n35", "n36", "n37"];
        // `later` contains the first four notices too, so the edit below clears all six flags,
        // "n34Finished" to "n39Finished". The second walk then waits only for those that the first
        // left unfinished.
        string[] later = [.. inCity, "n38", "n39"];
        using var game = gallery.InCity(
            palaceLevel: 5,
            player => Array.ForEach(later, id => player.Info.At("notice").SetField(id + "Finished", false))
        );
        Follow(inCity);
        game.OpenWorldWar();
        Follow(later);

        void Follow(string[] notices)
        {
            // The count runs on from notice to notice within one walk and starts again at 1 in the
            // next.
            var shots = 0;
            game.FollowGuide(
                () => notices.All(game.u.ctlNoticeUI.isFinished),
                notice =>
                {
                    gallery.Shoot(game, $"{notice}-{++shots}");
                    return true;
                }
            );
        }
    }
}
