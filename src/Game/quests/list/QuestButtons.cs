namespace Halvereth.Game;

/// <summary>Completes the quest that asks for its button to be pressed.</summary>
public sealed class BtnTaskFinish(string taskIndex) : GameComponent
{
    public void finishTask()
    {
        if (taskIndex == "")
            xDebug.LogError("taskIndex empty ");
        else
            finishTask(taskIndex);
    }

    public void finishTask(string index) => i.finishQuest(index);

    protected override void OnClick() => finishTask();
}

/// <summary>Brings the guide's quests up to date at once.</summary>
public sealed class BtnTaskRefreshGuide : GameComponent
{
    public void refreshGuideTasks() => i.tk.refreshGuideInfo();

    protected override void OnClick() => refreshGuideTasks();
}
