namespace Halvereth.Game;

/// <summary>
/// The quest engine. A check pass opens and completes the quests of the table <c>Tasks</c> in the player's section
/// <c>tasks</c>; a claim pays for one.
/// </summary>
public sealed partial class Task(DataEngine rules)
{
    public Node? root;

    /// <summary>The rules; <see cref="init"/> binds them again.</summary>
    public DataEngine i = rules;

    /// <summary>Never used.</summary>
    public float timer;

    /// <summary>A reward of this many gems is reported as a source of gems.</summary>
    const int NotableGems = 10;

    /// <summary>Asks for a pass, which starts within five seconds. Any thread may set it.</summary>
    public volatile bool needUpdate;

    /// <summary>A pass is running.</summary>
    public volatile bool upgdating;

    UIEngine u => i.u;
    public CtlMissionUI ctlMissionUI => u.ctlMissionUI;
    XSONObject Tasks => i.d.Tasks;
    XSONObject tasks => i.d.tasks;

    IEnumerable<(string Key, XSONObject Definition)> definitions =>
        Tasks.Members.Where(entry => entry.Key.Contains("task")).Select(entry => (entry.Key, entry.Value));

    public void init(DataEngine obj)
    {
        i = obj;
        init();
    }

    void init() =>
        i.guarded(() =>
        {
            foreach (var section in new[] { tasks, Tasks }.Where(section => section.HasField("_id")))
                section.RemoveField("_id");
            checkTasks();
        });

    public void update()
    {
        if (!needUpdate || upgdating)
            return;
        // Set here too, so that the next tick cannot start a second pass before this one's thread has begun.
        upgdating = true;
        new Gear("method", updateThread).run();
    }

    public void updateThread()
    {
        upgdating = true;
        xDebug.Log(" 正在检查task分配和完成");
        checkTasks();
        i.syncLocalDBThread();
        needUpdate = upgdating = false;
    }

    /// <summary>One pass. Each step catches its own failure, so that the next still runs.</summary>
    public void checkTasks()
    {
        refreshInfo();
        guideTask();
        checkTask();
    }

    /// <summary>Pays for a quest that is done and unclaimed, and silently ignores any other.</summary>
    public void getReward(string index) =>
        i.guarded(() => i.tellStoresFull([claim(index, () => u.toastSuccess("RewardsClaimed"))]));

    /// <param name="claimed">Says that the quest has been paid, where the claim's toast belongs.</param>
    /// <returns>What a full store left out of the quest's time sand.</returns>
    (string resourceType, long lost) claim(string index, Action claimed)
    {
        if (!isClaimable(index))
            return ("", 0);
        var definition = Tasks.At(index);
        i.incExp(definition.Num("expGained"));
        i.incGem(definition.Num("gem"));
        var cut = ("timeSand", i.creditToStore("timeSand", definition.Num("timeSand")));
        tasks.At(index).SetField("rewarded", 1);
        i.sync.setTask(index);

        claimed();
        refreshQuestList();
        i.analysisEvent("TaskRewarded" + index, "Rewarded", index, 1);
        if (definition.Num("gem") >= NotableGems)
            i.analysisEvent("GemFromTask", "0", index, definition.Int("gem"));
        needUpdate = true;
        return cut;
    }

    public void getAllRewards() =>
        i.guarded(() =>
        {
            i.startTimeTrace();
            // A claim of all takes every quest, the last one too.
            var cuts = new List<(string, long)>();
            var paid = 0;
            // Each quest on its own, so that a fault in one leaves the others paid.
            foreach (var key in tasks.keys.ToList())
                i.guarded(() => cuts.Add(claim(key, () => paid++)));
            // The bar shows the first two of the claims' equal toasts in a row: what the full stores left out follows
            // the first, as after a single claim, rather than waiting behind the second.
            for (var toast = 0; toast < paid; toast++)
            {
                u.toastSuccess("RewardsClaimed");
                if (toast == 0)
                    i.tellStoresFull(cuts);
            }
            u.toastSuccess("RewardsClaimed");
            refreshInfo();
            checkTask();
            refreshQuestList();
            i.timeTrace("getAllRewards 遍历总耗时");
        });

    public bool isClaimable(string key) => has(key, "assigned") && has(key, "done") && !has(key, "rewarded");

    bool has(string key, string flag) => tasks.At(key).Num(flag) != 0;

    void assign(string key)
    {
        tasks.At(key).SetField("assigned", 1);
        i.sync.setTask(key);
    }

    void complete(string key)
    {
        tasks.At(key).SetField("done", 1);
        u.ctlNoticeSystem.newTaskDone = true;
        i.sync.setTask(key);
    }

    /// <summary>Filled whether or not the screen is shown.</summary>
    void refreshQuestList() => ctlMissionUI.fillQuestList();
}
