/*
 * Compares what the client sends with a written catalogue of its commands. Client builds a link
 * whose player has known values, and Check takes one catalogue row through queueing, encoding and
 * the reply. Argument and Expand turn the same row into the parameter and into the expected text.
 * Further tests cover the dispatch by name and the fields left out of a battle sample. Replies are
 * handed to the link directly, without a server.
 */
namespace Halvereth.Tests;

/// <summary>Every command's body, field for field and in order, with its repeat rule and its callback.</summary>
public sealed class CommandTests
{
    /// <summary>
    /// Holds the values that the encoders read. The numbers differ, so a field read from the wrong
    /// place shows: gem is 5, VIP points 6, own medals 7, the settings version 8, brotherhood
    /// medals 9. Member U has one medal and V has two, which is why U is expected at memberRank 2
    /// of memberCount 2.
    /// </summary>
    const string Player = """
        {"playerInfo":{"gem":5,"nation":"FR","vip":{"currentPoints":6}},"interact":{"ubid":"B"},"battles":{"gloryMedals":7},
         "gameSettings":{"version":8},"brotherhood":{"gloryMedals":9,"oppBro":{"ubid":"O"},
            "members":{"U":{"memberID":"U","president":0,"gloryMedals":1},"V":{"memberID":"V","president":0,"gloryMedals":2}}}}
        """;

