namespace Halvereth.Harness;

/// <summary>The steps of the world war that journeys and the gallery share.</summary>
public static class WorldWarSteps
{
    /// <summary>Clicks the HUD's button, and waits until the screen has its first list.</summary>
    public static void OpenWorldWar(this Journey game)
    {
        game.Until(() => game.i.initCitiesDataReceieved);
        game.Step(2);
        game.Click("BtnWorldWar");
        game.Settle();
        game.Step(10);
    }

    /// <summary>Moves the clock to a city's next window in which computer players come, or none do, and fetches the records.</summary>
    public static void SkipToWindow(this Journey game, string ucid, bool contested, double elapsedShare = 0.05)
    {
        var moment = game.Server.Read(world =>
        {
            var war = new WorldWar(world);
            var city = war.City(ucid);
            var window = city.WindowAt(world.Now) + 1;
            while (war.IsContested(city, window) != contested)
                window++;
            return city.Opening(window) + (long)(city.WindowMs * elapsedShare);
        });
        game.SkipAndRefreshCities(TimeSpan.FromMilliseconds(moment - game.Server.Now));
    }

    public static void SkipAndRefreshCities(this Journey game, TimeSpan time)
    {
        game.Skip(time);
        game.Heartbeat();
        game.i.checkUnvalidCitiesDataThread(new() { { "updateRank", true } });
        game.Settle();
        game.Run(1.2);
    }

    public static string CityNamed(this Journey game, string name) =>
        game.i.cityData.Members.Single(city => city.Value.Text("na") == name).Key;

    /// <summary>On the deploy screen: every unit that the player has.</summary>
    public static void ChooseAllTroops(this Journey game)
    {
        foreach (var type in UnitTypes.All.Where(type => game.d.units.At(type).Num("own") > 0))
            game.Pointer.Slide((Slider)game.Pointer.Find(type), 1);
    }
}
