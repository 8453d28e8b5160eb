/*
 * Overwrites single values in the loaded database as the hotfix records in the game settings
 * direct. For each record, hotfix follows the dotted key down from d.db with getObjByKey and hands
 * the node it reaches to replaceObjValue. Exceptions are caught per record.
 */
namespace Halvereth.Game;

// Corrections of single values of the database, sent by the server.
public sealed partial class DataEngine
{
    const int HotfixedPalaceLv = 10;
    const string HotfixedTimeSandKey = "Buildings.Palace.lv10.maxTimeSand";

    public void checkHotfix()
    {
        var records = d.gameSettings.At("hotfix");
        xDebug.Log("<color=green>checkHotfix 热更新命令 " + records + "</color>");
        xDebug.Log("hotfixs.Count " + records.Count);
        applyHotfixes(records);
    }

    /// <summary>Applies the records in order. They may reach any section, so all are saved next time.</summary>
    public void applyHotfixes(XSONObject records)
    {
        foreach (var record in records.Items)
            hotfix(record);
        XSONObject.setAllWritable();
    }

    public void hotfix(XSONObject record)
    {
        try
        {
            xDebug.Log("<color=green>热更新命令 " + record + "</color>");
            var key = record.Text("key");
            // The player's own maxPoints is stored apart from the building table, so a new figure
            // for level 10 is written there as well if the palace is at that level. This happens
            // before the cmd check and does not depend on it.
            if (key == HotfixedTimeSandKey && d.buildings.Num("palaceLv") == HotfixedPalaceLv)
                d.playerInfo.At("timeSand").SetField("maxPoints", record.Num("value"));
            if (record.Text("cmd") != "dbHotfix")
                return;

            var target = d.db;
            // "Buildings.Palace.lv10.maxTimeSand" takes four steps down. A missing or null member
            // ends the walk with nothing replaced, so a record can change a member but not create
            // one.
            foreach (var part in key.Split('.'))
            {
                if (getObjByKey(target, part) is not { IsNull: false } member)
                    return;
                target = member;
            }
            replaceObjValue(target, record.GetField("value") ?? XSONObject.nullJO);
            xDebug.LogError(" db hotfix 替换完毕" + target);
        }
        catch (Exception ex)
        {
            ExceptionHandler(ex);
        }
    }

    /// <summary>Gives the target the kind and content of the value. A tree has to come as its text.</summary>
    public void replaceObjValue(XSONObject target, XSONObject value)
    {
        if (value.isContainer)
        {
            xDebug.LogError("对象类型不匹配 @replaceObjValue");
            return;
        }
        var replacement = value;
        // Text that opens with a brace or bracket is parsed as a tree after each \" in it becomes
        // a plain quote: {\"a\":1} is read as {"a":1}. Other values go in as they are.
        if (value is { IsString: true, str: ['{' or '[', ..] text })
        {
            replacement = new XSONObject(text.Replace("\\\"", "\""));
            if (allowDebug)
                xDebug.Log("replaceObjValue 收到字符串 " + text + " 对象 " + replacement);
        }
        // The node is refilled in place, so its parent needs no change.
        target.Clear();
        target.Absorb(replacement);
    }

    public static XSONObject? getObjByKey(XSONObject? parent, string key)
    {
        if (parent is not { IsNull: false })
        {
            xDebug.LogError("parentOj =null @getObjByKey");
            return null;
        }
        var member = parent.GetField(key);
        if (member is null)
            xDebug.LogError($"key 不存在 {key} @getObjByKey");
        return member;
    }
}
