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

    public void updateUI()
    {
        pointer = i.expeditionOppList?.At(targetID);
        string? nation = pointer?.Text("playerInfo.nation");
        playerName.Text = pointer?.Text("playerInfo.username") ?? "";
        playerNation.Sprite = u.getSprite(nation ?? "none");
        playerNationName.Text = nation == null ? "- -" : u.getCountryFullName(nation);
        armyWorth.Text = pointer == null ? "" : u.getNumberText(BattleRules.armyValue(pointer));
        arrow.Shown = i.expeditionOppList is { } opponents && opponents.keys[^1] != targetID;
        foreach (CtlExpeditionUnitItem item in unitItems)
            item.updateUI(pointer);
    }

    public void updateStars(int starCount) => stars.Count = starCount;

    public void claimRewards()
    {
        if (pointer == null || pointer.FlagOr("chestOpened"))
            return;
        pointer.SetField("chestOpened", true);
        i.expeditionRewards =
            i.random.Next(100) < KingLootOdds ? i.getKingAdvantageItem("star5", false, false) : i.getScrollItems();
        i.claimRewardInXSONArray(i.expeditionRewards, false);
        i.syncLocalDB();
        u.ctlAudio.chestOpen();
        u.showRewards("expedition");
        battleChest.show(isReady: false);
    }

    public void tryResurrect() => u.ctlExpeditionUI.tryResurrect();

    protected override void OnFrame(float dt)
    {
        if (!allowUpdate || pointer == null)
            return;
        bool battling = pointer.FlagOr("battling");
        long timeLeft = pointer.NumOr("battleUntil") - i.d.serverTime;
        (battlingCover.Shown, battleResultCover.Shown) = (battling && timeLeft >= 0, battling && timeLeft < 0);
        arrow.Tint = Color.Unavailable;
        if (battlingCover.Shown)
            (battleProcess.Fill, battleCountdown.Text) = (
                1 - (float)timeLeft / CtlExpeditionUI.FightTime,
                u.getCountdownText(timeLeft)
            );
        else if (battleResultCover.Shown)
        {
            showResult(pointer.Int("battleResult"), pointer.FlagOr("chestOpened"));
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
        resetUI.Shown = !isWon && u.ctlExpeditionUI.canResurrect;
        if (!resetUI.Shown)
            return;
        int price = i.getExpeditionResurrectPrice(u.ctlExpeditionUI.armyValue);
        expeditionResetPrice.Text = u.getNumberText(price);
        expeditionResetBtn.Interactable = i.d.playerInfo.Num("gem") >= price;
    }
}
