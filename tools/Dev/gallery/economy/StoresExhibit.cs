namespace Halvereth.Dev;

/// <summary>What the player is told when the stores are too small: for a price, and for a reward.</summary>
sealed class StoresExhibit : IExhibit
{
    public string Name => "stores";

    public void Show(Gallery gallery)
    {
        using var game = gallery.InCity(palaceLevel: 3, player => player.Info.SetField("prestige", 5_000_000));
        game.UpgradeThePalaceAboveTheStores();
        game.Run(0.3);
        gallery.Shoot(game, "price");
        game.Escape();
        game.Escape();
        game.Run(4);

        var money = game.d.playerInfo.At("money");
        money.SetField("curPoints", money.Num("maxPoints") - 1_000);
        game.i.claimRewardInXSONArray(
            new XSONObject("[{\"type\":\"money\",\"amount\":3000},{\"type\":\"timeSand\",\"amount\":5}]"),
            false
        );
        game.Run(0.3);
        gallery.Shoot(game, "reward");
    }
}
