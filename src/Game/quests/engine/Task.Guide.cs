namespace Halvereth.Game;

// The chain of guide quests, and the daily reset.
public sealed partial class Task
{
    const long DailyPeriodMs = 23 * HourMs;

    /// <summary>The statistic behind each guide target. All but the palace's are met by placing the building.</summary>
    static readonly Dictionary<string, string> GuideStatistics = new()
    {
        ["palaceLv"] = "palaceLv",
        ["campLv"] = "campNr",
        ["bankLv"] = "bankNr",
        ["treasuryLv"] = "treasuryNr",
        ["factoryLv"] = "factoryNr",
        ["warehouseLv"] = "warehouseNr",
        ["evolutionLabLv"] = "evolutionLabNr",
    };

    readonly Lock deadlineLock = new();

    /// <summary>Runs on the main thread and in the pass, possibly in both at once.</summary>
    public void guideTask() =>
        i.guarded(() =>
        {
            foreach (var (index, key) in QuestKeys.Guide.Index())
            {
                if (Tasks.At(key).Text("category") != "guide")
                    continue;
                if (isGuideTaskDue(index) && !has(key, "assigned"))
                    assign(key);
                if (isGuideTargetMet(key) && has(key, "assigned") && !has(key, "done"))
                    complete(key);
            }
            if (takeDailyDeadline())
                resetDaily();
        });

    bool isGuideTaskDue(int index)
    {
        if (index > 0)
            return has(QuestKeys.Guide[index - 1], "assigned") && has(QuestKeys.Guide[index - 1], "done");
        var palaceLv = hashTable["palaceLv"];
        xDebug.Log($" task key task1 palaceLv {palaceLv} assigned {tasks.Num("task1.assigned")}");
        return palaceLv >= 1 && i.d.playerInfo.At("notice").FlagOr("n3Finished");
    }

    bool isGuideTargetMet(string key)
    {
        var definition = Tasks.At(key);
        if (!GuideStatistics.TryGetValue(definition.Text("targetObj"), out var statistic))
            return false;
        var (reached, target) = (hashTable[statistic], definition.Int("targetLv"));
        xDebug.Log($"targetObjStr {statistic} targetLv {target} 实际数值 {reached}");
        return reached >= target;
    }

    /// <summary>Moves a deadline that has passed. Of two threads, only one finds it so.</summary>
    bool takeDailyDeadline()
    {
        lock (deadlineLock)
        {
            var now = i.d.serverTime;
            if (now < i.d.playerInfo.Num("dailyNoticeUntil"))
                return false;
            i.d.playerInfo.SetField("dailyNoticeUntil", now + DailyPeriodMs);
            return true;
        }
    }

    void resetDaily()
    {
        xDebug.LogError("每日任务分配 ");
        // Marked, or the day's quest would be lost to a login elsewhere, whose record lacks it.
        assign(QuestKeys.DailyReward);
        var counters = i.d.playerInfo.At("dailyTask");
        foreach (var taskID in QuestKeys.DailyTasks)
            counters.SetField(taskID, DataEngine.newDailyTaskRecord());
        // The point may open the screen of a new VIP level.
        u.onMainThread(() => i.incVIPPoints(1));
        i.sync.setDailyTaskData();
        i.syncLocalDBThread();
    }
}
