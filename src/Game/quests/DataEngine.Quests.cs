/*
 * Two stores are read side by side and differ only in case: d.tasks holds the player's state of
 * each quest (assigned, done, rewarded), d.Tasks its definition, such as category and rewards. The
 * queries combine both to choose what to list. The methods that change a quest write its state in
 * d.tasks first and then pass its key to sync.setTask.
 */
namespace Halvereth.Game;

// What the screens ask about quests, and the daily reward.
public sealed partial class DataEngine
{
    const int QuestNumbers = 1300;

    /// <summary>
    /// Intersect keeps this numeric order, where sorting by text would put task10 before task2.
    /// Keys from task1300 on are not listed.
    /// </summary>
    static readonly string[] QuestKeysInOrder = [.. Enumerable.Range(0, QuestNumbers).Select(n => $"task{n}")];

    public Task tk { get; }

    /// <summary>The current guide quest; the daily reward's once the guide is over; "" before it begins.</summary>
    public string getAvaiableGuideTask()
    {
        var isOver = isQuestFinished(QuestKeys.LastOfGuide);
        if (isOver && isQuestAssigned(QuestKeys.LastOfGuide))
            return QuestKeys.DailyReward;
        // An earlier guide quest that is still open goes before the daily reward, unless the last
        // one is both finished and still assigned.
        return QuestKeys.Guide.FirstOrDefault(key => isQuestAssigned(key) && !isQuestFinished(key))
            ?? (isOver ? QuestKeys.DailyReward : "");
    }

    /// <summary>
    /// A quest the player lacks gives null, which does not equal 1, so it is neither assigned nor
    /// finished.
    /// </summary>
    public bool isQuestAssigned(string taskKey) => getQuest(taskKey)?.NumOr("assigned") == 1;

    public bool isQuestFinished(string taskKey) => getQuest(taskKey)?.NumOr("done") == 1;

    public XSONObject? getQuest(string taskKey) => d.tasks.GetField(taskKey);

    public XSONObject? getQuestInfo(string taskKey) => d.Tasks.GetField(taskKey);

    /// <summary>Every quest that waits to be claimed, and then the first open ones of each category.</summary>
    public List<string> getAvaiableQuests()
    {
        startTimeTrace();
        var unclaimed = unclaimedQuests().Where(key => key != QuestKeys.DailyReward).ToList();
        List<string> listed =
        [
            .. unclaimed.Where(isQuestFinished),
            .. firstOpenQuests(unclaimed, bucket => bucket is "scrolls" or "compoundScrolls" ? 1 : 2),
        ];
        timeTrace("getAvaiableQuests 总耗时");
        return listed;
    }

    /// <summary>One open quest, drawn at random; "" when there is none.</summary>
    public string getAvaiableQuestsNotice()
    {
        startTimeTrace();
        // With one quest taken from each category, the draw gives each category the same chance,
        // however many open quests it has.
        var candidates = firstOpenQuests(unclaimedQuests(), _ => 1);
        return candidates.Count == 0 ? "" : candidates[random.Next(candidates.Count)];
    }

    public void getDailyRewards()
    {
        if (!isQuestAssigned(QuestKeys.DailyReward))
            return;
        var reward = d.Tasks.At(QuestKeys.DailyReward);
        var (exp, timeSand, gem) = (reward.Int("expGained"), reward.Int("timeSand"), reward.Int("gem"));
        var message = LngManager.getText("DailyRewardHint", exp, timeSand, gem) + " VIP x1";
        incExp(exp);
        incTimeSand(timeSand);
        incGem(gem);
        incVIPPoints(1);

        // This prevents a second claim: the check at the top returns until the quest is assigned
        // again.
        d.tasks.At(QuestKeys.DailyReward).SetField("assigned", 0);
        sync.setTask(QuestKeys.DailyReward);
        xDebug.LogError("每日任务assigned=0 ");
        syncLocalDBThread();

        u.toast(message, "green");
        analysisEvent("DailyRewardGem", "", "", gem);
        analysisEvent("DailyRewardExp", "", "", exp);
        analysisEvent("DailyRewardTimesand", "", "", timeSand);
    }

    /// <summary>Completes a quest without asking its rules: for those that ask the player to press something.</summary>
    public void finishQuest(string index)
    {
        if (index == "")
            xDebug.LogError("index empty @finishTask");
        else if (getQuest(index) is not { } quest)
            xDebug.LogError("位置task key  @finishTask" + index);
        else
        {
            // Only "done" changes. An assigned quest with "rewarded" at 0 then moves among those
            // waiting to be claimed.
            quest.SetField("done", 1);
            sync.setTask(index);
            tk.needUpdate = true;
        }
    }

    /// <summary>
    /// Quests without a definition are dropped here, so firstOpenQuests can read the category from
    /// d.Tasks directly.
    /// </summary>
    IEnumerable<string> unclaimedQuests() =>
        QuestKeysInOrder
            .Intersect(d.tasks.keys)
            .Where(key => isQuestAssigned(key) && d.tasks.At(key).NumOr("rewarded") == 0 && getQuestInfo(key) != null);

    List<string> firstOpenQuests(IEnumerable<string> keys, Func<string, int> limitOf)
    {
        var (taken, counts) = (new List<string>(), new Dictionary<string, int>());
        foreach (var key in keys.Where(key => !isQuestFinished(key)))
        {
            var category = d.Tasks.At(key).TextOr("category");
            var bucket = QuestCategory.Find(category) == null ? "" : category;
            // The count rises even when the quest is not taken: at a limit of 2, the third makes
            // it 3 and is skipped. Unknown categories share the "" bucket and thus a single limit.
            if ((counts[bucket] = counts.GetValueOrDefault(bucket) + 1) <= limitOf(bucket))
                taken.Add(key);
        }
        return taken;
    }
}
