namespace Halvereth.Game;

// An activation from payment to completion. Nothing watches its clock: it completes when its inventory cell is shown.
public sealed partial class DataEngine
{
    /// <summary>The factor that a bought package puts on an activation's wait.</summary>
    public float getScrollActTimeBuff() => packageDiscount("ReduceScrollTime", "ReduceScrollTime2");

    /// <summary>The factor that a bought package puts on the time sand that a deployment costs.</summary>
    public float getWWTSBuff() => packageDiscount("ReduceWWTS", "ReduceWWTS2");

    /// <summary>Pays for an activation and starts its wait. The caller has checked that everything is held.</summary>
    public void scrollAct(
        int timeSand,
        int coefficientTime,
        int money,
        int coefficientMoney,
        int part1ID,
        int part2ID,
        int coefficientPart,
        string scrollIndex,
        int scrollNeed
    ) =>
        startActivation(
            nameof(scrollAct),
            ScrollKind.Scroll,
            scrollIndex,
            ActivationBill
                .Of(timeSand, coefficientTime, money, coefficientMoney, [part1ID, part2ID], coefficientPart)
                .Consuming([scrollIndex], scrollNeed)
        );

    /// <summary>The same for a compound scroll, which consumes copies of its two components and none of its own.</summary>
    public void compoundscrollAct(
        int timeSand,
        int coefficientTime,
        int money,
        int coefficientMoney,
        int part1ID,
        int part2ID,
        int coefficientPart,
        string scrollIndex,
        string com1ID,
        string com2ID,
        int scrollNeed
    ) =>
        startActivation(
            nameof(compoundscrollAct),
            ScrollKind.Compound,
            scrollIndex,
            ActivationBill
                .Of(timeSand, coefficientTime, money, coefficientMoney, [part1ID, part2ID], coefficientPart)
                .Consuming([com1ID, com2ID], scrollNeed)
        );

    public bool isScrollActivating(string scrollType, string scrollIndex)
    {
        if (ScrollKind.Find(scrollType) is not { } kind || d.db.At(kind.Section).Find(scrollIndex) is not { } record)
        {
            xDebug.LogError($"scrollType {scrollType} scrollIndex {scrollIndex} 出错 isScrollActivating");
            return false;
        }
        if (!record.HasField("activating"))
            record.SetField("activating", false);
        return record.Flag("activating");
    }

    public void checkScrollActivate(string scrollType, string scrollIndex)
    {
        if (isScrollActivating(scrollType, scrollIndex) && getScrollActivateCountdown(scrollType, scrollIndex) <= 0)
            finishScrollActivate(scrollType, scrollIndex);
    }

    /// <summary>Milliseconds left; negative once the activation is due.</summary>
    public long getScrollActivateCountdown(string scrollType, string scrollIndex) =>
        scrollRecord(ScrollKind.Of(scrollType), scrollIndex).Num("activatingUntil") - d.serverTime;

    public void gemRequestFinishScrollActivate(string scrollType, string scrollIndex) =>
        requestGems(
            "finishScrollActivate",
            LngManager.getText("GemRequestUpgrade"),
            isScrollActivating(scrollType, scrollIndex)
                ? calcTimeToGem(getScrollActivateCountdown(scrollType, scrollIndex))
                : null,
            new() { { "scrollType", scrollType }, { "scrollIndex", scrollIndex } }
        );

    /// <summary>Gives the unit type the scroll's statistics times its quality, and raises the scroll's power.</summary>
    public void finishScrollActivate(string scrollType, string scrollIndex)
    {
        ScrollKind kind = ScrollKind.Of(scrollType);
        XSONObject entry = d.db.At(kind.Catalogue).At(scrollIndex);
        int power = getScrollPower(scrollType, scrollIndex);
        string unit = entry.Text("unlockUnit");
        XSONObject troops = typeRecordOfUnit(unit);
        foreach (string stat in UnitTypes.Stats)
            troops.Inc(stat, entry.Num(stat) * scrollPowerToQuality(power));

        int gained = getScrollPowerInc(power);
        XSONObject record = scrollRecord(kind, scrollIndex);
        record.SetField("power", power + gained);
        record.SetField("activating", false);
        record.SetField("activatingUntil", 0);
        markScroll(kind, scrollIndex);

        troops.SetField("power", troops.NumOr("power") + gained);
        updateUnitScrollPower(unit, troops);
        sync.setUnits();
        u.refreshInventoryPanels();
    }

