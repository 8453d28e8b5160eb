/*
 * Queues the heartbeat and the small service commands, builds their bodies and deals with their
 * replies. Heartbeats and the translation list hand their replies to a callback and so need a body
 * in them; the other handlers log or do nothing, and accept a reply without one. Several encoders
 * send current game state instead of a parameter, read when the attempt is encoded.
 */
namespace Halvereth.Game;

// The heartbeat and the small services: confirmations, resource updates, feedback and translations.
public sealed partial class RemoteDatabaseX
{
    public void heartbeat(BSONObject param) => queue(CommandTable.heartbeat, param);

    public void heartbeatInit(BSONObject param) => queue(CommandTable.heartbeatInit, param);

    public void updatePurchase(BSONObject param) => queue(CommandTable.updatePurchase, param);

    public void confirmMessage(BSONObject param) => queue(CommandTable.confirmMessage, param);

    public void updateTimesand(BSONObject param) => queue(CommandTable.updateTimesand, param);

    /// <summary>
    /// Null is enough here, and for updateVIPPoints and getTranslationList, because their encoders
    /// take their values from the game's state.
    /// </summary>
    public void updateGem(BSONObject? param = null) => queue(CommandTable.updateGem, param);

    public void updateVIPPoints(BSONObject? param = null) => queue(CommandTable.updateVIPPoints, param);

    public void feedback(BSONObject param) => queue(CommandTable.feedback, param);

    public void getTranslationList(BSONObject? param = null) => queue(CommandTable.getTranslationList, param);

    public void uploadTranslation(BSONObject param) => queue(CommandTable.uploadTranslation, param);
}

public sealed partial class SocketCallbackHandler
{
    // The change set is copied node by node rather than through its text, which escapes nothing.
    public BSONObject heartbeatEncodeRequest(BSONObject param) =>
        service("ServiceHeartbeat", param.Copy())
            .uuid()
            .password()
            .with("sessionID", r.sessionID)
            .with("gameSettingsVersion", i.getGameSettingsVersion());

    public void heartbeatSucceeded(BSONObject? reply) => handTo(CommandTable.heartbeat, reply);

    /// <summary>
    /// Goes to the same service as the ordinary heartbeat, with the same session value under
    /// another key: "heartbeatInitSession" here, "sessionID" there. The copy keeps the service and
    /// account fields out of the caller's change set.
    /// </summary>
    public BSONObject heartbeatInitEncodeRequest(BSONObject param) =>
        service("ServiceHeartbeat", param.Copy())
            .uuid()
            .with("heartbeatInitSession", r.sessionID)
            .password()
            .with("gameSettingsVersion", i.getGameSettingsVersion());

    public void heartbeatInitSucceeded(BSONObject? reply) => handTo(CommandTable.heartbeatInit, reply);

    /// <summary>
    /// Builds on the parameter itself, not on a copy as the heartbeats do, so the added fields,
    /// password included, remain in that object afterwards.
    /// </summary>
    public BSONObject updatePurchaseEncodeRequest(BSONObject param) =>
        service("ServiceUpdatePurchase", param).uuid().password();

    public void updatePurchaseSucceeded(BSONObject? reply) => xDebug.Log("updatePurchaseSucceeded ");

    /// <summary>
    /// The confirmed messages are nested under one key, apart from the account fields.
    /// </summary>
    public BSONObject confirmMessageEncodeRequest(BSONObject param) =>
        service("ServiceConfirmMessage").uuid().password().with("confirmedMessages", param);

    public void confirmMessageSucceeded(BSONObject? reply) { }

    public BSONObject updateTimesandEncodeRequest(BSONObject param) =>
        service("ServiceUpdateTimesand").uuid().password().numbers(param, "newTime");

    public void updateTimesandSucceeded(BSONObject? reply) { }

    /// <summary>
    /// Sends the amount held, not a change to it: if the player had 120 when the command was queued
    /// and has 90 when it is encoded, 90 is sent.
    /// </summary>
    public BSONObject updateGemEncodeRequest(BSONObject param) =>
        service("ServiceUpdateGem").uuid().password().with("gem", i.d.playerInfo.Num("gem"));

    public void updateGemSucceeded(BSONObject? reply) { }

    /// <summary>
    /// Likewise a current total, computed anew for each attempt; the parameter is ignored.
    /// </summary>
    public BSONObject updateVIPPointsEncodeRequest(BSONObject param) =>
        service("ServiceUpdateVIPPoints").uuid().password().with("currentPoints", i.getVIPPoints());

    public void updateVIPPointsSucceeded(BSONObject? reply) { }

    /// <summary>
    /// The time is the game's serverTime at encoding, so a repeated attempt can carry a later one
    /// than the first.
    /// </summary>
    public BSONObject feedbackEncodeRequest(BSONObject param) =>
        service("ServiceFeedback")
            .uuid()
            .ubid()
            .username()
            .password()
            .with("sendTime", i.d.serverTime)
            .texts(param, "content");

    public void feedbackSucceeded(BSONObject? reply) { }

    public BSONObject getTranslationListEncodeRequest(BSONObject param) =>
        service("ServiceGetTranslationList").uuid().with("Language", i.preferLng);

    public void getTranslationListSucceeded(BSONObject? reply) => handTo(CommandTable.getTranslationList, reply);

    public BSONObject uploadTranslationEncodeRequest(BSONObject param) =>
        service("ServiceUploadTranslation").uuid().with("lng", i.preferLng).texts(param, "key", "value");

    public void uploadTranslationSucceeded(BSONObject? reply) { }
}
