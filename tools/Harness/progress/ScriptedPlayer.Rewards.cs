/*
 * Runs first in each turn of the play loop, through CollectRewards, so whatever is not ready yet
 * is simply met again on a later turn. Steps that go through Do count as deeds and cost a moment
 * at human pace. Those recorded straight in the Chronicle, or called bare, do neither.
 */
namespace Halvereth.Harness;

// Quests, chests, and the king's advantages that their loot pays for.
public sealed partial class ScriptedPlayer
{
    const int SpecialChestTaps = 35;

    void CollectRewards()
    {
        // The filter is lazy, so each quest is tested only after the claims before it are done.
        foreach (var quest in i.getAvaiableQuests().Where(i.tk.isClaimable))
            Do("quest", () => i.tk.getReward(quest));
        if (i.isQuestAssigned(QuestKeys.DailyReward))
            Do("daily", i.getDailyRewards);
        Chronicle.Record("daily", OpenDailyChests);
        if (i.isPvPRewardReady())
            Do("chest", i.claimPvPRewards);
        if (i.isHonorRewardsReady() && i.playerHonorRankReceived)
            Do("honour", i.getHonorRewards);
        if (IsOpen("arena") && i.isArenaRewardsReady())
            Do("arena", OpenArenaChest);
        TendChests();
        if (IsOpen("kingship"))
            RaiseAdvantages();
        u.unsetPopupUI();
    }

    void OpenDailyChests()
    {
        foreach (var task in u.dailyTaskUI.FindAll<CtlDailyTaskContent>())
            task.claimRewards();
    }

    void OpenArenaChest()
    {
        i.r.getArenaMatch();
        game.Settle();
        i.getArenaRewards();
    }

    void TendChests()
    {
        // Only slot 0 is worked, and nothing starts while another chest is opening.
        if (i.getOpeningChestID() != null || i.getOccupiedChestCount() == 0)
            return;
        // A chest that is only prepared here has to wait for a later call to be activated.
        if (!i.isChestReadyToActivate(0))
            i.prepareChest(0);
        else if (i.getChestType(0) == DataEngine.SpecialChest)
            Do("chest", TapSpecialChest);
        else
            Do("chest", () => i.activateChest(0));
    }

    void TapSpecialChest()
    {
        i.activateSpecialChest(0);
        for (var tap = 0; tap < SpecialChestTaps; tap++)
            i.claimSpecialChestRewards();
    }

    /// <summary>Keeps the first advantages of each side in its slots, and raises the lowest that it can pay for.</summary>
    void RaiseAdvantages()
    {
        foreach (var side in KingSide.Both.Select(side => side.Name))
        {
            var chosen = i.getKingAdvantageIDs(side).Take(i.getKingUnlockedSlotCount(side)).ToList();
            // Slots that already hold the right advantage are left alone, so repeated calls change
            // nothing.
            foreach (var (slot, id) in chosen.Index().Where(each => i.getSlotID(side, each.Index) != each.Item))
                i.changeSlotData(side, slot, id);
            // One raise per side and call: with payable levels 3, 1 and 1, the first 1 wins; with
            // none payable, next is null.
            var next = chosen
                .Where(id => i.upgradeKingAdvantageMainAttrCheck(side, id))
                .MinBy(id => i.getKingAdvantageMainAttrLv(side, id));
            if (next != null)
                Do("advantage", () => i.upgradeKingAdvantageMainAttr(side, next));
        }
    }
}