    // Command, "once" or "again", callback, then the body: a service class, "*" for the parameter's own fields,
    // a common field by its name, "key:" for that field of the parameter, or "key=value" ("*" is the whole parameter).
    const string Catalogue = """
        getFile again - ServiceGetFile serverName fileName:
        getKeys once - ServiceGetKey serverName uuid password
        register once - ServiceRegister serverName username: password: nation: invitationCode: longitude: latitude: heartbeatInitSession="S" permKey="K"
        autoRegister once - ServiceAutoRegister permKey="K" clientLng="EN" heartbeatInitSession="S"
        login once - ServiceLogin serverName username: password: heartbeatInitSession="S"
        bindAccount once - ServiceBindAccount serverName uuid username: password: nation: invitationCode: longitude: latitude:
        getTranslationList again getTranslationListSucceeded ServiceGetTranslationList serverName uuid Language="DE"
        uploadTranslation again - ServiceUploadTranslation serverName uuid lng="DE" key: value:
        setInvitation once - ServiceSetInvitation serverName uuid password invitationCode:
        heartbeat once heartbeatCallback * ServiceHeartbeat serverName uuid password sessionID="S" gameSettingsVersion=8
        heartbeatInit once heartbeatInitCallback * ServiceHeartbeat serverName uuid heartbeatInitSession="S" password gameSettingsVersion=8
        updatePurchase once - * ServiceUpdatePurchase serverName uuid password
        confirmMessage once - ServiceConfirmMessage serverName uuid password confirmedMessages=*
        updateTimesand once - ServiceUpdateTimesand serverName uuid password newTime:
        updateGem again - ServiceUpdateGem serverName uuid password gem=5
        feedback again - ServiceFeedback serverName uuid ubid username password sendTime=4 content:
        updateVIPPoints again - ServiceUpdateVIPPoints serverName uuid password currentPoints=6
        getRank once getRankCallback ServiceGetRank serverName uuid v3=true password nation="FR"
        getExpeditionMatch once getExpeditionMatchCallback ServiceGetExpeditionMatch serverName uuid password nation="FR"
        getArenaMatch once getArenaMatchCallback ServiceArenaMatch serverName uuid password
        updateArenaBattleResult once updateArenaBattleResultCallback ServiceUploadArenaBattleFinale serverName uuid password battleFinale=*
        getRandomMatch once randomMatchCallback ServiceRandomMatch serverName uuid password winRate: gloryMedals=7 playerUnlockList:
        normalBattle once normalBattleCallback * ServiceBattle serverName uuid ubid password
        getTargetMatch once getTargetMatchCallback ServiceTargetMatch serverName uuid ubid password targetUUID: urid: isRevenge:
        getTargetMatch once getTargetMatchCallback ServiceTargetMatch serverName uuid ubid password targetUUID: urid: isRevenge: isBroRevenge:
        unlockPlayers once - ServiceUnlockPlayers serverName uuid password playerUnlockList=*
        uploadSingularSample once - ServiceUploadSingularSample serverName gloryMedals=7 sample=*
        updateBattleResult once - ServiceUploadMatchBattleFinale serverName uuid password battleFinale=*
        protectOver once - ServiceProtect serverName mode="over" uuid password
        protectStart once protectStartCallback ServiceProtect serverName mode="start" addHours: uuid password
        brotherhoodCreate once - * ServiceBrotherhoodRegister serverName username uuid password
        brotherhoodGetList once brotherhoodGetListCallback * ServiceBrotherhoodGetList serverName username uuid password
        brotherhoodSearch once brotherhoodSearchCallback * ServiceBrotherhoodSearch serverName username uuid password
        updateBrotherhoodBattleHandle once - ServiceBrotherhoodBattleResult serverName mode="brotherhood" uuid password ubid lostMoney: lostMaterial:
        brotherhoodBorrowUnits again - * ServiceBrotherhoodOperation serverName uuid ubid password
        getRandomBrotherhoodMatch once brotherhoodRandomMatchingCallback ServiceBrotherhoodRandomMatch serverName uuid password ubid gloaryMedals=9
        getRandomBrotherhoodMemberMatch once brotherhoodRandomMemberMatchCallback ServiceBrotherhoodRandomMemberMatch serverName uuid password ubid oppUBID="O" memberRank=2 memberCount=2
        updateBrotherhoodBattleResult once - ServiceUploadBrotherhoodBattleFinale serverName uuid password ubid battleFinale=*
        brotherhoodWarStatusCheck once - ServiceBrotherhoodWarStatusCheck serverName uuid password ubid
        brotherhoodWantedRequest again - ServiceBrotherhoodOperation serverName mode="wanted" uuid password ubid wantedItem=*
        promoteOfficer once promoteOfficerCallback ServiceBrotherhoodOperation serverName mode="promote" uuid password ubid promoteID:
        demoteOfficer once demoteOfficerCallback ServiceBrotherhoodOperation serverName mode="demote" uuid password ubid demoteID:
        applyBrotherhood once - ServiceBrotherhoodApply serverName uuid password ubid:
        acceptMember again - ServiceBrotherhoodOperation serverName mode="accept" uuid password ubid applicantID:
        declineMember again - ServiceBrotherhoodOperation serverName mode="decline" uuid password ubid applicantID:
        kickMember once kickMemberCallback ServiceBrotherhoodOperation serverName mode="kick" uuid password ubid memberID:
        quitBrotherhood once quitBrotherhoodCallback ServiceBrotherhoodOperation serverName mode="quit" uuid password ubid memberID:
        donateToBrotherhood once donateToBrotherhoodCallback ServiceBrotherhoodDonation2 serverName uuid username password ubid donationInfo=*
        brotherhoodTrain once brotherhoodTrainCallback ServiceBrotherhoodTrain serverName uuid username password ubid trainCostData=*
        brotherhoodBarrackUpgrade again brotherhoodBarrackUpgradeCallback ServiceBrotherhoodBarrackUpgrade serverName uuid username password ubid upgradeData=*
        brotherhoodActivateScroll again brotherhoodActivateScrollCallback ServiceBrotherhoodActivateScroll2 serverName uuid username password ubid scrollActivateData=*
        brotherhoodUpgradeInventoryV2 again - ServiceBrotherhoodUpgradeInventory serverName uuid username password ubid
        brotherhoodSellItem once brotherhoodSellItemCallback ServiceBrotherhoodSellItem serverName uuid username password ubid sellInventoryItem=*
        brotherhoodUpgradeBuff again brotherhoodUpgradeBuffCallback ServiceBrotherhoodUpgradeBuff serverName uuid username password ubid upgradeBuff=*
        brotherhoodAnnounce once brotherhoodAnnounceCallback ServiceBrotherhoodAnnounce serverName uuid username password ubid announcement:
        uploadMissionPoints again - ServiceUploadMissionPoints serverName uuid password missionPoints=*
        getMissionRanks once getMissionRanksCallback ServiceGetMissionRanks serverName uuid password
        queryCitiesData once queryCitiesDataCallback ServiceGetCitiesData serverName uuid ubid username password query=*
        queryCitiesDataByIDs again queryCitiesDataByIDsCallback ServiceGetCitiesDataByIDs serverName uuid ubid username password query=*
        uploadCityBattleValue again uploadCityBattleValueCallback * ServiceUploadCityBattleValue serverName uuid ubid username password
        uploadCityBattleDetails again uploadCityBattleDetailsCallback * ServiceUploadCityBattleDetails3 serverName uuid ubid username password
        donateCivToCouncil again donateCivToCouncilCallback ServiceCouncilDonateCiv serverName uuid ubid username password count:
        payRespectToCouncil again payRespectToCouncilCallback ServiceCouncilDonateRespect serverName uuid ubid username password count:
        councilActivatePolicy again councilActivatePolicyCallback ServiceCouncilActivatePolicy serverName uuid ubid username password policyID:
        """;

