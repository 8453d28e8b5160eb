/*
 * Queues the brotherhood commands, builds their bodies and passes on their replies. Most bodies
 * grow from one of two helpers: operation() for membership changes that share one service and
 * differ by mode, and memberService() for the shared army, stores and announcements. The others
 * start from service() directly because they need a different order or set of fields. A reply is
 * handed to the command's callback, dropped by an empty handler, or, for a founding, stored in
 * broCreaetResult for a waiting routine.
 */
namespace Halvereth.Game;

// Brotherhoods: founding and joining, members, the shared army and stores, and wars.
public sealed partial class RemoteDatabaseX
{
    /// <summary>The reply to <see cref="brotherhoodCreate"/>, until the routine that waits for it clears it.</summary>
    public volatile BSONObject? broCreaetResult;

    public void brotherhoodCreate(BSONObject param) => queue(CommandTable.brotherhoodCreate, param);

    public void brotherhoodGetList(BSONObject param) => queue(CommandTable.brotherhoodGetList, param);

    public void brotherhoodSearch(BSONObject param) => queue(CommandTable.brotherhoodSearch, param);

    public void applyBrotherhood(BSONObject param) => queue(CommandTable.applyBrotherhood, param);

    public void acceptMember(BSONObject param) => queue(CommandTable.acceptMember, param);

    public void declineMember(BSONObject param) => queue(CommandTable.declineMember, param);

    public void promoteOfficer(BSONObject param) => queue(CommandTable.promoteOfficer, param);

    public void demoteOfficer(BSONObject param) => queue(CommandTable.demoteOfficer, param);

    public void kickMember(BSONObject param) => queue(CommandTable.kickMember, param);

    public void quitBrotherhood(BSONObject param) => queue(CommandTable.quitBrotherhood, param);

    public void brotherhoodWantedRequest(BSONObject param) => queue(CommandTable.brotherhoodWantedRequest, param);

    public void brotherhoodBorrowUnits(BSONObject param) => queue(CommandTable.brotherhoodBorrowUnits, param);

    public void donateToBrotherhood(BSONObject param) => queue(CommandTable.donateToBrotherhood, param);

    public void brotherhoodTrain(BSONObject param) => queue(CommandTable.brotherhoodTrain, param);

    public void brotherhoodBarrackUpgrade(BSONObject param) => queue(CommandTable.brotherhoodBarrackUpgrade, param);

    public void brotherhoodActivateScroll(BSONObject param) => queue(CommandTable.brotherhoodActivateScroll, param);

    /// <summary>
    /// The parameter may be null because the encoder reads nothing from it. The same is true of the
    /// two random matches and the war status check below.
    /// </summary>
    public void brotherhoodUpgradeInventoryV2(BSONObject? param = null) =>
        queue(CommandTable.brotherhoodUpgradeInventoryV2, param);

    public void brotherhoodSellItem(BSONObject param) => queue(CommandTable.brotherhoodSellItem, param);

    public void brotherhoodUpgradeBuff(BSONObject param) => queue(CommandTable.brotherhoodUpgradeBuff, param);

    public void brotherhoodAnnounce(BSONObject param) => queue(CommandTable.brotherhoodAnnounce, param);

    public void getRandomBrotherhoodMatch(BSONObject? param = null) =>
        queue(CommandTable.getRandomBrotherhoodMatch, param);

    public void getRandomBrotherhoodMemberMatch(BSONObject? param = null) =>
        queue(CommandTable.getRandomBrotherhoodMemberMatch, param);

    public void updateBrotherhoodBattleResult(BSONObject param) =>
        queue(CommandTable.updateBrotherhoodBattleResult, param);

    public void updateBrotherhoodBattleHandle(BSONObject param) =>
        queue(CommandTable.updateBrotherhoodBattleHandle, param);

    public void brotherhoodWarStatusCheck(BSONObject? param = null) =>
        queue(CommandTable.brotherhoodWarStatusCheck, param);
}

public sealed partial class SocketCallbackHandler
{
    /// <summary>
    /// The founding data passed in is used as the body itself, so its fields precede the service
    /// and account fields on the wire. A player without a name sends an empty username, not a
    /// missing one.
    /// </summary>
    public BSONObject brotherhoodCreateEncodeRequest(BSONObject param) =>
        service("ServiceBrotherhoodRegister", param).username().uuid().password();

    /// <summary>
    /// Stores the reply directly instead of using handTo, which would throw on a missing body and
    /// so cause the founding request to be sent again.
    /// </summary>
    public void brotherhoodCreateSucceeded(BSONObject? reply)
    {
        xDebug.Log("~~~~~~~ brotherhoodCreateSucceeded 0");

        // A reply without a body is stored as absent; the creation routine sees the command gone with nothing stored.
        r.broCreaetResult = reply;
    }

    /// <summary>
    /// As with founding, the caller's fields stand at the top level of the body. A field added to
    /// the parameter is thus sent without any change here, but it must not reuse a name that
    /// service() or the account fields set.
    /// </summary>
    public BSONObject brotherhoodGetListEncodeRequest(BSONObject param) =>
        service("ServiceBrotherhoodGetList", param).username().uuid().password();

