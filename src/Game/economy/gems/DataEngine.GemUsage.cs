namespace Halvereth.Game;

// The second step of a gem payment: the player has confirmed it.
public sealed partial class DataEngine
{
    /// <summary>An end time long past. The work's own completion check then finishes it as if its time had run out.</summary>
    const long FinishedWithGems = 100;

    /// <summary>What one mode of payment buys.</summary>
    /// <param name="Category">Of its analytics events.</param>
    /// <param name="Deliver">Null when the wait that was to be cut short has ended by itself.</param>
    sealed record GemPurchase(string Category, Action? Deliver)
    {
        /// <summary>Runs once the gems are taken and the panel is closed.</summary>
        public Action? FollowUp { get; init; }

        /// <summary>The label and value of an analytics event beside that of the price.</summary>
        public (string Label, long Value)? Subject { get; init; }
        public bool SubjectComesFirst { get; init; }
    }

    /// <summary>Carries out the pending payment at the price that the panel shows.</summary>
    /// <returns>False, charging nothing, when the gems are short or there is nothing left to buy.</returns>
    public bool doGemUsage()
    {
        if (pendingPurchase(gemUsageInfo) is not { } purchase)
        {
            xDebug.LogError("unknown gemUsageInfo mode");
            return false;
        }
        // With nothing to deliver (a wait that has ended by itself, a store already full) no gems are taken.
        if (purchase.Deliver == null)
        {
            closeGemPanel();
            return false;
        }
        var price = gemUsageInfo.Num("price");
        if (d.playerInfo.Num("gem") < price)
            return false;

        purchase.Deliver();
        incGem(-price);
        r.updateGem(BSONObject.obj);
        // The gems reach the server at once, and what they bought only with a heartbeat: lost between the two.
        sync.carryPaymentSoon();
        closeGemPanel();
        purchase.FollowUp?.Invoke();
        report(purchase, price);
        return true;
    }

    GemPurchase? pendingPurchase(XSONObject info) =>
        info.TextOr("mode") switch
        {
            "finishBuilding" => buildingFinish(info.Text("buildingID")),
            "clearCampaignCD" => new("clearCampaignCD", finishing(d.battles.Find("aiNextAvaiable")))
            {
                Subject = ("", 1),
            },
            "clearExpeditionCD" => expeditionReset(d.playerInfo.At("expedition")),
            "finishAdvantage" => advantageFinish(info.Text("type"), info.Text("advantageID"), info.Text("attrType")),
            "randomAttr" => new("gemRandomAttr", () => deliverRandomAttr(info)) { Subject = ("", 1) },
            "openChest" => chestOpening(d.playerInfo.At("king.chest"), info.Int("slotIndex")),
            "finishScrollUpgrading" => new("gemFinishScrollUpgrading", finishing(runningEnd(d.scrolls, "harvestTime"))),
            "buyStamina" => staminaRefill(info.Int("add")),
            "finishScrollActivate" => activationFinish(info.Text("scrollType"), info.Text("scrollIndex")),
            "finishStrategyUpgrading" => strategyFinish(info.Text("strategyID")),
            "buyScrollMaterial" => new("buyScrollMaterial", () => deliverScrollMaterial(info)),
            "buyKingMainAttrItems" => new("buyKingMainAttrItems", () => deliverKingItems(info)),
            "finishCivilizationUpgrading" => civilizationFinish(info.Text("civilizationID")),
            "refillResource" => resourceRefill(info.Text("resType"), info),
            _ => null,
        };

    /// <summary>What brings an end time forward; null unless it still lies ahead.</summary>
    Action? finishing(XSONObject? endTime) =>
        endTime != null && endTime.n > d.serverTime ? () => endTime.SetNumber(FinishedWithGems) : null;

    GemPurchase buildingFinish(string buildingID) =>
        new("gemFinishBuilding", finishing(runningEnd(d.buildings.GetField(buildingID))))
        {
            FollowUp = sync.setBuilding,
            Subject = (buildingID, 1),
        };

    GemPurchase strategyFinish(string strategyID) =>
        new("gemFinishStrategyUpgrading", finishing(runningEnd(d.strategies.GetField(strategyID))))
        {
            FollowUp = sync.setStrategy,
            Subject = (strategyID, 1),
        };

    GemPurchase civilizationFinish(string id) =>
        new("gemFinishCivilizationUpgrading", finishing(runningEnd(d.civilizations.GetField(Civilization.keyOf(id)))))
        {
            FollowUp = sync.setCivilizations,
            Subject = (id, 1),
            SubjectComesFirst = true,
        };

    GemPurchase advantageFinish(string type, string advantageID, string attrType) =>
        new("gemFinishAdvantage", finishing(advantageUpgradeEnd(type, advantageID, attrType)))
        {
            FollowUp = refreshKingScreens,
            Subject = (advantageID, attrType == "main" ? 1 : 2),
        };

    GemPurchase activationFinish(string scrollType, string scrollIndex) =>
        new(
            "finishScrollActivate",
            finishing(runningEnd(d.db.At(scrollType + "s").GetField(scrollIndex), "activatingUntil", "activating"))
        )
        {
            FollowUp = u.refreshInventoryPanels,
        };

    GemPurchase expeditionReset(XSONObject expedition)
    {
        var coolingDown = expedition.Num("nextAvailable") > d.serverTime;
        return new("clearExpeditionCD", coolingDown ? reset : null) { Subject = ("", 1) };

        void reset()
        {
            expedition.SetField("nextAvailable", 0);
            expedition.Inc("gemResetTimes", 1);
            // Unmarked, the paid reset would never reach the server, and would be lost to a login elsewhere.
            sync.setExpedition();
        }
    }

    GemPurchase chestOpening(XSONObject chests, int slotIndex)
    {
        var stillOpening = chests.Flag("openingChest") && chests.Int("openingChestID") == slotIndex;
        return new("gemOpenChest", stillOpening ? open : null) { Subject = ("", 1) };

        void open()
        {
            var slot = chests.At("slotData").At(slotIndex);
            slot.SetField("canActivate", true);
            chests.SetField("openingChest", false);
            u.kingChestUI.Hide();
            if (slot.Text("type") == "specialChest")
                activateSpecialChest(slotIndex);
            else
                activateChest(slotIndex);
        }
    }

    // The storage may have filled up while the panel was open.
    GemPurchase resourceRefill(string resType, XSONObject info) =>
        new(
            "gemRefillResource" + resType,
            incOf(resType) != null && resourceVacancy(resType) < 1 ? null : () => deliverResource(info)
        );

    GemPurchase staminaRefill(int add)
    {
        return new("buyStamina", refill);

        void refill()
        {
            incStamina(add);
            // Unmarked, the paid stamina would never reach the server, and would be lost to a login elsewhere.
            sync.setPVPData();
            ctlBattleUI.updateStaminaUI();
        }
    }

    void closeGemPanel()
    {
        ctlGemUsageUI.allowUpdate = false;
        gemUsageUI.Hide();
    }

    void report(GemPurchase purchase, long price)
    {
        List<(string Label, long Value)> events = [("price", price)];
        if (purchase.Subject is { } subject)
            events.Insert(purchase.SubjectComesFirst ? 0 : 1, subject);
        foreach (var (label, value) in events)
            analysisEvent(purchase.Category, "", label, value);
    }
}
