/*
 * Shows the prizes of a bet in a popup and has them credited when it closes. The cells are built
 * once, before any bet, and each looks up its own place in casino.rewards when shown and on every
 * frame, so a new bet needs no rebuild. Both the button and closing the popup lead to
 * casino.claimRewards.
 */
namespace Halvereth.Game;

/// <summary>The prizes of a bet. However it is closed, they are collected.</summary>
public sealed class CtlCasinoRewardUI(CtlCasinoUI casino, int prizes) : Controller
{
    readonly Label okTitle = ((Caption)"BetOK").Label;

    protected override Node View()
    {
        var cells = Enumerable
            .Range(0, prizes)
            .Select(index => new CtlCasinoRewardItem(casino, index).Build())
            .ToList();
        // Running claimRewards twice credits nothing twice, because the first run sets
        // casino.rewards to null before it hides the popups.
        return Popup(
                prizes == 1 ? Size.Dialog : Size.Medium,
                "RewardTitle",
                prizes == 1 ? Radiant(cells[0], 280) : Flow(cells).Justify(Justify.Center).Align(Align.Stretch),
                ButtonRow(Claim(okTitle, casino.claimRewards))
            )
            .OnClose(casino.claimRewards);
    }
}

/// <summary>The prize at one place of the casino's list.</summary>
public sealed class CtlCasinoRewardItem(CtlCasinoUI casino, int position) : Controller
{
    readonly CtlRewardUIItem cell = new();

    /// <summary>The cell's place in the casino's list.</summary>
    public readonly int index = position;

    public Image rewardIcon => cell.rewardIcon;
    public Label rewardName => cell.rewardName;
    public Label rewardNr => cell.rewardNr;

    protected override void OnShown() => updateUI();

    protected override void OnFrame(float dt) => updateUI();

    protected override Node View() => cell.Build();

    void updateUI()
    {
        if (casino.rewards is { } rewards && index < rewards.Count)
            i.guarded(() => cell.showReward(rewards.At(index)));
        else
            xDebug.LogError("index 超过了rewards的最大范围");
    }
}
