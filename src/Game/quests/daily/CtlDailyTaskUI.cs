namespace Halvereth.Game;

/// <summary>The daily panel: the day's reward over the daily tasks. The notice layer runs its countdown and its locks.</summary>
public sealed class CtlDailyTaskUI : ScreenController
{
    public readonly Label dailyCountdownText = Figure().OnDark();

    // The notice layer writes these, with the countdown and the rows.
    public readonly Label dailyTitleText = new(name: "DailyTitle");
    public readonly Label missionTitleText = new(name: "BtnMission");
    public readonly Label toInventoryTitleText = new(name: "BtnInventory");
    public readonly CtlDailyTaskShell[] dailyTaskList =
    [
        .. QuestKeys.DailyTasks.Select(id => new CtlDailyTaskShell(id)),
    ];
    public readonly ScrollList rows = ScrollList(null, columns: 2);
    public readonly Panel rewardCard = CardRow();

    readonly Button claimButton = Claim("BtnClaim").Named("DailyReward");
    readonly Node claimedMark = Icon("button-ok", Theme.SmallButtonHeight);

    /// <summary>Once the gift is claimed, it says when the next comes, for the quest strip still names the gift.</summary>
    readonly Label giftNote = new(name: "task13Desc");
    readonly QuestRewards rewards = new();

    protected override Node View()
    {
        rows.Content.Holding(dailyTaskList.Select(row => row.Build()));
        return Popup(
                Size.Full,
                dailyTitleText,
                rewardCard.Holding(
                    Icon("iconGift", Theme.LargeIcon),
                    Column(Heading("DailyGift"), Note(giftNote)).Gap(0).Growing(),
                    rewards.Build(),
                    Amount("iconVip", Figure(new Label("1"))),
                    claimButton.OnClick(i.getDailyRewards),
                    claimedMark
                ),
                rows,
                ButtonRow(
                    Secondary(missionTitleText, () => u.ctlNoticeUI.jumpToMissionUI()).WithIcon("iconQuest").Small(),
                    Secondary(toInventoryTitleText, new BtnInventoryOpen()).WithIcon("iconInventory").Small()
                )
            )
            .WithCorner(Amount("iconClock", dailyCountdownText));
    }

    protected override void OnShown()
    {
        rewards.show(i.d.Tasks.At(QuestKeys.DailyReward));
        OnFrame(0);
    }

    protected override void OnFrame(float dt)
    {
        claimButton.Shown = i.isQuestAssigned(QuestKeys.DailyReward);
        claimedMark.Shown = !claimButton.Shown;
        giftNote.Text = LngManager.getText(claimButton.Shown ? "task13Desc" : "DailyGiftClaimed");
        rewardCard.Highlight(claimButton.Shown);
    }
}
