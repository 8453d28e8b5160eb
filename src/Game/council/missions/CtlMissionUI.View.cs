/*
 * Lays out the missions popup as three tabs, for quests, missions and rankings, with the player's
 * holdings in the corner. The page contents are filled elsewhere in the class, when the screen is
 * shown and on its timer.
 */
namespace Halvereth.Game;

public sealed partial class CtlMissionUI
{
    public readonly Tab questTab = Tab("Quest", "iconQuest");
    public readonly ScrollList<CtlQuestItem> questList = ScrollList<CtlQuestItem>("NoQuests");
    public IReadOnlyList<CtlQuestItem> questItemList => questList.Rows;

    /// <summary>The three section titles, which are the tabs' captions.</summary>
    public Label questTitle => questTab.Label;
    public Label missionTitle => missionTab.Label;
    public Label missionRankTitle => missionRankTab.Label;
    /// <summary>
    /// `fillQuestList` enables it only while at least one listed quest can be claimed.
    /// </summary>
    public readonly Button claimAllButton = Claim("BtnClaimAll", new BtnTaskFinish(QuestKeys.Claim));

    protected override Node View() =>
        Popup(
                Size.Large,
                "BtnMission",
                Tabs((questTab, questPage()), (missionTab, missionPage()), (missionRankTab, ranks.Build()))
            )
            .WithCorner(new CtlHoldings("timeSand", "gem").Build());

    /// <summary>
    /// The click handler is attached while the page is built, so the button does nothing before
    /// that.
    /// </summary>
    Node questPage() =>
        Column(questList, Row(Note("QuestListHint").Growing(), claimAllButton.OnClick(claimAll).Small())).Gap(8);
}
