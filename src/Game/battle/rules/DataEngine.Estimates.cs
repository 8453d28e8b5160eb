/*
 * Looks up the player's rank by honour and turns the battle rules' results into flat records for
 * display. The rank lookups share findHonorRow and keep their last answer until the honour
 * changes. The loot preview goes through estimateLoot, which gathers the player's side in a
 * Looter, fetches the opponent and lets BattleRules calculate; the army preview scales the
 * opponent's unit counts by its fielded share. An estimate is not a pure read: asking for the loot
 * factors can start a new loot day and send analysis events.
 */
namespace Halvereth.Game;

// The player's place in the honour table, and what a battle against a cached opponent is likely to bring.
public sealed partial class DataEngine
{
    const int HonorStageCount = 30;
    const int HonorGroupCount = 10;
    const int OpenGroupMax = 99_999;

    /// <summary>
    /// Null equals no honour, so the first call searches the table. Stage and group keep separate
    /// keys, because with a shared one a stage lookup would mark the group as up to date without
    /// having searched it.
    /// </summary>
    int? cacheHonor;
    int? cacheHonor2;
    int cacheHonorStage = 1;
    int cacheHonorGroup = 1;

    /// <summary>
    /// Built anew at each read, so that each calculation starts from the server time of that
    /// moment.
    /// </summary>
    public BattleRules battleRules => new(d.gameSettings, d.Units, d.serverTime, random);

    public int getPlayerHonor() => d.battles.Int("gloryMedals");

    /// <summary>An honour that no row holds keeps the stage that was found last.</summary>
    public int getCurrentHonorStageNr()
    {
        // Only a changed honour triggers a search. New settings under an unchanged honour leave
        // the cached stage as it is.
        if (cacheHonor != getPlayerHonor())
        {
            cacheHonor = getPlayerHonor();
            // Stage rows are keyed by the bare number, "1" to "30", and a max of 0 is passed on as
            // 0 here, whereas the group search reads it as 99,999.
            cacheHonorStage = findHonorRow("", HonorStageCount, openMax: 0) ?? cacheHonorStage;
        }
        return cacheHonorStage;
    }

    public int getCurrentHonorGroupNr()
    {
        if (cacheHonor2 != getPlayerHonor())
        {
            cacheHonor2 = getPlayerHonor();
            // With no matching row the last group stays, which is 1 if none has been found yet.
            cacheHonorGroup = findHonorRow("group", HonorGroupCount, OpenGroupMax) ?? cacheHonorGroup;
        }
        return cacheHonorGroup;
    }

    public string? getHonorStageNr() => battleRules.honorStage(getPlayerHonor());

    public XSONObject getBattleHonorInfo(int attackerHonor, int defenderHonor, int star, bool isDouble) =>
        battleRules.honor(attackerHonor, defenderHonor, star, isDouble, d.buildings.Int("barrackLv"));

    public XSONObject getBattleExpInfo(string mode, string id, int star) =>
        new() { { "battleExp", battleRules.experience(mode, star) } };

    // Summed in 64 bits and held at the largest 32-bit value: the 32-bit sum of a large army would wrap below 0.
    public int getCurrentUnitTotalValue() => int.CreateSaturating(BattleRules.armyValue(d.db));

    /// <summary>Reprices the record's units first.</summary>
    public int calcArmyValue(XSONObject x)
    {
        // A record without units is worth 0 and is left unpriced.
        if (!x.HasField("units"))
            return 0;
        updateUnitPrice(x);
        // A total of 3,000,000,000 comes back as 2,147,483,647 instead of wrapping to a negative
        // number.
        return int.CreateSaturating(BattleRules.armyValue(x));
    }

    /// <summary>Null for an unknown mode or a missing opponent.</summary>
    public XSONObject? getBattleLootInfo(string mode, string id, int star)
    {
        if (estimateLoot(mode, id, star) is not { } loot)
            return null;
        // The war flag is worked out again here because the loot result is used only for its
        // amounts and shares; it merely colours the text.
        bool isNationWar = isNationWarTarget(mode, id);
        string reward = $" + <color=#27A127>{u.getNumberText(loot.HonorReward)}</color>";
        var info = XSONObject.obj;
        add("Money", loot.Money, reward, "money", loot.MoneyShare);
        add("Material", loot.Material, reward, "material", loot.MaterialShare);
        add("CivRes", loot.CivRes, "", "civRes", loot.CivResShare);
        info.SetField("resHonorReward", loot.HonorReward);
        return info;

        // Writes three fields per resource. Money with an amount of 1200 and a share of 80 gives
        // oppLootMoney = 1200, its text in oppLootMoneyText, and moneyLootReduce = 80. In the
        // arena only the text is blanked; the number and the share are still set.
        void add(string name, int amount, string extra, string stem, int share)
        {
            string number = isNationWar ? u.getRedText(u.getNumberText(amount)) : u.getNumberText(amount);
            info.SetField($"oppLoot{name}", amount);
            info.SetField($"oppLoot{name}Text", mode == "arena" ? "" : number + extra);
            info.SetField($"{stem}LootReduce", share);
        }
    }

