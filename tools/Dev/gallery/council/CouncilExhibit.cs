/*
 * Takes a brotherhood's council from vacant seats to a working presidency in one game. Time is
 * skipped to fill the offices, and the player is then given a seat so that the donation and policy
 * controls can be used.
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

        // Adds up to 14 days and 3 hours, with a heartbeat after each stretch rather than one at
        // the end.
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
        // The popup is named because the button that opened it is also called SCDonate.
        game.Click("SCDonate", game.u.councilDonateUI);
        game.Click("BtnActivate", game.Pointer.Find("policy5"));
        game.Settle();
        gallery.Shoot(game, "president");
    }
}
