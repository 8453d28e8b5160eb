/*
 * Builds the link's table of commands once, as static fields whose initializers run from top to
 * bottom. Each row goes through `dropped`, `queuedAgain` or directly to `add`, which files the
 * command under its name and its callback, if it has one, under the callback's name. The rows hold
 * functions that take a `SocketCallbackHandler` or a `DataEngine`, so the table is tied to no
 * instance of either. Later, `named` finds a command to send, and `callback` or `downloadCallback`
 * finds the game rule that a reply asks for.
 */
namespace Halvereth.Game;

using Encoder = Func<SocketCallbackHandler, Func<BSONObject, BSONObject>>;
using Handler = Func<SocketCallbackHandler, Action<BSONObject?>>;

/// <summary>
/// Every command of the link, joined to its queue method, its encoder, its reply handler and the callback of the game
/// rules that its reply reaches, each named where the compiler checks it. A command is found by its name, which is its
/// queue method's, and a callback by the name that a reply carries in its "cmd" field.
/// </summary>
public static class CommandTable
{
    // Before the rows, each of which adds itself to them.
    static readonly Dictionary<string, LinkCommand> commands = [];
    /// <summary>
    /// Keyed by the callback's name, which may differ from the command's: `getRandomMatch` is
    /// answered through "randomMatchCallback".
    /// </summary>
    static readonly Dictionary<string, Callback<BSONObject>> callbacks = [];
    /// <summary>
    /// Kept apart because a download hands over a `ResponseData` where the other callbacks take a
    /// `BSONObject`.
    /// </summary>
    static readonly Dictionary<string, Callback<ResponseData>> downloadCallbacks = [];

    // The handshake and file downloads.
    public static readonly LinkCommand mia = dropped(nameof(RemoteDatabaseX.mia), null, h => h.miaSucceeded);
    /// <summary>
    /// No encoder is named for the handshake steps, and their replies stop at the socket handler
    /// without a callback into the game rules.
    /// </summary>
    public static readonly LinkCommand handshake = dropped(
        nameof(RemoteDatabaseX.handshake),
        null,
        h => h.handshakeSucceeded
    );
    public static readonly LinkCommand buildtrust = dropped(
        nameof(RemoteDatabaseX.buildtrust),
        null,
        h => h.buildtrustSucceeded
    );

    // The link makes the tunnel test's body itself.
    public static readonly LinkCommand secureTunnelTest = dropped(nameof(RemoteDatabaseX.secureTunnelTest), null, null);
    /// <summary>
    /// Built without the helpers, since they cannot set the two download members. With no repeat
    /// test, several files can be asked for one after another, and the reply takes the download
    /// path in place of `handler` and `callback`.
    /// </summary>
    public static readonly LinkCommand getFile = add(
        new(nameof(RemoteDatabaseX.getFile), isRepeat: null)
        {
            encoder = h => h.getFileEncodeRequest,
            downloadHandler = h => h.getFileSucceeded,
            downloadCallback = new(nameof(DataEngine.getFileCallback), e => e.getFileCallback),
        }
    );

    // Getting into an account: its key, registration, login, binding and invitations.
    public static readonly LinkCommand getKeys = dropped(
        nameof(RemoteDatabaseX.getKeys),
        h => h.getKeysEncodeRequest,
        h => h.getKeysSucceeded
    );
    /// <summary>
    /// Repeats are judged within one command name, so a waiting `register` does not hold back an
    /// `autoRegister`, nor the other way round.
    /// </summary>
    public static readonly LinkCommand register = dropped(
        nameof(RemoteDatabaseX.register),
        h => h.registerEncodeRequest,
        h => h.registerSucceeded
    );
    public static readonly LinkCommand autoRegister = dropped(
        nameof(RemoteDatabaseX.autoRegister),
        h => h.autoRegisterEncodeRequest,
        h => h.autoRegisterSucceeded
    );
    /// <summary>
    /// A second login while the first is under way is dropped even if it carries other arguments,
    /// because the test made by `dropped` looks at neither call's parameters.
    /// </summary>
    public static readonly LinkCommand login = dropped(
        nameof(RemoteDatabaseX.login),
        h => h.loginEncodeRequest,
        h => h.loginSucceeded
    );
    public static readonly LinkCommand bindAccount = dropped(
        nameof(RemoteDatabaseX.bindAccount),
        h => h.bindAccountEncodeRequest,
        h => h.bindAccountSucceeded
    );
    /// <summary>
    /// The row names no callback, so `callback` finds nothing for it, and what the reply changes
    /// has to be done from `setInvitationSucceeded`.
    /// </summary>
    public static readonly LinkCommand setInvitation = dropped(
        nameof(RemoteDatabaseX.setInvitation),
        h => h.setInvitationEncodeRequest,
        h => h.setInvitationSucceeded
    );

