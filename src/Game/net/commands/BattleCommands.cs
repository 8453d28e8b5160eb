/*
 * Queues the commands for rankings, opponents, battle results and the shield, and holds the
 * encoder and reply handler of each. The methods of RemoteDatabaseX only queue; what an encoder
 * takes from i.d is therefore read when an attempt is encoded, not when the command was called.
 * Replies the game has to act on pass through handTo, which adds them to nonBlockingResults under
 * the callback's name and throws if there is no body. The remaining handlers only log or do
 * nothing, so a reply without body satisfies them.
 */
namespace Halvereth.Game;

// Opponents, rankings, attacks and the shield.
public sealed partial class RemoteDatabaseX
{
    /// <summary>
    /// Null will do as the parameter, since getRankEncodeRequest reads nothing from it. The same
    /// holds for getExpeditionMatch, getArenaMatch and protectOver.
    /// </summary>
    public void getRank(BSONObject? param = null) => queue(CommandTable.getRank, param);

    public void getExpeditionMatch(BSONObject? param = null) => queue(CommandTable.getExpeditionMatch, param);

    public void getArenaMatch(BSONObject? param = null) => queue(CommandTable.getArenaMatch, param);

    public void updateArenaBattleResult(BSONObject param) => queue(CommandTable.updateArenaBattleResult, param);

    public void getRandomMatch(BSONObject param) => queue(CommandTable.getRandomMatch, param);

    public void normalBattle(BSONObject param) => queue(CommandTable.normalBattle, param);

    public void getTargetMatch(BSONObject param) => queue(CommandTable.getTargetMatch, param);

    public void unlockPlayers(BSONObject param) => queue(CommandTable.unlockPlayers, param);

    public void uploadSingularSample(BSONObject param) => queue(CommandTable.uploadSingularSample, param);

    public void updateBattleResult(BSONObject param) => queue(CommandTable.updateBattleResult, param);

    public void protectOver(BSONObject? param = null) => queue(CommandTable.protectOver, param);

    public void protectStart(BSONObject param) => queue(CommandTable.protectStart, param);
}

public sealed partial class SocketCallbackHandler
{
    public BSONObject getRankEncodeRequest(BSONObject param) =>
        service("ServiceGetRank").uuid().with("v3", true).password().with("nation", i.d.playerInfo.Text("nation"));

    public void getRankSucceeded(BSONObject? reply) => handTo(CommandTable.getRank, reply);

    public BSONObject getExpeditionMatchEncodeRequest(BSONObject param) =>
        service("ServiceGetExpeditionMatch").uuid().password().with("nation", i.d.playerInfo.Text("nation"));

    public void getExpeditionMatchSucceeded(BSONObject? reply) => handTo(CommandTable.getExpeditionMatch, reply);

    public BSONObject getArenaMatchEncodeRequest(BSONObject param) => service("ServiceArenaMatch").uuid().password();

    public void getArenaMatchSucceeded(BSONObject? reply) => handTo(CommandTable.getArenaMatch, reply);

    /// <summary>
    /// The whole result is nested under "battleFinale", so its field names cannot collide with
    /// "uuid" or "password" beside it.
    /// </summary>
    public BSONObject updateArenaBattleResultEncodeRequest(BSONObject param) =>
        service("ServiceUploadArenaBattleFinale").uuid().password().with("battleFinale", param);

    public void updateArenaBattleResultSucceeded(BSONObject? reply) =>
        handTo(CommandTable.updateArenaBattleResult, reply);

    /// <summary>
    /// Mixes two sources: the win rate and the unlock list come from the caller, the medals from
    /// the game's own data at the time of encoding.
    /// </summary>
    public BSONObject getRandomMatchEncodeRequest(BSONObject param) =>
        service("ServiceRandomMatch")
            .uuid()
            .password()
            .numbers(param, "winRate")
            .with("gloryMedals", i.d.battles.Num("gloryMedals"))
            .with("playerUnlockList", param.At("playerUnlockList"));

    public void getRandomMatchSucceeded(BSONObject? reply)
    {
        xDebug.Log("getRandomMatchSucceeded ");
        handTo(CommandTable.getRandomMatch, reply);
    }

    /// <summary>
    /// The parameter object itself becomes the body. Its fields come first, then the service and
    /// account fields are set on that same object, and set again at each further attempt that is
    /// given it.
    /// </summary>
    public BSONObject normalBattleEncodeRequest(BSONObject param) =>
        service("ServiceBattle", param).uuid().ubid().password();

    public void normalBattleSucceeded(BSONObject? reply)
    {
        xDebug.Log("normalBattleSucceeded ");
        handTo(CommandTable.normalBattle, reply);
    }

    public BSONObject getTargetMatchEncodeRequest(BSONObject param)
    {
        var body = service("ServiceTargetMatch")
            .uuid()
            .ubid()
            .password()
            .texts(param, "targetUUID", "urid")
            .with("isRevenge", param.Flag("isRevenge"));
        // The field is left out, not sent as false, when the caller did not give it: a parameter
        // without "isBroRevenge" yields a body without it, while one holding false yields an
        // explicit false.
        return param.HasField("isBroRevenge") ? body.with("isBroRevenge", param.Flag("isBroRevenge")) : body;
    }

    public void getTargetMatchSucceeded(BSONObject? reply)
    {
        xDebug.Log("getTargetMatchSucceeded ");
        handTo(CommandTable.getTargetMatch, reply);
    }

    public BSONObject unlockPlayersEncodeRequest(BSONObject param) =>
        service("ServiceUnlockPlayers").uuid().password().with("playerUnlockList", param);

    /// <summary>
    /// The reply is not looked at, so a missing body does not fail the attempt.
    /// </summary>
    public void unlockPlayersSucceeded(BSONObject? reply) => xDebug.Log("unlockPlayersSucceeded ");

    // A safe form: this upload is checked for no password, so its sample leaves out the account's password and key.
    public BSONObject uploadSingularSampleEncodeRequest(BSONObject param) =>
        service("ServiceUploadSingularSample")
            .with("gloryMedals", i.d.battles.Num("gloryMedals"))
            .with("sample", WireSecrets.without(param));

    public void uploadSingularSampleSucceeded(BSONObject? reply) =>
        xDebug.Log("uploadSingularSampleSucceeded 返回 " + reply);

    public BSONObject updateBattleResultEncodeRequest(BSONObject param) =>
        service("ServiceUploadMatchBattleFinale").uuid().password().with("battleFinale", param);

    public void updateBattleResultSucceeded(BSONObject? reply) { }

    /// <summary>
    /// Shares its service with protectStart, and "mode" tells the two apart: "over" here with no
    /// further data, "start" there together with "addHours".
    /// </summary>
    public BSONObject protectOverEncodeRequest(BSONObject param) =>
        service("ServiceProtect").with("mode", "over").uuid().password();

    public void protectOverSucceeded(BSONObject? reply) { }

    public BSONObject protectStartEncodeRequest(BSONObject param) =>
        service("ServiceProtect").with("mode", "start").numbers(param, "addHours").uuid().password();

    /// <summary>
    /// Unlike the end of the shield, its start is reported to the callback, so a reply without body
    /// fails the attempt.
    /// </summary>
    public void protectStartSucceeded(BSONObject? reply) => handTo(CommandTable.protectStart, reply);
}
