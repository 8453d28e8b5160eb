/*
 * Compares names in the quest definitions with the keys of hashTable and with the scroll
 * catalogues, and logs what does not match. validTask walks the definitions, faultsOf picks the
 * checks by category, and each check returns a message or null. It changes no quest and no player
 * data.
 */
namespace Halvereth.Game;

// A developer's check of the definitions.
public sealed partial class Task
{
    /// <summary>Logs an error for every name that resolves to nothing. It needs a snapshot to have been taken.</summary>
    public void validTask() =>
        i.guarded(() =>
        {
            xDebug.Log(" task检查开始 ");
            // Every definition is checked, the last one too.
            foreach (var (key, definition) in definitions)
            {
                // OfType drops the nulls, which stand for checks that passed.
                foreach (var fault in faultsOf(definition).OfType<string>())
                    xDebug.LogError(key + fault);
            }
            xDebug.Log(" 任务 key 检查完毕");
        });

    string?[] faultsOf(XSONObject quest)
    {
        // Other categories, such as council and guide, are not checked and give no message.
        return quest.Text("category") switch
        {
            "scrolls" => [scrollFault(i.d.Scrolls, "scroll", quest)],
            "compoundScrolls" => [scrollFault(i.d.CompoundScrolls, "compoundScroll", quest)],
            "civilizations" =>
            [
                unknown($"{quest.Num("unlockLv")}", " civUnlocked 序号不存在 ", "civUnlocked"),
                unknown(quest.Text("targetObj"), " civStat 序号不存在 ", "civStat"),
            ],
            "buildings" => bothNames(" 建筑key不存在 "),
            "battles" => bothNames(" battle key不存在 "),
            "gloryMedals" => bothNames(" gloryMedals key不存在 "),
            "strategy" => bothNames(" intelligenceLv key不存在 ", " 策略名称 key不存在 "),
            "interact" => bothNames(" unlockObj key不存在 ", " targetObjStr key不存在 "),
            _ => [],
        };

        string?[] bothNames(string unlockMessage, string? targetMessage = null) =>
            [
                unknown(quest.Text("unlockObj"), unlockMessage),
                unknown(quest.Text("targetObj"), targetMessage ?? unlockMessage),
            ];

        // Only the key must exist; a value of 0 passes. An unlockLv of 5 with the prefix
        // civUnlocked looks for civUnlocked5, but the message shows just 5.
        string? unknown(string name, string message, string prefix = "") =>
            hashTable.ContainsKey(prefix + name) ? null : message + name;
    }

    static string? scrollFault(XSONObject catalogue, string prefix, XSONObject quest)
    {
        if (catalogue.GetField(prefix + quest.Text("targetObj")) is not { } scroll)
            return " 卷轴序号不存在 " + quest.Text("targetObj");
        // A scroll that exists must also name, as its unlockUnit, the unit that opens the quest.
        var unit = scroll.Text("unlockUnit");
        return unit == quest.Text("unlockObj") ? null : " 卷轴序号和解锁unit不匹配 数据库的解锁是 " + unit;
    }
}
