/*
 * Tours the king's screens: policies with their upgrade popups, the slots, the equipment and the
 * bag with its exchange. Advance edits the player as the city is set up, and Show then fills slots
 * and upgrades a piece of equipment before the screen opens.
 */
namespace Halvereth.Dev;

sealed class KingExhibit : IExhibit
{
    public string Name => "king";

    public void Show(Gallery gallery)
    {
        using var game = gallery.InCity(edit: Advance);
        game.i.changeSlotData("policy", 0, "cnCiv");
        game.i.changeSlotData("policy", 1, "arabicCiv");
        game.i.changeSlotData("equipment", 0, "holySword");
        game.i.upgradeKingAdvantageMainAttr("equipment", "fireTotem");
        game.Click("BtnMajesty");
        gallery.Shoot(game, "policies");
        // egyptCiv is absent from Advance, so its popup shows a policy at its starting levels
        // beside two that were raised.
        foreach (var id in (string[])["cnCiv", "egyptCiv", "arabicCiv"])
        {
            // Policies have upgrade buttons of the same name, so the search is limited to the one
            // with this id.
            game.Click("BtnUpgrade", game.Pointer.Find(id));
            gallery.Shoot(game, "upgrade-" + id);
            game.Escape();
        }
        game.Click("slot2");
        gallery.Shoot(game, "choosing");
        game.Click("slot9");
        gallery.Shoot(game, "buy-slot");
        game.Escape();
        game.Click("Equipment");
        gallery.Shoot(game, "equipment");
        game.Click("KingItem");
        gallery.Shoot(game, "bag");
        game.Click("woodGreen");
        game.Type("ExchangeCount", "10");
        // The count is typed into a field, and Enter ends the entry before the picture.
        game.Pointer.Press(Key.Enter);
        gallery.Shoot(game, "exchange");
    }

    /// <summary>
    /// Gives policies different levels and attached buffs so that their cards differ. The ids must
    /// exist under king.policy, as the loop looks each one up before setting its fields.
    /// </summary>
    static void Advance(Player player)
    {
        (string Id, int MainLv, int AttachLv, string Attached)[] policies =
        [
            ("cnCiv", 12, 2, "resourceBuildingTimeBuff"),
            ("arabicCiv", 25, 5, "trainSpyMaterialBuff"),
            ("usCiv", 7, 1, ""),
            ("greeceCiv", 18, 3, "moneyBuff"),
        ];
        foreach (var (id, mainLv, attachLv, attached) in policies)
        {
            var policy = player.Info.At("king.policy").At(id);
            policy.SetField("mainLv", mainLv);
            policy.SetField("attachLv", attachLv);
            policy.SetField("attachBuffType", attached);
        }
        player.Info.At("king.policyItems").SetField("woodBlue", 1);
    }
}