    // The heartbeat and the small services: confirmations, resource updates, feedback and translations.
    public static readonly LinkCommand heartbeat = dropped(
        nameof(RemoteDatabaseX.heartbeat),
        h => h.heartbeatEncodeRequest,
        h => h.heartbeatSucceeded,
        to(nameof(DataEngine.heartbeatCallback), e => e.heartbeatCallback)
    );
    /// <summary>
    /// A command of its own, not a variant of `heartbeat`: one may wait while the other is in
    /// flight, and each reply reaches its own callback.
    /// </summary>
    public static readonly LinkCommand heartbeatInit = dropped(
        nameof(RemoteDatabaseX.heartbeatInit),
        h => h.heartbeatInitEncodeRequest,
        h => h.heartbeatInitSucceeded,
        to(nameof(DataEngine.heartbeatInitCallback), e => e.heartbeatInitCallback)
    );

    // Only a second confirmation of the same order is a repeat, since another order's confirmation would be lost.
    public static readonly LinkCommand updatePurchase = add(
        new(
            nameof(RemoteDatabaseX.updatePurchase),
            (queued, param) => queued.TextOr("orderId") == param?.TextOr("orderId")
        )
        {
            encoder = h => h.updatePurchaseEncodeRequest,
            handler = h => h.updatePurchaseSucceeded,
        }
    );

    /// <summary>
    /// A confirmation made while another waits is dropped, so callers cannot count on one message
    /// being sent for each call.
    /// </summary>
    public static readonly LinkCommand confirmMessage = dropped(
        nameof(RemoteDatabaseX.confirmMessage),
        h => h.confirmMessageEncodeRequest,
        h => h.confirmMessageSucceeded
    );
    /// <summary>
    /// Dropped on repeat, unlike the gem update below. An amount passed with a second call would
    /// not be sent, so a caller must not treat each call as a separate change.
    /// </summary>
    public static readonly LinkCommand updateTimesand = dropped(
        nameof(RemoteDatabaseX.updateTimesand),
        h => h.updateTimesandEncodeRequest,
        h => h.updateTimesandSucceeded
    );
    /// <summary>
    /// Queued each time, so two gem changes made in quick succession both keep their place. Using
    /// `dropped` here would lose the second.
    /// </summary>
    public static readonly LinkCommand updateGem = queuedAgain(
        nameof(RemoteDatabaseX.updateGem),
        h => h.updateGemEncodeRequest,
        h => h.updateGemSucceeded
    );
    public static readonly LinkCommand updateVIPPoints = queuedAgain(
        nameof(RemoteDatabaseX.updateVIPPoints),
        h => h.updateVIPPointsEncodeRequest,
        h => h.updateVIPPointsSucceeded
    );
    /// <summary>
    /// Two messages written one after the other are both kept, since each call has its own content.
    /// </summary>
    public static readonly LinkCommand feedback = queuedAgain(
        nameof(RemoteDatabaseX.feedback),
        h => h.feedbackEncodeRequest,
        h => h.feedbackSucceeded
    );
    /// <summary>
    /// The handler and the callback share a name but belong to different objects: the first is the
    /// socket handler's, the second the engine's. The reply therefore has to name
    /// "getTranslationListSucceeded" in its "cmd" field, without the usual "Callback" ending.
    /// </summary>
    public static readonly LinkCommand getTranslationList = queuedAgain(
        nameof(RemoteDatabaseX.getTranslationList),
        h => h.getTranslationListEncodeRequest,
        h => h.getTranslationListSucceeded,
        to(nameof(DataEngine.getTranslationListSucceeded), e => e.getTranslationListSucceeded)
    );
    public static readonly LinkCommand uploadTranslation = queuedAgain(
        nameof(RemoteDatabaseX.uploadTranslation),
        h => h.uploadTranslationEncodeRequest,
        h => h.uploadTranslationSucceeded
    );

