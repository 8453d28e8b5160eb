namespace Halvereth.Dev;

/// <summary>
/// The real client pays for something, and the account is then taken up on a second device, while the next heartbeat
/// carries the values of before the payment. The second device must find the payment made, and nothing given back.
/// </summary>
public static class StaleHeartbeats
{
    const int FirstGems = 188;
    const int FirstTimeSand = 20_000;
    const int GoldBought = 1_000;

    /// <summary>The client's usual interval between a heartbeat's answer and the next.</summary>
    const int HeartbeatSeconds = 33;

    public static Findings Run(int seed, int count) =>
        Findings.InRounds(
            seed,
            count,
            perRound: 2,
            (findings, random, cases) =>
            {
                BuyGold(findings, random);
                if (cases > 1)
                    BuyShield(findings, random);
            }
        );

    /// <summary>Gold bought with gems; a second device comes in after the next heartbeat, before the one after it.</summary>
    static void BuyGold(Findings findings, Random random)
    {
        using var game = Journey.InCity(edit: Stock);
        game.Heartbeat();
        game.Run(random.Next(HeartbeatSeconds));
        game.i.gemRequestBuyResource("refillResource", "money", GoldBought, "");
        findings.Check(game.i.doGemUsage(), "The gold could not be bought.");
        game.Settle();
        var paid = game.Gems;
        NextHeartbeat(game);
        game.Run(random.Next(HeartbeatSeconds / 2));
        var gold = game.Held("money");

        var record = SecondDevice(game);
        findings.Check(
            record.Num("playerInfo.gem") <= paid,
            $"A second device found {record.Num("playerInfo.gem")} gems, {paid} after the gold had been bought."
        );
        // The gold itself goes only with the heartbeat after: a device that takes over before then lacks it.
        findings.Count(
            record.Num("playerInfo.money.curPoints") >= gold
                ? "gold purchases on the server in time"
                : "gold purchases not yet on the server"
        );
        findings.Count("gold purchases");
    }

    /// <summary>Runs until a heartbeat has been sent and answered.</summary>
    static void NextHeartbeat(Journey game)
    {
        game.Until(() => !game.i.sync.allowHeartbeat, seconds: 2 * HeartbeatSeconds);
        game.Until(() => game.i.sync.allowHeartbeat, seconds: 2 * HeartbeatSeconds);
    }

    /// <summary>A shield bought with time sand; a second device comes in at once.</summary>
    static void BuyShield(Findings findings, Random random)
    {
        using var game = Journey.InCity(edit: Stock);
        game.Heartbeat();
        game.Run(random.Next(HeartbeatSeconds));
        var hours = random.Next(1, 4);
        var sandBefore = game.Held("timeSand");
        game.i.addShieldTime(hours);
        game.Settle();
        var (sandAfter, gems, now) = (game.Held("timeSand"), game.Gems, game.Server.Now);
        findings.Check(sandBefore - sandAfter == hours * BattleRules.ShieldTimeSandPerHour, "The shield was not paid.");

        var record = SecondDevice(game);
        findings.Check(record.Num("battles.protectUntil") > now, "A second device found no shield.");
        findings.Check(
            record.Num("playerInfo.timeSand.curPoints") <= sandAfter,
            $"A second device found the shield and {record.Num("playerInfo.timeSand.curPoints")} time sand, "
                + $"{sandAfter} after the shield had been paid for."
        );
        findings.Check(
            record.Num("playerInfo.gem") == gems,
            $"A second device found {record.Num("playerInfo.gem")} gems instead of {gems}."
        );
        findings.Count("shields");
    }

    static void Stock(Player player)
    {
        player.Info.SetField("gem", FirstGems);
        player.Info.At("money").SetField("curPoints", 0);
        player.Info.At("timeSand").SetField("maxPoints", FirstTimeSand);
        player.Info.At("timeSand").SetField("curPoints", FirstTimeSand);
    }

    /// <summary>The record as a login elsewhere gives it, which ends the first client's turn.</summary>
    static BSONObject SecondDevice(Journey game)
    {
        var record = WirePeer.Succeeded(game.Server.Connect().Login(Journey.PlayerName)).At("player");
        game.Kill();
        return record;
    }
}
