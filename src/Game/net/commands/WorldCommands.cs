/*
 * Queues the commands for cities, council and missions, and on the handler's side shapes what each
 * sends and where its reply goes. A call on RemoteDatabaseX only queues a CommandTable entry with
 * its parameters. In the handler, the method named after the command with EncodeRequest builds the
 * body, and the one with Succeeded receives the reply, which handTo passes on under the same
 * entry. Both classes share one naming pattern, so a renamed command has to change in each.
 */
namespace Halvereth.Game;

// The world war, the council and the missions.
public sealed partial class RemoteDatabaseX
{
    public void queryCitiesData(BSONObject param) => queue(CommandTable.queryCitiesData, param);

    public void queryCitiesDataByIDs(BSONObject param) => queue(CommandTable.queryCitiesDataByIDs, param);

    public void uploadCityBattleValue(BSONObject param) => queue(CommandTable.uploadCityBattleValue, param);

    /// <summary>
    /// The parameter is an XSONObject where the other commands here take a BSONObject, so it goes
    /// through cloneRequest before it is queued.
    /// </summary>
    public void uploadCityBattleDetails(XSONObject param) =>
        queue(CommandTable.uploadCityBattleDetails, cloneRequest(param));

    /// <summary>No body is defined for this command, so every attempt to send it fails.</summary>
    public void brotherhoodCityDeploy(BSONObject? param = null) => queue(CommandTable.brotherhoodCityDeploy, param);

    public void donateCivToCouncil(BSONObject param) => queue(CommandTable.donateCivToCouncil, param);

    public void payRespectToCouncil(BSONObject param) => queue(CommandTable.payRespectToCouncil, param);

    public void councilActivatePolicy(BSONObject param) => queue(CommandTable.councilActivatePolicy, param);

    public void uploadMissionPoints(BSONObject param) => queue(CommandTable.uploadMissionPoints, param);

    /// <summary>
    /// The parameter may be left out, as this command's encoder reads nothing from it.
    /// </summary>
    public void getMissionRanks(BSONObject? param = null) => queue(CommandTable.getMissionRanks, param);
}

public sealed partial class SocketCallbackHandler
{
    /// <summary>
    /// The caller's object goes in whole under the key query, so its own keys stay apart from the
    /// fields that worldService adds.
    /// </summary>
    public BSONObject queryCitiesDataEncodeRequest(BSONObject param) =>
        worldService("ServiceGetCitiesData").with("query", param);

    public void queryCitiesDataSucceeded(BSONObject? reply) => handTo(CommandTable.queryCitiesData, reply);

    public BSONObject queryCitiesDataByIDsEncodeRequest(BSONObject param) =>
        worldService("ServiceGetCitiesDataByIDs").with("query", param);

    public void queryCitiesDataByIDsSucceeded(BSONObject? reply) => handTo(CommandTable.queryCitiesDataByIDs, reply);

    /// <summary>
    /// Here the caller's object is the first argument of service instead of being nested under a
    /// key.
    /// </summary>
    public BSONObject uploadCityBattleValueEncodeRequest(BSONObject param) =>
        worldService("ServiceUploadCityBattleValue", param);

    public void uploadCityBattleValueSucceeded(BSONObject? reply) => handTo(CommandTable.uploadCityBattleValue, reply);

    public BSONObject uploadCityBattleDetailsEncodeRequest(BSONObject param) =>
        worldService("ServiceUploadCityBattleDetails3", param);

    public void uploadCityBattleDetailsSucceeded(BSONObject? reply) =>
        handTo(CommandTable.uploadCityBattleDetails, reply);

    /// <summary>
    /// Only count is named for the body, so a further parameter has to be named here too.
    /// </summary>
    public BSONObject donateCivToCouncilEncodeRequest(BSONObject param) =>
        worldService("ServiceCouncilDonateCiv").numbers(param, "count");

    public void donateCivToCouncilSucceeded(BSONObject? reply) => handTo(CommandTable.donateCivToCouncil, reply);

    public BSONObject payRespectToCouncilEncodeRequest(BSONObject param) =>
        worldService("ServiceCouncilDonateRespect").numbers(param, "count");

    public void payRespectToCouncilSucceeded(BSONObject? reply) => handTo(CommandTable.payRespectToCouncil, reply);

    public BSONObject councilActivatePolicyEncodeRequest(BSONObject param) =>
        worldService("ServiceCouncilActivatePolicy").texts(param, "policyID");

    public void councilActivatePolicySucceeded(BSONObject? reply) => handTo(CommandTable.councilActivatePolicy, reply);

    /// <summary>
    /// Calls service directly, so uuid and password are added but not the ubid and username of the
    /// world commands.
    /// </summary>
    public BSONObject uploadMissionPointsEncodeRequest(BSONObject param) =>
        service("ServiceUploadMissionPoints").uuid().password().with("missionPoints", param);

    /// <summary>
    /// The reply ends here, with no handTo to pass it on.
    /// </summary>
    public void uploadMissionPointsSucceeded(BSONObject? reply) { }

    public BSONObject getMissionRanksEncodeRequest(BSONObject param) =>
        service("ServiceGetMissionRanks").uuid().password();

    public void getMissionRanksSucceeded(BSONObject? reply) => handTo(CommandTable.getMissionRanks, reply);

    /// <summary>
    /// Callers that add their parameters afterwards, by with, numbers or texts, leave first null.
    /// </summary>
    RequestBody worldService(string serviceClass, BSONObject? first = null) =>
        service(serviceClass, first).uuid().ubid().username().password();
}
