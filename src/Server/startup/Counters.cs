namespace Halvereth.Server;

/// <summary>The values that a client reports at once instead of with its next heartbeat.</summary>
static class Counters
{
    [Command("ServiceUpdateGem")]
    static void UpdateGems(Request request)
    {
        request.Player.Info.SetField("gem", Amount(request, "gem"));
        request.Player.SetByRequest("gem");
    }

    [Command("ServiceUpdateTimesand")]
    static void UpdateTimeSand(Request request)
    {
        request.Player.Info.At("timeSand").SetField("curPoints", Amount(request, "newTime"));
        request.Player.SetByRequest("timeSand.curPoints");
    }

    [Command("ServiceUpdateVIPPoints")]
    static void UpdateVipPoints(Request request)
    {
        var points = Amount(request, "currentPoints");
        // The record itself is the client's to make, and comes whole with its next heartbeat.
        if (request.Player.Info.GetField("vip") is not { } vip)
            return;
        vip.SetField("currentPoints", points);
        request.Player.SetByRequest("vip.currentPoints");
    }

    static long Amount(Request request, string key)
    {
        Refusal.Unless(request.IsActiveSession, Refusal.MultiLogin);
        var amount = request.Whole(key);
        Refusal.Unless(amount >= 0);
        return amount;
    }
}
