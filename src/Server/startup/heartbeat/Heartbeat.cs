using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Halvereth.Server;

/// <summary>
/// Stores what a client has changed and tells it what the server has. An area adds to the answer with a
/// <see cref="HeartbeatPartAttribute"/> method, which runs after the upload has been stored.
/// </summary>
public static class Heartbeat
{
    /// <summary>Whether this is the first heartbeat of a client's run.</summary>
    public static bool IsFirstHeartbeat(this Request request) => request.Body.HasField("heartbeatInitSession");

    /// <summary>A version number that follows the content, so that nobody has to remember to raise it.</summary>
    public static int VersionOf(BSONObject content) =>
        Math.Max(
            1,
            BinaryPrimitives.ReadInt32BigEndian(SHA256.HashData(Encoding.UTF8.GetBytes(content.ToString())))
                & int.MaxValue
        );

    [Command("ServiceHeartbeat")]
    static BSONObject Answer(Request request)
    {
        if (request.IsFirstHeartbeat())
            request.TakeOverAccount();
        Refusal.Unless(request.IsActiveSession, Refusal.MultiLogin);

        var player = request.Player;
        if (request.Body.GetField("playerData") is { } playerData)
            Upload.Apply(player, playerData, request.Tables);
        player.Info.SetField("serverTime", request.Now);

        var update = new BSONObject
        {
            { "serverTime", request.Now },
            { "newBattles", BSONObject.arr },
            { "newFriendRequest", false },
            { "newFriendGift", false },
            { "newMsg", false },
        };
        var answer = Reply.Success(new() { { "playerUpdate", update } });
        request.World.Hooks.Heartbeat(request, answer);

        // Last, so that they show whatever the areas have just settled.
        update.SetField("gloryMedals", player.Honour);
        update.SetField("ubid", player.Ubid);
        update.SetField("battles", player.Record.At("battles"));
        return answer;
    }

    [ServerStarted]
    static void StampSettings(World world) =>
        world.Tables.Settings.SetField("version", VersionOf(world.Tables.Settings));

    [HeartbeatPart]
    static void SendStaleSettings(Request request, BSONObject answer)
    {
        var settings = request.Tables.Settings;
        if (request.Body.NumOr("gameSettingsVersion") != settings.Num("version"))
            answer.SetField("newGameSettings", settings);
        else if (
            settings.GetField("worldWarSettings") is { } worldWar
            && request.Body.NumOr("playerData.worldWarVersion") != worldWar.Num("worldWarVersion")
        )
            answer.At("playerUpdate").SetField("newWorldWarSettings", worldWar);
    }
}
