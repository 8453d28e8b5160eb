/*
 * Runs an activation of a brotherhood scroll from check to request. useBroScroll and
 * useBroCompoundScroll enter activateBroScroll, which makes a BroActivation plan, tests it against
 * the record, and only then strengthens the unit, pays and sends the request. Payment goes through
 * the public act methods, which build an ActivationBill for spendBroActivation. The changes are
 * made in place on d.brotherhood. The plan keeps the power from before the payment, so costs and
 * gains stay the same in each step.
 */
namespace Halvereth.Game;

// Activating the brotherhood's scrolls. It takes effect at once on the client's copy, until the server's replaces it.
public sealed partial class DataEngine
{
    public XSONObject useBroScroll(string scrollIndex) => activateBroScroll(ScrollKind.Scroll, scrollIndex);

    public XSONObject useBroCompoundScroll(string compoundScrollIndex) =>
        activateBroScroll(ScrollKind.Compound, compoundScrollIndex);

    public void broScrollAct(
        int timeSand,
        int coefficientTime,
        int money,
        int coefficientMoney,
        int part1ID,
        int part2ID,
        int coefficientPart,
        string scrollIndex,
        int scrollNeed,
        int powerInc
    ) =>
        spendBroActivation(
            ScrollKind.Scroll,
            scrollIndex,
            powerInc,
            ActivationBill
                .Of(timeSand, coefficientTime, money, coefficientMoney, [part1ID, part2ID], coefficientPart)
                .Consuming([scrollIndex], scrollNeed)
        );

    /// <summary>A compound scroll consumes copies of its two components and none of its own.</summary>
    public void broCompoundscrollAct(
        int timeSand,
        int coefficientTime,
        int money,
        int coefficientMoney,
        int part1ID,
        int part2ID,
        int coefficientPart,
        string compoundScrollIndex,
        string com1ID,
        string com2ID,
        int scrollNeed,
        int powerInc
    ) =>
        spendBroActivation(
            ScrollKind.Compound,
            compoundScrollIndex,
            powerInc,
            ActivationBill
                .Of(timeSand, coefficientTime, money, coefficientMoney, [part1ID, part2ID], coefficientPart)
                .Consuming([com1ID, com2ID], scrollNeed)
        );

    /// <summary>The star that a unit's scrolls have earned. It is stored only while that unit is its type's current one.</summary>
    public int updateBroUnitStar(string unlockUnit, string unitType)
    {
        var (sum, total) = unitScrollPowerIn(d.brotherhood, unlockUnit);
        // The cast keeps the fraction: 3 of 4 gives 0.75, where whole-number division would give
        // 0.
        float share = (float)sum / total;
        int star = getUnitStarByPercent(share);
        string? current = u.getBroCurrentUnitNameByType(unitType);
        xDebug.Log($"unlockUnit {unlockUnit} current {current} power {sum}/{total} = {share} star {star}");
        // Another unit of the type may be the current one, and its star must not be overwritten;
        // the star is returned either way for the request.
        if (unlockUnit == current)
            d.brotherhood.At("units").At(unitType).SetField("star", star);
        return star;
    }

    /// <summary>
    /// The local record was changed when the request went out, so the reply is not read and only
    /// marks the request as finished.
    /// </summary>
    public void brotherhoodActivateScrollCallback(BSONObject reply) => nonBlockingFinished = true;

    public void brotherhoodSellItemCallback(BSONObject reply) => nonBlockingFinished = true;

    XSONObject activateBroScroll(ScrollKind kind, string id)
    {
        BroActivation plan = planBroActivation(kind, id);
        if (kind == ScrollKind.Scroll)
        {
            long held = d.brotherhood.NumOr(stackPath(kind.Name, id, 1));
            xDebug.Log($"{id} power {plan.Power} quality {plan.Quality} need {plan.Copies} lv1Count {held}");
        }

        // Gathered into a list because the checks are walked again for the log, and the iterator
        // would otherwise run twice.
        List<(string Label, bool Met)> checks = [.. checkBroActivation(plan)];
        if (!checks.All(check => check.Met))
        {
            xDebug.Log(string.Join(" ", checks.Select(check => $"{check.Label} {check.Met}")));
            return broScrollAnswer(false, LngManager.getText("ScrollFailedDemand"));
        }
        string unit = plan.Entry.Text("unlockUnit");
        // The last refusal. Up to here nothing has been changed, so both failures leave the record
        // as it was.
        if (!isBroUnitUnlocked(unit))
            return broScrollAnswer(false, LngManager.getText("ScrollFailedUnit", u.getUnitShowNameByName(unit)));

        // Units is keyed by unit name and gives the type; units, in lower case, is keyed by that
        // type and holds the stats.
        string unitType = d.brotherhood.At("Units").At(unit).Text("unitType");
        // The order matters: the star is worked out after payment, which has raised the scroll's
        // power by then, and the request carries that star.
        strengthenBroUnit(unitType, plan);
        payBroActivation(plan);
        r.brotherhoodActivateScroll(describeBroActivation(plan, unitType, updateBroUnitStar(unit, unitType)));
        return broScrollAnswer(true, LngManager.getText("ScrollActivateSuccess2"));
    }

    /// <summary>Unlike the player's, a brotherhood activation answers with <c>res</c> 1 or 0.</summary>
    static XSONObject broScrollAnswer(bool done, string text) => new() { { "res", done ? 1 : 0 }, { "des", text } };

