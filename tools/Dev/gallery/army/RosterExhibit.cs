/*
 * Builds a popup of its own from the keys of `Units`, eight to a row, where each key serves both
 * as the picture's name and as its caption.
 */
namespace Halvereth.Dev;

/// <summary>All the units, as the barrack unlocks them.</summary>
sealed class RosterExhibit : IExhibit
{
    public string Name => "roster";

    public void Show(Gallery gallery)
    {
        using var game = gallery.InCity(palaceLevel: 1);
        var units = game.d.Units.keys.Select(name =>
            Kit.Column(Kit.Picture(name, 130, 140), Kit.Note(name).Centered().OneLine()).Gap(2)
        );
        game.u.setPopupUI(game.u.root.Add(Kit.Popup(Size.Full, "UnitsInfo", Kit.Grid(8, units))));
        gallery.Shoot(game, "units");
    }
}
