/*
 * Leads a war from peace through search, preparation and battle to its report, with `Pass` leaping
 * over the waiting times between them.
 */
namespace Halvereth.Dev;

/// <summary>A war from its search to its report.</summary>
sealed class BrotherhoodWarExhibit : IExhibit
{
    public string Name => "war";

    public void Show(Gallery gallery)
    {
        using var game = Journey.InBrotherhood(options: gallery.Options);
        game.u.setPopupUI(game.u.broWarUI);
        gallery.Shoot(game, "peace");
        game.Click("BroWarSearch");
        gallery.Shoot(game, "search");
        game.AwaitWar();
        Pass(game, minutes: 30);
        gallery.Shoot(game, "sides");
        game.Click("BroBattleStart");
        game.Until(() => game.u.isShowing<CtlBattleUI>());
        gallery.Shoot(game, "enemy");

        game.u.setPopupUI(game.u.broWarUI);
        // With the 30 minutes above, at least 61 have passed since the war was found.
        Pass(game, minutes: 31);
        game.GoToWar();
        Pass(game, minutes: 61);
        game.Click("History");
        gallery.Shoot(game, "history");
    }

    /// <summary>
    /// The leap moves the clock, the heartbeat fetches what changed meanwhile, and the short run
    /// lets the screen follow.
    /// </summary>
    static void Pass(Journey game, int minutes)
    {
        game.Skip(TimeSpan.FromMinutes(minutes));
        game.Heartbeat();
        game.Run(1.1);
    }
}