    /// <summary>
    /// Values for the fields that a catalogue row gives by bare name. Apart from serverName they
    /// repeat what Client and Player hold, so a change there has to be made here too. A bare name
    /// without an entry throws in Expand.
    /// </summary>
    static readonly Dictionary<string, string> Common = new()
    {
        ["serverName"] = "HalverethGeneric",
        ["uuid"] = "U",
        ["password"] = "P",
        ["username"] = "N",
        ["ubid"] = "B",
    };

    [Fact]
    public void Each_command_matches_the_catalogue()
    {
        using var rig = Client();
        // All rows run on one link, so its queue and replies can carry over from row to row. Rows
        // are cut at line feeds and fields at single spaces: a value with a space in it, or a
        // source file saved with carriage returns, would break the comparison.
        Assert.All(Catalogue.Split('\n'), row => Check(rig.Link, row.Split(' ')));
    }

    [Fact]
    public void Each_callback_of_the_table_is_the_method_of_its_name()
    {
        using var rig = Client();
        // The table holds a callback as a name and as a delegate. Replies carry the name, so the
        // two must not drift apart. Entries with neither callback pass without a check.
        Assert.All(
            CommandTable.all,
            command =>
            {
                if (command.callback is { } callback)
                    Assert.Equal(callback.name, callback.of(rig.Game).Method.Name);
                if (command.downloadCallback is { } download)
                    Assert.Equal(download.name, download.of(rig.Game).Method.Name);
            }
        );
    }

    [Fact]
    public void Dispatch_by_name_finds_the_tables_methods_ignores_other_names_and_lets_errors_through()
    {
        using var rig = Client();
        var (link, game, handlers) = (rig.Link, rig.Game, rig.Link.socketCallbackHandler);
        var param = new BSONObject();

        Assert.Equal(
            handlers.getRankEncodeRequest(param).ToString(),
            link.EncodeFunc(handlers, "getRankEncodeRequest", param)?.ToString()
        );
        // In turn: a name that does not exist, one without the encoder's ending, one that belongs
        // to a reply, and a right name on the wrong target. Each gives null and no exception.
        Assert.All(
            (object[][])
                [
                    [handlers, "noSuchEncodeRequest"],
                    [handlers, "getRank"],
                    [handlers, "getRankSucceeded"],
                    [game, "getRankEncodeRequest"],
                ],
            call => Assert.Null(link.EncodeFunc(call[0], (string)call[1], param))
        );

        // Only this first call should have an effect: it queues a reply under getRankCallback. The
        // four after it pair a target with a name it does not have, and the single entry found
        // below proves that none of them queued anything.
        link.CallbackFunc(handlers, "getRankSucceeded", BSONObject.obj);
        link.CallbackFunc(handlers, "noSuchSucceeded", BSONObject.obj);
        link.CallbackFunc(game, "getRankSucceeded", BSONObject.obj);
        game.CallbackFunc(game, "noSuchCallback", BSONObject.obj);
        game.CallbackFunc(handlers, "getRankCallback", BSONObject.obj);
        Assert.Equal(["getRankCallback"], link.nonBlockingResults.ToArray().Select(reply => reply.Text("cmd")));
        // The flag is still down, so the getRankCallback sent to the wrong target did not run, and
        // the rise checked at the end comes from the last call.
        Assert.False(game.nonBlockingFinished);

        // Throws accepts exactly this type, so an error that the dispatch had wrapped, as
        // reflection does by default, would fail the test.
        Assert.Throws<InvalidDataException>(() => link.CallbackFunc(handlers, "registerSucceeded", (BSONObject?)null));
        // The callback signals before it fails on a reply that lacks the ranking.
        var unreadable = new BSONObject { { "request", "success" } };
        Assert.ThrowsAny<Exception>(() => game.CallbackFunc(game, "getRankCallback", unreadable));
        Assert.True(game.nonBlockingFinished);
    }

