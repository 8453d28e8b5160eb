/*
 * Draws the special chest's rewards and pays them out one by one. activateSpecialChest puts the
 * shuffled list in specialChestRewards and shows the claim screen, whose presses call
 * claimSpecialChestRewards to take entries from the front until none are left.
 */
namespace Halvereth.Game;

// The special chest: a shuffled list of rewards, of which each tap within a few seconds claims one.
public sealed partial class DataEngine
{
    // A resource reward is worth this much of one gold bet in the casino.
    const float SpecialChestBetShare = 0.33f;

    /// <summary>How long taps count.</summary>
    public int getSpecialChestSeconds() => chestConfig.At(SpecialChest).Int("lastSeconds");

    public void activateSpecialChest(int chestID)
    {
        if (!isChestReadyToActivate(chestID) || getChestType(chestID) != SpecialChest)
            return;
        specialChestRewards = generateSpecialChestRewards();
        u.specialChestClaimUI.Show();
        // The chest leaves its slot before the first tap, so rewards left unclaimed do not bring
        // it back.
        removeOpenedChest(chestID);
    }

    public XSONObject generateSpecialChestRewards()
    {
        XSONObject settings = chestConfig.At(SpecialChest);
        // One reward for each tap that the settings foresee: 5 seconds at 8 taps a second would
        // make 40.
        int total = getSpecialChestSeconds() * settings.Int("maxClickPerSecond");
        int gold = nearest(d.gameSettings.Num($"betControl.goldControl.{kingPalaceLv}") * SpecialChestBetShare);
        if (allowDebug)
            xDebug.Log($"Special chest: {total} rewards, resources worth {gold}");

        List<XSONObject> rewards = [];
        for (int round = 0; round < settings.Int("maxKingAdvantageRound"); round++)
            rewards.AddRange(getKingAdvantageItem("", true, false).Items);
        for (int round = 0; round < settings.Int("maxItemRound"); round++)
            rewards.AddRange(getScrollItems().Items);
        // Resources only fill the gap. If the rounds above already reach the total, none are added
        // and the list may be longer than it.
        while (rewards.Count < total)
            rewards.Add(getRewardResource(gold));

        // Claims go from the front, so without this mixing the advantages would come first and the
        // resources last.
        for (int at = 0; at < rewards.Count; at++)
        {
            int other = random.Next(rewards.Count);
            (rewards[at], rewards[other]) = (rewards[other], rewards[at]);
        }
        var shuffled = XSONObject.ArrayOf(rewards);
        xDebug.LogError(shuffled.ToString());
        return shuffled;
    }

    /// <summary>One tap.</summary>
    public void claimSpecialChestRewards()
    {
        // Once the list is missing or used up, further taps pay nothing.
        if (specialChestRewards is not { Count: > 0 } rewards)
            return;
        claimRewardInXSON(rewards.At(0), true);
        rewards.RemoveAt(0);
    }

    public void resetSpecialChestRewards() => specialChestRewards = null;
}
