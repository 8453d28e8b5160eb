using static Halvereth.Game.LngManager;

namespace Halvereth.Game;

/// <summary>The player's place on the ladder, the opponents above it, and the arena's chest.</summary>
public sealed partial class CtlArenaMatchUI : ScreenController
{
    const int HelpPasses = 2;

    /// <summary>A search or an attack awaits its reply.</summary>
    public bool pullingData;

    /// <summary>New opponents have arrived and are not shown yet.</summary>
    public bool dataReceieved;

    bool initEnable;
    bool helpNoticed;

    public void refreshTargets()
    {
        if (i.arenaMatchData is not { } match)
            return;
        if (!helpNoticed)
        {
            helpNoticed = true;
            i.hpm.toast(getText("HelpArenaRule1"), "HelpArenaRule1", HelpPasses);
        }
        top1Cover.Shown = match.Num("arenaRank") == 1;
        rankContent.Text = u.getNumberText(match.Num("arenaRank"));
        updateMatchInfo();
        var opponents = match.GetField("matchData")?.keys ?? [];
        foreach (var (index, row) in targetItemList.Index())
        {
            row.targetUUID = opponents.ElementAtOrDefault(index) ?? "";
            row.updateUI();
        }
    }

    public void updateMatchInfo()
    {
        bool isEnough = i.isArenaSearchTSEnough();
        matchCost.Text = u.getNumberText(i.getArenaSearchCost());
        matchCheck.Sprite = isEnough ? "button-ok" : "button-no";
        // The button stays pressable.
        matchBtn.Tint = isEnough ? Color.White : Color.Unavailable;
    }

    public void reMatch()
    {
        // A search pressed while the last is pending is not paid for, since the link drops it as a repeat.
        if (pullingData || !i.isArenaSearchTSEnough())
            return;
        i.d.playerInfo.Inc("timeSand.curPoints", -i.getArenaSearchCost());
        i.syncLocalDB();
        i.r.getArenaMatch();
        awaitOpponents();
    }

    public void awaitOpponents() => (pullingData, dataReceieved) = (true, false);

    protected override void OnShown()
    {
        if (!initEnable)
        {
            initEnable = true;
            i.r.getArenaMatch();
            awaitOpponents();
        }
        rankTitle.Text = LngManager.getText("Rank");
        matchBtnTitle.Text = LngManager.getText("BtnReMatch");
        chanceTitle.Text = LngManager.getText("BroWarChanceLeft");
        top1CoverTitle.Text = LngManager.getText("ArenaTop1Notice");
    }

    protected override void OnFrame(float dt)
    {
        // The link drops a command whose reply it cannot use, and then no callback would end the wait.
        pullingData &= i.isArenaReplyAwaited;
        waitAnimationUI.Shown = pullingData && !dataReceieved;
        if (dataReceieved)
        {
            refreshTargets();
            pullingData = dataReceieved = false;
        }
        showChests();
        int chances = i.getArenaChancesLeft();
        chanceLeft.Text =
            chances > 0 ? $"{chances}" : u.getCountdownText(i.d.playerInfo.Num("arena.nextReset") - i.d.serverTime);
    }

    void showChests()
    {
        string timeLeft = u.getCountdownText(i.getArenaRewardsCountdown());
        chestBtn.show(i.isArenaRewardsReady(), timeLeft);
        chestBtn2.show(i.isArenaRewardsReady(), timeLeft);
    }
}