    // Opponents, rankings, attacks and the shield.
    public static readonly LinkCommand getRank = dropped(
        nameof(RemoteDatabaseX.getRank),
        h => h.getRankEncodeRequest,
        h => h.getRankSucceeded,
        to(nameof(DataEngine.getRankCallback), e => e.getRankCallback)
    );
    /// <summary>
    /// The three kinds of match for expedition, arena and random opponents are separate commands,
    /// so a search of one kind does not block another.
    /// </summary>
    public static readonly LinkCommand getExpeditionMatch = dropped(
        nameof(RemoteDatabaseX.getExpeditionMatch),
        h => h.getExpeditionMatchEncodeRequest,
        h => h.getExpeditionMatchSucceeded,
        to(nameof(DataEngine.getExpeditionMatchCallback), e => e.getExpeditionMatchCallback)
    );
    public static readonly LinkCommand getArenaMatch = dropped(
        nameof(RemoteDatabaseX.getArenaMatch),
        h => h.getArenaMatchEncodeRequest,
        h => h.getArenaMatchSucceeded,
        to(nameof(DataEngine.getArenaMatchCallback), e => e.getArenaMatchCallback)
    );
    /// <summary>
    /// A second result is dropped while the first waits or is in flight, so a caller has to let one
    /// battle's report finish before it sends the next.
    /// </summary>
    public static readonly LinkCommand updateArenaBattleResult = dropped(
        nameof(RemoteDatabaseX.updateArenaBattleResult),
        h => h.updateArenaBattleResultEncodeRequest,
        h => h.updateArenaBattleResultSucceeded,
        to(nameof(DataEngine.updateArenaBattleResultCallback), e => e.updateArenaBattleResultCallback)
    );
    /// <summary>
    /// The callback's name lacks the command's "get". A reply that named "getRandomMatchCallback"
    /// would find nothing in `callbacks`.
    /// </summary>
    public static readonly LinkCommand getRandomMatch = dropped(
        nameof(RemoteDatabaseX.getRandomMatch),
        h => h.getRandomMatchEncodeRequest,
        h => h.getRandomMatchSucceeded,
        to(nameof(DataEngine.randomMatchCallback), e => e.randomMatchCallback)
    );
    public static readonly LinkCommand normalBattle = dropped(
        nameof(RemoteDatabaseX.normalBattle),
        h => h.normalBattleEncodeRequest,
        h => h.normalBattleSucceeded,
        to(nameof(DataEngine.normalBattleCallback), e => e.normalBattleCallback)
    );
    /// <summary>
    /// The arguments are not compared, so asking for a second target before the first reply drops
    /// the second request, even for another player.
    /// </summary>
    public static readonly LinkCommand getTargetMatch = dropped(
        nameof(RemoteDatabaseX.getTargetMatch),
        h => h.getTargetMatchEncodeRequest,
        h => h.getTargetMatchSucceeded,
        to(nameof(DataEngine.getTargetMatchCallback), e => e.getTargetMatchCallback)
    );
    public static readonly LinkCommand unlockPlayers = dropped(
        nameof(RemoteDatabaseX.unlockPlayers),
        h => h.unlockPlayersEncodeRequest,
        h => h.unlockPlayersSucceeded
    );
    public static readonly LinkCommand uploadSingularSample = dropped(
        nameof(RemoteDatabaseX.uploadSingularSample),
        h => h.uploadSingularSampleEncodeRequest,
        h => h.uploadSingularSampleSucceeded
    );
    /// <summary>
    /// Differs from the arena's result in having no callback: the reply ends at
    /// `updateBattleResultSucceeded`.
    /// </summary>
    public static readonly LinkCommand updateBattleResult = dropped(
        nameof(RemoteDatabaseX.updateBattleResult),
        h => h.updateBattleResultEncodeRequest,
        h => h.updateBattleResultSucceeded
    );
    /// <summary>
    /// The end of the shield has no callback into the game rules, while its start below has one.
    /// </summary>
    public static readonly LinkCommand protectOver = dropped(
        nameof(RemoteDatabaseX.protectOver),
        h => h.protectOverEncodeRequest,
        h => h.protectOverSucceeded
    );
    public static readonly LinkCommand protectStart = dropped(
        nameof(RemoteDatabaseX.protectStart),
        h => h.protectStartEncodeRequest,
        h => h.protectStartSucceeded,
        to(nameof(DataEngine.protectStartCallback), e => e.protectStartCallback)
    );

