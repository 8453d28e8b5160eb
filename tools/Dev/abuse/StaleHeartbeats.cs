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

    /// <summary>
    /// Gold bought with gems; a second device comes in at any time within two heartbeats, the gold's own heartbeat
    /// being the one after next.
    /// </summary>
    static void BuyGold(Findings findings, Random random)
    {
        using var game = Journey.InCity(edit: Stock);
        game.Heartbeat();
        game.Run(random.Next(HeartbeatSeconds));
        game.i.gemRequestBuyResource("refillResource", "money", GoldBought, "");
        findings.Check(game.i.doGemUsage(), "The gold could not be bought.");
        var (paid, gold) = (game.Gems, game.Held("money"));
        game.Settle();
        game.Run(random.Next(2 * HeartbeatSeconds));

        var record = SecondDevice(game);
        var (gemsFound, goldFound) = (record.Num("playerInfo.gem"), record.Num("playerInfo.money.curPoints"));
        findings.Check(
            gemsFound <= paid,
            $"A second device found {gemsFound} gems, {paid} after the gold had been bought."
        );
        findings.Check(
            goldFound >= gold,
            $"A second device found the {FirstGems - paid} gems paid and {goldFound} gold, {gold} after the purchase."
        );
        findings.Count("gold purchases");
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
        // Before the palace's income, which the payment lets flow again.
        var sandAfter = game.Held("timeSand");
        game.Settle();
        var (gems, now) = (game.Gems, game.Server.Now);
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
