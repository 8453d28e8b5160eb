/*
 * Reopens six notices for a level 5 palace and follows them in two rounds, with the world war
 * opened between them for the last two.
 */
namespace Halvereth.Dev;

/// <summary>The notices that come with a greater palace.</summary>
sealed class LaterNoticeExhibit : IExhibit
{
    public string Name => "notices";

    public void Show(Gallery gallery)
    {
        string[] inCity = ["n34", "n35", "n36", "n37"];
        // The first four are finished by the second round, so only n38 and n39 still hold it open.
        string[] later = [.. inCity, "n38", "n39"];
        using var game = gallery.InCity(
            palaceLevel: 5,
            player => Array.ForEach(later, id => player.Info.At("notice").SetField(id + "Finished", false))
        );
        Follow(inCity);
        game.OpenWorldWar();
        Follow(later);

        void Follow(string[] notices)
        {
            // Numbering restarts with each round, but the notice's id in front keeps the names
            // apart.
            var shots = 0;
            game.FollowGuide(
                () => notices.All(game.u.ctlNoticeUI.isFinished),
                notice =>
                {
                    gallery.Shoot(game, $"{notice}-{++shots}");
                    return true;
                }
            );
        }
    }
}