    // Brotherhoods: founding and joining, members, the shared army and stores, and wars.
    public static readonly LinkCommand brotherhoodCreate = dropped(
        nameof(RemoteDatabaseX.brotherhoodCreate),
        h => h.brotherhoodCreateEncodeRequest,
        h => h.brotherhoodCreateSucceeded
    );
    public static readonly LinkCommand brotherhoodGetList = dropped(
        nameof(RemoteDatabaseX.brotherhoodGetList),
        h => h.brotherhoodGetListEncodeRequest,
        h => h.brotherhoodGetListSucceeded,
        to(nameof(DataEngine.brotherhoodGetListCallback), e => e.brotherhoodGetListCallback)
    );
    /// <summary>
    /// A new search is dropped while an earlier one is unanswered, even if it looks for something
    /// else, so the list shown may belong to the earlier search.
    /// </summary>
    public static readonly LinkCommand brotherhoodSearch = dropped(
        nameof(RemoteDatabaseX.brotherhoodSearch),
        h => h.brotherhoodSearchEncodeRequest,
        h => h.brotherhoodSearchSucceeded,
        to(nameof(DataEngine.brotherhoodSearchCallback), e => e.brotherhoodSearchCallback)
    );
    public static readonly LinkCommand applyBrotherhood = dropped(
        nameof(RemoteDatabaseX.applyBrotherhood),
        h => h.applyBrotherhoodEncodeRequest,
        h => h.applyBrotherhoodSucceeded
    );
    /// <summary>
    /// Queued each time, so that several applicants can be accepted in a row. With `dropped`, those
    /// after the first would be lost while its reply is awaited.
    /// </summary>
    public static readonly LinkCommand acceptMember = queuedAgain(
        nameof(RemoteDatabaseX.acceptMember),
        h => h.acceptMemberEncodeRequest,
        h => h.acceptMemberSucceeded
    );
    /// <summary>
    /// Follows the same rule as accepting: each call is about an applicant of its own.
    /// </summary>
    public static readonly LinkCommand declineMember = queuedAgain(
        nameof(RemoteDatabaseX.declineMember),
        h => h.declineMemberEncodeRequest,
        h => h.declineMemberSucceeded
    );
    /// <summary>
    /// Promoting, demoting and kicking each allow one request at a time. A second member chosen
    /// before the reply arrives is not queued, although promoting one member and demoting another
    /// do not block each other.
    /// </summary>
    public static readonly LinkCommand promoteOfficer = dropped(
        nameof(RemoteDatabaseX.promoteOfficer),
        h => h.promoteOfficerEncodeRequest,
        h => h.promoteOfficerSucceeded,
        to(nameof(DataEngine.promoteOfficerCallback), e => e.promoteOfficerCallback)
    );
    public static readonly LinkCommand demoteOfficer = dropped(
        nameof(RemoteDatabaseX.demoteOfficer),
        h => h.demoteOfficerEncodeRequest,
        h => h.demoteOfficerSucceeded,
        to(nameof(DataEngine.demoteOfficerCallback), e => e.demoteOfficerCallback)
    );
    public static readonly LinkCommand kickMember = dropped(
        nameof(RemoteDatabaseX.kickMember),
        h => h.kickMemberEncodeRequest,
        h => h.kickMemberSucceeded,
        to(nameof(DataEngine.kickMemberCallback), e => e.kickMemberCallback)
    );
    /// <summary>
    /// A repeated quit adds nothing to the first, so it can be dropped without loss.
    /// </summary>
    public static readonly LinkCommand quitBrotherhood = dropped(
        nameof(RemoteDatabaseX.quitBrotherhood),
        h => h.quitBrotherhoodEncodeRequest,
        h => h.quitBrotherhoodSucceeded,
        to(nameof(DataEngine.quitBrotherhoodCallback), e => e.quitBrotherhoodCallback)
    );
    /// <summary>
    /// Requests and loans are queued each time, because one call may ask for something other than
    /// the last.
    /// </summary>
    public static readonly LinkCommand brotherhoodWantedRequest = queuedAgain(
        nameof(RemoteDatabaseX.brotherhoodWantedRequest),
        h => h.brotherhoodWantedRequestEncodeRequest,
        h => h.brotherhoodWantedRequestSucceeded
    );
    public static readonly LinkCommand brotherhoodBorrowUnits = queuedAgain(
        nameof(RemoteDatabaseX.brotherhoodBorrowUnits),
        h => h.brotherhoodBorrowUnitsEncodeRequest,
        h => h.brotherhoodBorrowUnitsSucceeded
    );
    /// <summary>
    /// Two donations in quick succession do not add up: the second is dropped while the first is
    /// under way. Whatever a caller deducts has to match a call that was really queued.
    /// </summary>
    public static readonly LinkCommand donateToBrotherhood = dropped(
        nameof(RemoteDatabaseX.donateToBrotherhood),
        h => h.donateToBrotherhoodEncodeRequest,
        h => h.donateToBrotherhoodSucceeded,
        to(nameof(DataEngine.donateToBrotherhoodCallback), e => e.donateToBrotherhoodCallback)
    );
    public static readonly LinkCommand brotherhoodTrain = dropped(
        nameof(RemoteDatabaseX.brotherhoodTrain),
        h => h.brotherhoodTrainEncodeRequest,
        h => h.brotherhoodTrainSucceeded,
        to(nameof(DataEngine.brotherhoodTrainCallback), e => e.brotherhoodTrainCallback)
    );
    /// <summary>
    /// Each upgrade call is queued, so two quick calls ask for two upgrades; this table does
    /// nothing to stop a double press.
    /// </summary>
    public static readonly LinkCommand brotherhoodBarrackUpgrade = queuedAgain(
        nameof(RemoteDatabaseX.brotherhoodBarrackUpgrade),
        h => h.brotherhoodBarrackUpgradeEncodeRequest,
        h => h.brotherhoodBarrackUpgradeSucceeded,
        to(nameof(DataEngine.brotherhoodBarrackUpgradeCallback), e => e.brotherhoodBarrackUpgradeCallback)
    );
    public static readonly LinkCommand brotherhoodActivateScroll = queuedAgain(
        nameof(RemoteDatabaseX.brotherhoodActivateScroll),
        h => h.brotherhoodActivateScrollEncodeRequest,
        h => h.brotherhoodActivateScrollSucceeded,
        to(nameof(DataEngine.brotherhoodActivateScrollCallback), e => e.brotherhoodActivateScrollCallback)
    );
    /// <summary>
    /// Neither a handler nor a callback is named, so this row gives its reply no method to reach.
    /// Code that needs the outcome has to add both here.
    /// </summary>
    public static readonly LinkCommand brotherhoodUpgradeInventoryV2 = queuedAgain(
        nameof(RemoteDatabaseX.brotherhoodUpgradeInventoryV2),
        h => h.brotherhoodUpgradeInventoryV2EncodeRequest,
        null
    );
    /// <summary>
    /// One sale at a time: a second item sold before the reply is dropped, while the upgrade of a
    /// buff below is queued.
    /// </summary>
    public static readonly LinkCommand brotherhoodSellItem = dropped(
        nameof(RemoteDatabaseX.brotherhoodSellItem),
        h => h.brotherhoodSellItemEncodeRequest,
        h => h.brotherhoodSellItemSucceeded,
        to(nameof(DataEngine.brotherhoodSellItemCallback), e => e.brotherhoodSellItemCallback)
    );
    public static readonly LinkCommand brotherhoodUpgradeBuff = queuedAgain(
        nameof(RemoteDatabaseX.brotherhoodUpgradeBuff),
        h => h.brotherhoodUpgradeBuffEncodeRequest,
        h => h.brotherhoodUpgradeBuffSucceeded,
        to(nameof(DataEngine.brotherhoodUpgradeBuffCallback), e => e.brotherhoodUpgradeBuffCallback)
    );
    /// <summary>
    /// When two announcements are made quickly, it is the earlier one that is sent, since the later
    /// is the one dropped.
    /// </summary>
    public static readonly LinkCommand brotherhoodAnnounce = dropped(
        nameof(RemoteDatabaseX.brotherhoodAnnounce),
        h => h.brotherhoodAnnounceEncodeRequest,
        h => h.brotherhoodAnnounceSucceeded,
        to(nameof(DataEngine.brotherhoodAnnounceCallback), e => e.brotherhoodAnnounceCallback)
    );
    /// <summary>
    /// The callback is named "brotherhoodRandomMatchingCallback", in another word order than the
    /// command. The member search below ends in "MemberMatchCallback", and swapping the two would
    /// send replies to the wrong rule.
    /// </summary>
    public static readonly LinkCommand getRandomBrotherhoodMatch = dropped(
        nameof(RemoteDatabaseX.getRandomBrotherhoodMatch),
        h => h.getRandomBrotherhoodMatchEncodeRequest,
        h => h.getRandomBrotherhoodMatchSucceeded,
        to(nameof(DataEngine.brotherhoodRandomMatchingCallback), e => e.brotherhoodRandomMatchingCallback)
    );
    public static readonly LinkCommand getRandomBrotherhoodMemberMatch = dropped(
        nameof(RemoteDatabaseX.getRandomBrotherhoodMemberMatch),
        h => h.getRandomBrotherhoodMemberMatchEncodeRequest,
        h => h.getRandomBrotherhoodMemberMatchSucceeded,
        to(nameof(DataEngine.brotherhoodRandomMemberMatchCallback), e => e.brotherhoodRandomMemberMatchCallback)
    );
    /// <summary>
    /// The result and the handle below are separate commands with their own repeat tests, so
    /// sending one does not drop the other. Neither has a callback.
    /// </summary>
    public static readonly LinkCommand updateBrotherhoodBattleResult = dropped(
        nameof(RemoteDatabaseX.updateBrotherhoodBattleResult),
        h => h.updateBrotherhoodBattleResultEncodeRequest,
        h => h.updateBrotherhoodBattleResultSucceeded
    );
    public static readonly LinkCommand updateBrotherhoodBattleHandle = dropped(
        nameof(RemoteDatabaseX.updateBrotherhoodBattleHandle),
        h => h.updateBrotherhoodBattleHandleEncodeRequest,
        h => h.updateBrotherhoodBattleHandleSucceeded
    );
    public static readonly LinkCommand brotherhoodWarStatusCheck = dropped(
        nameof(RemoteDatabaseX.brotherhoodWarStatusCheck),
        h => h.brotherhoodWarStatusCheckEncodeRequest,
        h => h.brotherhoodWarStatusCheckSucceeded
    );

