namespace Halvereth.Server;

/// <summary>The values that a client reports at once instead of with its next heartbeat.</summary>
static class Counters
{
    [Command("ServiceUpdateGem")]
    static void UpdateGems(Request request) => request.Player.Info.SetField("gem", Amount(request, "gem"));

    [Command("ServiceUpdateTimesand")]
    static void UpdateTimeSand(Request request) =>
        request.Player.Info.At("timeSand").SetField("curPoints", Amount(request, "newTime"));

    [Command("ServiceUpdateVIPPoints")]
    static void UpdateVipPoints(Request request)
    {
        var points = Amount(request, "currentPoints");
        // The record itself is the client's to make, and comes whole with its next heartbeat.
        request.Player.Info.GetField("vip")?.SetField("currentPoints", points);
    }

    static long Amount(Request request, string key)
    {
        Refusal.Unless(request.IsActiveSession, Refusal.MultiLogin);
        var amount = request.Whole(key);
        Refusal.Unless(amount >= 0);
        return amount;
    }
}
