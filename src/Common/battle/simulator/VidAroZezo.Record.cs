/*
 * Turns a fought battle into its rating and its result record. countStars comes first, because it
 * also settles the lostPercentage of both armies, which writeRecord later reads. The caller passes
 * the stars back in through BattleTerms, together with the loot, honour and names that the
 * simulator does not hold. writeRecord then runs a chain of writers over one record, where a later
 * writer may read fields that an earlier one has set. An expedition takes the shorter way of
 * getExpeditionResult, which needs no terms.
 */
namespace Halvereth.Common;

/// <summary>What a battle's record needs from beyond the field. The client and the server each know it their own way.</summary>
/// <param name="Honor">From <see cref="BattleRules.honor"/>.</param>
public sealed record BattleTerms(int Stars, long DueAt, XSONObject Honor, BattleLoot Loot, int Experience)
{
    /// <summary>
    /// Starts as an array, so that a battle without scrolls still writes a lootScrolls field.
    /// </summary>
    public XSONObject Scrolls { get; init; } = XSONObject.arr;
    public XSONObject Items { get; init; } = XSONObject.arr;

    /// <summary>The attacker's brotherhood, with <c>brotherhoodName</c> and <c>brotherhoodIcon</c>, if there is one.</summary>
    public XSONObject? Brotherhood { get; init; }
    public string Ubid { get; init; } = "";

    /// <summary>The brotherhood that the attacker's is at war with, if any.</summary>
    public string EnemyUbid { get; init; } = "";

    /// <summary>A fraction.</summary>
    public float CouncilBuff { get; init; }

    /// <summary>The report's identifier.</summary>
    public string Urid { get; init; } = Guid.NewGuid().ToString();
    /// <summary>
    /// Written to the record only when true, so a reader must take a missing ignoreShield as false.
    /// </summary>
    public bool IgnoresShield { get; init; }

    // Where the record names the attacker or a campaign's opponent otherwise than by the armies' records.
    public string? AttackerName { get; init; }
    /// <summary>
    /// When null, the attacker's own playerInfo is used. Either one passes through attackerInfo,
    /// which drops the private keys.
    /// </summary>
    public XSONObject? AttackerInfo { get; init; }
    /// <summary>
    /// Read in campaign mode alone. When null, the whole defender record stands in, not just its
    /// playerInfo.
    /// </summary>
    public XSONObject? CampaignOpponent { get; init; }
}

// What a fought battle comes to: its stars, the losses, and the record that the reports apply and show.
public sealed partial class VidAroZezo
{
    /// <summary>Civilization points are worth this much money when a battle's gain is summed up.</summary>
    const int CivResWorth = 10;

    /// <summary>
    /// Keys of the attacker's info that attackerInfo removes before the info goes into the record.
    /// </summary>
    static readonly string[] privatePlayerInfo =
    [
        "king",
        "transactions",
        "dailyRewards",
        "dailyResourceControl",
        "notice",
    ];

    /// <summary>Sums up both armies' losses and rates the attack: 0 is a defeat.</summary>
    public int countStars()
    {
        // Both calls must come before the rating: the stars read the defender's lostPercentage,
        // and writeOutcome later reads the attacker's too.
        calcDamagePercentageOfArmy(i);
        calcDamagePercentageOfArmy(o);
        // Counting stops at the first rate that is missed, so a third star needs the first two.
        // With rates of 30, 60 and 90, a loss of 0.65 gives 2 stars. A defender worth nothing
        // counts as wholly lost and so meets any rate up to 100.
        return Enumerable
            .Range(1, 3)
            .TakeWhile(star => o.lostPercentage >= rules.pvp($"s{star}Rate") / Percent)
            .Count();
    }

    public XSONObject getExpeditionResult()
    {
        // Counting the stars here also settles the loss percentages, so an expedition needs no
        // earlier call to countStars.
        var result = new XSONObject { { "stars", countStars() } };
        writeLosses(result, i, "warValue", "populationRelease", "unitsLost");
        return result;
    }