    // The world war, the council and the missions.
    public static readonly LinkCommand queryCitiesData = dropped(
        nameof(RemoteDatabaseX.queryCitiesData),
        h => h.queryCitiesDataEncodeRequest,
        h => h.queryCitiesDataSucceeded,
        to(nameof(DataEngine.queryCitiesDataCallback), e => e.queryCitiesDataCallback)
    );
    /// <summary>
    /// Queued each time, unlike the general query above, because two calls may ask for different
    /// cities and dropping the second would leave its cities without data.
    /// </summary>
    public static readonly LinkCommand queryCitiesDataByIDs = queuedAgain(
        nameof(RemoteDatabaseX.queryCitiesDataByIDs),
        h => h.queryCitiesDataByIDsEncodeRequest,
        h => h.queryCitiesDataByIDsSucceeded,
        to(nameof(DataEngine.queryCitiesDataByIDsCallback), e => e.queryCitiesDataByIDsCallback)
    );
    /// <summary>
    /// The value and the details of a city battle travel as two commands, both queued each time, so
    /// that reports of several battles are kept. Each has its own callback.
    /// </summary>
    public static readonly LinkCommand uploadCityBattleValue = queuedAgain(
        nameof(RemoteDatabaseX.uploadCityBattleValue),
        h => h.uploadCityBattleValueEncodeRequest,
        h => h.uploadCityBattleValueSucceeded,
        to(nameof(DataEngine.uploadCityBattleValueCallback), e => e.uploadCityBattleValueCallback)
    );
    public static readonly LinkCommand uploadCityBattleDetails = queuedAgain(
        nameof(RemoteDatabaseX.uploadCityBattleDetails),
        h => h.uploadCityBattleDetailsEncodeRequest,
        h => h.uploadCityBattleDetailsSucceeded,
        to(nameof(DataEngine.uploadCityBattleDetailsCallback), e => e.uploadCityBattleDetailsCallback)
    );

