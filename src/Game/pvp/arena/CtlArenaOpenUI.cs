/*
 * Opens the arena from the battle menu if the palace level sufficed when the tile was last shown.
 */
namespace Halvereth.Game;

/// <summary>The arena's tile in the battle menu.</summary>
public sealed class CtlArenaOpenUI(BattleTile tile) : GameComponent
{
    bool unlocked;

    /// <summary>
    /// LockBelowPalace returns true for a locked tile, hence the negation.
    /// </summary>
    protected override void OnShown() =>
        unlocked = !tile.LockBelowPalace(
            i.d.buildings.Int("palaceLv"),
            i.d.gameSettings.Int("pvpControl.arenaUnlockPalaceLv")
        );

    protected override void OnClick()
    {
        if (unlocked)
            u.setPopupUI(u.arenaMatchUI);
    }
}
