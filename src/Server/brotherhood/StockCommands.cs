/*
 * Handles what leaves the stock. Raising buffs, activating scrolls and selling are for the
 * president, and are passed on to Brotherhood with the choice read from the body. Borrowing is
 * open to any member and is settled here, because the client has already counted the units as its
 * own.
 */
namespace Halvereth.Server;

/// <summary>What is taken out of a brotherhood's stock. Only the choice and the amount are read; prices are the server's.</summary>
static class StockCommands
{
    const int LoansRemembered = 30;

    [Command("ServiceBrotherhoodUpgradeBuff")]
    static void RaiseBuff(Request request) =>
        request.Brotherhood(Role.President).RaiseBuff(request.Body.TextOr("upgradeBuff.buffIndex"));

    [Command("ServiceBrotherhoodActivateScroll2")]
    static void ActivateScroll(Request request)
    {
        var brotherhood = request.Brotherhood(Role.President);
        var kind = ScrollKind.Find(request.Body.TextOr("scrollActivateData.type"));
        // Has to come first, as the kind's name is part of the next path that is read.
        Refusal.Unless(kind is not null);
        brotherhood.ActivateScroll(kind, request.Body.TextOr($"scrollActivateData.{kind.Name}Index"));
    }

    [Command("ServiceBrotherhoodSellItem")]
    static void Sell(Request request)
    {
        var (brotherhood, body) = (request.Brotherhood(Role.President), request.Body);
        brotherhood.Sell(
            body.TextOr("sellInventoryItem.itemType"),
            body.TextOr("sellInventoryItem.itemIndex"),
            body.IntOr("sellInventoryItem.itemLv"),
            body.NumOr("sellInventoryItem.sellAmount")
        );
    }

    /// <summary>The client has taken the units already, so when another member was quicker it is told what was left.</summary>
    [Command("ServiceBrotherhoodOperation", Mode = "borrowUnits")]
    static void Borrow(Request request)
    {
        var brotherhood = request.Brotherhood();
        var (type, asked) = (request.Body.TextOr("unitType"), request.Body.NumOr("amount"));
        Refusal.Unless(asked >= 0);
        // Lends what there is: if 10 are asked and 6 are left, 6 are lent and the correction says
        // 6.
        var lent = Math.Min(asked, brotherhood.Unit(type).Num("own"));
        if (lent < asked)
        {
            var correction = Deliveries.Hotfix("units.broArmy.own", new BSONObject(lent));
            request.World.SendHiddenMessage(request.Player, hotfixes: correction);
        }
        // Stands after the correction, so a member who gets nothing is still told so. No loan of 0
        // is recorded.
        if (lent == 0)
            return;

        brotherhood.Unit(type).Inc("own", -lent);
        // Units lent out free their room in the barrack, so more can be trained.
        brotherhood.RecountPopulation();
        var loan = new BSONObject
        {
            { "username", request.Player.Name },
            { "unitType", type },
            { "amount", lent },
            { "ts", request.Now },
        };
        brotherhood.Append("borrowHistory", loan, LoansRemembered);
    }
}