    public void brotherhoodGetListSucceeded(BSONObject? reply) => handTo(CommandTable.brotherhoodGetList, reply);

    public BSONObject brotherhoodSearchEncodeRequest(BSONObject param) =>
        service("ServiceBrotherhoodSearch", param).username().uuid().password();

    public void brotherhoodSearchSucceeded(BSONObject? reply) => handTo(CommandTable.brotherhoodSearch, reply);

    /// <summary>
    /// The "ubid" here is the one the caller chose, not the player's own from i.getUBID(). That is
    /// why this body cannot start from operation(), which already fills "ubid" with the player's
    /// own.
    /// </summary>
    public BSONObject applyBrotherhoodEncodeRequest(BSONObject param) =>
        service("ServiceBrotherhoodApply").uuid().password().texts(param, "ubid");

    public void applyBrotherhoodSucceeded(BSONObject? reply) { }

    /// <summary>
    /// Adds the target to the common fields, giving serviceClass, serverName, mode, uuid, password,
    /// ubid, applicantID in that order. The key naming the target depends on the mode:
    /// "applicantID" for accept and decline, "promoteID", "demoteID", and "memberID" for kick and
    /// quit.
    /// </summary>
    public BSONObject acceptMemberEncodeRequest(BSONObject param) => operation("accept").texts(param, "applicantID");

    /// <summary>
    /// Does nothing with the reply, so the game learns nothing here of a refusal; the same goes for
    /// declineMember. Promotion, demotion, expulsion and quitting hand their replies on instead.
    /// </summary>
    public void acceptMemberSucceeded(BSONObject? reply) { }

    public BSONObject declineMemberEncodeRequest(BSONObject param) => operation("decline").texts(param, "applicantID");

    public void declineMemberSucceeded(BSONObject? reply) { }

    public BSONObject promoteOfficerEncodeRequest(BSONObject param) => operation("promote").texts(param, "promoteID");

    public void promoteOfficerSucceeded(BSONObject? reply) => handTo(CommandTable.promoteOfficer, reply);

    public BSONObject demoteOfficerEncodeRequest(BSONObject param) => operation("demote").texts(param, "demoteID");

    public void demoteOfficerSucceeded(BSONObject? reply) => handTo(CommandTable.demoteOfficer, reply);

    public BSONObject kickMemberEncodeRequest(BSONObject param) => operation("kick").texts(param, "memberID");

    // The reply goes to its handler, which takes a refused expulsion back rather than let it stand as done.
    public void kickMemberSucceeded(BSONObject? reply) => handTo(CommandTable.kickMember, reply);

    /// <summary>
    /// Carries the same "memberID" key as an expulsion, so the mode alone separates leaving from
    /// being expelled.
    /// </summary>
    public BSONObject quitBrotherhoodEncodeRequest(BSONObject param) => operation("quit").texts(param, "memberID");

    public void quitBrotherhoodSucceeded(BSONObject? reply) => handTo(CommandTable.quitBrotherhood, reply);

    /// <summary>
    /// The wanted item is nested whole under its own key, where the membership changes above copy a
    /// single text to the top level.
    /// </summary>
    public BSONObject brotherhoodWantedRequestEncodeRequest(BSONObject param) =>
        operation("wanted").with("wantedItem", param);

    public void brotherhoodWantedRequestSucceeded(BSONObject? reply) { }

    /// <summary>
    /// Uses the same service as operation() but sets no mode of its own, so a mode reaches the
    /// server only if the parameter holds one. The parameter's fields lie at the top level and come
    /// first.
    /// </summary>
    public BSONObject brotherhoodBorrowUnitsEncodeRequest(BSONObject param) =>
        service("ServiceBrotherhoodOperation", param).uuid().ubid().password();

    public void brotherhoodBorrowUnitsSucceeded(BSONObject? reply) { }

    /// <summary>
    /// The caller's data is nested under a key particular to the service, here "donationInfo".
    /// Training, barracks, scrolls, sales and buffs follow the same pattern with keys of their own,
    /// so none of their field names can overwrite the account fields.
    /// </summary>
    public BSONObject donateToBrotherhoodEncodeRequest(BSONObject param) =>
        memberService("ServiceBrotherhoodDonation2").with("donationInfo", param);

    public void donateToBrotherhoodSucceeded(BSONObject? reply) => handTo(CommandTable.donateToBrotherhood, reply);

    public BSONObject brotherhoodTrainEncodeRequest(BSONObject param) =>
        memberService("ServiceBrotherhoodTrain").with("trainCostData", param);

    public void brotherhoodTrainSucceeded(BSONObject? reply) => handTo(CommandTable.brotherhoodTrain, reply);

    public BSONObject brotherhoodBarrackUpgradeEncodeRequest(BSONObject param) =>
        memberService("ServiceBrotherhoodBarrackUpgrade").with("upgradeData", param);

