/*
 * Checks what a player is paid for time away and what survives when the window closes. Income is
 * tested once through real restarts and once by calling updateOfflineIncome on prepared values.
 * The closing tests go through CloseWindow, then start the game again to see that unsent changes
 * reach the server or that the game still comes up.
 */
namespace Halvereth.Journeys;

/// <summary>Closing the window, and coming back later.</summary>
public class LeavingJourneys
{
    /// <summary>
    /// Holds even when the server is gone, so closing may not wait for a slow connection to fail.
    /// </summary>
    const double MostSecondsToClose = 4;

    [Fact]
    public void TwoHoursAwayPayOfflineIncomeOnce()
    {
        // The raised limit keeps the income of two hours from being cut by a full store.
        using var game = Journey.InCity(2, player => player.Info.At("money").SetField("maxPoints", 1_000_000));
        var perMinute = game
            .d.buildings.Items.Where(building => building.TextOr("type") == "Bank")
            .Sum(bank => game.d.Buildings.Num($"Bank.lv{bank.Num("lv")}.auto"));
        Assert.True(perMinute > 0);
        var before = Money();

        game.Restart(TimeSpan.FromHours(2));
        // Two hours are 120 minutes; the one minute more allows for the time that the game itself
        // runs. At 10 a minute, 1200 to 1210 would pass.
        Assert.InRange(Money() - before, 120 * perMinute, 121 * perMinute);

        // A killed game cannot save on closing, so the income must already be settled. Paid again
        // after this start or the restart, it would come to about 240 minutes' worth and break the
        // same bounds.
        game.Kill();
        game.Start();
        game.AwaitCity();
        game.Restart();
        Assert.InRange(Money() - before, 120 * perMinute, 121 * perMinute);

        long Money() => game.Held("money");
    }

    /// <summary>
    /// Minus 60 minutes puts the last server time an hour ahead, which must pay nothing and take
    /// nothing. In 3000 minutes at 1,000,000 each bank earns 3,000,000,000, more than an int can
    /// hold.
    /// </summary>
    [Theory]
    [InlineData(-60, 0)]
    [InlineData(3000, 3_000_000_000)]
    public void OfflineIncomeNeitherDebitsNorWraps(long minutesAway, long paidByEachBank)
    {
        using var game = Journey.InCity(2);
        var banks = game.i.getFinishedBuildings("Bank").ToList();
        foreach (var bank in banks)
            game.d.Buildings.At($"Bank.lv{bank.Num("lv")}").SetField("auto", 1_000_000);
        var money = game.d.playerInfo.At("money");
        money.SetField("curPoints", 500);
        money.SetField("maxPoints", long.MaxValue / 2);
        game.d.playerInfo.SetField("lastServerTime", game.d.serverTime - minutesAway * 60_000);

        game.i.t.updateOfflineIncome();

        Assert.NotEmpty(banks);
        Assert.Equal(500 + banks.Count * paidByEachBank, money.Num("curPoints"));
    }

    /// <summary>
    /// Only the untroubled close gets the gems to the server at once. In the other cases the change
    /// has to outlast the closing on the device.
    /// </summary>
    [Theory]
    [InlineData("nothing", true)]
    [InlineData("server gone", false)]
    [InlineData("link stopped", false)]
    [InlineData("loops off", false)]
    public void ClosingTheWindowSavesWhateverIsWrong(string trouble, bool reachesServer)
    {
        using var game = Journey.InCity(options: new() { Tolerates = Trouble.IsConnectionFailure });
        game.d.playerInfo.SetField("gem", 5);
        game.ObjectOf("Palace").Position = new(120, 0);
        game.Step();
        game.i.sync.setBuilding();
        if (trouble == "server gone")
            game.Server.Stop();
        else if (trouble == "link stopped")
            game.i.exitProcess("stopped");
        else if (trouble == "loops off")
            game.i.enableRUpdate = game.i.enableAUpdate = game.i.enableFrameUpdate = game.i.enableHeartbeat = false;

        CloseWindow(game);
        // Started again in every case, since the server must be up for its record to be read and
        // for the next start.
        game.Server.Restart();
        var uuid = game.Server.Read(world => world.Players.FindByName(Journey.PlayerName)?.Uuid) ?? "";
        Assert.Equal(reachesServer, game.Server.Record(uuid).Num("playerInfo.gem") == 5);

        // What the last run could not send goes out with the first heartbeat of the next.
        game.Start();
        game.AwaitCity();
        Assert.Equal((5, 120), (game.Stored.Num("playerInfo.gem"), game.Stored.Num("buildings.1.x")));
    }

    [Fact]
    public void TheWindowClosesAtAnyMomentOfTheFirstStart()
    {
        using var server = new ServerFixture();
        // Closes after 0, 3, 6, 9, 12 and 15 frames, all against one server, so the registration
        // is cut off at different stages.
        for (var frames = 0; frames < 16; frames += 3)
        {
            using var game = Journey.AtStartScreen(new() { Server = server });
            game.i.autoRegister();
            game.Step(frames);
            CloseWindow(game);

            game.Start();
            // Either end is right, because the close may fall before or after the account was
            // made.
            game.Until(() => game.u.initFinished || game.u.startUI.Visible);
        }
    }

    static void CloseWindow(Journey game)
    {
        // Sends the scene the event of a window's close request, so that the game's own closing
        // runs before Kill ends what is left.
        game.Scene.Handle(new InputEvent.CloseRequested());
        game.Until(() => game.Host.HasQuit, MostSecondsToClose);
        game.Kill();
    }
}
