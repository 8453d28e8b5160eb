namespace Halvereth.Server;

/// <summary>
/// The only way to give a player something or take it away: the client owns its resources and army, and its next
/// upload would undo a change to the record. A delivery goes out with every heartbeat until it is known to have
/// arrived. Computer players get none.
/// </summary>
public static class Deliveries
{
    const string Messages = "messages";
    const string Reports = "defenseReports";
    const string Transactions = "transactions";

    /// <summary>Bounds what piles up for a player who stays away; the oldest go first.</summary>
    const int MostWaiting = 100;

    /// <summary>Puts a message into the player's inbox, where its rewards wait to be claimed.</summary>
    /// <param name="fields">What the inbox shows for this type of message: <c>title</c>, <c>msg</c>, <c>rank</c> ...</param>
    /// <param name="rewards">Amounts by money, material, civilizationRes, timeSand, gem, vipPoints or chest.</param>
    public static void SendMail(
        this World world,
        Player to,
        string msgType,
        BSONObject? fields = null,
        BSONObject? rewards = null
    )
    {
        var message = NewMessage(world, rewards);
        message.SetField("msgType", msgType);
        message.SetField("rewardClaimed", false);
        foreach (var (key, value) in fields?.Members ?? [])
            message.SetField(key, value.Copy());
        Enqueue(to, Messages, message.Text("umid"), message);
    }

    /// <summary>Credits rewards and applies hotfix records (see <see cref="Hotfix"/>) without showing anything.</summary>
    public static void SendHiddenMessage(
        this World world,
        Player to,
        BSONObject? rewards = null,
        params BSONObject[] hotfixes
    )
    {
        var message = NewMessage(world, rewards);
        message.SetField("hide", true);
        if (hotfixes.Length > 0)
            message.SetField("hotfix", BSONObject.ArrayOf(hotfixes));
        Enqueue(to, Messages, message.Text("umid"), message);
    }

    /// <summary>A record that sets the text, number or flag at a path of the client's database.</summary>
    public static BSONObject Hotfix(string path, BSONObject value) =>
        new()
        {
            { "cmd", "dbHotfix" },
            { "key", path },
            { "value", value },
        };

    /// <summary>Tells a player of an attack. The client takes the losses off its city, so the server must not.</summary>
    public static void SendDefenseReport(this World world, Player defender, BSONObject battleFinale)
    {
        var report = battleFinale.Copy();
        report.SetField("handled", false);
        Enqueue(defender, Reports, report.Text("urid"), new() { { "report", report } });
    }

    /// <summary>The attacks that the player's record may not show yet.</summary>
    public static IEnumerable<BSONObject> WaitingDefenseReports(this Player player) =>
        Waiting(player, Reports).Items.Select(entry => entry.At("report"));

    /// <param name="store">"initInvitation" or "invitationReward": clients credit no other.</param>
    internal static void GrantGems(Player to, string store, long amount)
    {
        var orderId = Guid.NewGuid().ToString();
        Enqueue(
            to,
            Transactions,
            orderId,
            new()
            {
                { "orderId", orderId },
                { "store", store },
                { "productId", store },
                { "amount", amount },
                { "consumed", false },
            }
        );
    }

    [HeartbeatPart(Order = int.MaxValue)]
    static void Deliver(Request request, BSONObject answer)
    {
        var update = answer.At("playerUpdate");
        update.SetField("newBattles", BSONObject.ArrayOf(ReportsToSend(request)));
        if (Waiting(request.Player, Messages) is { Count: > 0 } messages)
        {
            update.SetField("newMsg", true);
            update.SetField("messages", BSONObject.ArrayOf(messages.Items));
        }
        if (Waiting(request.Player, Transactions) is { Count: > 0 } transactions)
            update.SetField("newTransactions", BSONObject.ArrayOf(transactions.Items));
    }

    /// <summary>
    /// No command confirms a report. But a client builds a new heartbeat only when the one before has been answered,
    /// and a resent heartbeat has the same <c>lastServerTime</c>: so a new time in the same run is the confirmation.
    /// </summary>
    static IEnumerable<BSONObject> ReportsToSend(Request request)
    {
        var stamp = request.Body.NumOr("playerData.lastServerTime", request.Now);
        var waiting = Waiting(request.Player, Reports);
        foreach (var (urid, entry) in waiting.Members)
        {
            if (!request.IsFirstHeartbeat() && entry.NumOr("sentWith", stamp) != stamp)
                waiting.RemoveField(urid);
            else
                entry.SetField("sentWith", stamp);
        }
        return request.Player.WaitingDefenseReports();
    }

    [Command("ServiceConfirmMessage")]
    static void ConfirmMessages(Request request)
    {
        foreach (var umid in request.Body.GetField("confirmedMessages")?.Items ?? [])
            Waiting(request.Player, Messages).RemoveField(umid.str);
    }

    [Command("ServiceUpdatePurchase")]
    static void ConfirmTransaction(Request request) =>
        Waiting(request.Player, Transactions).RemoveField(request.Body.TextOr("orderId"));

    static BSONObject NewMessage(World world, BSONObject? rewards) =>
        new()
        {
            { "umid", world.NewId() },
            { "timeStamp", world.Now },
            { "rewards", rewards?.Copy() ?? BSONObject.obj },
        };

    static void Enqueue(Player to, string kind, string id, BSONObject delivery)
    {
        if (to.IsComputer)
            return;
        var waiting = Waiting(to, kind);
        waiting.SetField(id, delivery);
        if (waiting.Count > MostWaiting)
            waiting.RemoveField(waiting.keys[0]);
    }

    static BSONObject Waiting(Player player, string kind)
    {
        player.ServerData.AddField(kind, BSONObject.obj);
        return player.ServerData.At(kind);
    }
}
