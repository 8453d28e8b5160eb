/*
 * Takes players from the start screen into the city as guests, by registering and by logging in,
 * and checks what survives a restart, a refusal or a change of folder. The form tests share
 * Register and LogIn, which both go through Submit. Journeys can share one server, which lets a
 * test use up a limit beforehand or continue an account from a second folder. Refusals are read
 * from the text shown, and successes end in AwaitCity.
 */
using System.Runtime;

namespace Halvereth.Journeys;

public class AccountJourneys
{
    const string Password = "hunter two";

    [Fact]
    public void AGuestReachesTheCityAndComesStraightBackToIt()
    {
        using var game = Journey.AtStartScreen();
        game.Click("BtnTry");
        game.AwaitCity();
        Assert.True(game.u.mainUI.Visible);
        Assert.Equal(Sections.All, game.d.db.keys);

        var uuid = game.d.uuid;
        // The gems are changed just before the restart, so finding 77 afterwards shows that
        // leaving the game saved them.
        game.d.playerInfo.SetField("gem", 77);
        game.Restart();

        Assert.Equal((uuid, 77), (game.d.uuid, game.Gems));
        Assert.False(game.u.startUI.Visible || game.u.waiting);
    }

    /// <summary>In the window collections are held off while a returning player's city is made, and no longer.</summary>
    [Fact]
    public void TheHoldOnCollectionsEndsWithTheCitysLastBuilding()
    {
        using var game = Journey.InCity();
        game.Quit();

        game.Launch();
        // The hold is switched on between launch and city, while the returning player's buildings
        // are still to be made. The latency mode belongs to the whole process, so a region left
        // open would still be seen below.
        game.i.holdCollectionsDuringStart = true;
        game.AwaitCity();
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
    }

    [Fact]
    public void AGuestRefusedForItsAddressIsToldToTryLaterAndThenGetsIn()
    {
        using var server = new ServerFixture(configure: options => options with { GuestsPerAddressPerHour = 1 });
        // The server allows one guest per address in an hour. This first guest uses that up, so
        // the client's own attempt is refused.
        server.Connect().PlayAsGuest();
        using var game = Journey.AtStartScreen(new() { Server = server });
        game.Click("BtnTry");
        game.Until(() => game.SeesText("serviceUnavailable"));
        Assert.True(game.u.startUI.Visible && !game.u.waiting);

        // The server's clock is moved by the full hour of the limit, after which the same button
        // must work.
        server.Clock.Advance(TimeSpan.FromHours(1));
        game.Settle();
        game.Click("BtnTry");
        game.AwaitCity();
    }

    [Fact]
    public void AClientWhoseSessionTheServerForgotMakesANewOneAndPlays()
    {
        using var game = Journey.AtStartScreen();
        var forgotten = game.i.r.sessionID;
        // The session is deleted behind the client's back, so its next request carries an id the
        // server no longer knows.
        game.Server.Edit(world => world.Sql.Execute($"DELETE FROM sessions WHERE id = {forgotten}"));

        game.Click("BtnTry");
        game.AwaitCity();
        Assert.NotEqual(forgotten, game.i.r.sessionID);
        // A zero count here means that replacing the session leaves no failure standing against
        // the connection.
        Assert.Equal(0, game.i.r.failedTimes);
    }

    [Fact]
    public void RegisteringRefusesAShortOrTakenNameAndKeepsThePickedNation()
    {
        using var game = Journey.AtStartScreen();
        game.Server.NewPlayer("Taken");
        game.Click("BtnRegister");
        // The nation is picked once, before three attempts, and must outlast both refusals to be
        // found on the new player.
        game.Click("AT");

        Register(game, "Al");
        game.Until(() => game.SeesText("RegNameLeast"));
        // The existing name is "Taken", so the refusal of "taken" shows that names are compared
        // without regard to case.
        Register(game, "taken");
        game.Until(() => game.SeesText("usernameTaken"));
        Register(game, "Alwin");
        game.AwaitCity();

        Assert.Equal(("Alwin", "AT"), (game.Stored.Text("playerInfo.username"), game.i.getPlayerNation()));
        Assert.DoesNotContain(Password, File.ReadAllText(FileIO.pathOf(Database.AuthFileName)));
    }

    [Fact]
    public void ABoundGuestMovesBetweenTwoFoldersWithoutLosingProgress()
    {
        using var first = Journey.AtStartScreen();
        first.Click("BtnTry");
        first.AwaitCity();
        first.PlayTutorial();
        first.Click("Setting");
        first.Click("Other");
        // The search for the button is limited to the guide screen, where the guest binds the
        // account.
        first.Click("BtnRegister", first.u.guideUI);
        first.Click("AT");
        Register(first, "Alwin");
        first.Until(() => first.SeesText("BindSuccess"));
        Assert.Equal(0, first.i.getCityDeploayDistance(first.i.countryCapitalMap.Text("AT")));
        first.d.playerInfo.SetField("gem", 11);
        first.Heartbeat();

        // Only one real client runs at a time, so a peer stands in for the other folder's login.
        first.Tolerates = Trouble.IsRefusedHeartbeat;
        first.Server.Connect().Login("Alwin", Password);
        first.Until(() => first.SeesText("multiLogin"), seconds: 40);
        first.Quit();

        using (var second = Journey.AtStartScreen(new() { Server = first.Server }))
        {
            second.Click("BtnLogin");
            LogIn(second, "Alwin", "wrong");
            second.Until(() => second.SeesText("authenticationFailed"));
            LogIn(second, "Alwin", Password);
            second.AwaitCity();
            Assert.Equal(11, second.d.playerInfo.Num("gem"));
            // No heartbeat follows this change, so the 22 expected in the first folder depends on
            // Quit saving it.
            second.d.playerInfo.SetField("gem", 22);
            second.Quit();
        }

        // The files left in the first folder are under a key that the logins have retired.
        first.Tolerates = Trouble.IsUnreadableFile;
        // The first client starts again after the second has been disposed of, which keeps to one
        // real client at a time.
        first.Start();
        first.AwaitCity();
        Assert.Equal(22, first.d.playerInfo.Num("gem"));
    }

    [Fact]
    public void TheLoginFormRefusesAnEmptyNameAndAQuotedPasswordBeforeSending()
    {
        using var game = Journey.AtStartScreen();
        game.Click("BtnLogin");
        LogIn(game, "", Password);
        game.Until(() => game.SeesText("RegNameNeed"));
        LogIn(game, "Alwin", "hunter \"two\"");
        game.Until(() => game.SeesText("RegPwdIllegal"));
        Assert.True(game.u.startUI.Visible && !game.u.waiting);
    }

    static void Register(Journey game, string name) => Submit(game, "BtnRegister", name, Password);

    static void LogIn(Journey game, string name, string password) => Submit(game, "BtnLogin", name, password);

    /// <summary>
    /// The button that opened the form also sends it, so callers press it once before coming here.
    /// Settle lets an earlier answer arrive before the fields are filled again.
    /// </summary>
    static void Submit(Journey game, string button, string name, string password)
    {
        game.Settle();
        game.Type("NameHint", name);
        game.Type("PwdHint", password);
        game.Click(button);
    }
}