    public void brotherhoodBarrackUpgradeSucceeded(BSONObject? reply) =>
        handTo(CommandTable.brotherhoodBarrackUpgrade, reply);

    public BSONObject brotherhoodActivateScrollEncodeRequest(BSONObject param) =>
        memberService("ServiceBrotherhoodActivateScroll2").with("scrollActivateData", param);

    public void brotherhoodActivateScrollSucceeded(BSONObject? reply) =>
        handTo(CommandTable.brotherhoodActivateScroll, reply);

    /// <summary>
    /// Sends only the service and account fields; what the caller passes is ignored.
    /// </summary>
    public BSONObject brotherhoodUpgradeInventoryV2EncodeRequest(BSONObject param) =>
        memberService("ServiceBrotherhoodUpgradeInventory");

    public BSONObject brotherhoodSellItemEncodeRequest(BSONObject param) =>
        memberService("ServiceBrotherhoodSellItem").with("sellInventoryItem", param);

    public void brotherhoodSellItemSucceeded(BSONObject? reply) => handTo(CommandTable.brotherhoodSellItem, reply);

    public BSONObject brotherhoodUpgradeBuffEncodeRequest(BSONObject param) =>
        memberService("ServiceBrotherhoodUpgradeBuff").with("upgradeBuff", param);

    public void brotherhoodUpgradeBuffSucceeded(BSONObject? reply) =>
        handTo(CommandTable.brotherhoodUpgradeBuff, reply);

    /// <summary>
    /// Copies the text to the top level instead of nesting the parameter, so anything else in the
    /// parameter stays behind.
    /// </summary>
    public BSONObject brotherhoodAnnounceEncodeRequest(BSONObject param) =>
        memberService("ServiceBrotherhoodAnnounce").texts(param, "announcement");

    public void brotherhoodAnnounceSucceeded(BSONObject? reply) => handTo(CommandTable.brotherhoodAnnounce, reply);

    public BSONObject getRandomBrotherhoodMatchEncodeRequest(BSONObject param) =>
        service("ServiceBrotherhoodRandomMatch")
            .uuid()
            .password()
            .ubid()
            .with("gloaryMedals", i.d.brotherhood.Num("gloryMedals"));

    public void getRandomBrotherhoodMatchSucceeded(BSONObject? reply) =>
        handTo(CommandTable.getRandomBrotherhoodMatch, reply);

    // No rival sends an empty id: the getter would throw, and the command would fail until it stopped the link.
    public BSONObject getRandomBrotherhoodMemberMatchEncodeRequest(BSONObject param) =>
        service("ServiceBrotherhoodRandomMemberMatch")
            .uuid()
            .password()
            .ubid()
            .with("oppUBID", i.d.brotherhood.HasField("oppBro") ? i.getOppBroUBID() : "")
            .with("memberRank", i.getBroMemberHonorRank(i.d.uuid))
            .with("memberCount", i.getBroMemberCount());

    /// <summary>
    /// A reply without body makes handTo throw, so the callback is not given an empty opponent.
    /// </summary>
    public void getRandomBrotherhoodMemberMatchSucceeded(BSONObject? reply) =>
        handTo(CommandTable.getRandomBrotherhoodMemberMatch, reply);

    /// <summary>
    /// Nests the complete battle result. The losses travel separately through
    /// updateBrotherhoodBattleHandle, which picks just "lostMoney" and "lostMaterial" from its
    /// parameter and adds the mode.
    /// </summary>
    public BSONObject updateBrotherhoodBattleResultEncodeRequest(BSONObject param) =>
        service("ServiceUploadBrotherhoodBattleFinale").uuid().password().ubid().with("battleFinale", param);

    public void updateBrotherhoodBattleResultSucceeded(BSONObject? reply) { }

    public BSONObject updateBrotherhoodBattleHandleEncodeRequest(BSONObject param) =>
        service("ServiceBrotherhoodBattleResult")
            .with("mode", "brotherhood")
            .uuid()
            .password()
            .ubid()
            .numbers(param, "lostMoney", "lostMaterial");

    public void updateBrotherhoodBattleHandleSucceeded(BSONObject? reply) { }

    public BSONObject brotherhoodWarStatusCheckEncodeRequest(BSONObject param) =>
        service("ServiceBrotherhoodWarStatusCheck").uuid().password().ubid();

    public void brotherhoodWarStatusCheckSucceeded(BSONObject? reply) { }

    /// <summary>
    /// Returns the builder, not the finished object, so that callers can append the fields of their
    /// mode; the implicit conversion to BSONObject happens when the encoder returns. Whatever is
    /// appended therefore follows "ubid" on the wire, and reordering the calls here changes the
    /// body of each mode.
    /// </summary>
    RequestBody operation(string mode) =>
        service("ServiceBrotherhoodOperation").with("mode", mode).uuid().password().ubid();

    /// <summary>
    /// Differs from operation() in sending the username, between uuid and password, and no mode.
    /// The helper fixes this order for all the services that use it.
    /// </summary>
    RequestBody memberService(string serviceClass) => service(serviceClass).uuid().username().password().ubid();
}
