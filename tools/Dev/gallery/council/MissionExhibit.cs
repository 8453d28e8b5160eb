/*
 * Shoots the mission screen before any mission exists, then starts them, lets time and points
 * build up, and visits the ranking of each kind.
 */
namespace Halvereth.Dev;

/// <summary>The council's missions and their rankings.</summary>
sealed class MissionExhibit : IExhibit
{
    public string Name => "missions";

    public void Show(Gallery gallery)
    {
        using var game = Journey.InBrotherhood(options: gallery.Options);
        game.u.switchToMission();
        gallery.Shoot(game, "none");

        game.StartMissions(Policies.Missions);
        game.Skip(TimeSpan.FromHours(11));
        // The points are added after the missions start and before the heartbeat, so "running" has
        // progress to show.
        game.i.miss.addMissionPoints(230);
        game.Heartbeat();
        game.Run(4);
        gallery.Shoot(game, "running");

        game.Click("MissionInfoHint", game.Pointer.Find("policy4"));
        gallery.Shoot(game, "points");
        game.Escape();

        game.Skip(TimeSpan.FromSeconds(11));
        game.Click("MissionRank");
        foreach (var mission in MissionKind.All)
        {
            // A mission's Name serves as both the control to click and the picture's name.
            game.Click(mission.Name);
            game.Run(1.1);
            gallery.Shoot(game, mission.Name);
        }
    }
}
