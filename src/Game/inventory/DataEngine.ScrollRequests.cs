namespace Halvereth.Game;

// Asking to activate a scroll: the checks, and the gem price of what is missing.
public sealed partial class DataEngine
{
    /// <summary>The one scroll that needs no unlocked unit.</summary>
    const string ScrollOfNoUnit = "scroll90";

    const int MoneyValueOfTimeSand = 3;

    /// <summary>Uses a magic scroll or starts an activation. The answer is <c>{res, des}</c>; null for a number below 1.</summary>
    public XSONObject? useScroll(string scrollIndex)
    {
        int number = getNumberFromString(scrollIndex);
        if (number >= ScrollKind.FirstRegularScroll)
            return requestActivation(ScrollKind.Scroll, scrollIndex);
        return number < 1 ? null : useMagicScroll(scrollIndex);
    }

    public XSONObject useCompoundScroll(string scrollIndex) => requestActivation(ScrollKind.Compound, scrollIndex);

    /// <summary>Prices all that one activation lacks, and asks the player to confirm.</summary>
    public void gemRequestBuyScrollMaterial(string scrollType, string scrollIndex)
    {
        // Counted in 64 bits and held to the price's range: a stock above 2^31, cut to 32, would seem a debt and ask
        // for billions of copies.
        var request = XSONObject.obj;
        int quality = getScrollQuality(scrollType, scrollIndex);
        long partValue = d.gameSettings.Num("itemGemRatio") * Math.Max(1, d.buildings.Num("palaceLv"));
        long value = 0;

        if (scrollType == ScrollKind.Compound.Name)
            addComponent("com2", u.getScrollActivateCom2ID(scrollType, scrollIndex));
        addComponent("com1", u.getScrollActivateCom1ID(scrollType, scrollIndex) ?? "");
        addPart("item1", u.getScrollActiveItem1ID(scrollType, scrollIndex));
        addPart("item2", u.getScrollActiveItem2ID(scrollType, scrollIndex));
        addResource("money", u.getScrollActiveResCountNr(scrollType, scrollIndex, quality), 1);
        addResource(
            "timeSand",
            u.getScrollActiveTimeSandCountNr(scrollType, scrollIndex, quality),
            MoneyValueOfTimeSand
        );

        int price = calcResourceToGem(int.CreateSaturating(value), "money");
        requestGems("buyScrollMaterial", LngManager.getText("GemRequestBuyItem"), price, request);

        void addComponent(string slot, string id) =>
            addStack(
                slot,
                id,
                getScrollActivateComCount(quality) - d.scrolls.At(id).Num("lv1Count"),
                d.Scrolls.At(id).Num("money")
            );

        void addPart(string slot, string id) =>
            addStack(slot, id, ActivationCost.Parts(quality) - d.items.At(id).Num("count"), partValue);

        void addResource(string resource, long needed, long unitValue) =>
            addShortfall(resource, needed - d.playerInfo.At(resource).Num("curPoints"), unitValue);

        void addStack(string slot, string id, long missing, long unitValue)
        {
            if (missing > 0)
                request.SetField(slot + "ID", id);
            addShortfall(slot + "Number", missing, unitValue);
        }

        void addShortfall(string field, long missing, long unitValue)
        {
            if (missing <= 0)
                return;
            request.SetField(field, missing);
            value += missing * unitValue;
            xDebug.Log($"{scrollIndex} lacks {field} {missing}");
        }
    }

    XSONObject requestActivation(ScrollKind kind, string id)
    {
        XSONObject entry = d.db.At(kind.Catalogue).At(id);
        int power = getScrollPower(kind.Name, id);
        int quality = scrollPowerToQuality(power);
        if (!ActivationCost.IsQuality(quality))
        {
            xDebug.LogError("unknown case");
            quality = ActivationCost.TopQuality;
        }
        int copies = getScrollActivateComCount(quality);
        var (factor, parts) = (ActivationCost.Factor(quality), ActivationCost.Parts(quality));
        var (money, timeSand) = (entry.Int("money"), entry.Int("timeSand"));
        var (part1, part2) = (u.getItemIDIntByName(entry.Text("part1")), u.getItemIDIntByName(entry.Text("part2")));
        string[] components = scrollComponents(kind, id);

        bool affordable =
            power < MaxScrollPower
            && components.All(component => d.scrolls.At(component).Num("lv1Count") >= copies)
            && d.items.Num($"item{part1}.count") >= parts
            && d.items.Num($"item{part2}.count") >= parts
            && d.playerInfo.Num("money.curPoints") >= (long)money * factor
            && d.playerInfo.Num("timeSand.curPoints") >= (long)timeSand * factor;
        if (!affordable)
            return scrollAnswer(false, LngManager.getText("ScrollFailedDemand"));

        string unit = entry.Text("unlockUnit");
        if (id != ScrollOfNoUnit && !isUnitUnlocked(unit))
            return scrollAnswer(false, LngManager.getText("ScrollFailedUnit", u.getUnitShowNameByName(unit)));

        if (components is [var com1, var com2])
            compoundscrollAct(timeSand, factor, money, factor, part1, part2, parts, id, com1, com2, copies);
        else
            scrollAct(timeSand, factor, money, factor, part1, part2, parts, id, copies);
        // Scroll 90 too: the inventory's button shows the answer's text, and would fail once the scroll is paid for.
        return scrollAnswer(true, LngManager.getText("ScrollActivateSuccess2"));
    }

    /// <summary>The scrolls whose copies an activation consumes: the scroll itself, or a compound's two components.</summary>
    string[] scrollComponents(ScrollKind kind, string id) =>
        kind == ScrollKind.Scroll ? [id] : [u.getScrollCraftCom1ID(id), u.getScrollCraftCom2ID(id)];

    static XSONObject scrollAnswer(bool done, string text) => new() { { "res", done }, { "des", text } };
}
