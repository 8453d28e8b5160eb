/*
 * Opens the expedition screen and trains an army sized against an opponent on it. OpenExpedition
 * comes first, since TrainForExpedition reads the opponent list and throws when there is none.
 */
namespace Halvereth.Harness;

/// <summary>The clicks that prepare an expedition.</summary>
public static class ExpeditionSteps
{
    public static void OpenExpedition(this Journey game)
    {
        game.Click("BtnBattle");
        game.Click("Expedition");
        game.Until(() => game.u.isShowing<CtlExpeditionUI>());
    }

    /// <summary>Trains heavy infantry worth a multiple of one opponent's army, with money and time sand given for it.</summary>
    public static int TrainForExpedition(this Journey game, int opponent, double multiple)
    {
        var unit = game.d.units.At("heavyInfantry");
        var enemy =
            game.i.expeditionOppList?.Items.ElementAt(opponent) ?? throw new JourneyException("No expedition is open.");
        // The cast rounds down: an army worth 10,000 at multiple 1.5 and price 40 gives 375 units.
        var count = (int)(BattleRules.armyValue(enemy) * multiple / unit.Num("price"));
        foreach (var (stock, cost) in (ValueTuple<string, string>[])[("money", "price"), ("timeSand", "trainTime")])
        {
            // The limit rises with the stock, so the grant fits even when the store was full.
            game.d.playerInfo.Inc(stock + ".maxPoints", count * unit.Num(cost));
            game.d.playerInfo.Inc(stock + ".curPoints", count * unit.Num(cost));
        }

        game.Click("BtnTrain");
        game.Pointer.Type(game.u.ctlExpeditionTrainUI.rowOf("heavyInfantry").trainCountInputField, $"{count}");
        game.Click("DoExpeditionTrain");
        return count;
    }
}
