/*
 * Checks that a start which goes wrong ends somewhere the player can understand: a message, a
 * notice, the start screen or a repaired city. Most tests bring a game to a known state, quit it,
 * spoil a file or the server's data, and then start it again. The quit comes first so that saving
 * on the way out cannot undo the damage. Trouble holds the predicates that name the problems a
 * test expects; other journeys pass them as Tolerates too.
 */
using System.Net.Sockets;
using System.Runtime;
using System.Security.Cryptography;

namespace Halvereth.Journeys;

/// <summary>
/// Each predicate looks only at the type of the exception. A problem without one matches none of
/// them, since a type test on null is false.
/// </summary>
static class Trouble
{
    // The link also tries IPv6, which an IPv4 address does not support.
    public static bool IsConnectionFailure(Problem problem) =>
        problem.Error is SocketException or IOException or NotSupportedException;

    public static bool IsRefusedHeartbeat(Problem problem) => problem.Error is Refusal;

    /// <summary>
    /// Covers damage that shows in decoding a file's text as well as in decrypting it.
    /// </summary>
    public static bool IsUnreadableFile(Problem problem) => problem.Error is FormatException or CryptographicException;
}

/// <summary>Starts that go wrong.</summary>
public class RecoveryJourneys
{
    /// <summary>
    /// Nothing is clicked here: after the message the program has to end by itself.
    /// </summary>
    [Fact]
    public void WithNoServerTheGameSaysSoAndEnds()
    {
        using var game = Journey.AtStartScreen(new() { Tolerates = Trouble.IsConnectionFailure });
        game.Quit();
        game.Server.Stop();

        game.Launch();
        game.Until(() => game.SeesText("ServerUnavailable"), seconds: 55);
        game.Until(() => game.Host.HasQuit, seconds: 21);
    }

    /// <summary>The reason names files to put right: it stays for as long as the player reads it.</summary>
    [Fact]
    public void AStartThatCannotGoOnWaitsForThePlayerToClose()
    {
        // Unlike the start without a server, this one may neither end by itself nor show a
        // countdown; only the Exit button closes it.
        using var game = Journey.AtStartScreen();
        game.i.stopAtStart("The world file cannot be read.");
        game.Run(60);
        Assert.False(game.Host.HasQuit);
        Assert.True(game.Sees("The world file cannot be read.") && !game.SeesText("ClosingIn", 0));
        game.Click("Exit");
        game.Until(() => game.Host.HasQuit);
    }

    [Fact]
    public void ARefusedVersionAsksForAnUpgrade()
    {
        // Configured before the start, so the version is refused on the start screen, before any
        // login.
        using var game = Journey.AtStartScreen(new() { Configure = (config, _) => config.clientVersion = "90" });
        Assert.True(game.SeesText("ClientVersionError") && game.SeesText("BtnUpgrade"));
    }

    [Fact]
    public void MaintenanceReachesAPlayerInTheCity()
    {
        using var game = Journey.InCity();
        // Written into the data folder of the running server. The player stays in the city and
        // learns of it without a restart, with the 7 hours in the text.
        File.WriteAllText(
            Path.Combine(game.Server.Server.Options.DataFolder, Notices.FileName),
            """{"maintenanceHours":7}"""
        );
        game.Until(() => game.SeesText("MaintenanceGlobalStatus", 7), seconds: 40);
        game.Click("Exit");
        game.Until(() => game.Host.HasQuit);
    }

    /// <summary>
    /// The same three checks run for each file, so damage to one may not cost the buildings, the
    /// cities or the texts.
    /// </summary>
    [Theory]
    [InlineData("bu.bytes")]
    [InlineData("citiesHash.bytes")]
    [InlineData("EN.bytes")]
    public void ADamagedFileIsReplacedOrPassedOver(string file)
    {
        using var game = Journey.InCity(3, options: new() { Tolerates = Trouble.IsUnreadableFile });
        game.Quit();
        File.WriteAllText(FileIO.pathOf(file), "scribbles");

        game.Start();
        game.AwaitCity();
        Assert.Equal(3, game.d.buildings.Num("palaceLv"));
        Assert.NotEmpty(game.i.cityData.keys);
        Assert.True(game.SeesText("Setting"));
    }