    public static int getUnitStarByPercent(float powerPercent) => Formulas.getUnitStarByPercent(powerPercent);

    /// <summary>What an activation takes, of the player's stock or of the brotherhood's.</summary>
    sealed record ActivationBill(
        long TimeSand,
        long Money,
        int[] Parts,
        int OfEachPart,
        string[] Components,
        int OfEachComponent
    )
    {
        /// <summary>The resources at their catalogue bases times their factors, and the part items.</summary>
        public static ActivationBill Of(
            int timeSand,
            int coefficientTime,
            int money,
            int coefficientMoney,
            int[] parts,
            int ofEachPart
        ) => new((long)timeSand * coefficientTime, (long)money * coefficientMoney, parts, ofEachPart, [], 0);

        /// <summary>The same bill, also consuming copies of these scrolls.</summary>
        public ActivationBill Consuming(string[] components, int ofEach) =>
            this with
            {
                Components = components,
                OfEachComponent = ofEach,
            };
    }

    void startActivation(string operation, ScrollKind kind, string id, ActivationBill bill)
    {
        d.playerInfo.Inc("timeSand.curPoints", -bill.TimeSand);
        d.playerInfo.Inc("money.curPoints", -bill.Money);
        foreach (string item in bill.Parts.Select(number => "item" + number))
        {
            d.items.At(item).Inc("count", -bill.OfEachPart);
            sync.setItem(item);
        }
        foreach (string component in bill.Components)
        {
            d.scrolls.At(component).Inc("lv1Count", -bill.OfEachComponent);
            sync.setScroll(component);
        }

        // Each grain of time sand is also a second of waiting.
        long wait = (long)MathF.Round(bill.TimeSand * SecondMs * getScrollActTimeBuff());
        XSONObject record = scrollRecord(kind, id);
        record.SetField("activatingUntil", d.serverTime + wait);
        record.SetField("activating", true);
        markScroll(kind, id);

        string category = $"{operation}{id}scrollNeed{bill.OfEachComponent}";
        analysisEvent(category, "", "timeSand", bill.TimeSand);
        analysisEvent(category, "", "money", bill.Money);
        analysisEvent(operation + id, "", "scrollNeed", bill.OfEachComponent);
        incDailyTaskNumber("task2", 1);
        tk.needUpdate = true;
    }

    /// <summary>Only the type's current unit earns stars.</summary>
    void updateUnitScrollPower(string unit, XSONObject troops)
    {
        var (sum, max) = getUnitScrollPower(unit);
        float share = max == 0 ? 0 : (float)sum / max;
        int star = getUnitStarByPercent(share);
        troops.SetField("currentPowerMax", max);
        troops.SetField("currentPower", sum);
        troops.SetField("currentPowerPercent", (long)MathF.Round(share * 100));
        xDebug.Log(
            $"unit {unit} type {d.Units.At(unit).Text("unitType")} sum {sum} max {max} percent {share} star {star}"
        );
        if (isUnitActive(unit))
            troops.SetField("star", star);
    }

    /// <summary>The stronger package replaces the weaker; the two do not add up.</summary>
    float packageDiscount(string weaker, string stronger)
    {
        string? running = ((string[])[stronger, weaker]).FirstOrDefault(isPackageRunning);
        return running == null ? 1 : 1 - d.gameSettings.Num($"itemControlV2.{running}.effect") / 100f;
    }

    bool isPackageRunning(string package) => d.playerInfo.NumOr("advancedBuff." + package) >= d.serverTime;

    XSONObject scrollRecord(ScrollKind kind, string id) => d.db.At(kind.Section).At(id);

    void markScroll(ScrollKind kind, string id)
    {
        if (kind == ScrollKind.Scroll)
            sync.setScroll(id);
        else
            sync.setCompoundScroll(id);
    }
}
