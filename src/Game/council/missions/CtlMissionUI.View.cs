namespace Halvereth.Game;

public sealed partial class CtlMissionUI
{
    public readonly Tab questTab = Tab("Quest", "iconQuest");
    public readonly ScrollList<CtlQuestItem> questList = ScrollList<CtlQuestItem>("NoQuests");
    public readonly Button claimAllButton = Claim("BtnClaimAll", new BtnTaskFinish(QuestKeys.Claim));

    protected override Node View() =>
        Popup(
                Size.Large,
                "BtnMission",
                Tabs((questTab, questPage()), (missionTab, missionPage()), (missionRankTab, ranks.Build()))
            )
            .WithCorner(new CtlHoldings("timeSand", "gem").Build());

    Node questPage() =>
        Column(questList, Row(Note("QuestListHint").Growing(), claimAllButton.OnClick(claimAll).Small())).Gap(8);
}
