namespace Halvereth.Game;

// The counters of the daily tasks, which the other rules move as the player acts.
public sealed partial class DataEngine
{
    public void incDailyTaskNumber(string taskID, int inc) => changeDailyCounter(taskID, count => count.IncNumber(inc));

    public void setDailyTaskNumber(string taskID, int nr) => changeDailyCounter(taskID, count => count.SetNumber(nr));

    internal static XSONObject newDailyTaskRecord() => new() { { "current", 0 }, { "rewarded", false } };

    void changeDailyCounter(string taskID, Action<XSONObject> change)
    {
        // An old store has no counters until the migration, which comes after the first heartbeat.
        if (d.playerInfo.Find("dailyTask") is not { } counters)
            return;
        if (!counters.HasField(taskID))
            counters.AddField(taskID, newDailyTaskRecord());
        change(counters.At(taskID).At("current"));
        sync.setDailyTaskData();
    }
}
