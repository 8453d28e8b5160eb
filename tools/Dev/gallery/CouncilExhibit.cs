/*
 * Photographs the council and its missions as a brotherhood member sees them. Both exhibits move
 * the game's clock forward rather than wait, and follow the long skips with a heartbeat so that
 * the client catches up with the server. The order of steps matters: the council must be vacant
 * for the first shot, and the seat is taken only after the shots that do without it.
 */
namespace Halvereth.Dev;

/// <summary>The council: vacant, in office, and its three panels.</summary>
sealed class CouncilExhibit : IExhibit
{
    public string Name => "council";

    public void Show(Gallery gallery)
    {
        using var game = Journey.InBrotherhood(options: gallery.Options);
        game.Click("BtnCouncil");
        gallery.Shoot(game, "vacant");

        // Goes 339 hours ahead in three skips with a heartbeat after each, so that client and
        // server meet at every stage and not just at the end.
        foreach (var hours in (int[])[7 * 24, 7 * 24, 3])
        {
            game.Skip(TimeSpan.FromHours(hours));
            game.Heartbeat();
        }
        gallery.Shoot(game, "office");

        game.Click("HallOfFame");
        gallery.Shoot(game, "history");
        game.Escape();
        game.Click("SCSalute");
        gallery.Shoot(game, "respect");
        game.Escape();

        game.TakeCouncilSeat(0, respect: 20);
        game.Click("SCDonate");
        game.Pointer.Slide((Slider)game.Pointer.Find("DonationShare"), 0.3f);
        gallery.Shoot(game, "donate");
        // The search is limited to the donation panel, because the button that opened it has the
        // same name.
        game.Click("SCDonate", game.u.councilDonateUI);
        game.Click("BtnActivate", game.Pointer.Find("policy5"));
        game.Settle();
        gallery.Shoot(game, "president");
    }
}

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
        // Time passes before the points are added, so the shot shows missions that are well under
        // way and have a score.
        game.Skip(TimeSpan.FromHours(11));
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
            game.Click(mission.Name);
            game.Run(1.1);
            gallery.Shoot(game, mission.Name);
        }
    }
}