    /// <summary>The units that an army has lost from one source, by type.</summary>
    public static XSONObject lossesOf(Army army, string sourceType = Legion.Own)
    {
        // A type that fielded no units has no legion and gets no key, while a legion without
        // losses is written as 0. Own and borrowed units of one type would share a key, which is
        // why one source is picked.
        var losses = XSONObject.obj;
        foreach (Legion legion in army.legions.Where(legion => legion.sourceType == sourceType))
            losses.SetField(legion.unitType, legion.totalLost);
        return losses;
    }

    /// <summary>The result record of the battle, once its stars have been counted.</summary>
    public XSONObject writeRecord(BattleTerms terms)
    {
        var record = XSONObject.obj;
        // The order matters: writeRevenue reads back warValue from the attacker's losses and the
        // loot totals from the spoils, so it must follow both.
        writeOutcome(record, terms);
        writeSpoils(record, terms);
        writeLosses(record, i, "warValue", "populationRelease", "unitsLost");
        writeLosses(record, o, "defenderWarValue", "defenderPopulationRelease", "defenderUnitsLost");
        record.SetField("handled", false);
        writeRevenge(record, terms);
        writeRevenue(record);
        writeSides(record, terms);
        // A fraction of 0.15 is written as 15, and a negative buff as 0.
        record.SetField("councilAtkBuff", Math.Max(0, nearest(terms.CouncilBuff * Percent)));
        return record;
    }

    void writeOutcome(XSONObject record, BattleTerms terms)
    {
        if (terms.IgnoresShield)
            record.SetField("ignoreShield", true);
        record.SetField("attackerTotalValue", i.value);
        record.SetField("defenderTotalValue", o.value);
        record.SetField("attackerLostPercentage", lostPercentage(i));
        // The cap limits only the figure that is written. The stars were counted from the uncapped
        // loss, so a capped percentage may look too low for them.
        record.SetField(
            "defenderLostPercentage",
            Math.Min(nearest(o.lostPercentage * Percent), rules.pvp("maxSingleLostPercentage"))
        );
        record.SetField("bazinga", defender.FlagOr("battles.bazinga"));
        record.SetField("validTimestamp", terms.DueAt);
        record.SetField("urid", terms.Urid);
        record.SetField("stars", terms.Stars);

        // A campaign stores which battle it was, an arena fight stores neither battle nor honour,
        // and the other modes store the honour of both sides.
        if (mode == "campaign")
            record.SetField("battleID", defender.Text("playerInfo.battleID"));
        else if (mode != "arena")
        {
            // One star is enough to win. The defender's key is the mirror image: when the attack
            // is won, the defender gets the defenseLose amount.
            bool isWon = terms.Stars >= 1;
            record.SetField("attackerHonorInc", terms.Honor.Num(isWon ? "attackWin" : "attackLose"));
            record.SetField("defenderHonorInc", terms.Honor.Num(isWon ? "defenseLose" : "defenseWin"));
        }
    }

    static void writeSpoils(XSONObject record, BattleTerms terms)
    {
        BattleLoot loot = terms.Loot;
        record.SetField("oppLootMoney", loot.Money);
        // The honour reward is added to money and to material alike: 500 money and 300 material
        // with a reward of 50 give 550 and 350.
        record.SetField("oppLootMoneyWithReward", loot.Money + loot.HonorReward);
        record.SetField("moneyLootReduce", loot.MoneyShare);
        record.SetField("oppLootMaterial", loot.Material);
        record.SetField("oppLootMaterialWithReward", loot.Material + loot.HonorReward);
        record.SetField("materialLootReduce", loot.MaterialShare);
        record.SetField("oppLootCivRes", loot.CivRes);
        record.SetField("civResLootReduce", loot.CivResShare);
        record.SetField("oppLootTimeSand", 0);
        record.SetField("oppLootGem", 0);
        record.SetField("expGained", terms.Experience);
        record.SetField("lootScrolls", terms.Scrolls);
        record.SetField("lootItems", terms.Items);
    }

