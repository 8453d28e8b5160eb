namespace Halvereth.Tests;

/// <summary>A new player with the king record and its slots.</summary>
public abstract class KingTest : RulesTest
{
    protected KingTest()
    {
        i.random = new Random(7);
        i.dbVersionCheck();
        i.checkKingSlotUnlock();
        i.checkChestSlotUnlock();
    }

    protected XSONObject King => d.playerInfo.At("king");
}