    /// <summary>The opponent's army, as far as it can be seen. Without the opponent, all numbers are 0.</summary>
    public XSONObject getBattleUnitsInfo(string mode, string id)
    {
        // An unknown mode is logged here and then rejected by the next check. "worldWar" passes
        // this one silently but is rejected all the same, as is "target" while no target player is
        // loaded.
        if (mode is not ("normal" or "arena" or "campaign" or "target" or "broWar" or "worldWar"))
            xDebug.LogError(" unknown ");
        if (mode is not ("normal" or "arena" or "campaign" or "broWar") && (mode != "target" || targetPlayer == null))
            throw new InvalidOperationException($"The mode \"{mode}\" has no opponent to show.");

        // The id must fit the opponent held for the mode: "ai" for a campaign, the target's own
        // UUID for a target. A mismatch gives null and so a preview of zeros, not the figures of
        // somebody else.
        XSONObject? opponent = mode switch
        {
            "campaign" => id == "ai" ? aiOpp : null,
            "target" => id == targetPlayer?.Text("targetUUID") ? targetPlayer : null,
            _ => getOpponent(mode, id),
        };
        float seen = opponent == null ? 0 : BattleRules.fieldedShare(opponent);
        var info = XSONObject.obj;
        foreach (string type in UnitTypes.All)
            describeUnits(info, type, type, opponent?.At("units").At(type), seen);

        // Borrowed units count as present only if their record has the field "own"; otherwise no
        // broArmy figures are written and hasBroArmy is false.
        XSONObject? borrowed = opponent?.Find("units.broArmy");
        info.SetField("hasBroArmy", borrowed?.HasField("own") == true);
        if (borrowed?.HasField("own") == true)
        {
            info.SetField("broArmyUnitType", borrowed.Text("unitType"));
            // The prefix and the type differ here: the keys begin with "broArmy", while the name
            // is looked up by the real unit type.
            describeUnits(info, "broArmy", borrowed.Text("unitType"), borrowed, seen);
        }
        info.SetField("winRateText", XSONObject.nullJO);
        return info;
    }

    /// <summary>
    /// The order of the arguments matters. C# evaluates them from left to right, so getMoneyReduce
    /// can start a new loot day before getMaterialReduce reads its figures from that day's record.
    /// </summary>
    internal BattleLoot? estimateLoot(string mode, string id, int star)
    {
        var looter = new Looter(
            getCurrentUnitTotalValue(),
            getPlayerHonor(),
            getMoneyReduce(),
            getMaterialReduce(),
            isNationWarTarget(mode, id)
        );
        XSONObject? opponent = getOpponent(mode, id);
        var loot = battleRules.loot(mode, looter, opponent, star);
        // After the caps have been drawn and logged.
        if (mode == "normal" && opponent == null)
            xDebug.LogError($" id {id} 不存在");
        return loot;
    }

    /// <summary>
    /// Only a "normal" opponent that can be found can be a war target; other modes give false
    /// without a lookup.
    /// </summary>
    bool isNationWarTarget(string mode, string id) =>
        mode == "normal" && getOpponent(mode, id) is { } opponent && isAtWarWith(opponent);

    /// <param name="openMax">What a <c>max</c> of 0 stands for.</param>
    int? findHonorRow(string prefix, int rows, int openMax)
    {
        int honor = getPlayerHonor();
        // Rows are numbered from 1 and a missing one is skipped. Where ranges overlap, the lowest
        // number wins.
        for (int number = 1; number <= rows; number++)
        {
            if (
                d.gameSettings.At("honorControl").GetField(prefix + number) is { } row
                && BattleRules.holdsHonor(row, honor, openMax)
            )
                return number;
        }
        return null;
    }

    /// <summary>
    /// Writes one unit's fields under the given prefix. With half the army fielded, 40 owned units
    /// give a Nr of 20, while health and attack stay the figures of the unit record. A null unit
    /// gives zeros for star, phase and count, and JSON nulls for the texts.
    /// </summary>
    void describeUnits(XSONObject info, string prefix, string type, XSONObject? unit, float seen)
    {
        int phase = unit?.Int("unitPhase") ?? 0;
        int count = nearest(seen * (unit?.Int("own") ?? 0));
        info.SetField(prefix + "Star", unit?.IntOr("star") ?? 0);
        info.SetField(prefix + "Phase", phase);
        info.SetField(prefix + "Nr", count);
        setText("NrText", _ => u.getNumberText(count));
        setText("NameText", _ => u.getUnitShowNameByTypePhase(type, phase));
        setText("HPText", known => u.getNumberText(known.Num("health")));
        setText("AtkText", known => u.getNumberText(known.Num("atk")));

        // The text function runs only when there is a unit, so the callers' lambdas can read it
        // without a null check.
        void setText(string key, Func<XSONObject, string> text) =>
            info.SetField(prefix + key, unit == null ? XSONObject.nullJO : XSONObject.CreateStringObject(text(unit)));
    }
}
