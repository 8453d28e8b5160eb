namespace Halvereth.Game;

// The first step of every gem payment: fix what is bought and its price, and ask the player.
public sealed partial class DataEngine
{
    const int CampaignCooldownWeight = 2;

    /// <summary>The one pending payment: <c>mode</c>, <c>price</c>, <c>promMsg</c>, and the mode's own fields.</summary>
    public XSONObject gemUsageInfo = XSONObject.obj;

    public CtlGemUsageUI ctlGemUsageUI => u.ctlGemUsageUI;
    public Node gemUsageUI => ctlGemUsageUI.Node;

    /// <summary>Makes a payment the pending one and opens the panel for it. Every area's gem request ends here.</summary>
    /// <param name="msg">The prompt, in the player's language.</param>
    /// <param name="price">Null when there is nothing to pay for; the panel then stays as it is.</param>
    /// <param name="fields">The mode's own fields.</param>
    public void requestGems(string mode, string msg, long? price, XSONObject? fields = null)
    {
        gemUsageInfo = new() { { "mode", mode } };
        foreach (var (key, value) in fields?.Members ?? [])
            gemUsageInfo.SetField(key, value);
        gemUsageInfo.SetField("promMsg", msg);
        gemUsageInfo.SetField("price", price ?? 0);
        if (price == null)
            return;
        ctlGemUsageUI.allowUpdate = true;
        gemUsageUI.Show();
    }

    public void gemRequestFinishBuilding(string newMode, string buildingID, string msg) =>
        requestGems(
            newMode,
            msg,
            priceOfFinishing(d.buildings.GetField(buildingID)),
            new() { { "buildingID", buildingID } }
        );

    public void gemRequestFinishCivilizationUpgrading(string civilizationID, string msg) =>
        requestGems(
            "finishCivilizationUpgrading",
            msg,
            priceOfFinishing(d.civilizations.GetField(Civilization.keyOf(civilizationID))),
            new() { { "civilizationID", civilizationID } }
        );

    public void gemRequestFinishStrategyUpgrading(string strategyID, string msg) =>
        requestGems(
            "finishStrategyUpgrading",
            msg,
            priceOfFinishing(d.strategies.GetField(strategyID)),
            new() { { "strategyID", strategyID } }
        );

    public void gemRequestFinishScrollUpgrading(string newMode, string msg) =>
        requestGems(newMode, msg, priceOfFinishing(d.scrolls, "harvestTime"));

    public int getClearCampaignCDPrice() => calcTimeToGem(CampaignCooldownWeight * getAICampaignCountdown());

    public void gemRequestClearCampaignCD() =>
        requestGems("clearCampaignCD", LngManager.getText("GemRequestGeneral"), getClearCampaignCDPrice());

    /// <param name="attrType">"main" or "attach".</param>
    public void gemRequestFinishAdvantageUpgrading(
        string newMode,
        string type,
        string advantageID,
        string attrType,
        string msg
    ) =>
        requestGems(
            newMode,
            msg,
            advantageUpgradeEnd(type, advantageID, attrType) is { } end ? calcTimeToGem(end.n - d.serverTime) : null,
            new()
            {
                { "type", type },
                { "advantageID", advantageID },
                { "attrType", attrType },
            }
        );

    public void gemRequestRandomAdvantageAttr(string newMode, string type, string advantageID, string msg) =>
        requestGems(
            newMode,
            msg,
            d.gameSettings.Num($"{type}Config.randomBuffPrice"),
            new() { { "type", type }, { "advantageID", advantageID } }
        );

    public void gemRequestOpenChest(string newMode, int slotIndex, string msg) =>
        requestGems(newMode, msg, getChestOpenPrice(), new() { { "slotIndex", slotIndex } });

    /// <summary>Each missing point costs as much as so many minutes of waiting.</summary>
    public void gemRequestBuyStamina()
    {
        var control = d.gameSettings.At("pvpControl");
        var add = control.Num("maxStamina") - d.playerInfo.Num("pvpData.currentStamina");
        var wait = TimeSpan.FromMinutes(add * control.Num("staminaMinPrice"));
        requestGems(
            "buyStamina",
            LngManager.getText("RefillConfirm"),
            calcTimeToGem((long)wait.TotalMilliseconds),
            new() { { "add", add } }
        );
    }

    public void gemRequestBuyResource(string newMode, string resType, int resCount, string msg) =>
        requestGems(
            newMode,
            msg,
            calcResourceToGem(resCount, resType),
            new() { { "resType", resType }, { "resCount", resCount } }
        );

    long? priceOfFinishing(XSONObject? work, string endKey = "upgradeUntil") =>
        runningEnd(work, endKey) is { } end ? calcTimeToGem(end.n - d.serverTime) : null;

    /// <summary>The node that holds the end time of a record's work, while that work runs.</summary>
    static XSONObject? runningEnd(XSONObject? work, string endKey = "upgradeUntil", string flagKey = "upgrading") =>
        work != null && work.FlagOr(flagKey) ? work.At(endKey) : null;

    XSONObject? advantageUpgradeEnd(string type, string advantageID, string attrType) =>
        attrType switch
        {
            "main" when isKingAdvantageItemMainAttrUpgrading(type, advantageID) => d.playerInfo.At(
                $"king.{type}.upgradeUntil"
            ),
            "attach" when isKingAdvantageItemAttachAttrUpgrading(type, advantageID) => d.playerInfo.At(
                $"king.{type}.attachUpgradeUntil"
            ),
            _ => null,
        };
}
