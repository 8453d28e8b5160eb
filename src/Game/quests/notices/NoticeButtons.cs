namespace Halvereth.Game;

/// <summary>A button that finishes one notice, starts another, or both.</summary>
public class BtnNoticeSwitch : GameComponent
{
    /// <summary>The notice that leads into each guide quest.</summary>
    static readonly Dictionary<string, string> QuestNotices = QuestKeys
        .Guide.Zip(["n6", "n7", "n8", "n11", "n13", "n15", "n16", "n17", "n18", "n19", "n20", "n21"])
        .ToDictionary();

    public string finishIndex = "";
    public string startIndex = "";

    protected CtlNoticeUI ctlNoticeUI => u.ctlNoticeUI;

    protected virtual bool applies => true;

    public void startNotice() => act(() => ctlNoticeUI.startNotice(startIndex), "startIndex empty ", startIndex);

    public void startNotice(string index) =>
        act(() => ctlNoticeUI.startNotice(index), "index empty @startNotice", index);

    public void finishNotice() => act(() => ctlNoticeUI.finishNotice(finishIndex), "finishIndex empty ", finishIndex);

    public void finishNotice(string index) =>
        act(() => ctlNoticeUI.finishNotice(index), "index empty @finishNotice", index);

    public void finishAndStartNotice() => finishAndStartNotice(finishIndex, startIndex);

    public void finishAndStartNotice(string finIndex, string staIndex)
    {
        if (applies)
            ctlNoticeUI.finishAndStartNotice(finIndex, staIndex);
    }

    public void finishActiveNotice()
    {
        if (applies)
            ctlNoticeUI.finishActiveNotice();
    }

    /// <summary>Whether a press runs the switch; one that another button's rules call has no press of its own.</summary>
    public bool boundToPress { get; init; } = true;

    protected override void OnClick()
    {
        if (!boundToPress)
            return;
        if (finishIndex == "")
            startNotice();
        else if (startIndex == "")
            finishNotice();
        else
            finishAndStartNotice();
    }

    /// <summary>Starts the notice of the current guide quest, or after the last one opens the daily tasks.</summary>
    protected void leadToGuideTask(Action openDailyTasks)
    {
        var taskKey = i.getAvaiableGuideTask();
        if (QuestNotices.TryGetValue(taskKey, out var notice))
            startNotice(notice);
        else if (taskKey == QuestKeys.DailyReward)
            openDailyTasks();
        else if (taskKey != "")
            xDebug.LogError(" 位置taskid " + taskKey);
    }

    void act(Action action, string complaint, string? index)
    {
        if (!applies)
            return;
        if (string.IsNullOrEmpty(index))
            xDebug.LogError(complaint);
        else
            action();
    }
}

/// <summary>A notice button that acts only while a given notice is the active one.</summary>
public sealed class BtnNoticeConditionSwitch(string condition) : BtnNoticeSwitch
{
    /// <summary>The notice that must be the active one; "" while none is.</summary>
    public string conditionIndex = condition;

    protected override bool applies => conditionIndex == ctlNoticeUI.activeIndex;

    public void openGuideDetails()
    {
        finishNotice("n5");
        leadToGuideTask(() => u.dailyTaskUI.Show());
    }
}

/// <summary>The guide panel: it leads the player to the quest that it names.</summary>
public sealed class BtnGuideDetails : BtnNoticeSwitch
{
    /// <summary>The panel names an ordinary quest and not one of the guide's.</summary>
    public bool isNormalTask;

    public void openGuideDetails()
    {
        if (isNormalTask)
        {
            u.setPopupUI(u.missionUI);
            return;
        }
        finishNotice("n5");
        if (ctlNoticeUI.activeIndex == "n6c")
            ctlNoticeUI.finishNotice("n6c");
        leadToGuideTask(() => u.setPopupUI(u.dailyTaskUI));
    }

    protected override void OnClick()
    {
        // A screen opened now would hide the buttons that end the move.
        if (u.moveLock && (ctlNoticeUI.isBeginnerTimeOver || i.getAvaiableGuideTask() == QuestKeys.DailyReward))
            return;
        u.unsetPopupButtons(!u.moveLock);
        openGuideDetails();
        ctlNoticeUI.guide.resume();
        // With no hand to show the way, the quest's row tells it.
        if (ctlNoticeUI.isBeginnerTimeOver && u.activePopupUI == null)
            u.setPopupUI(u.missionUI);
    }
}
