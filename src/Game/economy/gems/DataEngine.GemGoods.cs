/*
 * Credits what a gem payment bought, reading the goods from its info record. Resources go through
 * the increment that incOf finds; scroll materials and king items are added to the player's
 * records directly, then marked for sync and shown by a refresh.
 */
namespace Halvereth.Game;

// Handing over the goods that gems have bought. A payment holds only the parts that the player lacked.
public sealed partial class DataEngine
{
    /// <summary>
    /// A resource type for which incOf returns null credits nothing.
    /// </summary>
    void deliverResource(XSONObject info) => incOf(info.Text("resType"))?.Invoke(info.Num("resCount"));

    void deliverScrollMaterial(XSONObject info)
    {
        deliverParts(["com1", "com2"], d.scrolls, "lv1Count", sync.setScroll);
        deliverParts(["item1", "item2"], d.items, "count", sync.setItem);
        // Past the storage caps, or the recipe that they were bought for might still be short.
        d.playerInfo.Inc("money.curPoints", info.NumOr("money"));
        d.playerInfo.Inc("timeSand.curPoints", info.NumOr("timeSand"));
        xDebug.Log(" 购买卷轴所需物资成功 原始数据 " + info);
        u.refreshInventoryPanels();

        void deliverParts(string[] parts, XSONObject section, string counter, Action<string> mark)
        {
            // A part is delivered only if its ID field is present: com1ID "a" with com1Number 3
            // adds 3 to lv1Count of scroll "a".
            foreach (var part in parts.Where(part => info.HasField(part + "ID")))
            {
                var id = info.Text(part + "ID");
                section.At(id).Inc(counter, info.Num(part + "Number"));
                mark(id);
            }
        }
    }

    void deliverKingItems(XSONObject info)
    {
        var king = d.playerInfo.At("king");
        var quality = info.Text("quality");
        if (info.HasField("sceptre"))
            deliver(king, "sceptre" + quality);
        foreach (var idKey in ((string[])["item1ID", "item2ID", "item3ID"]).Where(info.HasField))
            deliver(king.At(info.Text("type") + "Items"), info.Text(idKey) + quality);
        sync.setKingData();
        xDebug.Log(" 购买王权所需物资成功 原始数据 " + info);
        refreshKingScreens();

        // The payment holds each count under the holder's own key: ID "a" with quality "2" adds
        // info's "a2" to the holder's "a2".
        void deliver(XSONObject holder, string key) => holder.SetField(key, holder.NumOr(key) + info.Num(key));
    }

    void deliverRandomAttr(XSONObject info)
    {
        randomKingAdvantageAttachAttr(info.Text("type"), info.Text("advantageID"));
    }
}
