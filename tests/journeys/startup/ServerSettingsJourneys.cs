/*
 * Changes settings on the server through Publish and checks what the client makes of them:
 * hotfixes applied, the translation key kept hidden, tracks asked for by name. The last test goes
 * the other way and reads the analytics records that the client sends with a heartbeat.
 */
namespace Halvereth.Journeys;

/// <summary>What the client does with the settings that the server sends, and what it reports.</summary>
public class ServerSettingsJourneys
{
    [Fact]
    public void NewSettingsArriveWithTheirHotfixesAndTheTranslationKeyIsNeverStoredPlain()
    {
        const string key = "a translation secret";
        using var game = Journey.InCity();
        Publish(game, "translationKey", BSONObject.CreateStringObject(key));
        Publish(game, "hotfix", BSONObject.ArrayOf([Deliveries.Hotfix("Buildings.Palace.lv1.auto", new(99))]));
        game.Restart();

        Assert.Equal(99, game.d.Buildings.Num("Palace.lv1.auto"));
        // The client can still give back the key as it was sent, while the preferences hold it
        // only in another form.
        Assert.Equal(key, game.i.getTranslationKey());
        Assert.DoesNotContain(key, game.Platform.Preferences.GetText("translationKey"));
    }

    [Fact]
    public void OnlyATrackWithAPlainNameIsAskedFor()
    {
        using var game = Journey.InCity();
        Publish(game, "musicList", new BSONObject { "../auth", "banners", "ballad" });
        // With this loop off, requests stay in the queue, where they can be counted after the
        // routine ends.
        game.i.enableRUpdate = false;

        var check = game.Scene.StartRoutine(game.u.ctlAudio.checkMusicList());
        game.Until(() => !check.IsRunning);

        // Of the three names in the list only one may lead to a getFile request.
        Assert.Single(game.i.r.cmds.ToArray(), "getFile");
    }

    [Fact]
    public void MilestonesAreReportedOnceForTheDevice()
    {
        string[] milestones = ["LoginDate", "THLv", "MatchBattleCount"];
        using var game = Journey.InCity(3);
        Assert.Equal(milestones, ReportedByNextHeartbeat());
        // What has been reported must be remembered on the device, since a restart clears the
        // game's memory.
        game.Restart();
        Assert.Empty(ReportedByNextHeartbeat());

        List<string> ReportedByNextHeartbeat()
        {
            // Puts the timer at the full interval, so that a heartbeat is due within the next
            // steps without waiting for it.
            game.d.timer = game.i.config.heartbeatInterval;
            game.Step(2);
            // The records are complete only when the queue of reports has been emptied.
            game.Until(() => game.i.analysisQueue.IsEmpty);
            return
            [
                .. game
                    .Platform.AnalyticsRecords.Where(record => record.Service == "hits")
                    .Select(record => $"{record.Fields["eventCategory"]}")
                    .Where(milestones.Contains),
            ];
        }
    }

    static void Publish(Journey game, string setting, BSONObject value)
    {
        game.Server.Edit(world =>
        {
            world.Tables.Settings.SetField(setting, value);
            // Worked out after the new value is in place, so that the version belongs to the
            // settings as they are now published.
            world.Tables.Settings.SetField("version", Heartbeat.VersionOf(world.Tables.Settings));
        });
        // Brings the change to the client before the method returns.
        game.Heartbeat();
    }
}
