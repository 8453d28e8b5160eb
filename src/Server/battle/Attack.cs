namespace Halvereth.Server;

/// <summary>
/// One attack by a player. A battle mode is a handler of "ServiceBattle" that checks its own rules and names the
/// defender: <c>Attack.Answer(request, attack => attack.Against(defender))</c>. The server settles honour and
/// counters; each client takes its own losses and loot from the record.
/// </summary>
/// <param name="order">The fields of a client's request; a computer player's attack needs none.</param>
public sealed class Attack(World world, Player attacker, string mode, BSONObject? order = null)
{
    const string LastAttack = "lastAttack";
    const string FirstWin = "firstWinGranted";
    const int MostLootEntries = 30;

    static readonly Dictionary<string, string> Counters = new()
    {
        ["normal"] = "matchBattle",
        ["campaign"] = "campaignBattle",
        ["broWar"] = "broBattle",
    };

    readonly BSONObject order = order ?? BSONObject.obj;

    public World World => world;

    public Player Attacker => attacker;

    public string Mode => mode;

    /// <summary>Only honour is at stake: the defender gets no report, and so loses nothing else.</summary>
    public bool IsSkirmish { get; init; }

    /// <summary>Holds <c>battleFinale</c> once the battle is fought. A mode may add to it.</summary>
    public BSONObject Reply { get; } = Server.Reply.Success();

    /// <summary>Runs a mode's handler for a client's request, and gives the reply.</summary>
    public static BSONObject Answer(Request request, Action<Attack> fight)
    {
        var (player, body) = (request.Player, request.Body);
        Refusal.Unless(body.TextOr("attackerID") == player.Uuid);

        // No client orders an attack while its army is on the march, so this one never saw the reply.
        var digest = Heartbeat.VersionOf(WireSecrets.without(body));
        if (
            player.ServerData.GetField(LastAttack) is { } last
            && last.Num("digest") == digest
            && request.Now < last.Num("reply.battleFinale.validTimestamp")
        )
            return last.At("reply");

        Refusal.Unless(player.Strength() > 0, "noArmy");
        var attack = new Attack(request.World, player, body.Text("mode"), body);
        fight(attack);
        player.ServerData.SetField(
            LastAttack,
            new BSONObject { { "digest", digest }, { "reply", attack.Reply.Copy() } }
        );
        return attack.Reply;
    }

    /// <summary>Fights a player and gives the battle's record. The caller has checked that the attack is allowed.</summary>
    public BSONObject Against(Player defender)
    {
        Refusal.Unless(defender != attacker);
        var opponent = world.OpponentRecord(defender).ToXSONObject();
        if (mode == "target" && order.FlagOr("isBroRevenge") && attacker.Ubid != "")
        {
            opponent.SetField("isBroRevenge", true);
            opponent.SetField("broURID", order.TextOr("broURID"));
        }

        var finale = Fight(opponent, defender);
        AddHonour(attacker, finale.NumOr("attackerHonorInc"));
        AddHonour(defender, finale.NumOr("defenderHonorInc"));
        foreach (var (_, run) in world.Hooks.Find<BattleFoughtAttribute, Action<Attack, Player, BSONObject>>())
            run(this, defender, finale);
        if (CostsTheDefender(mode) && !IsSkirmish)
            world.SendDefenseReport(defender, DefendersCopy(finale));
        return finale;
    }

    internal BSONObject AgainstCampaign(XSONObject opponent) => Fight(opponent, defender: null);

    internal static bool CostsTheDefender(string mode) => mode is "normal" or "target" or "broWar";

    BSONObject Fight(XSONObject opponent, Player? defender)
    {
        var own = world.OpponentRecord(attacker).ToXSONObject();
        var councilBuff = 0f;
        var battle = Battlefield.Simulator(
            world,
            (attackers, defenders) =>
            {
                AddStanding(attacker, attackers);
                councilBuff = attackers.atkBuff - 1;
                if (defender is not null)
                    AddStanding(defender, defenders);
                ArmyBuffs.settleBuffs(attackers, defenders);
            }
        );
        if (defender is null)
            battle.initNormalPVE(own, opponent, mode, order.TextOr("defenderID"));
        else
            battle.initNormalPVP(own, opponent, mode, defender.Uuid, ignoreS: false);
        battle.toBattle();

        var stars = battle.countStars();
        if (defender is { IsComputer: false })
            SpareTheWounded(battle.o);
        var terms = Terms(own, opponent, stars) with { EnemyUbid = defender?.Ubid ?? "", CouncilBuff = councilBuff };
        var record = battle.writeRecord(terms);
        AddServersFields(record, battle, opponent);
        CountResult(isWon: stars > 0);

        var finale = record.ToBSONObject();
        Reply.SetField("battleFinale", finale);
        return finale;
    }

    void AddStanding(Player player, Army army)
    {
        ArmyBuffs.calcKingBuff(army, player.Info.GetField("equipmentBuff")?.ToXSONObject());
        foreach (var (_, add) in world.Hooks.Find<ArmyFieldedAttribute, Action<World, Player, Army>>())
            add(world, player, army);
    }

