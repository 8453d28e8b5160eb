/*
 * Turns one campaign row into an opponent record in the shape that the pricing and loot rules
 * read. Build lays out the header fields and one unit record per unit type, which unitRecord fills
 * from the row's columns prefixed with the type's name. BattleRules then prices the units and sums
 * the army's value, which campaignLoot later reads as aiArmyValue.
 */
namespace Halvereth.Common;

/// <summary>Makes the opponent record of a row of the table <c>Campaigns</c>.</summary>
public static class CampaignOpponent
{
    /// <summary>No campaign is made for a barrack above this level.</summary>
    public const int TopBarrackLv = 20;

    const int AtkSpeed = 100;
    const int AtkAccuracy = 50;

    public static XSONObject Build(string battleID, XSONObject row)
    {
        var opponent = new XSONObject
        {
            { "battleID", battleID },
            { "battleName", row.Text("battleName") },
            { "battleTime", row.Text("battleTime") },
            { "battleDes", row.Text("battleDes") },
            {
                "battles",
                new XSONObject { { "gloryMedals", 0 } }
            },
            {
                "playerInfo",
                new XSONObject { { "username", row.Text("battleName") }, { "battleID", battleID } }
            },
            { "units", XSONObject.ObjectOf(UnitTypes.All.Select(type => (type, unitRecord(row, type)))) },
        };
        // Must run before armyValue, which multiplies each type's own count by this price. With
        // atk 15 and health 276 the price is 15 + 100 = 115, cut to 110, so 5 such units add 550.
        BattleRules.reprice(opponent);
        opponent.SetField("aiArmyValue", BattleRules.armyValue(opponent));
        return opponent;
    }

    static XSONObject unitRecord(XSONObject row, string type)
    {
        var unit = new XSONObject
        {
            { "unitPhase", row.Num(type + "Phase") },
            { "own", row.Num(type + "Own") },
            { "trained", 0 },
            { "atk", row.Num(type + "Atk") },
        };
        addAttribute("atkSpeed", AtkSpeed);
        addAttribute("atkAccuracy", AtkAccuracy);
        foreach (string name in (string[])["atkSplash", "atkCriticalOdd", "atkCriticalTimes"])
            addAttribute(name, 0);
        unit.SetField("health", row.Num(type + "Health"));
        unit.SetField("def", 0);
        addAttribute("armor", row.Num(type + "Armor"));
        foreach (string name in (string[])["miss", "morale", "rage", "united"])
            addAttribute(name, 0);
        return unit.WithZeros("price", "trainTime");

        // Pairs the statistic with a Multi entry at 0; atk, health and def are set without one.
        void addAttribute(string name, long value)
        {
            unit.SetField(name, value);
            unit.SetField(name + "Multi", 0);
        }
    }
}
