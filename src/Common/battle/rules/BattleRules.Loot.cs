namespace Halvereth.Common;

/// <summary>What an attack takes. The shares are percentages of the opponent's stocks.</summary>
/// <param name="HonorReward">Comes on top of both the money and the material.</param>
public sealed record BattleLoot(int Money, int Material, int CivRes, int HonorReward)
{
    public static readonly BattleLoot None = new(0, 0, 0, 0);

    public int MoneyShare { get; init; }
    public int MaterialShare { get; init; }
    public int CivResShare { get; init; }
}

/// <summary>The attacker's side of the loot. The two factors fall from 1 as the day's loot grows.</summary>
public sealed record Looter(long ArmyValue, long Honor, float MoneyFactor, float MaterialFactor, bool IsNationWar);

// The loot of each battle mode.
public sealed partial class BattleRules
{
    const float LeastCampaignLoot = 3000;
    const float CampaignCivResShare = 0.089f;

    static readonly float[] lootFactors = [0.1f, 0.33f, 0.67f, 1];

    /// <summary>Null for an unknown mode, and when a mode that needs an opponent has none.</summary>
    public BattleLoot? loot(string mode, Looter looter, XSONObject? opponent, int star)
    {
        float starFactor = lootFactors.ElementAtOrDefault(star);
        float yield = looter.ArmyValue * (pvp("assumeLost") / Percent) * (pvp("rawRevenueMax") / Percent);
        var caps = (Money: drawCap(yield), Material: drawCap(yield));
        xDebug.Log(
            $"army {looter.ArmyValue} assumeLost {pvp("assumeLost")} rawRevenueMax {pvp("rawRevenueMax")} caps {caps}"
        );

        switch (mode)
        {
            case "normal" or "target":
                return opponent == null ? null : plunder(mode, looter, opponent, starFactor, caps);
            case "campaign":
                return opponent == null ? null : campaignLoot(looter, opponent.Int("aiArmyValue"), starFactor);
            case "broWar":
                float bounty = starFactor * (int)(pvp("broBattleBonus") / Percent * nearest(yield));
                return new(
                    nearest(looter.MoneyFactor * bounty),
                    nearest(looter.MaterialFactor * bounty),
                    0,
                    stageOf(looter).Int("reward")
                );
            case "arena":
                return BattleLoot.None;
            default:
                xDebug.LogError("unknown mode");
                return null;
        }
    }

    XSONObject stageOf(Looter looter) =>
        gameSettings
            .At("honorControl")
            .At(honorStage(looter.Honor) ?? throw new InvalidDataException($"No honour stage holds {looter.Honor}."));

    /// <summary>A little below or above the army's yield, and one time in five well above it.</summary>
    int drawCap(float yield)
    {
        double luck = 0.9f;
        if (dice.NextDouble() > 0.8f)
            luck += pvp("randomRevenueMax") / Percent * dice.NextDouble();
        return nearest((float)(yield * (luck + 0.3f * dice.NextDouble())));
    }

    BattleLoot plunder(
        string mode,
        Looter looter,
        XSONObject opponent,
        float starFactor,
        (int Money, int Material) caps
    )
    {
        XSONObject info = opponent.At("playerInfo");
        XSONObject stage = stageOf(looter);
        int palaceLv = Math.Max(1, info.Int("palaceLv"));
        float warBonus = looter.IsNationWar
            ? gameSettings.IntOr($"worldWarSettings.nationWarBonus{palaceLv}") / Percent
            : 0;
        float rob = warBonus + gameSettings.Int($"resRobPercent.th{palaceLv}") / Percent;
        float civRob = gameSettings.Int($"civRobPercent.th{palaceLv}") / Percent;

        int money = Math.Min(caps.Money, limited(looter.MoneyFactor, "money"));
        int material = Math.Min(caps.Material, limited(looter.MaterialFactor, "material"));
        int civRes = nearest(starFactor * civRob * exposure("civRes") * stock("civilizationRes"));
        xDebug.LogError(
            $"opponent money {stock("money")} factors {looter.MoneyFactor} {starFactor} {rob} limit {stage.Int("limit")} loot {money} cap {caps.Money}"
        );
        return new(money, material, civRes, stage.Int("reward"))
        {
            MoneyShare = share(money, "money"),
            MaterialShare = share(material, "material"),
            CivResShare = share(civRes, "civilizationRes"),
        };

        float stock(string resource) => info.At(resource).Num("curPoints");

        // Of an empty stock nothing is taken, where the division would give no number.
        int share(int taken, string resource) => stock(resource) == 0 ? 0 : nearest(taken / stock(resource) * Percent);

        int limited(float dailyFactor, string resource) =>
            nearest(
                Math.Min(dailyFactor * starFactor * rob * exposure(resource) * stock(resource), stage.Int("limit"))
            );

        // For a matched opponent the figure is what is protected; for a revenge target, what may be taken back.
        float exposure(string resource) =>
            info.GetField(resource + "LootReduce") is { } percent
                ? Math.Max(LeastShare, mode == "target" ? percent.f / Percent : 1 - percent.f / Percent)
                : 1;
    }

    BattleLoot campaignLoot(Looter looter, int enemyValue, float starFactor)
    {
        float prize = Math.Max(LeastCampaignLoot, enemyValue * 0.33f * 1.75f * constPercent("AI_RES_TIMES"));
        return new(
            nearest(looter.MoneyFactor * (int)prize * starFactor),
            nearest(looter.MaterialFactor * (int)prize * starFactor),
            nearest((int)(prize * CampaignCivResShare) * starFactor),
            stageOf(looter).Int("reward")
        );
    }
}