    /// <summary>A player who was not there to fight loses only so much of the army, however the battle went.</summary>
    void SpareTheWounded(Army army)
    {
        var most = world.Tables.Settings.Int("pvpControl.maxSingleLostPercentage");
        foreach (var legion in army.legions)
            legion.totalLost = (int)Math.Min(legion.totalLost, (long)legion.Num * most / 100);
    }

    BattleTerms Terms(XSONObject own, XSONObject opponent, int stars)
    {
        var rules = world.BattleRules();
        var looter = new Looter(
            BattleRules.armyValue(own),
            attacker.Honour,
            DailyFactor("moneyReduce"),
            DailyFactor("materialReduce"),
            mode == "normal" && order.FlagOr("isNationWarTarget")
        );
        var barrack = attacker.Record.Int("buildings.barrackLv");
        return new(
            stars,
            world.Now + BattleRules.MarchTime,
            rules.honor((int)attacker.Honour, opponent.Int("battles.gloryMedals"), stars, isDouble: false, barrack),
            rules.loot(mode, looter, opponent, stars) ?? BattleLoot.None,
            rules.experience(mode, stars)
        )
        {
            Scrolls = DrawnLoot("estimateScrolls", stars, world.Tables["Scrolls"]),
            Items = DrawnLoot("estimateItems", stars, attacker.Record.At("items")),
            Brotherhood = own.GetField("brotherhood"),
            Ubid = attacker.Ubid,
        };
    }

    float DailyFactor(string key) => Math.Clamp(order.IntOr(key, 100), 0, 100) / 100f;

    /// <summary>What the client drew in advance for this many stars, as far as the catalogue knows it.</summary>
    XSONObject DrawnLoot(string key, int stars, BSONObject catalogue)
    {
        var drawn = stars == 0 || mode == "arena" ? null : order.GetField(key + stars);
        var ids = (drawn?.Items ?? []).Select(id => id.str).Where(id => catalogue.GetField(id) is { IsObject: true });
        return XSONObject.ArrayOf(ids.Take(MostLootEntries));
    }

    static void AddServersFields(XSONObject record, VidAroZezo battle, XSONObject opponent)
    {
        var losses = record.At("unitsLost");
        record.SetField("broUnitsLost", VidAroZezo.lossesOf(battle.i, Legion.Borrowed));
        record.SetField("defenderBroUnitsLost", VidAroZezo.lossesOf(battle.o, Legion.Borrowed));
        record.SetField("attackerBuffList", BuffList(battle.i));
        record.SetField("defenderBuffList", BuffList(battle.o));
        record.SetField(
            "unitLoss",
            XSONObject.ObjectOf(
                UnitTypes.All.Select(type => (type, new XSONObject { { "number", losses.NumOr(type) } }))
            )
        );
        foreach (var (key, value) in opponent.GetField("brotherhood")?.Members ?? [])
            record.At("defenderPlayerInfo").SetField(key, value.Copy());
    }

    static XSONObject BuffList(Army army)
    {
        var list = XSONObject.obj;
        foreach (var type in UnitTypes.All)
        {
            list.SetField(type + "AtkBuff", army.typeAtkBuff[type] * 100);
            list.SetField(type + "HealthBuff", army.typeHealthBuff[type] * 100);
        }
        return list;
    }

    /// <summary>Neither a war's bounty nor what a beaten attacker scrapes together comes out of the defender's stocks.</summary>
    BSONObject DefendersCopy(BSONObject finale)
    {
        var report = finale.Copy();
        if (mode == "broWar" || finale.Int("stars") == 0)
            foreach (var loot in (string[])["oppLootMoney", "oppLootMaterial", "oppLootCivRes"])
                report.SetField(loot, 0);
        return report;
    }

    void CountResult(bool isWon)
    {
        if (isWon)
            attacker.Record.Inc("battles.wonCount", 1);
        if (!Counters.TryGetValue(mode, out var counter))
            return;

        // No heartbeat answer carries playerInfo.
        var path = $"playerInfo.{counter}{(isWon ? "Won" : "Lost")}";
        attacker.Record.Inc(path, 1);
        world.SendHiddenMessage(attacker, hotfixes: Deliveries.Hotfix(path, attacker.Record.At(path).Copy()));
    }

    /// <summary>The honour of the first battle, which the client fights alone and always wins. Only once.</summary>
    public static void GrantFirstWin(World world, Player attacker, Player defender)
    {
        if (attacker.ServerData.FlagOr(FirstWin))
            return;
        attacker.ServerData.SetField(FirstWin, true);
        var honour = world
            .BattleRules()
            .honor(
                (int)attacker.Honour,
                (int)defender.Honour,
                BattleRules.MostStars,
                isDouble: false,
                attacker.Record.Int("buildings.barrackLv")
            );
        AddHonour(attacker, honour.Num("attackWin"));
    }

    static void AddHonour(Player player, long change) =>
        player.Record.At("battles").SetField("gloryMedals", Math.Max(0, player.Honour + change));
}
