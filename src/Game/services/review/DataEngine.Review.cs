namespace Halvereth.Game;

// The request for a review in the store, and its reward.
public sealed partial class DataEngine
{
    /// <summary>The game's id in the store.</summary>
    public const string googlePlayerID = "brannoc.tamsel.orvandel";

    /// <summary>The game's page in the store, for a review or a newer version.</summary>
    public const string storePage = "market://details?id=" + googlePlayerID;

    const int MostReviewRefusals = 4;
    const long ReviewNoticePause = 64_800_000;

    /// <summary>The store's page is open, and the reward waits for the player's return.</summary>
    public bool reviewing;

    public bool isReviewAllowed()
    {
        var player = d.playerInfo;
        if (config.allowReviewDebug)
            player.SetField("storeReviewNextNotice", d.serverTime);

        var guided =
            config.allowReviewDebug || (player.FlagOr("notice.n24Finished") && player.FlagOr("notice.n33bFinished"));
        var reviewed = player.FlagOr("storeReviewed");
        var listed = isReviewVersion();
        var declined = player.NumOr("storeReviewDeclined");
        var patient = player.HasField("storeReviewDeclined") && declined < MostReviewRefusals;
        if (declined >= MostReviewRefusals)
            xDebug.LogError("玩家拒绝点评多次，不再提醒");
        var due = player.NumOr("storeReviewNextNotice", long.MaxValue) <= d.serverTime;
        xDebug.LogError($"review: notices {guided} reviewed {reviewed} version {listed} refusals {patient} time {due}");

        var allowed = guided && !reviewed && listed && patient && due && r.globalStatus;
        if (allowed)
            analysisEvent("ReviewNotified", "", "", 1);
        return allowed;
    }

    /// <summary>Whether this client's version is one that may ask; each version is logged up to the one that matches.</summary>
    bool isReviewVersion()
    {
        if (d.gameSettings.GetField("googleReviewVersions") is not { } versions)
            return false;
        foreach (var version in versions.Items)
        {
            xDebug.LogError(" googleReviewVersions " + version.str);
            if (version.str == clientVersion)
                return true;
        }
        return false;
    }

    public void openStoreForReview()
    {
        analysisEvent("ReviewRedirectStore", "", "", 1);
        reviewing = true;
        analysisEvent("ReviewRedirectGooglePlay", "", "", 1);
        if (platform.Links.Open(storePage) == LinkResult.NoStorePage)
        {
            // A desktop has no store app to take the focus: the note stands for its page, and the focus is back at once.
            u.toast(LngManager.getText("ReviewNoStore"), "normal");
            Scene.Post(() => checkReviewReturn(focused: true));
        }
    }

    void checkReviewReturn(bool focused)
    {
        if (allowDebug)
            xDebug.Log(focused ? "focus gained" : "focus lost");
        if (focused && reviewing)
            getReviewReward();
    }

    public void getReviewReward()
    {
        analysisEvent("ReviewRewarded", "", "", 1);
        xDebug.LogError(" 玩家从市场回到游戏，获得奖励");
        reviewing = false;

        var gems = d.gameSettings.Num("reviewGem");
        var sceptres = Qualities.All.Select(quality =>
            stackReward("sceptre", "sceptre", quality, d.gameSettings.Int("reviewSceptre" + quality))
        );
        var gemReward = new XSONObject { { "amount", gems }, { "type", "gem" } };
        reviewRewards = leadRewards(getKingAdvantageItem("", true, true), [gemReward, .. sceptres]);

        d.playerInfo.SetField("storeReviewed", true);
        d.playerInfo.SetField("reviewRewarded", true);
        claimRewardInXSONArray(reviewRewards, false);
        u.ctlAudio.chestOpen();
        u.showRewards("Review");
        sync.setKingData();
        syncLocalDB();
        u.toast(LngManager.getText("ReviewRewardNotice", gems), "green");
    }

    public void declineToReview()
    {
        analysisEvent("ReviewDeclined", "", "DamnIt", 1);
        xDebug.LogError("Damn it, this players ... - - OMG !!!");
        d.playerInfo.Inc("storeReviewDeclined", 1);
        d.playerInfo.SetField("storeReviewNextNotice", d.serverTime + ReviewNoticePause);
        if (allowDebug)
        {
            d.playerInfo.SetField("storeReviewNextNotice", d.serverTime);
            xDebug.LogError(" debug: the review may be asked again at once");
        }
    }
}
