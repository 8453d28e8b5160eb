/*
 * Strengthens the scripted player's army and spends it on battles. Scrolls and training draw on
 * the same stocks as the search for a rival, so each holds something back: scrolls keep scarce
 * parts for the newest unit, and training keeps time sand for searches. A fight sends the army to
 * the server, looks through opponents until one seems weak enough, then attacks and waits for the
 * report. Stock changes go through Chronicle.Record, which books them by kind.
 */
namespace Halvereth.Harness;

// Scrolls, training and battles.
public sealed partial class ScriptedPlayer
{
    /// <summary>
    /// A share of the population limit: at exactly this value the army may fight.
    /// </summary>
    const float ReadyToFight = 0.7f;

    /// <summary>A person who has nothing else to do fights with a smaller army, if the rival looks weaker still.</summary>
    const float ReadyToFightIdle = 0.5f;
    const double BoldestOdds = 0.9;
    const int MostSkips = 4;
    const int PartsToSpare = 12;

    /// <summary>The search, the march, the report and the retraining.</summary>
    static readonly TimeSpan BattleTime = TimeSpan.FromSeconds(50);

    /// <summary>The newest unit's scrolls come first, and keep their parts until its stars open the next barrack level.</summary>
    void StudyScrolls()
    {
        var newest = d.Buildings.Text($"Barrack.lv{Level("Barrack")}.unlockUnit");
        // False sorts before true, so the newest unit's scrolls lead, and within each group the
        // weakest scroll comes first. A scroll is wanted just while the current barrack level
        // still lacks its stars.
        var scrolls = (
            from kind in ScrollKind.Both
            from entry in d.db.At(kind.Catalogue).Members
            let unit = entry.Value.Text("unlockUnit")
            where unit != "null" && i.isUnitActive(unit)
            let parts = (string[])[entry.Value.Text("part1"), entry.Value.Text("part2")]
            orderby unit != newest, i.getScrollPower(kind.Name, entry.Key)
            select (Kind: kind, Id: entry.Key, Parts: parts, IsWanted: unit == newest && !HasStars(Level("Barrack")))
        ).ToList();
        // With 11 of a part in stock it is reserved, with 12 it is free. The list is made once,
        // before any scroll is used, and wanted scrolls ignore it.
        var reserved = scrolls
            .Where(scroll => scroll.IsWanted)
            .SelectMany(scroll => scroll.Parts)
            .Where(part => d.items.At(u.getItemIDByName(part)).Num("count") < PartsToSpare)
            .ToList();

        foreach (var (kind, id, parts, isWanted) in scrolls)
        {
            i.checkScrollActivate(kind.Name, id);
            if (!i.isScrollActivating(kind.Name, id) && (isWanted || !parts.Any(reserved.Contains)))
                Activate(kind, id);
        }
    }

    void Activate(ScrollKind kind, string id)
    {
        // The results are dropped, so the check below decides whether the scroll took. If it did
        // not, no deed is noted and no time passes.
        Chronicle.Record("scroll", () => _ = kind == ScrollKind.Scroll ? i.useScroll(id) : i.useCompoundScroll(id));
        if (!i.isScrollActivating(kind.Name, id))
            return;
        Chronicle.NoteDeed("scroll");
        TakeTime();
    }

    /// <summary>
    /// Fills the camps evenly with the unlocked types, as far as money and time sand go. Training is instant, so it is
    /// no deed, but a person still takes their time over the barracks' screen.
    /// </summary>
    void Train()
    {
        var trained = false;
        Chronicle.Record("training", () => trained = Order());
        if (trained)
            TakeTime();
    }