    BroActivation planBroActivation(ScrollKind kind, string id)
    {
        XSONObject entry = d.db.At(kind.Catalogue).At(id);
        // A part the brotherhood has no item for becomes number 0, below the item numbers, which
        // start at 1, so its count is looked up under item0.
        int[] parts = [u.getBroItemIDIntByName(entry.Text("part1")), u.getBroItemIDIntByName(entry.Text("part2"))];
        return new(kind, id, entry, getBroScrollPower(kind.Name, id), scrollComponents(kind, id), parts);
    }

    /// <summary>An entry that the record lacks fails its check, so that nothing is left half done.</summary>
    IEnumerable<(string, bool)> checkBroActivation(BroActivation plan)
    {
        foreach (var (index, component) in plan.Components.Index())
            yield return ($"com{index + 1}Check", d.brotherhood.NumOr($"scrolls.{component}.lv1Count") >= plan.Copies);
        foreach (var (index, part) in plan.Parts.Index())
            yield return ($"part{index + 1}Check", d.brotherhood.NumOr($"items.item{part}.count") >= plan.PartCount);
        yield return ("moneyCheck", getBrotherhoodMoney() >= plan.Cost("money"));
        yield return ("timeCheck", getBrotherhoodTimeSand() >= plan.Cost("timeSand"));
        // The default is the maximum itself, so an absent entry fails the strict comparison, just
        // as a scroll already at the maximum does.
        yield return ("maxPowerCheck", d.brotherhood.NumOr(plan.PowerPath, MaxScrollPower) < MaxScrollPower);
    }

    void strengthenBroUnit(string unitType, BroActivation plan)
    {
        XSONObject unit = d.brotherhood.At("units").At(unitType);
        foreach (string stat in UnitTypes.Stats)
            unit.Inc(stat, plan.Bonus(stat));
        unit.SetField("power", unit.NumOr("power") + plan.Gain);
    }

    void payBroActivation(BroActivation plan)
    {
        var (sand, money, factor) = (plan.Entry.Int("timeSand"), plan.Entry.Int("money"), plan.Factor);
        var (part1, part2, parts) = (plan.Parts[0], plan.Parts[1], plan.PartCount);
        var (id, need, gain) = (plan.Id, plan.Copies, plan.Gain);
        // Two components mean a compound scroll; a plain one is paid with copies of itself, so its
        // id alone is passed.
        if (plan.Components is [var com1, var com2])
            broCompoundscrollAct(sand, factor, money, factor, part1, part2, parts, id, com1, com2, need, gain);
        else
            broScrollAct(sand, factor, money, factor, part1, part2, parts, id, need, gain);
    }

    /// <summary>
    /// Takes the bill's amounts off without testing them, so activateBroScroll's checks must have
    /// passed. The gain lands under the kind's section, where PowerPath reads it, and the panels
    /// are refreshed last, once the amounts are final.
    /// </summary>
    void spendBroActivation(ScrollKind kind, string id, int gain, ActivationBill bill)
    {
        d.brotherhood.Inc("timeSand", -bill.TimeSand);
        d.brotherhood.Inc("money", -bill.Money);
        foreach (int part in bill.Parts)
            d.brotherhood.Inc($"items.item{part}.count", -bill.OfEachPart);
        foreach (string component in bill.Components)
            d.brotherhood.Inc($"scrolls.{component}.lv1Count", -bill.OfEachComponent);
        d.brotherhood.Inc($"{kind.Section}.{id}.power", gain);
        u.refreshInventoryPanels();
    }

    /// <summary>
    /// The field name follows the kind: the kind's name plus Index holds the id. Parts go out as
    /// text IDs, so number 7 becomes item7, and com1ID and com2ID are sent just for two components.
    /// </summary>
    static BSONObject describeBroActivation(BroActivation plan, string unitType, int star)
    {
        var data = new BSONObject { { "type", plan.Kind.Name }, { plan.Kind.Name + "Index", plan.Id } };
        if (plan.Components is [var com1, var com2])
        {
            data.SetField("com1ID", com1);
            data.SetField("com2ID", com2);
        }
        data.SetField("scrollNeed", plan.Copies);
        data.SetField("powerInc", plan.Gain);
        data.SetField("unitType", unitType);
        foreach (string stat in UnitTypes.Stats)
            data.SetField(stat, plan.Bonus(stat));
        data.SetField("star", star);
        data.SetField("timeSand", plan.Cost("timeSand"));
        data.SetField("money", plan.Cost("money"));
        foreach (var (index, part) in plan.Parts.Index())
        {
            data.SetField($"itemPart{index + 1}ID", "item" + part);
            data.SetField($"itemPart{index + 1}Nr", plan.PartCount);
        }
        return data;
    }

    /// <summary>What the next activation of a scroll takes and gives.</summary>
    sealed record BroActivation(
        ScrollKind Kind,
        string Id,
        XSONObject Entry,
        int Power,
        string[] Components,
        int[] Parts
    )
    {
        public int Quality => scrollPowerToQuality(Power);
        public int Gain => getScrollPowerInc(Power);
        public int Copies => getBroScrollActivateComCount(Quality);
        public int PartCount => BroActivationCost.Parts(Quality);
        public int Factor => BroActivationCost.Factor(Quality);
        public string PowerPath => $"{Kind.Section}.{Id}.power";

        /// <summary>
        /// A base price of 200 at factor 3 costs 600. The checks and the request both use this, so
        /// they name the same price.
        /// </summary>
        public long Cost(string resource) => Entry.Num(resource) * Factor;

        /// <summary>
        /// Scales with quality, not with the cost factor: a stat of 5 at quality 3 adds 15.
        /// </summary>
        public long Bonus(string stat) => Entry.Num(stat) * Quality;
    }
}
