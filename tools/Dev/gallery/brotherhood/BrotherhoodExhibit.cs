/*
 * The president's walk starts in the hall, goes through a member's management, the applicants and
 * the announcement, and ends with donations and the barrack. Dialogs are closed by Escape before
 * the next button is clicked, as each part starts from the hall. The promotion is only shot at its
 * confirmation and then cancelled.
 */
namespace Halvereth.Dev;

/// <summary>The hall, its members and the barrack, as the president sees them.</summary>
sealed class BrotherhoodExhibit : IExhibit
{
    public string Name => "brotherhood";

    public void Show(Gallery gallery)
    {
        using var game = Journey.InBrotherhood(
            edit: brotherhood =>
                brotherhood.Record.SetField(
                    "brotherhoodDesc",
                    "War on Saturday! Please give material first, so that the barracks reach the next level in time."
                ),
            options: gallery.Options
        );
        game.Click("BtnBrotherhood");
        gallery.Shoot(game, "hall");

        // The dialog acts on `targetUUID`, so it is set before the dialog is shown. `Last` fails
        // if no member has officer 1.
        game.u.ctlBroManageUI.targetUUID = game
            .i.getBrotherhoodMemberList()
            .Last(member => member.Num("officer") == 1)
            .Text("memberID");
        game.u.broManageUI.Show();
        gallery.Shoot(game, "manage");
        game.Click("Promote");
        gallery.Shoot(game, "confirm");
        // The first Escape closes the confirmation, the second the management dialog under it.
        game.Escape();
        game.Escape();

        game.Click("Applicants");
        gallery.Shoot(game, "applicants");
        game.Click("Hall");
        game.Click("BtnAnnounce");
        gallery.Shoot(game, "announce");
        game.Escape();

        ShowDonation(gallery, game);
        ShowBarrack(gallery, game);
    }

    static void ShowDonation(Gallery gallery, Journey game)
    {
        // Each kind gets a different amount, so the numbers can be told apart: for 3, scroll20
        // gains 21 and item3 gains 33. The stocks must be there before the donation page opens.
        for (var number = 1; number <= 6; number++)
        {
            game.d.scrolls.Inc($"scroll{17 + number}.lv1Count", 7 * number);
            game.d.items.Inc($"item{number}.count", 11 * number);
        }
        game.Click("BtnDonate");
        game.Pointer.Slide((Slider)game.Pointer.Find("money"), 0.4f);
        gallery.Shoot(game, "donate");
        game.Escape();
    }

    static void ShowBarrack(Gallery gallery, Journey game)
    {
        game.Click("BtnBroBarrack");
        game.Pointer.Slide((Slider)game.Pointer.Find("heavyInfantrySlider"), 0.5f);
        gallery.Shoot(game, "train");
        // Each pair holds what to click and what to call the picture; the training page needs no
        // click, as the barrack opens on it.
        foreach (var (tab, picture) in new[] { ("Camp", "camp"), ("UnitsInfo", "units"), ("BtnUpgrade", "upgrade") })
        {
            game.Click(tab);
            gallery.Shoot(game, picture);
        }
    }
}
