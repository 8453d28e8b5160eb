using static Halvereth.Game.LngManager;

namespace Halvereth.Game;

/// <summary>One message.</summary>
public sealed partial class CtlMessageItem : Controller
{
    const long RedrawMs = 1000;
    const long FirstRedrawMs = 500;

    /// <summary>The place in the inbox that the row shows, 0 the oldest. A deletion moves the later messages up.</summary>
    public int index;

    /// <summary>The message that the row showed at its last redraw.</summary>
    public string umid = "";
    long nextUpdate;
    bool bound;

    XSONObject? message => i.getMessageByIndex(index);

    protected override void OnShown()
    {
        if (!bound)
            (bound, nextUpdate) = (true, i.d.serverTime + FirstRedrawMs);
    }

    protected override void OnFrame(float dt)
    {
        if (i.d.serverTime > nextUpdate)
        {
            nextUpdate = i.d.serverTime + RedrawMs;
            manualUpdate();
        }
        // A row past the end hides itself at its next redraw.
        if (message is { } shown)
            showState(shown);
    }

    public static string escapex(string s) => s.Replace("\\n", "\n");

    public void manualUpdate()
    {
        if (message is not { } shown)
        {
            Node.Hide();
            return;
        }
        btnDelete.umid = umid = shown.Text("umid");
        var (title, text) = wordsOf(shown);
        (msgTitle.Text, msgContent.Text) = (escapex(title), escapex(text));
        xDebug.Log("message. title  :" + msgTitle.Text);

        XSONObject rewards = shown.At("rewards");
        msgRewards.Shown = rewards.Count > 0;
        foreach (string key in RewardKeys)
            msgRewards.show(key, rewards.Find(key) is { } amount ? u.getNumberText(amount.n) : null);
        showState(shown);
    }

    public void claimRewards()
    {
        // Found by its id: read by its place, the claim would take, in the second after a deletion or a trim, the
        // rewards of the message that has moved into that place rather than of the one the row shows.
        if (i.getMessageByUMID(umid) is not { } claimed || claimed.FlagOr("rewardClaimed"))
            return;
        i.creditMessageRewards(claimed.At("rewards"));
        claimed.SetField("rewardClaimed", true);
        XSONObject.setWritable("interact");
        u.toastSuccess("RewardsClaimed");
        u.ctlAudio.playEffect("coins");
    }

    /// <summary>Opens the inventory where the claimed treasure boxes lie.</summary>
    public void jumpToShop() => u.jumpToShopInventory();

    void showState(XSONObject shown)
    {
        XSONObject rewards = shown.At("rewards");
        bool isClaimed = shown.FlagOr("rewardClaimed");
        msgTime.Text = u.getTimeStampText(i.d.serverTime - shown.Num("timeStamp"));
        claimButton.Shown = rewards.Count > 0 && !isClaimed;
        checkButton.Shown = isClaimed && rewards.HasField("chest");
        emblem.Sprite = claimButton.Shown ? "iconGift" : "iconMail";
        msgRewards.Opacity = isClaimed ? ClaimedOpacity : 1;
    }

    (string Title, string Text) wordsOf(XSONObject shown)
    {
        string type = shown.TextOr("msgType");
        switch (type)
        {
            case "AcceptInvitation" or "InvitePlayer" or "PromoteToOfficer" or "PromoteToLeader" or "BroJoined":
                return template("Msg" + type);
            case "SoloMission":
                return template("Msg" + type, field("rank"));
            case "BroMission":
                return template("Msg" + type, field("rank"), field("moneyRewards"), field("materialRewards"));
            case "NationMission":
                return (field("title"), field("msg"));
            case "CityOccupied":
                return template("Msg" + type, cityName(field("ucid")));
            case "CityRankRewards":
                return template(type, cityName(field("ucid")));
            case "BroCityRewards":
                return template(type, Markup.Literal(field("winnerName")), cityName(field("ucid")));
            default:
                xDebug.Log("未知信息类型");
                return (Markup.Literal(field("title")), Markup.Literal(field("content")));
        }

        string field(string key) => shown.TextOr(key);
    }

    (string, string) template(string stem, params string[] values) =>
        (getText(stem + "Title"), getText(stem + "Content", [.. values.Select(u.getGreenText)]));

    string cityName(string ucid) => hasText(ucid) ? getText(ucid) : i.cityData.Find(ucid)?.TextOr("na") ?? "";
}

public sealed class BtnDeleteMsg : GameComponent
{
    public string umid = "";

    protected override void OnClick() => i.deleteMessageByUMID(umid);
}
