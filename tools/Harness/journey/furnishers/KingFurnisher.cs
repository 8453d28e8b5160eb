/*
 * Builds a default king apart from the player, stocks it by palace level, and stores it last in
 * place of any king already there.
 */
namespace Halvereth.Harness;

/// <summary>A king record with some of every material and sceptre in the qualities that the palace can use.</summary>
sealed class KingFurnisher : IFurnisher
{
    const int FirstPalaceLevel = 3;
    const int PalaceLevelsPerQuality = 3;

    public void Furnish(World world, Player player, int palaceLevel)
    {
        if (palaceLevel < FirstPalaceLevel)
            return;
        var king = DefaultKingRecord.Create().ToBSONObject();
        // Integer division adds a quality every three levels: palace 3 to 5 gives two, 6 to 8
        // gives three. Take stops at the end of the list.
        var qualities = Qualities.All.Take(1 + palaceLevel / PalaceLevelsPerQuality).ToList();
        foreach (var quality in qualities)
            king.SetField(DataEngine.Sceptre + quality, palaceLevel);
        foreach (var side in KingSide.Both)
        {
            var stacks = king.At(side.Name + "Items");
            foreach (var key in stacks.keys.Where(key => key == side.RareItem || qualities.Any(key.EndsWith)))
                stacks.SetField(key, 2 * palaceLevel);
        }
        player.Info.SetField("king", king);
    }
}
