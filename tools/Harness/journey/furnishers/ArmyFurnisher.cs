namespace Halvereth.Harness;

/// <summary>The units that the barrack has unlocked, in camps that are half full, and some honour.</summary>
sealed class ArmyFurnisher : IFurnisher
{
    const int HonourPerBarrackLevel = 90;

    public void Furnish(World world, Player player, int palaceLevel)
    {
        var barrack = player.Record.Int("buildings.barrackLv");
        if (barrack == 0)
            return;
        Soldiers.Arm(world.Tables, player.Record, barrack, player.Info.Int("maxPopulation") / 2);
        player.Record.At("battles").SetField("gloryMedals", barrack * HonourPerBarrackLevel);
    }
}
