/*
 * Makes sample requests by pairing each command that has an encoder with parameter objects and
 * running every pair through the client's own encoder. All gets the parameters from a lookup by
 * command name, so a command with several rows gives several samples, and one without a row gives
 * a single sample with an empty parameter. The rows are text, filled in with IDs and values from
 * the live game, and FullHeartbeat makes that game queue the heartbeats that two of them carry.
 * Queue can then put a finished sample straight on a client's link.
 */
namespace Halvereth.Dev;

/// <summary>A likely parameter for every command that the client can encode, and the body that the client makes of it.</summary>
public sealed record SampleCommand(string Name, BSONObject Parameter, BSONObject Body)
{
    /// <summary>
    /// Joined to a command's name to find its encoder and cut off again afterwards: login becomes
    /// loginEncodeRequest, then login.
    /// </summary>
    const string Encoder = "EncodeRequest";

    /// <param name="game">In a brotherhood. It is left with a heartbeat queued.</param>
    /// <param name="other">The player whom the commands name.</param>
    public static List<SampleCommand> All(Journey game, string other)
    {
        // The lookup is complete when this returns, and building it has already queued heartbeats
        // in the game, before the first encoder runs.
        var parameters = Parameters(game, other);
        // Commands without an encoder give no sample. The query is lazy and runs only when the
        // list below is built.
        var encoders = CommandTable
            .all.Where(command => command.encoder is not null)
            .Select(command => command.name + Encoder);
        // The suffix counts in the sort: queryCitiesDataByIDsEncodeRequest comes before
        // queryCitiesDataEncodeRequest, as B sorts before E, though the bare names sort the other
        // way. A name missing from the lookup yields an empty sequence, not an exception, and
        // DefaultIfEmpty turns that into one empty parameter. The encoder works on a copy, so the
        // sample keeps its parameter as written, and a null body becomes an empty object.
        return
        [
            // In the order of the encoders' names, which the fuzzers' seeds index.
            .. from encoder in encoders.Order(StringComparer.Ordinal)
            let name = encoder[..^Encoder.Length]
            from parameter in parameters[name].DefaultIfEmpty(BSONObject.obj)
            select new SampleCommand(
                name,
                parameter,
                game.i.r.socketEncode(encoder, parameter.Copy()) ?? BSONObject.obj
            ),
        ];
    }

    /// <summary>Queues it behind the rules' backs.</summary>
    public void Queue(RemoteDatabaseX link)
    {
        // The two lists are filled in step, one parameter for one name, so neither line may be
        // dropped or made conditional alone. The copy lets the same sample be queued again
        // unchanged.
        link.@params.Add(Parameter.Copy());
        link.cmds.Add(Name);
    }

