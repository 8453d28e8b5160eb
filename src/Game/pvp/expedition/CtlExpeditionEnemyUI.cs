using static Halvereth.Game.LngManager;

namespace Halvereth.Game;

/// <summary>One opponent of the expedition: its army, then its fight, then a chest or the offer to resurrect.</summary>
public sealed partial class CtlExpeditionEnemyUI : Controller
{
    /// <summary>Of a hundred chests, this many hold king loot; the others hold scrolls and items.</summary>
    const int KingLootOdds = 51;

    public string targetID = "";

    /// <summary>The row follows its record until it shows a result.</summary>
    public bool allowUpdate = true;

    XSONObject? pointer;
    XSONObject? playerInfo;

    // The record's marks as last read.
    bool battling;
    long battleUntil;
    int battleResult;

    public void updateUI()
    {
        OnShown();
        pointer = i.expeditionOppList?.At(targetID);
        playerInfo = pointer?.At("playerInfo");
        string? nation = playerInfo?.Text("nation");
        playerName.Text = playerInfo?.Text("username") ?? "";
        playerNation.Sprite = u.getSprite(nation ?? "none");
        playerNationName.Text = nation == null ? "- -" : u.getCountryFullName(nation);
        armyWorth.Text = pointer == null ? "" : u.getNumberText(BattleRules.armyValue(pointer));
        arrow.Shown = i.expeditionOppList is { } opponents && opponents.keys[^1] != targetID;
        foreach (CtlExpeditionUnitItem item in unitItems)
        {
            item.targetID = targetID;
            item.updateUI();
        }
    }

    public void updateStars(int starCount) => stars.Count = starCount;

    public void claimRewards()
    {
        // One chest per won fight: without the mark a re-read row would pay out again.
        if (pointer == null || pointer.FlagOr("chestOpened"))
            return;
        pointer.SetField("chestOpened", true);
        i.expeditionRewards =
            i.random.Next(100) < KingLootOdds ? i.getKingAdvantageItem("star5", false, false) : i.getScrollItems();
        i.claimRewardInXSONArray(i.expeditionRewards, false);
        u.showRewards("expedition");
        battleChest.show(isReady: false);
    }

    public void tryResurrect() => u.ctlExpeditionUI.tryResurrect();

    protected override void OnShown() =>
        (expeditionResetTitle.Text, expeditionOver.Text) = (getText("Resurrect"), getText("ExpeditionOver"));

    protected override void OnFrame(float dt)
    {
        if (!allowUpdate || pointer == null)
            return;
        (battling, battleUntil, battleResult) = (
            pointer.FlagOr("battling"),
            pointer.NumOr("battleUntil"),
            pointer.IntOr("battleResult")
        );
        long timeLeft = battleUntil - i.d.serverTime;
        (battlingCover.Shown, battleResultCover.Shown) = (battling && timeLeft >= 0, battling && timeLeft < 0);
        // The plate lets a little of the city through, and here it would let the rows under it show.
        foreach (var item in unitItems)
            item.Node.Opacity = battling ? 0 : 1;
        arrow.Tint = Color.Unavailable;
        if (battlingCover.Shown)
            (battleProcess.Fill, battleCountdown.Text) = (
                1 - (float)timeLeft / CtlExpeditionUI.FightTime,
                u.getCountdownText(timeLeft)
            );
        else if (battleResultCover.Shown)
        {
            showResult(battleResult, pointer.FlagOr("chestOpened"));
            allowUpdate = false;
        }
    }

    void showResult(int battleResult, bool isChestOpened)
    {
        bool isWon = battleResult >= 1;
        updateStars(battleResult);
        battleResultTitle.Text = getText(isWon ? "WIN" : "LOST");
        battleChest.show(isWon && !isChestOpened);
        battleResultNotice.Shown = !isWon;
        arrow.Tint = isWon ? Color.White : Color.Unavailable;
        // No offer beside the marks of an abandoned run, where resurrecting could do nothing.
        resetUI.Shown = !isWon && u.ctlExpeditionUI.canResurrect;
        if (!resetUI.Shown)
            return;
        int price = i.getExpeditionResurrectPrice(u.ctlExpeditionUI.armyValue);
        expeditionResetPrice.Text = u.getNumberText(price);
        expeditionResetBtn.Interactable = i.d.playerInfo.Num("gem") >= price;
    }
}
