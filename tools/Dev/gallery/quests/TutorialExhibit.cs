/*
 * Shoots each tutorial page before clicking the control that leads on from it, naming pictures
 * from "1" for index 0.
 */
namespace Halvereth.Dev;

/// <summary>The eight pages that a new player meets.</summary>
sealed class TutorialExhibit : IExhibit
{
    public string Name => "tutorial";

    public void Show(Gallery gallery)
    {
        using var game = gallery.InCity(palaceLevel: 0);
        foreach (var (index, control) in Journey.TutorialClicks.Index())
        {
            game.Run(0.5);
            gallery.Shoot(game, $"{index + 1}");
            game.Click(control);
        }
    }
}
