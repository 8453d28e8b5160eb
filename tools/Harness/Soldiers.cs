/*
 * Gives players an army by writing straight into their stored record, and sends their battle
 * orders over the wire. NewSoldier makes a player and runs Arm inside a server edit; Arm also
 * works alone on any record that has its playerInfo and buildings. Attack and Campaign return the
 * server's reply as it came, refusals included.
 */
namespace Halvereth.Harness;

/// <summary>Players with armies, and the battle commands of a <see cref="WirePeer"/>.</summary>
public static class Soldiers
{
    public static WirePeer NewSoldier(this ServerFixture server, string name, int barrack = 4, int population = 150)
    {
        var peer = server.NewPlayer(name);
        server.Edit(world => Arm(world.Tables, world.Players.Get(peer.Uuid).Record, barrack, population));
        return peer;
    }

    /// <summary>Gives a record the units of a barrack level, with the population shared evenly between the types.</summary>
    public static void Arm(Tables tables, BSONObject record, int barrack, int population)
    {
        var units = tables.NewSection("units");
        // Keyed by identity, because the units' fields change while they serve as keys. A type met
        // again at a higher level replaces its room and still counts as one type.
        var rooms = new Dictionary<BSONObject, long>(ReferenceEqualityComparer.Instance);
        for (var level = 1; level <= barrack; level++)
        {
            var row = tables["Units"].At(tables["Buildings"].Text($"Barrack.lv{level}.unlockUnit"));
            var unit = units.At(row.Text("unitType"));
            unit.SetField("unitPhase", row.Num("unitPhase"));
            // Attack and health add up over the levels that unlock the same type, while the phase
            // is replaced. Price and training time follow from the sums so far, so they come
            // after.
            unit.Inc("atk", row.Num("atk"));
            unit.Inc("health", row.Num("health"));
            unit.SetField("price", DataEngine.calculatePrice(unit.Int("atk"), unit.Int("health")));
            unit.SetField("trainTime", DataEngine.calcTrainTime(unit.Int("price")));
            rooms[unit] = row.Num("population");
        }
        // Both divisions round down: 150 shared by 4 types is 37 each, and a unit that takes 2
        // places gets 18.
        foreach (var (unit, room) in rooms)
            unit.SetField("own", population / rooms.Count / room);

        record.SetField("units", units);
        // Summed from the units really given, so four such types count 144 and not 150.
        record.At("playerInfo").SetField("currentPopulation", rooms.Sum(entry => entry.Key.Num("own") * entry.Value));
        var buildings = record.At("buildings");
        buildings.SetField("barrackLv", barrack);
        // A palace that the record already has keeps its level.
        if (buildings.Num("palaceLv") == 0)
            buildings.SetField("palaceLv", tables["Buildings"].Num($"Barrack.lv{barrack}.unlockPalaceLv"));
    }

    /// <summary>The ids that a search offers.</summary>
    public static List<string> Search(this WirePeer peer) =>
        [
            .. WirePeer
                .Succeeded(peer.Send("ServiceRandomMatch"))
                .At("oppPlayers")
                .keys.Where(key => key != "validUntil"),
        ];

    public static BSONObject Attack(
        this WirePeer peer,
        string defenderId,
        string mode = "normal",
        BSONObject? fields = null
    )
    {
        // Set on a copy, and last, so that the mode and both ids win over the same names in the
        // caller's fields.
        var order = fields?.Copy() ?? BSONObject.obj;
        order.SetField("mode", mode);
        order.SetField("attackerID", peer.Uuid);
        order.SetField("defenderID", defenderId);
        return peer.Send("ServiceBattle", order);
    }

    public static BSONObject Campaign(this WirePeer peer, string battleId) =>
        peer.Attack(
            "ai",
            "campaign",
            new()
            {
                {
                    "defenderRaw",
                    new BSONObject { { "battleID", battleId } }
                },
            }
        );
}
