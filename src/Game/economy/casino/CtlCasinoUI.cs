namespace Halvereth.Game;

/// <summary>The casino: the bets with their prices, and the prizes of the last one until the player collects them.</summary>
public sealed partial class CtlCasinoUI : ScreenController
{
    /// <summary>Drawn and paid for, but not yet credited.</summary>
    public XSONObject? rewards;

    public int palaceLv;
    public int goldOnce;
    public int goldTenTimes;
    public int gemOnce;
    public int gemTenTimes;
    public int currentGold;
    public int currentGem;

    /// <summary>While free draws are left, their button stands in the place of the ten gem bets.</summary>
    public void updateVIPBet()
    {
        i.refreshVIPBet();
        var left = i.getVIPBetLeft();
        (gemTenTimesBtn.Shown, vipBetBtn.Shown) = (left < 1, left >= 1);
        if (left < 1)
            return;
        vipBetTitle.Text = $"{LngManager.getText("FREE")} {left}";
        i.syncLocalDB();
    }

    public void updateVars()
    {
        palaceLv = i.barrackLvToPalaceLv();
        goldOnce = i.d.gameSettings.Int($"betControl.goldControl.{palaceLv}");
        goldTenTimes = BtnBet.StakesOfTenTimes * goldOnce;
        gemOnce = i.d.gameSettings.Int($"betControl.gemControl.{palaceLv}");
        gemTenTimes = BtnBet.StakesOfTenTimes * gemOnce;
        currentGold = i.d.playerInfo.Int("money.curPoints");
        currentGem = i.d.playerInfo.Int("gem");
    }

    public void updateUI()
    {
        casinoBuff.Shown = i.bm.getCasinoBuff() != 0;
        if (casinoBuff.Shown)
            casinoBuffDesc.Text = u.getCouncilCasinoBuffDesc();
        offer(goldOnceBtn, goldOncePrice, goldOnce, currentGold);
        offer(goldTenTimesBtn, goldTenTimesPrice, goldTenTimes, currentGold);
        offer(gemOnceBtn, gemOncePrice, gemOnce, currentGem);
        offer(gemTenTimesBtn, gemTenTimesPrice, gemTenTimes, currentGem);

        // A button that is not interactable is drawn greyed, which is the unavailable tint on our engine.
        static void offer(Button button, Label priceText, int price, int held) =>
            (priceText.Text, button.Interactable) = (price.ToString(), held >= price);
    }

    public void popupOneRewardUI() => oneRewardUI.Show();

    public void popupTenRewardsUI() => tenRewardsUI.Show();

    public void claimRewards()
    {
        foreach (var (index, reward) in (rewards?.Items ?? []).Index())
        {
            xDebug.Log($"rewards {index} Content :{reward}");
            // One bad record must neither cost the others nor leave them to be collected twice.
            i.guarded(() => credit(reward));
        }
        rewards = null;
        oneRewardUI.Hide();
        tenRewardsUI.Hide();
    }

    protected override void OnShown() => updateVIPBet();

    // The prizes are paid for, and a screen closed over them would lose them to the next bet.
    protected override void OnHidden() => claimRewards();

    protected override void OnFrame(float dt)
    {
        i.guarded(updateVars);
        updateUI();
    }

    void credit(XSONObject reward)
    {
        string type = reward.TextOr("type");
        if (i.incOf(type) is { } increment)
            increment(reward.Num("amount"));
        else if (type == "gem")
            i.d.playerInfo.Inc("gem", reward.Num("amount"));
        // The scroll or item is marked for the heartbeat, or it reaches the server only by chance.
        else if (type == "scroll")
            i.creditRewardScroll(reward.Text("index"));
        else if (type == "item")
            i.creditRewardItem(reward.Text("index"));
    }
}