    /// <summary>
    /// Each round adds one unit of the type that takes up the least room, counting units owned and
    /// already ordered. From nothing, types of size 1 and 5 end up at five units to one. The first
    /// unit that overdraws money, time sand or room ends the order, even if another type would
    /// still fit.
    /// </summary>
    bool Order()
    {
        var types = UnitTypes.All.Where(i.isUnitTypeUnlocked).ToList();
        var order = UnitTypes.All.ToDictionary(type => type, _ => 0);
        // Time sand for several searches is set aside; if less than that is held, nothing is
        // trained.
        long money = Held("money"),
            room = i.getFreePopulation(),
            timeSand = Held("timeSand") - MostSkips * i.getMatchTS();
        while (types.MinBy(Housed) is { } type)
        {
            money -= i.getCurrentUnitPriceByType(type);
            timeSand -= i.getCurrentUnitTimeSandByType(type);
            room -= i.getCurrentUnitPopulationByType(type);
            if (money < 0 || timeSand < 0 || room < 0)
                break;
            order[type]++;
        }
        if (order.Values.Sum() == 0)
            return false;

        // Locked types are in the order too, with an amount of 0. The cost sheet must be filled
        // before it is passed to train.
        var (amounts, sheet) = (XSONObject.obj, XSONObject.obj);
        foreach (var (type, amount) in order)
            amounts.SetField(type + "Amount", amount);
        i.getTrainCost(amounts, sheet);
        i.train(sheet);
        return true;

        int Housed(string type) => (i.getUnitOwnedByType(type) + order[type]) * i.getCurrentUnitPopulationByType(type);
    }

    bool Fight()
    {
        if (i.getCurrentPopulationPercent() < Readiness || u.isMatchBattling() || !u.canBattle)
            return false;
        // The order matters: a rival is sought, at the price of a search, just when no campaign
        // opponent is available or beatable.
        var mode =
            i.isAICampaignAvaiable() && FindCampaign() ? "campaign"
            : i.isAttackStaminaEnough() && i.isMatchTSEnough() && FindRival() ? "match"
            : null;
        if (mode == null)
            u.ctlBattleUI.close();
        else
            Do(mode, Attack);
        return mode != null;
    }

    float Readiness => atHumanPace ? ReadyToFightIdle : ReadyToFight;

    bool FindCampaign()
    {
        SendArmy();
        i.getCampaignMatch();
        for (var skips = 0; skips < MostSkips && !LooksBeatable(); skips++)
        {
            TakeTime();
            i.getCampaignMatch();
        }
        // Judges again because the loop may end on its last skip, with that opponent not yet
        // looked at. Up to five are seen in all.
        return LooksBeatable();
    }

    bool FindRival()
    {
        Chronicle.Record("search", Search);
        return LooksBeatable();

        void Search()
        {
            SendArmy();
            u.setPopupUI(u.battleEntranceUI);
            i.decMatchTS();
            i.randomMatch();
            // The opponent is read from the battle screen, so it must be showing before the first
            // judgement.
            game.Until(u.isShowing<CtlBattleUI>);
            for (var skips = 0; skips < MostSkips && !LooksBeatable() && i.isMatchTSEnough(); skips++)
            {
                TakeTime();
                u.ctlBattleUI.OnMatchPointerDown();
                game.Until(() => !u.waiting);
            }
        }
    }

    /// <summary>The server matches and fights with the army of the last heartbeat.</summary>
    void SendArmy()
    {
        game.Until(() => i.sync.allowHeartbeat);
        i.sync.heartbeat();
    }

    /// <summary>
    /// No opponent counts as not beatable. An army worth 1000 takes on one worth up to 900.
    /// </summary>
    bool LooksBeatable() =>
        i.getOpponent(u.ctlBattleUI.mode, u.ctlBattleUI.oppID) is { } opponent
        && BattleRules.armyValue(opponent) <= BattleRules.armyValue(d.db) * BoldestOdds;

    void Attack()
    {
        // Both are read before the attack: the worth to measure losses against, and the last
        // report's id to recognise the new one. With 5000 before and 4200 once the report is
        // handled, 800 is lost.
        var (army, before) = (BattleRules.armyValue(d.db), LastBattle()?.Text("urid"));
        u.ctlBattleUI.OnAttackPointerDown();
        game.Until(() => LastBattle()?.Text("urid") != before && !i.attacking);
        Wait(BattleTime);
        game.Until(() => LastBattle()?.Flag("handled") == true);
        if (LastBattle() is { } report)
            Chronicle.NoteBattle(report, lostWorth: army - BattleRules.armyValue(d.db), army);

        // Spy marches share this list, and one arriving last would otherwise pass for the battle.
        // Null when there has been no battle yet.
        XSONObject? LastBattle() =>
            i.getAllAttackReports().Items.LastOrDefault(report => report.Text("mode") != "spyMarch");
    }
}