    // No body is defined for this command, so every attempt to send it fails.
    public static readonly LinkCommand brotherhoodCityDeploy = queuedAgain(
        nameof(RemoteDatabaseX.brotherhoodCityDeploy),
        null,
        null
    );
    /// <summary>
    /// Every donation is queued, where the one to the brotherhood is dropped on repeat.
    /// </summary>
    public static readonly LinkCommand donateCivToCouncil = queuedAgain(
        nameof(RemoteDatabaseX.donateCivToCouncil),
        h => h.donateCivToCouncilEncodeRequest,
        h => h.donateCivToCouncilSucceeded,
        to(nameof(DataEngine.donateCivToCouncilCallback), e => e.donateCivToCouncilCallback)
    );
    public static readonly LinkCommand payRespectToCouncil = queuedAgain(
        nameof(RemoteDatabaseX.payRespectToCouncil),
        h => h.payRespectToCouncilEncodeRequest,
        h => h.payRespectToCouncilSucceeded,
        to(nameof(DataEngine.payRespectToCouncilCallback), e => e.payRespectToCouncilCallback)
    );
    public static readonly LinkCommand councilActivatePolicy = queuedAgain(
        nameof(RemoteDatabaseX.councilActivatePolicy),
        h => h.councilActivatePolicyEncodeRequest,
        h => h.councilActivatePolicySucceeded,
        to(nameof(DataEngine.councilActivatePolicyCallback), e => e.councilActivatePolicyCallback)
    );
    /// <summary>
    /// Points from one call are not part of the next, so each upload is queued. The ranks below are
    /// merely read, and a second request for them can be dropped.
    /// </summary>
    public static readonly LinkCommand uploadMissionPoints = queuedAgain(
        nameof(RemoteDatabaseX.uploadMissionPoints),
        h => h.uploadMissionPointsEncodeRequest,
        h => h.uploadMissionPointsSucceeded
    );
    public static readonly LinkCommand getMissionRanks = dropped(
        nameof(RemoteDatabaseX.getMissionRanks),
        h => h.getMissionRanksEncodeRequest,
        h => h.getMissionRanksSucceeded,
        to(nameof(DataEngine.getMissionRanksCallback), e => e.getMissionRanksCallback)
    );

