namespace Halvereth.Game;

/// <summary>Makes the HUD's chest pulse while a chest is new or ready.</summary>
public sealed class CtlKingChestBtn(Node chestIcon) : BtnChest(chestIcon)
{
    public bool newChestAdded;

    protected override bool pulses => isChestReadyToOpen || newChestAdded;

    protected override void OnShown() => isChestReadyToOpen = newChestAdded = false;
}
