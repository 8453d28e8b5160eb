namespace Halvereth.Dev;

/// <summary>What the embassy offers a member of a brotherhood, in a city at its grandest.</summary>
sealed class EmbassyExhibit : IExhibit
{
    public string Name => "embassy";

    public void Show(Gallery gallery)
    {
        using var game = Journey.InBrotherhood(palaceLevel: 10, options: gallery.Options);
        game.Run(4);
        game.Select("ForeignMinistry");
        gallery.Shoot(game, "buttons");
        game.Click("BtnInfo");
        gallery.Shoot(game, "info");
    }
}
