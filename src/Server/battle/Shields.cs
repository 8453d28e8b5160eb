namespace Halvereth.Server;

/// <summary>A shielded city cannot be matched or attacked. A shield is bought, or given for a while after a defeat.</summary>
public static class Shields
{
    const int MostHours = 7 * 24;
    const string LastPurchase = "lastShield";
    const long RestAfterDefeat = 30 * MinuteMs;

    /// <summary>How long after a purchase the same request is taken for a repeat of it.</summary>
    const long RepeatWindow = MinuteMs;

    public static bool IsShielded(this World world, Player player) =>
        player.Record.Num("battles.protectUntil") > world.Now;

    [Command("ServiceProtect", Mode = "start")]
    static BSONObject Start(Request request)
    {
        var (player, now) = (request.Player, request.Now);
        var battles = player.Record.At("battles");
        var hours = request.Whole("addHours");
        Refusal.Unless(hours is >= 1 and <= MostHours);

        if (now < battles.Num("shieldNextAvaiable"))
        {
            var last = player.ServerData.GetField(LastPurchase);
            Refusal.Unless(
                last != null && last.Num("hours") == hours && now < last.Num("at") + RepeatWindow,
                "shieldCooldown"
            );
            return State(battles);
        }

        ProtectUntil(player, Math.Max(now, battles.Num("protectUntil")) + hours * HourMs);
        PayForShield(player, hours);
        var pause = request.Tables.Settings.Num("constControl.SHIELD_CD") * HourMs;
        battles.SetField("shieldNextAvaiable", now + pause);
        player.ServerData.SetField(LastPurchase, new BSONObject { { "hours", hours }, { "at", now } });
        return State(battles);
    }

    [Command("ServiceProtect", Mode = "over")]
    static BSONObject End(Request request)
    {
        ProtectUntil(request.Player, 0);
        return State(request.Player.Record.At("battles"));
    }

    [BattleFought]
    static void ShelterTheBeaten(Attack attack, Player defender, BSONObject finale)
    {
        if (attack.Mode is "normal" or "target" && finale.Int("stars") > 0)
            ProtectUntil(defender, attack.World.Now + RestAfterDefeat);
    }

    [HeartbeatPart]
    static void LowerFlag(Request request, BSONObject answer) =>
        request.Player.Record.At("battles").SetField("protected", request.World.IsShielded(request.Player));

    /// <summary>
    /// The client has paid already, and tells of it only with its heartbeat after next: a record that another device
    /// takes meanwhile would hold the shield and the time sand too.
    /// </summary>
    static void PayForShield(Player player, long hours)
    {
        var sand = player.Info.At("timeSand");
        sand.SetField("curPoints", Math.Max(0, sand.Num("curPoints") - hours * BattleRules.ShieldTimeSandPerHour));
        player.SetByRequest("timeSand.curPoints");
    }

    static void ProtectUntil(Player player, long until)
    {
        player.Record.At("battles").SetField("protectUntil", until);
        player.Record.At("battles").SetField("protected", until > 0);
    }

    static BSONObject State(BSONObject battles) =>
        Reply.Success(
            BSONObject.ObjectOf(
                ((string[])["protectUntil", "protected", "shieldNextAvaiable"]).Select(key =>
                    (key, battles.At(key).Copy())
                )
            )
        );
}
