/*
 * Opens the choice that a player without a brotherhood gets, fills in the form for founding one
 * without sending it, then goes back to the list for joining.
 */
namespace Halvereth.Dev;

/// <summary>The ways into a brotherhood.</summary>
sealed class BrotherhoodEntryExhibit : IExhibit
{
    public string Name => "brotherhood-entry";

    public void Show(Gallery gallery)
    {
        using var game = gallery.InCity();
        game.Click("BtnBrotherhood");
        gallery.Shoot(game, "choice");

        game.Click("Create");
        game.Type("BroNameHint", "Oakhearts");
        game.Click("bro20");
        gallery.Shoot(game, "create");

        game.Escape();
        game.Click("Join");
        gallery.Shoot(game, "join");
    }
}
