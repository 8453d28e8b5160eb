namespace Halvereth.Game;

/// <summary>The missions screen: the player's quests, the council's missions and their rankings.</summary>
public sealed partial class CtlMissionUI : ScreenController
{
    /// <summary>The keys of the listed quests.</summary>
    public List<string> questArray = [];

    readonly ServerTimer nextUpdate = new(10_000);

    public void fillQuestList()
    {
        questArray = i.getAvaiableQuests();
        questList.Show(
            questArray,
            (row, key) =>
            {
                row.index = key;
                row.manualUpdate();
            }
        );
        claimAllButton.Interactable = questArray.Any(i.tk.isClaimable);
    }

    protected override void OnCreated() => nextUpdate.restart(i.d.serverTime);

    protected override void OnShown()
    {
        writeTexts(
            (questTitle, "Quest"),
            (missionTitle, "Mission"),
            (missionRankTitle, "MissionRank"),
            (missionNotStartedHint, "MissionNotStarted")
        );
        u.ctlNoticeSystem.taskChecked();
        refresh();
    }

    // The screen opens on the quests, whose rewards the Quests button's badge announces, whichever tab was last open.
    protected override void OnHidden() => questTab.Get<CtlMutexElement>().select();

    protected override void OnFrame(float dt)
    {
        if (nextUpdate.isDue(i.d.serverTime))
            refresh();
        updateMissionUI();
    }

    void refresh()
    {
        fillQuestList();
        i.r.getMissionRanks();
    }

    void claimAll()
    {
        u.ctlAudio.playEffect("coins");
        i.tk.getAllRewards();
        i.syncLocalDB();
    }
}
