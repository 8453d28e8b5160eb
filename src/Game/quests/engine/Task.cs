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
        i.guarded(() =>
        {
            if (!isClaimable(index))
                return;
            var definition = Tasks.At(index);
            i.incExp(definition.Num("expGained"));
            i.incGem(definition.Num("gem"));
            i.incTimeSand(definition.Num("timeSand"));
            tasks.At(index).SetField("rewarded", 1);
            i.sync.setTask(index);

            u.toastSuccess("RewardsClaimed");
            refreshQuestList();
            i.analysisEvent("TaskRewarded" + index, "Rewarded", index, 1);
            if (definition.Num("gem") >= NotableGems)
                i.analysisEvent("GemFromTask", "0", index, definition.Int("gem"));
            needUpdate = true;
        });

    public void getAllRewards() =>
        i.guarded(() =>
        {
            i.startTimeTrace();
            // A claim of all takes every quest, the last one too.
            foreach (var key in tasks.keys)
                getReward(key);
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