    void writeLosses(XSONObject record, Army army, string valueKey, string populationKey, string unitsKey)
    {
        // Units on loan are left out of the value, the population and the unit list, although the
        // army's value and loss percentage do count them. The written war value can thus be lower
        // than the army's lostValue.
        List<Legion> own = army.legions.FindAll(legion => legion.sourceType == Legion.Own);
        record.SetField(valueKey, own.Sum(legion => (long)legion.totalLost * legion.Price));
        record.SetField(
            populationKey,
            own.Sum(legion => legion.totalLost * rules.population(legion.unitType, legion.Phase))
        );
        record.SetField(unitsKey, lossesOf(army));
    }

    void writeRevenge(XSONObject record, BattleTerms terms)
    {
        record.SetField("canRevenge", mode == "normal");
        if (mode == "normal")
            record.SetField("broRevengeRequested", false);
        // A revenge for the brotherhood needs both the target mode and the mark on the defender's
        // record. The three fields are absent otherwise.
        if (mode == "target" && defender.HasField("isBroRevenge"))
        {
            record.SetField("attackerUBID", terms.Ubid);
            record.SetField("isBroRevenge", true);
            record.SetField("broURID", defender.Text("broURID"));
        }
    }

    static void writeRevenue(XSONObject record)
    {
        long cost = record.Num("warValue");
        long revenue =
            record.Num("oppLootMoneyWithReward")
            + record.Num("oppLootMaterialWithReward")
            + CivResWorth * record.Num("oppLootCivRes");
        record.SetField("rawRevenue", revenue);
        record.SetField("relativeRevenue", revenue - cost);
        // The gain is set against the value of the units lost: a revenue of 300 at a cost of 200
        // gives 50, and 50 at the same cost gives -75. Without a cost the ratio is fixed at 100,
        // which also avoids a division by zero.
        record.SetField("revenueRatio", cost < 1 ? 100 : nearest(Percent * (revenue - cost) / cost));
    }

    void writeSides(XSONObject record, BattleTerms terms)
    {
        record.SetField("defenderName", defender.Text("playerInfo.username"));
        record.SetField("attackerName", terms.AttackerName ?? attacker.Text("playerInfo.username"));
        record.SetField(
            "defenderPlayerInfo",
            withoutSecrets(mode == "campaign" ? terms.CampaignOpponent ?? defender : defender.At("playerInfo"))
        );
        record.SetField(
            "attackerPlayerInfo",
            attackerInfo(terms.AttackerInfo ?? attacker.At("playerInfo"), terms.Brotherhood)
        );
        // The cache was taken before the set-up repriced the units. Without it, the attacker's
        // units are written as they stand now.
        record.SetField("attackerUnits", attackerUnitsCache?.ToXSONObject() ?? attacker.At("units").Copy());
        // These counts are those after the defender's reduction, because initLegions writes the
        // reduced numbers into this same record.
        record.SetField("defenderUnits", defender.At("units").Copy());
        record.SetField("mode", mode);
        record.SetField("oppID", oppID);
        if (mode == "broWar" && terms.EnemyUbid != "")
        {
            record.SetField("ubid", terms.Ubid);
            record.SetField("oppUBID", terms.EnemyUbid);
        }
    }

    static XSONObject attackerInfo(XSONObject playerInfo, XSONObject? brotherhood)
    {
        XSONObject info = withoutSecrets(playerInfo);
        foreach (string key in privatePlayerInfo)
            info.RemoveField(key);
        // A key that the brotherhood has replaces the player's own. Without a brotherhood, or
        // without that key, the info stays as it is.
        foreach (string key in (string[])["brotherhoodName", "brotherhoodIcon", "brotherhoodNation"])
        {
            if (brotherhood?.GetField(key) is { } value)
                info.SetField(key, value.Copy());
        }
        return info;
    }

    /// <summary>
    /// Rounds to whole percent: 0.256 becomes 26. It reads what calcDamagePercentageOfArmy stored
    /// last, so that must have run.
    /// </summary>
    public static int lostPercentage(Army army) => nearest(army.lostPercentage * Percent);

    // Safe form: a record goes to the server and into other players' reports, so it carries no password or key.
    static XSONObject withoutSecrets(XSONObject tree) => WireSecrets.without(tree.ToBSONObject()).ToXSONObject();
}