    /// <summary>
    /// Each row is a command's name, a space and JSON. A name may be repeated: normalBattle has
    /// five rows, one for each mode, and so gives five samples.
    /// </summary>
    static ILookup<string, BSONObject> Parameters(Journey game, string other)
    {
        // The game's city data must hold at least one key, since the first is used wherever a row
        // names a city.
        var (me, city, report) = (game.d.uuid, game.i.cityData.keys[0], Guid.Empty);
        // This fragment and the next have no outer braces, because the rows splice them in among
        // fields of their own.
        var account = """ "password":"another secret","nation":"DE","invitationCode":"","longitude":1,"latitude":2""";
        var attack = $$"""
            "attackerID":"{{me}}","defenderID":"{{other}}","moneyReduce":100,"estimateScrolls1":["scroll18"],"estimateItems3":["item1"]
            """;
        // Three dollar signs make three braces a hole, so JSON's own single and double braces stay
        // text, as at the end of brotherhoodWantedRequest. Every row must stay on one line,
        // spliced values included, since the text is cut at line breaks. The holes are filled from
        // top to bottom, which makes the two heartbeats the last to be evaluated.
        var rows = $$$"""
            getFile {"fileName":"countryCapitalMap"}
            register {"username":"Newcomer",{{{account}}} }
            bindAccount {"username":"Renamed",{{{account}}} }
            login {"username":"{{{game.d.username}}}","password":"a guess"}
            setInvitation {"invitationCode":"{{{other}}}"}
            updatePurchase {"orderId":"{{{report}}}","transactionStatus":1}
            confirmMessage ["{{{report}}}"]
            updateTimesand {"newTime":5}
            feedback {"content":"Hello"}
            uploadTranslation {"key":"SharePromo","value":"Come and play"}
            getRandomMatch {"winRate":60,"playerUnlockList":["{{{other}}}"]}
            unlockPlayers ["{{{other}}}"]
            getTargetMatch {"targetUUID":"{{{other}}}","urid":"{{{report}}}","isRevenge":true,"isBroRevenge":true}
            normalBattle {"mode":"normal",{{{attack}}} }
            normalBattle {"mode":"target","isBroRevenge":true,"broURID":"{{{report}}}",{{{attack}}} }
            normalBattle {"mode":"arena",{{{attack}}} }
            normalBattle {"mode":"broWar",{{{attack}}} }
            normalBattle {"mode":"campaign","defenderRaw":{"battleID":"battle1"},{{{attack}}} }
            protectStart {"addHours":1}
            brotherhoodCreate {"brotherhoodName":"Upstarts","brotherhoodIcon":"bro2","brotherhoodDesc":"Join"}
            brotherhoodGetList {"nation":"FR"}
            brotherhoodSearch {"brotherhoodName":"e"}
            applyBrotherhood {"ubid":"{{{game.i.getUBID()}}}"}
            acceptMember {"applicantID":"{{{other}}}"}
            declineMember {"applicantID":"{{{other}}}"}
            promoteOfficer {"promoteID":"{{{other}}}"}
            demoteOfficer {"demoteID":"{{{other}}}"}
            kickMember {"memberID":"{{{other}}}"}
            quitBrotherhood {"memberID":"{{{other}}}"}
            brotherhoodWantedRequest {"urid":"{{{report}}}","validTimestamp":1,"attackerPlayerInfo":{"uuid":"{{{other}}}"}}
            brotherhoodBorrowUnits {"mode":"borrowUnits","unitType":"heavyInfantry","amount":1}
            donateToBrotherhood {"resource":{"money":900,"timeSand":900},"scroll":{"scroll18":1},"item":{"item1":1}}
            brotherhoodTrain {"heavyInfantryAmount":1,"cavalryAmount":0}
            brotherhoodBarrackUpgrade {"newLv":{{{game.d.brotherhood.Num("barrackLv") + 1}}} }
            brotherhoodActivateScroll {"type":"scroll","scrollIndex":"scroll18"}
            brotherhoodSellItem {"itemType":"scroll","itemIndex":"scroll18","itemLv":1,"sellAmount":1}
            brotherhoodUpgradeBuff {"buffIndex":"1"}
            brotherhoodAnnounce {"announcement":"To arms"}
            updateBrotherhoodBattleHandle {"lostMoney":1,"lostMaterial":1}
            queryCitiesData {"NearbyUCIDList":["{{{city}}}"]}
            queryCitiesDataByIDs {"requestedCitiesID":["{{{city}}}"],"updateRank":true}
            uploadCityBattleDetails {"ucid":"{{{city}}}","deployMulti":1,"units":{{{game.d.units}}} }
            donateCivToCouncil {"count":1}
            payRespectToCouncil {"count":1}
            councilActivatePolicy {"policyID":"{{{Policies.Key(Policies.All.First())}}}"}
            uploadMissionPoints {"points":5,"{{{MissionKind.All.First().Flag}}}":1}
            heartbeat {{{FullHeartbeat(game.i)}}}
            heartbeatInit {{{FullHeartbeat(game.i)}}}
            """;
        // The limit of 2 cuts at the first space only, so "Come and play" in uploadTranslation
        // stays whole. A row without a space would fail at row[1].
        return rows.Split('\n').Select(row => row.Split(' ', 2)).ToLookup(row => row[0], row => new BSONObject(row[1]));
    }

    /// <summary>
    /// Has the client's own sync compose the heartbeat, with everything marked first so that it is
    /// not limited to recent changes.
    /// </summary>
    static BSONObject FullHeartbeat(DataEngine i)
    {
        i.sync.markEverything();
        i.sync.setInteract();
        i.sync.heartbeatThread();
        // The heartbeat is taken to be the newest entry, so it must be queued by the time
        // heartbeatThread returns. It is read and not removed, which leaves it in the game's
        // queue.
        return i.r.@params.ToArray()[^1];
    }
}
