namespace Halvereth.Game;

// Friends, messages and gem transactions. The server sends each until it is confirmed, so each may come twice.
public sealed partial class Sync
{
    const string DeliveredKey = "deliveredIDs";
    const int MostDeliveriesRemembered = 200;

    void mergeFriends(XSONObject update)
    {
        if (update.Flag("newFriendRequest"))
        {
            var requests = d.interact.At("friendRequests");
            foreach (var (id, value) in update.At("friendRequests").Members)
                requests.AddField(id, value.str);
        }
        if (update.Flag("newFriendGift"))
        {
            var gifts = d.interact.At("friendGifts");
            foreach (var (id, value) in update.At("friendGifts").Members)
                gifts.AddField(id, value);
        }
    }

    void takeMessages(XSONObject messages)
    {
        var confirmed = BSONObject.arr;
        var inboxChanged = false;
        foreach (var message in messages.Items)
        {
            var umid = message.Text("umid");
            confirmed.Add(umid);
            var hidden = message.HasField("hide");
            inboxChanged |= !hidden;
            // A message sent again because its confirmation was lost is taken once, or its rewards would be
            // credited twice.
            if (wasDelivered(umid))
                continue;
            rememberDelivery(umid);
            if (hidden)
                applyHiddenMessage(message);
            else if (!d.interact.At("messages").Items.Any(stored => stored.Text("umid") == umid))
                d.interact.At("messages").Add(message);
        }
        if (inboxChanged)
        {
            i.u.ctlNoticeSystem.newMsgReceieved = true;
            i.trimMessages();
        }
        i.r.confirmMessage(confirmed);
    }

    void applyHiddenMessage(XSONObject message)
    {
        if (message.GetField("rewards") is { } rewards)
            i.creditMessageRewards(rewards);
        if (message.GetField("hotfix") is { } records)
            i.applyHotfixes(records);
    }

    bool wasDelivered(string id) => d.interact.GetField(DeliveredKey)?.HasField(id) == true;

    void rememberDelivery(string id)
    {
        d.interact.AddField(DeliveredKey, XSONObject.obj);
        var delivered = d.interact.At(DeliveredKey);
        delivered.SetField(id, true);
        if (delivered.Count > MostDeliveriesRemembered)
            delivered.RemoveField(delivered.Members.First().Key);
    }

    /// <summary>Stores the records that are new; the slow pass of the frame loop credits them.</summary>
    public void addNewTransactions(XSONObject records)
    {
        xDebug.Log("addNewTransactions " + records);
        var transactions = d.playerInfo.At("transactions");
        foreach (var record in records.Items)
        {
            var (orderId, _, _) = (record.Text("orderId"), record.Text("store"), record.Text("productId"));
            // A record sent again is stored once, consumed or not, since two would be credited twice.
            if (!isOrderIDExist(orderId))
            {
                transactions.Add(record);
                continue;
            }
            var consumed = transactions.Items.Count(stored =>
                stored.Text("orderId") == orderId && stored.Flag("consumed")
            );
            for (var line = 0; line < consumed; line++)
                xDebug.Log("系统奖励订单重复，且已经消费 忽略:" + orderId);
            // Confirmed again: the server sends it until it hears of it, and the first confirmation may have been lost.
            if (consumed > 0)
                confirmOrder(orderId);
        }
    }

    public bool isOrderIDExist(string orderId) =>
        d.playerInfo.At("transactions").Items.Any(stored => stored.Text("orderId") == orderId);

    void creditTransactions()
    {
        foreach (var record in d.playerInfo.At("transactions").Items)
        {
            if (record.Text("store") is not ("initInvitation" or "invitationReward") || record.Flag("consumed"))
                continue;
            var gems = record.Num("amount");
            i.incGem(gems);
            record.SetField("consumed", true);
            i.syncLocalDBThread();
            confirmOrder(record.Text("orderId"));
            i.analysisEvent("GemFromInvitation", "", "", gems);
        }
    }

    void confirmOrder(string orderId) =>
        i.r.updatePurchase(new BSONObject { { "orderId", orderId }, { "transactionStatus", 1 } });
}