    /// <summary>
    /// A view of the table itself and not a copy. A dictionary promises no order, so callers should
    /// not rely on that of the rows.
    /// </summary>
    public static IEnumerable<LinkCommand> all => commands.Values;

    /// <summary>The command of that name, or null when there is none.</summary>
    public static LinkCommand? named(string name) => commands.GetValueOrDefault(name);

    /// <summary>The callback of that name, or null when no command's reply reaches one of that name.</summary>
    public static Callback<BSONObject>? callback(string name) => callbacks.GetValueOrDefault(name);

    /// <summary>
    /// Gives null for an unknown name, and also for the name of an ordinary callback, since the two
    /// tables are separate.
    /// </summary>
    public static Callback<ResponseData>? downloadCallback(string name) => downloadCallbacks.GetValueOrDefault(name);

    /// <summary>A second call while a command of the name waits or is in flight is dropped.</summary>
    static LinkCommand dropped(
        string name,
        Encoder? encoder,
        Handler? handler,
        Callback<BSONObject>? callback = null
    ) =>
        add(
            new(name, (_, _) => true)
            {
                encoder = encoder,
                handler = handler,
                callback = callback,
            }
        );

    /// <summary>
    /// Passes no repeat test, so a call is queued even when one of the same name waits. This suits
    /// commands whose calls each carry something that must not be lost; `dropped` suits those where
    /// one pending request is enough.
    /// </summary>
    static LinkCommand queuedAgain(
        string name,
        Encoder? encoder,
        Handler? handler,
        Callback<BSONObject>? callback = null
    ) =>
        add(
            new(name, isRepeat: null)
            {
                encoder = encoder,
                handler = handler,
                callback = callback,
            }
        );

    /// <summary>
    /// The name is the key that a reply is matched by, and `of` fetches the method from an engine.
    /// The compiler checks that both exist but not that they are the same method, so a copied row
    /// must have both changed.
    /// </summary>
    static Callback<BSONObject> to(string name, Func<DataEngine, Action<BSONObject>> of) => new(name, of);

    /// <summary>
    /// Reached by every row, directly or through a helper. It must run after the dictionaries
    /// exist, which is why they are declared first.
    /// </summary>
    static LinkCommand add(LinkCommand command)
    {
        // `Add` throws on a name that is already taken. Two rows with one name would thus make the
        // class fail to initialize, rather than one silently replacing the other.
        commands.Add(command.name, command);
        // `TryAdd` lets several commands share a callback: the first row's entry stays and a later
        // one of the same name is ignored, which does no harm as long as both mean the same
        // method.
        if (command.callback is { } callback)
            callbacks.TryAdd(callback.name, callback);
        if (command.downloadCallback is { } download)
            downloadCallbacks.TryAdd(download.name, download);
        // Handed back so that the static field and the table hold the same object.
        return command;
    }
}
