using System.Runtime.CompilerServices;

namespace Halvereth.Server;

/// <summary>The outcome of <see cref="Battlefield.Fight"/>. The losses are counts by unit type.</summary>
/// <param name="Stars">0 when the attacker is beaten off.</param>
public sealed record FightResult(int Stars, BSONObject AttackerLosses, BSONObject DefenderLosses)
{
    public bool IsWon => Stars > 0;
}

/// <summary>Brings records to the client's own battle simulator.</summary>
public static class Battlefield
{
    static readonly string[] PublicPlayerInfo = ["uuid", "username", "nation", "prestige"];

    /// <summary>Each stock that can be looted, with its key in a battle's record.</summary>
    static readonly (string Stock, string Loot)[] Stocks =
    [
        ("money", "oppLootMoney"),
        ("material", "oppLootMaterial"),
        ("civilizationRes", "oppLootCivRes"),
    ];

    static readonly ConditionalWeakTable<BSONObject, XSONObject> ConvertedTables = [];

    public static BattleRules BattleRules(this World world) =>
        new(Converted(world.Tables.Settings), Converted(world.Tables["Units"]), world.Now, world.Random);

    /// <summary>The price of the player's own units, which is what "strength" means on the server.</summary>
    public static long Strength(this Player player) => Common.BattleRules.armyValue(player.Record);

    /// <summary>
    /// What other players may see of one, with every key that a battle reads. Attacks that its client has not heard
    /// of yet are taken off already, so that nothing is lost twice.
    /// </summary>
    public static BSONObject OpponentRecord(this World world, Player player)
    {
        var opponent = player.CopyOf("units", "strategies", "buff");
        var info = BSONObject.ObjectOf(PublicPlayerInfo.Select(key => (key, player.Info.At(key).Copy())));
        info.SetField("palaceLv", player.PalaceLevel);
        foreach (var (stock, _) in Stocks)
            info.SetField(stock, new BSONObject { { "curPoints", player.Info.At(stock).Num("curPoints") } });
        opponent.SetField("playerInfo", info);
        opponent.SetField(
            "battles",
            new BSONObject { { "gloryMedals", player.Honour }, { "bazinga", player.IsComputer } }
        );

        foreach (var buff in Army.SpecialBuffNames.Select(opponent.At("buff").At))
            if (buff.NumOr("until") < world.Now)
                buff.SetField("valid", 0);
        if (!player.IsComputer)
            foreach (var report in player.WaitingDefenseReports())
                TakeOff(report, opponent);
        foreach (var (_, add) in world.Hooks.Find<OpponentShownAttribute, Action<World, Player, BSONObject>>())
            add(world, player, opponent);
        return opponent;
    }

    /// <summary>
    /// Fights two records and changes nothing. Each needs <c>units</c>; <c>strategies</c> and <c>buff</c> count where
    /// they are present. For an attack that a client has ordered, see <see cref="Attack"/>.
    /// </summary>
    public static FightResult Fight(
        this World world,
        BSONObject attacker,
        BSONObject defender,
        string mode = "worldWar"
    )
    {
        var battle = Simulator(world, ArmyBuffs.settleBuffs);
        battle.initNormalPVP(Completed(world, attacker), Completed(world, defender), mode, "", ignoreS: false);
        battle.toBattle();
        return new(
            battle.countStars(),
            VidAroZezo.lossesOf(battle.i).ToBSONObject(),
            VidAroZezo.lossesOf(battle.o).ToBSONObject()
        );
    }

    internal static VidAroZezo Simulator(World world, Action<Army, Army> applyBuffs) =>
        new(world.BattleRules, applyBuffs) { fieldsBorrowedUnits = true };

    static XSONObject Converted(BSONObject table) => ConvertedTables.GetValue(table, _ => table.ToXSONObject());

    static XSONObject Completed(World world, BSONObject side)
    {
        var record = side.ToXSONObject();
        foreach (var section in (string[])["strategies", "buff"])
            if (!record.HasField(section))
                record.SetField(section, world.Tables.NewSection(section).ToXSONObject());
        return record;
    }

    static void TakeOff(BSONObject report, BSONObject opponent)
    {
        if (!Attack.CostsTheDefender(report.TextOr("mode")))
            return;
        foreach (var (type, lost) in report.GetField("defenderUnitsLost")?.Members ?? [])
            Reduce(opponent.At($"units.{type}.own"), lost.n);
        foreach (var (stock, loot) in Stocks)
            Reduce(opponent.At($"playerInfo.{stock}.curPoints"), report.NumOr(loot));

        static void Reduce(BSONObject count, long by) => count.SetNumber(Math.Max(0, count.n - by));
    }
}
