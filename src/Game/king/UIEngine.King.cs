namespace Halvereth.Game;

// The screens of the king, the chests and the rewards.
public sealed partial class UIEngine
{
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
