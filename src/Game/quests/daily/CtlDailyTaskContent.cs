namespace Halvereth.Game;

/// <summary>A daily task's goal, its progress, and the chest that it earns.</summary>
public sealed class CtlDailyTaskContent(string taskID) : Controller
{
    /// <summary>Of the draws 0 to 99, those up to this one give king advantage items.</summary>
    const int LastKingLootDraw = 50;
    const float BarHeight = 22;

    /// <summary>The picture of each task, in the order of <see cref="QuestKeys.DailyTasks"/>.</summary>
    public static readonly IReadOnlyList<string> Icons = """
        iconPower iconScroll iconBattle iconBanner iconArena iconGlobe iconExpedition iconBrotherhood broCoin iconMembers
        iconChat iconHorn iconCouncil iconEye iconShield iconCasino iconGem iconCoins iconSkull
        """.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);

    readonly Panel card = CardRow();
    readonly Label taskContent = Text();
    readonly Bar processGreen = Bar(height: BarHeight);
    readonly Button claimButton = BareButton("iconChest", Theme.LargeIcon).Named("DailyChest");
    readonly Node rewardedImage = Icon("button-ok", Theme.LargeIcon);
    readonly Animator chestAnimator = BtnChest.PulsingAnimator();

    // The bar's words, and the button's own control.
    Label processDesc => processGreen.Label;
    Button claimButtonCtl => claimButton;

    XSONObject? counter => i.d.playerInfo.At("dailyTask").GetField(taskID);
    long target => i.d.gameSettings.At("dailyTask").At(taskID).Num("target");

    public void claimRewards()
    {
        // Checked here too: the button follows the data a frame late, and a double click that beats it would pay twice.
        if (counter is not { } today || today.Flag("rewarded") || today.Num("current") < target)
            return;
        var drawsKingLoot = i.random.Next(100) <= LastKingLootDraw;
        var isKing = i.d.buildings.Num("palaceLv") >= i.d.gameSettings.Num("pvpControl.kingshipUnlockPalaceLv");
        i.dailyRewards = isKing && drawsKingLoot ? i.getKingAdvantageItem("star1", false, false) : i.getScrollItems();
        i.claimRewardInXSONArray(i.dailyRewards, false);
        today.SetField("rewarded", true);
        i.sync.setDailyTaskData();
        u.ctlAudio.chestOpen();
        u.showRewards("Daily");
        i.syncLocalDB();
    }

    protected override Node View() =>
        card.Holding(
            Icon(Icons.Zip(QuestKeys.DailyTasks).First(each => each.Second == taskID).First, Theme.SmallButtonHeight),
            Column(taskContent, processGreen).Gap(4).Growing(),
            claimButton.With(chestAnimator).OnClick(claimRewards),
            rewardedImage
        );

    protected override void OnShown()
    {
        taskContent.Text = LngManager.getText(taskID + "Daily", u.getGreenText($"{target}"));
        OnFrame(0);
    }

    protected override void OnFrame(float dt)
    {
        if (counter is not { } today)
            return;
        var (current, goal, rewarded) = (today.Num("current"), target, today.Flag("rewarded"));
        (rewardedImage.Shown, claimButton.Shown) = (rewarded, !rewarded);
        claimButtonCtl.Interactable = !rewarded && current >= goal;
        if (claimButtonCtl.Interactable)
            chestAnimator.Play("info");
        else if (chestAnimator.State == "info")
            chestAnimator.Play("still");
        card.Highlight(claimButton.Interactable);
        processGreen.Fill = current >= goal ? 1 : (float)current / goal;
        processDesc.Text = $"{current}/{goal}";
    }
}
