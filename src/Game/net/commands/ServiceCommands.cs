namespace Halvereth.Game;

// The heartbeat and the small services: confirmations, resource updates, feedback and translations.
public sealed partial class RemoteDatabaseX
{
    public void heartbeat(BSONObject param) => queueOnce(nameof(heartbeat), param);

    public void heartbeatInit(BSONObject param) => queueOnce(nameof(heartbeatInit), param);

    /// <summary>Only a second confirmation of the same order is a repeat, since another order's would be lost.</summary>
    public void updatePurchase(BSONObject param) =>
        queueOnce(
            nameof(updatePurchase),
            param,
            repeats: queued => queued.TextOr("orderId") == param.TextOr("orderId")
        );

    public void confirmMessage(BSONObject param) => queueOnce(nameof(confirmMessage), param);

    public void updateTimesand(BSONObject param) => queueOnce(nameof(updateTimesand), param);

    public void updateGem(BSONObject? param = null) => queue(nameof(updateGem), param);

    public void updateVIPPoints(BSONObject? param = null) => queue(nameof(updateVIPPoints), param);

    public void feedback(BSONObject param) => queue(nameof(feedback), param);

    public void getTranslationList(BSONObject? param = null) => queue(nameof(getTranslationList), param);

    public void uploadTranslation(BSONObject param) => queue(nameof(uploadTranslation), param);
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

    public void heartbeatSucceeded(BSONObject? reply) => handTo("heartbeatCallback", reply);

    public BSONObject heartbeatInitEncodeRequest(BSONObject param) =>
        service("ServiceHeartbeat", param.Copy())
            .uuid()
            .with("heartbeatInitSession", r.sessionID)
            .password()
            .with("gameSettingsVersion", i.getGameSettingsVersion());

    public void heartbeatInitSucceeded(BSONObject? reply) => handTo("heartbeatInitCallback", reply);

    public BSONObject updatePurchaseEncodeRequest(BSONObject param) =>
        service("ServiceUpdatePurchase", param).uuid().password();

    public void updatePurchaseSucceeded(BSONObject? reply) => xDebug.Log("updatePurchaseSucceeded ");

    public BSONObject confirmMessageEncodeRequest(BSONObject param) =>
        service("ServiceConfirmMessage").uuid().password().with("confirmedMessages", param);

    public void confirmMessageSucceeded(BSONObject? reply) { }

    public BSONObject updateTimesandEncodeRequest(BSONObject param) =>
        service("ServiceUpdateTimesand").uuid().password().numbers(param, "newTime");

    public void updateTimesandSucceeded(BSONObject? reply) { }

    public BSONObject updateGemEncodeRequest(BSONObject param) =>
        service("ServiceUpdateGem").uuid().password().with("gem", i.d.playerInfo.Num("gem"));

    public void updateGemSucceeded(BSONObject? reply) { }

    public BSONObject updateVIPPointsEncodeRequest(BSONObject param) =>
        service("ServiceUpdateVIPPoints").uuid().password().with("currentPoints", i.getVIPPoints());

    public void updateVIPPointsSucceeded(BSONObject? reply) { }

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

    public void getTranslationListSucceeded(BSONObject? reply) => handTo("getTranslationListSucceeded", reply);

    public BSONObject uploadTranslationEncodeRequest(BSONObject param) =>
        service("ServiceUploadTranslation").uuid().with("lng", i.preferLng).texts(param, "key", "value");

    public void uploadTranslationSucceeded(BSONObject? reply) { }
}
