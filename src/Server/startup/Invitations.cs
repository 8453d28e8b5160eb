namespace Halvereth.Server;

/// <summary>
/// A player's name or id is their invitation code. A newcomer may enter one code, and both sides get gems. Only an
/// account in its first days counts as a newcomer, and never one that has invited its inviter: two old accounts that
/// entered each other's names would otherwise be paid as each other's newcomers and inviters.
/// </summary>
static class Invitations
{
    [Command("ServiceSetInvitation")]
    static BSONObject Enter(Request request)
    {
        Refusal.Unless(TryAccept(request));
        return Reply.Success(new() { { "invitationCode", request.Player.Record.Text("interact.invitationCode") } });
    }

    // A mistyped code does not stand in the way of registering; it can be entered again later.
    [AccountNamed]
    static void EnterWithRegistration(Request request) => TryAccept(request);

    [HeartbeatPart]
    static void SendCount(Request request, BSONObject answer)
    {
        var update = answer.At("playerUpdate");
        update.SetField("interact", true);
        update.SetField("invited", request.Player.Record.Num("interact.invited"));
    }

    static bool TryAccept(Request request)
    {
        var newcomer = request.Player;
        var code = request.Body.TextOr("invitationCode");
        var inviter = request.Players.Find(code) ?? request.Players.FindByName(code);
        if (inviter is not { IsComputer: false } || inviter == newcomer)
            return false;
        // The same code again is a resent request.
        if (newcomer.ServerData.GetField("invitedBy") is { } earlier)
            return earlier.str == inviter.Uuid;

        var rewards = request.Tables.Settings.At("invitationControl");
        if (!IsNewcomer(newcomer, request.Now, rewards) || inviter.ServerData.TextOr("invitedBy") == newcomer.Uuid)
            return false;
        newcomer.ServerData.SetField("invitedBy", inviter.Uuid);
        newcomer.Record.At("interact").SetField("invitationCode", inviter.Name);
        Deliveries.GrantGems(newcomer, "initInvitation", rewards.Num("newcomerGem"));
        inviter.Record.Inc("interact.invited", 1);
        if (inviter.Record.Num("interact.invited") <= rewards.Num("maxRewarded"))
            Deliveries.GrantGems(inviter, "invitationReward", rewards.Num("inviterGem"));
        return true;
    }

    // The server sets the time at which an account is made, and no upload writes it.
    static bool IsNewcomer(Player player, long now, BSONObject rewards) =>
        now - player.Info.Num("createTime") < rewards.Num("newcomerDays") * DayMs;
}