    [Fact]
    public void The_battle_sample_carries_no_secret()
    {
        using var rig = Client();
        var sample = new BSONObject("""{"playerInfo":{"password":"P","gem":1,"permKey":"K"}}""");

        // The catalogue row of this command has no playerInfo in its parameter, so only here is
        // there something to leave out. Comparing the whole text also catches a lost gem.
        var body = rig.Link.socketCallbackHandler.uploadSingularSampleEncodeRequest(sample);

        Assert.Equal("""{"playerInfo":{"gem":1}}""", body.At("sample").ToString());
    }

    static LinkRig Client()
    {
        var rig = new LinkRig(new GameConfig());
        // These values return in the catalogue: serverTime 4 as the sendTime of feedback,
        // sessionID as the S of heartbeat, preferLng as the DE of the translation commands.
        var d = rig.Game.d;
        (d.db, d.uuid, d.password, d.username, d.serverTime) = (new XSONObject(Player), "U", "P", "N", 4);
        (rig.Link.sessionID, rig.Game.preferLng) = ("S", "DE");
        return rig;
    }

    static void Check(RemoteDatabaseX link, string[] row)
    {
        var (command, repeat, callback, fields) = (row[0], row[1], row[2], row[3..]);
        // The extra field shows what an encoder does with the whole parameter: where the row has a
        // star it must appear, elsewhere the body must stay free of it.
        var param = new BSONObject { { "own", 1 } };
        foreach (var key in fields.Where(field => field.EndsWith(':')))
            param.SetField(key[..^1], new BSONObject(Argument(key[..^1])));

        var queue = typeof(RemoteDatabaseX).GetMethod(command) ?? throw new MissingMethodException(command);
        // Invoke does not convert between the two object types, so the argument has to be made to
        // fit the method's parameter.
        object argument = queue.GetParameters()[0].ParameterType == typeof(XSONObject) ? param.ToXSONObject() : param;
        queue.Invoke(link, [argument]);
        queue.Invoke(link, [argument]);
        // A once command that is still waiting swallows the second call; an again command stands
        // in the queue twice. The count also takes in whatever earlier rows left queued, so a
        // second row for an again command could find more than two.
        Assert.Equal(repeat == "once" ? 1 : 2, link.cmds.ToArray().Count(name => name == command));

        // Comes back in the catalogue as permKey and must be set before the encoding below.
        link.aeskey = "K";
        var expected = $"{{{string.Join(',', fields.Select(field => Expand(field, param)))}}}";
        var queued = link.cloneRequest(param);
        // The same request is encoded twice, since an encoder that changed it could give another
        // body the second time.
        for (var attempt = 0; attempt < 2; attempt++)
            Assert.Equal(expected, link.socketEncode(command + "EncodeRequest", queued)?.ToString());

        if (callback == "-")
            return;
        link.socketCallback(command + "Succeeded", BSONObject.obj);
        // Replies from earlier rows may still be in the list, so only the last one is looked at.
        Assert.Equal(callback, link.nonBlockingResults.ToArray()[^1].Text("cmd"));
    }

    /// <summary>
    /// Gives the JSON text of one parameter field, used both to fill the parameter and to write the
    /// expected body. Numbers are the length of the key, so longitude is 9 and latitude 8; the
    /// default text repeats the key, so that two swapped fields are told apart.
    /// </summary>
    static string Argument(string key) =>
        key switch
        {
            "longitude"
            or "latitude"
            or "newTime"
            or "winRate"
            or "addHours"
            or "lostMoney"
            or "lostMaterial"
            or "count" => $"{key.Length}",
            "isRevenge" or "isBroRevenge" => "true",
            "playerUnlockList" => "[1,2]",
            _ => $"\"the {key}\"",
        };

    /// <summary>
    /// Turns one field of a row into its piece of the body: gem=5 becomes "gem":5, count: becomes
    /// "count":5 and uuid becomes "uuid":"U". What follows an equals sign is copied as it stands,
    /// so a text needs its own quotes in the catalogue. A lone star yields only the own field, so a
    /// row cannot have both it and a field ending in a colon.
    /// </summary>
    static string Expand(string field, BSONObject param) =>
        field.Split('=') switch
        {
            ["*"] => "\"own\":1",
            [var key, "*"] => $"\"{key}\":{param}",
            [var key, var value] => $"\"{key}\":{value}",
            _ when field.EndsWith(':') => $"\"{field[..^1]}\":{Argument(field[..^1])}",
            _ when field.StartsWith("Service") => $"\"serviceClass\":\"{field}\"",
            _ => $"\"{field}\":\"{Common[field]}\"",
        };
}
