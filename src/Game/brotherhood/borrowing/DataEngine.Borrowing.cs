/*
 * Carries out a borrowing in the local data at once and sends the request without waiting for an
 * answer. The caller sees to the limits; only a negative amount is caught here.
 */
namespace Halvereth.Game;

public sealed partial class DataEngine
{
    /// <summary>Moves units of one type from the brotherhood's army to the player's borrowed one.</summary>
    public void borrowBroUnits(string unitType, int amount, int population)
    {
        amount = Math.Max(0, amount);
        XSONObject stock = d.brotherhood.At("units").At(unitType);
        XSONObject borrowed = stock.Copy();
        borrowed.SetField("unitType", unitType);
        // Replaces the stock's count, which came along with the copy, by the player's: 5 held and
        // 10 borrowed give 15.
        borrowed.SetField("own", d.units.NumOr("broArmy.own") + amount);
        d.units.SetField("broArmy", borrowed);
        sync.setUnits();
        r.brotherhoodBorrowUnits(
            new BSONObject
            {
                { "mode", "borrowUnits" },
                { "username", d.username },
                { "unitType", unitType },
                { "amount", amount },
                { "borrowPopulation", population },
            }
        );
        // Stops at 0, so 10 taken from 8 leave none rather than -2.
        stock.SetField("own", Math.Max(0, stock.Num("own") - amount));
        updateBroCurrentPopulation();
        setDailyTaskNumber("task10", 1);
        sync.bringHeartbeatForward();
    }
}
