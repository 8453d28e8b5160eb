/*
 * Takes away the barrack or the player's units and checks that the battle button then names what
 * is missing and opens no popup.
 */
namespace Halvereth.Journeys;

public sealed class BattleButtonJourneys
{
    // The barrack is asked for first, and borrowed units are no troops of the player's own.
    [Theory]
    [InlineData(false, false, "BattleNeedBarrack")]
    [InlineData(true, false, "BattleNeedTroop")]
    public void TheButtonSaysWhatIsMissing(bool hasBarrack, bool hasOwnUnits, string reason)
    {
        using var game = Journey.InCity(palaceLevel: 3);
        if (!hasBarrack)
            game.d.buildings.SetField("barrackLv", 0);
        // Both cases lack units, so in the first one both reasons hold and the order of the game's
        // checks decides.
        if (!hasOwnUnits)
        {
            foreach (var type in UnitTypes.All)
                game.d.units.At(type).SetField("own", 0);
            game.d.units.SetField("broArmy", new XSONObject { { "unitType", "cavalry" }, { "own", 100 } });
        }
        game.Run(0.1);

        game.Click("BtnBattle");

        game.Until(() => game.SeesText(reason));
        Assert.Null(game.u.activePopupUI);
    }
}