    /// <summary>A guest still in the tutorial reads the notice before its first page, and then has the pages.</summary>
    [Fact]
    public void TheNoticeOfARestoredAccountFileComesBeforeTheTutorial()
    {
        using var game = Journey.AtStartScreen();
        game.Click("BtnTry");
        game.AwaitCity();
        game.Quit();
        // An empty account file stands for the damage; the game has to restore it and say so.
        File.WriteAllBytes(FileIO.pathOf(Database.AuthFileName), []);

        game.Start();
        game.AwaitCity();
        // The notice holds the tutorial back. Its first page may appear only after Sure is
        // clicked.
        Assert.False(game.SeesText("Tutorial1"));
        game.Click("Sure", game.u.infoPopup);
        game.Settle();
        Assert.True(game.SeesText("Tutorial1"));
        game.Click("NextBtn", game.u.tutorialUI);
        Assert.True(game.SeesText("Tutorial2"));
    }

    [Fact]
    public void AMapFileThatCannotBeStoredEndsOnTheMaintenanceScreen()
    {
        using var game = Journey.AtStartScreen(new() { Tolerates = problem => problem.Kind == ProblemKind.Exception });
        game.Quit();
        var file = FileIO.pathOf("citiesHash.bytes");
        File.Delete(file);
        // A directory in the file's place makes writing to that path fail, however often the game
        // downloads the map.
        Directory.CreateDirectory(file);

        game.Launch();
        game.Until(() => game.SeesText("GameFileBroken"));
    }

    /// <summary>
    /// As after the world was begun afresh: the account file is kept aside, and said, before a new game writes one of
    /// its own, so that a guest can come back with the old world.
    /// </summary>
    [Fact]
    public void AnAccountThatTheServerNoLongerKnowsLeadsToTheStartScreen()
    {
        using var game = Journey.InCity();
        var uuid = game.d.uuid;
        game.Quit();
        // Read before the new start, to compare with the copy that the game puts aside.
        var account = File.ReadAllBytes(FileIO.pathOf(Database.AuthFileName));
        game.Server.Edit(world => world.Players.Remove(world.Players.Get(uuid)));

        game.Start();
        game.Until(() => game.u.startUI.Visible && !game.u.waiting);
        var folder = Path.GetDirectoryName(Path.GetFullPath(FileIO.pathOf(Database.AuthFileName)))!;
        // Single demands exactly one copy, and so fails if the game put none aside or several.
        var aside = Directory.GetFiles(folder, Database.AuthFileName + ".refused-*").Single();
        Assert.Equal(account, File.ReadAllBytes(aside));
        Assert.True(game.SeesText("AccountRefused", aside));

        game.Click("Sure");
        game.Click("BtnTry");
        game.AwaitCity();
        // By now the new guest has an account file of its own, and the old one must still be
        // untouched beside it.
        Assert.Equal(account, File.ReadAllBytes(aside));
    }

    [Fact]
    public void AFailedLoginAfterDamageLeadsToTheStartScreen()
    {
        using var game = Journey.InCity();
        var uuid = game.d.uuid;
        game.Quit();
        // Tolerated only from here on, so that an unreadable file in the first run would still
        // count as trouble.
        game.Tolerates = Trouble.IsUnreadableFile;
        File.Delete(FileIO.pathOf("pi.bytes"));
        // With the local file gone and the name changed on the server, the login that follows the
        // damage fails.
        game.Server.Edit(uuid, player => player.Info.SetField("username", "Renamed"));

        // The window holds collections off during a returning player's start; one that fails ends the hold.
        game.Launch();
        game.i.holdCollectionsDuringStart = true;
        game.Until(() => game.u.startUI.Visible && !game.u.waiting);
        // The latency mode reads NoGCRegion for as long as collections are held off, so any other
        // value shows that the hold has ended.
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
    }
}
