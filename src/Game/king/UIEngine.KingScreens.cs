namespace Halvereth.Game;

// The screens of the king, the chests and the rewards.
public sealed partial class UIEngine
{
    public CtlKingAdvantageUI2 ctlKingAdvantageUI2 => popup<CtlKingAdvantageUI2>();
    public Node kingUI => ctlKingAdvantageUI2.Node;

    public CtlKingAdvantageUpgradeUI ctlKingAdvantageUpgradeUI => panel<CtlKingAdvantageUpgradeUI>();
    public Node kingAdvantageUpgradeUI => ctlKingAdvantageUpgradeUI.Node;

    public CtlKingSlotPurchaseUI ctlKingSlotPurchaseUI => panel<CtlKingSlotPurchaseUI>();

    public CtlKingItemExchangeUI ctlKingItemExchangeUI => panel<CtlKingItemExchangeUI>();

    public CtlKingChestUI ctlKingChestUI => popup<CtlKingChestUI>();
    public Node kingChestUI => ctlKingChestUI.Node;

    public Node specialChestClaimUI => panel<CtlSpecialChestClaim>().Node;

    public CtlRewardUI ctlRewardUI => panel<CtlRewardUI>();
    public Node rewardUI => ctlRewardUI.Node;

    /// <summary>Lists the rewards that a source has just granted, over whatever is open.</summary>
    /// <param name="source">One of the names in <see cref="CtlRewardUI"/>, such as "Chest".</param>
    public void showRewards(string source)
    {
        ctlRewardUI.rewardSourece = source;
        rewardUI.Hide();
        rewardUI.Show();
    }
}
