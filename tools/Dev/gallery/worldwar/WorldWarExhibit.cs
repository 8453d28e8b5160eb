/*
 * Shoots the world war screens, first as a low palace finds them locked and then through one long
 * game of a brotherhood member. That game sends troops to Lagos, looks at the city and its
 * history, and goes on to the map, the rankings, the held cities and the search. Each step builds
 * on the state left by the last, so a step moved or removed changes the shots after it.
 */
namespace Halvereth.Dev;

sealed class WorldWarExhibit : IExhibit
{
    public string Name => "worldwar";

    public void Show(Gallery gallery)
    {
        // The braces dispose of this game before the longer one is made.
        using (var novice = gallery.InCity(palaceLevel: 2))
            gallery.Shoot(novice, "locked");

        using var game = Journey.InBrotherhood(palaceLevel: 10, options: gallery.Options);
        game.OpenWorldWar();
        game.i.hpm.emptyToast();
        gallery.Shoot(game, "nearby");

        var city = game.CityNamed("Lagos");
        game.SkipToWindow(city, contested: true, elapsedShare: 0.85);
        // The city must be a favourite before that list is opened, since the next clicks pick it
        // from there.
        game.i.addCityToFavoriate(city);
        game.Click("Favoriate");
        game.Click("Lagos");
        game.Click("Deploy");
        game.ChooseAllTroops();
        gallery.Shoot(game, "deploy");
        game.Click("Send");
        game.Pointer.Slide((Slider)game.Pointer.Find("Illusions"), 0.25f);
        gallery.Shoot(game, "illusion");
        game.Click("Sure");
        game.Run(6);

        game.Click("Lagos");
        gallery.Shoot(game, "city");
        game.Click("History");
        gallery.Shoot(game, "history");
        game.Escape();
        game.Escape();
        game.Click("WWMap");
        gallery.Shoot(game, "map");

        game.SkipAndRefreshCities(TimeSpan.FromMinutes(10));
        game.Click("PlayerRank");
        gallery.Shoot(game, "players");
        game.Click("BroRank");
        gallery.Shoot(game, "brotherhoods");
        // If the list holds no such item the call is skipped, and the shot shows the ranking as it
        // was.
        game.u.worldWarUI.Find<CtlWWRankBrotherhoodItem>()?.showOccupied();
        gallery.Shoot(game, "brotherhood-cities");
        game.Escape();

        game.TakeCouncilSeat(0, respect: 20);
        game.Run(6.5);
        game.Click("WWCities");
        game.Click("Occupied");
        gallery.Shoot(game, "held");
        game.Click("BtnSearch");
        game.Type("TypeAbbrHint", "jp");
        game.Pointer.Press(Key.Enter);
        gallery.Shoot(game, "search");
        game.Click("SearchNation");
        // The statuses are set before the click, so that the page has two nations to show when it
        // opens.
        game.i.nationWarStatus = new() { { "JP", true }, { "GB", true } };
        game.Click("NationWarStatus");
        gallery.Shoot(game, "nation-war");
    }
}
