namespace Halvereth.Server;

/// <summary>The president's orders to the barrack. Only the amounts and the level are read; prices are the server's.</summary>
static class BarrackCommands
{
    [Command("ServiceBrotherhoodTrain")]
    static BSONObject Train(Request request)
    {
        var brotherhood = request.Brotherhood(Role.President);
        foreach (var type in UnitTypes.All)
        {
            var amount = request.Body.NumOr($"trainCostData.{type}Amount");
            Refusal.Unless(amount is >= 0 and <= int.MaxValue);
            if (amount > 0)
                brotherhood.Train(type, (int)amount);
        }
        return Reply.Success(new() { { "brotherhood", brotherhood.Update() } });
    }

    [Command("ServiceBrotherhoodBarrackUpgrade")]
    static void Upgrade(Request request)
    {
        var brotherhood = request.Brotherhood(Role.President);
        var level = request.Body.NumOr("upgradeData.newLv");
        if (level == brotherhood.BarrackLevel)
            return;
        Refusal.Unless(level == brotherhood.BarrackLevel + 1);
        brotherhood.UpgradeBarrack();
    }

    /// <summary>Every inventory is of the second form from the start.</summary>
    [Command("ServiceBrotherhoodUpgradeInventory")]
    static void UpgradeInventory(Request request) =>
        request.Brotherhood(Role.President).Record.SetField("inventoryV2", true);
}
