/*
 * Turns the scrolls and items in a brotherhood's stores into stronger units or money.
 * ActivateScroll makes all its checks, pays through PayActivation, and only then raises the
 * scroll's power and the unit's stats, star and price. Sell takes from a stack and credits money.
 * Both work on the brotherhood's Record and take what is used up through Spend.
 */
namespace Halvereth.Server;

// The scrolls and items that members have given: activated for the army, or sold.
public sealed partial class Brotherhood
{
    public void ActivateScroll(ScrollKind kind, string id)
    {
        var entry = world.Tables[kind.Catalogue].GetField(id);
        Refusal.Unless(entry is not null && entry.HasField("part1"));
        var shelf = Record.At(kind.Section).At(id);
        var power = shelf.Int("power");
        Refusal.Unless(power < Formulas.MaxScrollPower, "fullPower");

        var served = world.Tables["Units"].At(entry.Text("unlockUnit"));
        var unit = Unit(served.Text("unitType"));
        // A unit at phase 2 can use scrolls for phases 1 and 2, but not 3.
        Refusal.Unless(unit.Num("unitPhase") >= served.Num("unitPhase"), "unitLocked");

        // Both come from the power before this activation, so they must be read before the shelf
        // is raised. Cost and gain then belong to the same step.
        var (quality, gain) = (Formulas.scrollPowerToQuality(power), Formulas.getScrollPowerInc(power));
        PayActivation(kind, id, entry, quality);
        shelf.Inc("power", gain);
        foreach (var stat in UnitTypes.Stats)
            unit.Inc(stat, entry.Num(stat) * quality);
        unit.SetField("power", unit.NumOr("power") + gain);
        // Scrolls of earlier phases still add stats and power, but the star counts only those of
        // the current unit. StarOf reads the shelf, so its power must already be raised.
        if (unit.Num("unitPhase") == served.Num("unitPhase"))
            unit.SetField("star", StarOf(entry.Text("unlockUnit")));
        Reprice(unit);
    }

    public void Sell(string type, string id, int level, long amount)
    {
        var stack = Formulas.stackPath(type, id, level);
        var kind = ScrollKind.Find(type);
        Refusal.Unless(amount > 0 && (kind is not null || type == "item") && Record.Find(stack) is not null);
        Spend(stack, amount);
        // Items have one flat price; only for scrolls do the catalogue's money and the level
        // matter.
        var price = kind is null
            ? Formulas.ItemSellPrice
            : Formulas.scrollSellPrice(world.Tables[kind.Catalogue].At(id).Num("money"), level);
        Record.Inc("money", price * amount);
    }

    void PayActivation(ScrollKind kind, string id, BSONObject entry, int quality)
    {
        // A plain scroll is paid for in copies of itself, the other kind in the two scrolls it is
        // composed of, all of level 1.
        string[] components = kind == ScrollKind.Scroll ? [id] : [Component("com1"), Component("com2")];
        foreach (var component in components)
            Spend($"scrolls.{component}.lv1Count", Formulas.getBroScrollActivateComCount(quality));
        foreach (var part in (string[])["part1", "part2"])
            Spend(
                $"items.{IdOf(Record.At("items"), "itemName", entry.Text(part))}.count",
                BroActivationCost.Parts(quality)
            );
        foreach (var resource in (string[])["money", "timeSand"])
            Spend(resource, entry.Num(resource) * BroActivationCost.Factor(quality));

        string Component(string key) => IdOf(world.Tables["Scrolls"], "scrollName", entry.Text(key));

        // Tables refer to each other by name while stores go by id. First throws when no row has
        // the name.
        static string IdOf(BSONObject table, string key, string name) =>
            table.Members.First(row => row.Value.TextOr(key) == name).Key;
    }

    int StarOf(string unitName)
    {
        // Averages over every scroll for this unit in both catalogues, not just those in use: two
        // of four at full power and two at zero give 0.5.
        var powers =
            from kind in ScrollKind.Both
            from row in world.Tables[kind.Catalogue].Members
            where row.Value.TextOr("unlockUnit") == unitName
            select Record.At(kind.Section).At(row.Key).Int("power");
        return Formulas.getUnitStarByPercent((float)(powers.Average() / Formulas.MaxScrollPower));
    }
}
