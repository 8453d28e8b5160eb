namespace Halvereth.Game;

// The player's mail, oldest first.
public sealed partial class DataEngine
{
    const long MessageLifeMs = 172_800_000;
    const long ClaimedMessageLifeMs = HourMs;
    const long BroCityRewardsLifeMs = 43_200_000;

    public XSONObject getAllMessages() => d.interact.At("messages");

    public void addNewMessages(XSONObject newMessages)
    {
        getAllMessages().appendAll(newMessages);
        trimMessages();
    }

    public XSONObject? getMessageByUMID(string umid) => getAllMessages().entryWith("umid", umid);

    public XSONObject? getMessageByIndex(int index) => getAllMessages().entryAt(index);

    public bool deleteMessageByUMID(string umid)
    {
        if (!getAllMessages().removeEntryWith("umid", umid))
            return false;
        XSONObject.setWritable("interact");
        return true;
    }

    /// <summary>Drops the messages that have expired, then the oldest of any surplus. The answer is always false.</summary>
    public bool trimMessages()
    {
        try
        {
            XSONObject messages = getAllMessages();
            foreach (XSONObject message in messages.Items.Reverse())
            {
                if (expiryLogOf(message) is not { } log)
                    continue;
                messages.Remove(message);
                xDebug.LogError(log + message);
            }
            messages.keepNewest(d.gameSettings.Int("messageTrim"));
        }
        catch (Exception ex)
        {
            // What was removed before the failure stays removed; without a cap the age rules have still run.
            xDebug.LogError(ex);
        }
        return false;
    }

    /// <summary>Credits the <c>rewards</c> of a message.</summary>
    public void creditMessageRewards(XSONObject rewards)
    {
        credit("money", incMoney, "MsgRewardsMoney");
        credit("material", incMaterial, "MsgRewardsMaterial");
        credit("civilizationRes", incCivilizationRes, "MsgRewardsCivRes");
        credit("timeSand", incTimeSand, "MsgRewardsTimeSand");
        credit("gem", incGem, "MsgRewardsGem");
        credit("vipPoints", amount => incVIPPoints((int)amount));
        credit("chest", amount => incChest((int)amount), "MsgRewardsChest");

        void credit(string key, Action<long> increase, string? analyticsCategory = null)
        {
            if (rewards.GetField(key) is not { } amount)
                return;
            increase(amount.n);
            if (analyticsCategory is not null)
                analysisEvent(analyticsCategory, "", "", amount.n);
        }
    }

    /// <summary>Why a message has expired, as the log says it; null while it has not.</summary>
    string? expiryLogOf(XSONObject message) =>
        (d.serverTime - message.NumOr("timeStamp"), message.Find("rewardClaimed")?.b, message.TextOr("msgType")) switch
        {
            (> MessageLifeMs, _, _) => " 清除2天之前的信息 ",
            (> ClaimedMessageLifeMs, true, _) => " 清除1小时之前 获得奖励的信息 ",
            (> BroCityRewardsLifeMs, false, "BroCityRewards") => " 清除12小时之前 的联盟奖励信息 ",
            _ => null,
        };
}
