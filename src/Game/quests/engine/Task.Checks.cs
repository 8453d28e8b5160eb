namespace Halvereth.Game;

// What opens and what completes the free quests, by category.
public sealed partial class Task
{
    /// <summary>A quest that a pass opens is completed by the next pass at the earliest.</summary>
    public void checkTask() =>
        i.guarded(() =>
        {
            i.startTimeTrace();
            // Every definition is looked at, the last one too.
            foreach (var (key, definition) in definitions)
            {
                if (rulesOf(definition.Text("category")) is { } rules)
                    checkQuest(key, definition, rules);
            }
            i.timeTrace("Task 遍历总耗时");
        });

    /// <param name="IsDone">Null for quests that only a button completes.</param>
    sealed record Rules(Predicate<XSONObject> IsOpen, Predicate<XSONObject>? IsDone);

    Rules? rulesOf(string category) =>
        category switch
        {
            "scrolls" => new(isUnitCurrent, quest => hasQuality("scroll", quest)),
            "compoundScrolls" => new(isUnitCurrent, quest => hasQuality("compoundScroll", quest)),
            "civilizations" => new(
                quest => hashTable["civUnlocked" + quest.Num("unlockLv")] == 1,
                quest => hashTable["civStat" + quest.Text("targetObj")] == 1
            ),
            "buildings" or "battles" or "strategy" => new(isAtThreshold, isTargetMet),
            "gloryMedals" or "interact" => new(hasReachedThreshold, isTargetMet),
            "council" => new(hasReachedThreshold, null),
            _ => null,
        };

    void checkQuest(string key, XSONObject definition, Rules rules)
    {
        // Both tests use the state as it was before the pass.
        var (assigned, done) = (tasks.At(key).Num("assigned"), tasks.At(key).Num("done"));
        var category = definition.Text("category");
        if (assigned == 0 && rules.IsOpen(definition))
        {
            tasks.At(key).SetField("assigned", 1);
            if (category != "council")
                i.analysisEvent("TaskAssign" + key, "Assign", key, 1);
            i.sync.setTask(key);
        }
        if (assigned != 1 || done != 0 || rules.IsDone?.Invoke(definition) != true)
            return;
        tasks.At(key).SetField("done", 1);
        if (category == "scrolls")
            xDebug.LogError(
                $"========== 检测到新任务完成 {key} targetObjStr {definition.Text("targetObj")} targetLv {definition.Num("targetLv")}"
            );
        u.ctlNoticeSystem.newTaskDone = true;
        i.analysisEvent("TaskFinish" + key, "Finish", key, 1);
        i.sync.setTask(key);
    }

    bool isAtThreshold(XSONObject quest) => hashTable[quest.Text("unlockObj")] == quest.Int("unlockLv");

    bool hasReachedThreshold(XSONObject quest) => hashTable[quest.Text("unlockObj")] >= quest.Int("unlockLv");

    bool isTargetMet(XSONObject quest) => hashTable[quest.Text("targetObj")] >= quest.Int("targetLv");

    bool isUnitCurrent(XSONObject quest)
    {
        // The unit "any" is tested first, since none of that name exists and its lookup would end every pass.
        if (quest.Text("unlockObj") == "any")
            return true;
        var unit = i.d.Units.At(quest.Text("unlockObj"));
        return unit.Num("unitPhase") == i.d.units.At(unit.Text("unitType")).Num("unitPhase");
    }

    bool hasQuality(string scrollType, XSONObject quest) =>
        i.getScrollQuality(scrollType, scrollType + quest.Text("targetObj")) >= quest.Int("targetLv");
}
