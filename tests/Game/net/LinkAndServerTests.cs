/*
 * Takes the client from handshake to saved files against a server that listens on real sockets.
 * The tests open one client after another on the same temporary folder, so what one client writes
 * there is what the next one finds. Between clients they restart the server, to show what it
 * keeps. Commands queued on a link move only while its rig is stepped, hence the calls to Settle
 * before results are read.
 */
namespace Halvereth.Tests;

/// <summary>The real link and store against the real server, over sockets.</summary>
public sealed class LinkAndServerTests : IDisposable
{
    readonly ServerFixture server = new();
    readonly string folder = Directory.CreateTempSubdirectory("halvereth-link-").FullName;

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        server.Dispose();
    }

    static BSONObject Account(string password) =>
        new()
        {
            { "username", "Łódź 城" },
            { "password", password },
            { "nation", "PL" },
            { "invitationCode", "" },
            { "longitude", 1946 },
            { "latitude", 5176 },
        };

    LinkRig Client() => new LinkRig(server.ClientConfig(), folder).Connected();

    [Fact]
    public void An_account_is_registered_logged_into_saved_and_read_back_from_disk()
    {
        using (var first = Client())
        {
            first.Link.register(Account("hunter2"));
            first.Settle();
            Assert.Equal(
                first.Link.aeskey,
                new BSONObject(first.Link.reginResultStr).Text("player.playerInfo.permKey")
            );
        }

        BSONObject sent;
        using (var second = Client())
        {
            // The handshake is not repeated, so the session has to outlive the server.
            server.Restart();
            second.Link.login(Account("hunter2"));
            second.Settle();
            sent = new BSONObject(second.Link.reginResultStr).At("player");
            second.Game.d.db = sent.ToXSONObject();
            XSONObject.initWriteSignals();
            XSONObject.setAllWritable();
            second.Game.d.saveNow();
            second.Game.d.writeAuthToFile();
            Assert.Empty(second.Caught);
        }

        // No login is called for on this client: its player has to come from what the second one
        // left in the folder.
        using var third = Client();
        Assert.True(third.Game.d.initFromEncryptedFile());
        third.Settle();
        third.Game.d.continueInitFromEncryptedFile();

        Assert.Empty(third.Caught);
        // The count rules out two empty players, which would compare equal as well. The text
        // comparison then covers names, values and order.
        Assert.Equal(28, third.Game.d.db.Count);
        Assert.Equal(sent.ToString(), third.Game.d.db.ToString());
    }

    [Fact]
    public void The_map_files_are_downloaded_once_and_still_match_after_a_restart()
    {
        using (var first = Client())
        {
            first.Game.fio.ResourcesToPersistentPath();
            first.Game.fio.checkFileNeedUpdate();
            // Counted before Settle, which sends the commands and so empties the queue.
            Assert.Equal(5, first.Link.cmds.Count);
            first.Settle();
        }
        server.Restart();

        using var second = Client();
        var files = second.Game.fio;
        files.fileMD5Check();

        Assert.True(files.fileMD5PassCheck());
        // An idle link shows that the check found no file to fetch again.
        Assert.True(second.Link.isIdle);
        Assert.Equal(
            new BSONObject(File.ReadAllText(Content.PathOf("map/citiesHash.json"))).ToString(),
            files.loadFile("citiesHash")
        );
    }

    [Fact]
    public void The_fullest_traces_show_no_secret()
    {
        var config = server.ClientConfig();
        config.allowLog = config.allowRLog = config.allowDebug = config.showResponse = true;
        using var rig = new LinkRig(config, folder).Connected();

        rig.Link.register(Account("hunter2"));
        rig.Settle();

        // The two texts that must be there prove that tracing was on; without them an empty log
        // would pass the search for secrets.
        var log = string.Join('\n', rig.Log);
        Assert.Contains("ServiceRegister", log);
        Assert.Contains("citiesHashMD5", log);
        Assert.All(
            ["hunter2", rig.Link.aeskey, rig.Link.tempkey, FileIO.key],
            secret => Assert.DoesNotContain(secret, log)
        );
    }
}
