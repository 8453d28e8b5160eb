namespace Halvereth.Server;

/// <summary>Keeps the members' copies in step. Most replies are ignored, so every heartbeat brings the record.</summary>
static class BrotherhoodUpdates
{
    /// <summary>In a player's server data: the next heartbeat brings the whole record.</summary>
    public const string WholeDue = "wholeBrotherhoodDue";

    /// <summary>After the parts that may change the record.</summary>
    [HeartbeatPart(Order = 100)]
    static void SendRecord(Request request, BSONObject answer)
    {
        var player = request.Player;
        if (request.World.Brotherhoods().Of(player) is not { } brotherhood)
            return;

        var justJoined = request.Body.TextOr("brotherhoodData.ubid") != brotherhood.Ubid;
        if (justJoined || request.IsFirstHeartbeat() || player.ServerData.FlagOr(WholeDue))
            answer.SetField("newBrotherhoodData", brotherhood.Whole());
        player.ServerData.RemoveField(WholeDue);
        answer.SetField("brotherhoodUpdate", Reply.Success(new() { { "brotherhood", brotherhood.Update() } }));
    }

    [RecordSent]
    static void AddSection(Request request, BSONObject record)
    {
        if (request.World.Brotherhoods().Of(request.Player) is { } brotherhood)
            record.SetField("brotherhood", brotherhood.Whole());
    }
}
