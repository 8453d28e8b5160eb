namespace Halvereth.Game;

/// <summary>The casino: the bets with their prices, and the prizes of the last one until the player collects them.</summary>
public sealed partial class CtlCasinoUI : ScreenController
{
    /// <summary>Drawn and paid for, but not yet credited.</summary>
    public XSONObject? rewards;

    int goldOnce;
    int gemOnce;
    long currentGold;
    long currentGem;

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
        goldOnce = i.getBetPrice("gold");
        gemOnce = i.getBetPrice("gem");
        currentGold = i.d.playerInfo.Num("money.curPoints");
        currentGem = i.d.playerInfo.Num("gem");
    }

    public void updateUI()
    {
        casinoBuff.Shown = i.bm.getCasinoBuff() != 0;
        if (casinoBuff.Shown)
            casinoBuffDesc.Text = u.getCouncilCasinoBuffDesc();
        offer(goldOnceBtn, goldOncePrice, goldOnce, currentGold);
        offer(goldTenTimesBtn, goldTenTimesPrice, goldOnce * BtnBet.StakesOfTenTimes, currentGold);
        offer(gemOnceBtn, gemOncePrice, gemOnce, currentGem);
        offer(gemTenTimesBtn, gemTenTimesPrice, gemOnce * BtnBet.StakesOfTenTimes, currentGem);

        static void offer(Button button, Label priceText, int price, long held) =>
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

    // The prizes are paid for, so whatever takes the screen away collects them.
    protected override void OnHidden() => claimRewards();

    protected override void OnFrame(float dt)
    {
        i.guarded(updateVars);
        updateUI();
    }

    void credit(XSONObject reward)
    {
        var type = reward.TextOr("type");
        if (type == "gem")
            i.d.playerInfo.Inc("gem", reward.Num("amount"));
        else if (type is "scroll" or "item" || i.incOf(type) != null)
            i.claimRewardInXSON(reward, showNotice: false);
    }
}
