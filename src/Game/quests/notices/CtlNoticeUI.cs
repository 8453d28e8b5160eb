namespace Halvereth.Game;

/// <summary>
/// The guide's notices: one-time hints laid over the city, one at a time. A finished notice is recorded in
/// <c>playerInfo.notice</c> and never shows again. The <see cref="Guide"/> decides which comes when. The layer
/// also keeps the daily panel up to date.
/// </summary>
public sealed partial class CtlNoticeUI : ScreenController
{
    const long BeginnerWindowMs = DayMs;

    /// <summary>The click that starts or finishes a notice must not also dismiss the next.</summary>
    const int GuardFrames = 5;
    const float RefreshSeconds = 2;

    public bool startCaptured;
    public bool finishCaptured;

    /// <summary>The notice that was started last, until any is finished; else "".</summary>
    public string activeIndex = "";
    public Node? activeUI;

    readonly Dictionary<string, Node> noticeMap = [];
    readonly Dictionary<string, Label> titles = [];
    readonly Dictionary<string, Label> buttonCaptions = [];
    float timer;

    /// <summary>What the last press hit, until its release is taken.</summary>
    GuidePress? press;

    public Guide guide => field ??= new(i, this);

    /// <summary>The beginners' notices are for an account's first day only.</summary>
    public bool isBeginnerTimeOver => i.d.serverTime - playerInfo.Num("createTime") >= BeginnerWindowMs;

    IEnumerable<Node> noticeUIs => noticeMap.Values;

    XSONObject playerInfo => i.d.playerInfo;

    bool tutorialFinished => playerInfo.FlagOr("tutorialFinished");

    public bool isFinished(string noticeIndex) => playerInfo.FlagOr($"notice.{noticeIndex}Finished");

    // The table of overlays and their labels is made with the layer's view, before any call can reach the layer,
    // so the set-up has nothing left to do.
    public void initVars() { }

    public void startNotice(string noticeIndex)
    {
        initVars();
        if (!tutorialFinished || GuideNotices.numberOf(noticeIndex) == null)
            return;
        if (GuideNotices.isForBeginners(noticeIndex) && isBeginnerTimeOver)
        {
            xDebug.Write(ConsoleLevel.Error, "超过教程时间限制，不显示notice");
            return;
        }
        if (!playerInfo.HasField("notice"))
            playerInfo.SetField("notice", XSONObject.obj);
        if (isFinished(noticeIndex))
            return;
        playerInfo.At("notice").SetField(noticeIndex + "Finished", false);

        activeIndex = noticeIndex;
        activeUI = noticeMap.GetValueOrDefault(noticeIndex);
        if (activeUI is not { } overlay)
            return;
        overlay.Show();
        startCaptured = true;
        foreach (var other in noticeUIs.Where(other => other != activeUI))
            other.Hide();
        i.analysisEvent("Notice" + noticeIndex, "Start", noticeIndex, 0);
        u.StartRoutine(expireStartCaptured());
    }

    public void finishNotice(string noticeIndex)
    {
        initVars();
        xDebug.Log("notice index " + noticeIndex);
        if (!tutorialFinished || playerInfo.Find("notice") is not { } flags || isFinished(noticeIndex))
            return;
        flags.SetField(noticeIndex + "Finished", true);
        if (!noticeMap.TryGetValue(noticeIndex, out var overlay))
        {
            xDebug.Write(ConsoleLevel.Error, $" notice {noticeIndex} 无对应的 ui");
            return;
        }
        overlay.Hide();
        activeIndex = "";
        finishCaptured = true;
        u.StartRoutine(expireFinishCaptured());
        i.analysisEvent("Notice" + noticeIndex, "Finish", noticeIndex, 0);
    }

    public void finishActiveNotice()
    {
        if (activeIndex != "")
            finishNotice(activeIndex);
    }

    public void finishAndStartNotice(string? finishIndex, string? startIndex)
    {
        if (string.IsNullOrEmpty(finishIndex) || string.IsNullOrEmpty(startIndex))
        {
            xDebug.LogError($"finishIndex {finishIndex} startIndex {startIndex}");
            return;
        }
        finishNotice(finishIndex);
        startNotice(startIndex);
    }

    public IEnumerable<Wait> expireStartCaptured() => afterGuard(() => startCaptured = false);

    public IEnumerable<Wait> expireFinishCaptured() => afterGuard(() => finishCaptured = false);

    /// <summary>Puts the overlays away after a click, without finishing their notice.</summary>
    public IEnumerable<Wait> checkInput() => checkInput(null);

    /// <param name="click">The click released, for the guide to judge; null puts the overlays away and no more.</param>
    IEnumerable<Wait> checkInput(GuideClick? click)
    {
        yield return Wait.Frame;
        if (!u.allowInputHook || startCaptured || finishCaptured)
            yield break;
        var decision = click is { } released ? afterwards(released).decision : GuideDecision.Ignore;
        if (decision == GuideDecision.Follow)
            yield break;
        foreach (var overlay in noticeUIs)
            overlay.Hide();
        if (decision == GuideDecision.WaveAway)
            guide.dismiss();
    }

    /// <summary>The click with what the screen shows now that it is over.</summary>
    GuideClick afterwards(GuideClick click) =>
        click with
        {
            Screen = u.topScreen,
            ButtonsUp = u.activePopupButtons != null,
            Selected = u.activeBuildingObj,
        };

    public void updateText()
    {
        foreach (var (id, label) in titles)
            label.Text = GuideNotices.title(id) ?? "";
        foreach (var (id, label) in buttonCaptions)
            label.Text = GuideNotices.buttonKey(id) is { } key ? LngManager.getText(key) : "";
        dailyTitleText.Text = LngManager.getText("DailyTitle");
        missionTitleText.Text = LngManager.getText("BtnMission");
        toInventoryTitleText.Text = LngManager.getText("BtnInventory");
    }

    // The daily panel opens in the popup slot, as the guide's buttons open it; its labels, rows and countdown are the
    // layer's, which keeps them up to date whether the panel is open or not.
    public CtlDailyTaskShell[] dailyTaskList => u.ctlDailyTaskUI.dailyTaskList;
    public Label dailyTitle => u.ctlDailyTaskUI.dailyTitleText;
    public Label dailyTitleText => dailyTitle;
    public Label missionTitle => u.ctlDailyTaskUI.missionTitleText;
    public Label missionTitleText => missionTitle;
    public Label toInventoryTitle => u.ctlDailyTaskUI.toInventoryTitleText;
    public Label toInventoryTitleText => toInventoryTitle;
    public Label dailyCountdown => u.ctlDailyTaskUI.dailyCountdownText;
    public Label dailyCountdownText => dailyCountdown;

    public void updateDailyTask()
    {
        if (!i.enableFrameUpdate)
            return;
        foreach (var row in dailyTaskList)
            row.refresh();
    }

    public void jumpToMissionUI() => u.setPopupUI(u.missionUI);

    protected override void OnCreated() => Scene.Input.PointerPressed += onPressed;

    protected override void OnShown()
    {
        initVars();
        timer = 0;
        updateText();
    }

    protected override void OnFrame(float dt)
    {
        if (i.enableFrameUpdate && u.sceneLoaded)
            guide.update();
        if (press is { } pressed && !Scene.Input.IsPointerDown)
            onReleased(pressed);
        timer += dt;
        if (timer >= RefreshSeconds)
        {
            updateText();
            updateDailyTask();
            timer = 0;
        }
        if (i.enableFrameUpdate)
            dailyCountdownText.Text = u.getCountdownText(playerInfo.Num("dailyNoticeUntil") - i.d.serverTime);
    }

    static IEnumerable<Wait> afterGuard(Action expire)
    {
        for (var frame = 0; frame < GuardFrames; frame++)
            yield return Wait.Frame;
        expire();
    }

    // The layer only listens: the press goes to whatever is under it, and the guide judges the click once it is over.
    void onPressed()
    {
        // The later clicks of a quick run belong to what the first pressed, and follow the guide or not as it did.
        if (Scene.Input.PressRepeats)
            return;
        var point = Scene.Input.PointerPosition;
        var lit = guide.spot is { } spot ? activeUI?.Get<CtlNoticeOverlay>().framed(spot.Box) : null;
        var target = Scene.Input.TargetAt(point);
        var words = activeUI
            ?.VisibleDescendants()
            .FirstOrDefault(node => node.Name == "GuideSpeech" && node.Bounds.Contains(point.X, point.Y));
        press = new GuidePress
        {
            Point = point,
            GuideAsks = guide.step != null && guide.step.Hint != GuideStep.Wait,
            OnSpot = lit?.Contains(point.X, point.Y) == true,
            OnLayer = target?.IsWithin(Node) == true,
            OnMap = target?.IsWithin(u.buildingCamera) == true,
            Placing = u.moveLock,
            CaughtInPassing = target?.AncestorsAndSelf().Any(node => node.TryGet<AsideFromGuide>() != null) == true,
            OnControl = target is Control,
            OnBuilding = target?.AncestorsAndSelf().Any(node => node.TryGet<Building>() != null) == true,
            OnWords = words != null,
            WordsHaveButton = words?.VisibleDescendants().Any(node => node.Name == "GuideNext") == true,
            Screen = u.topScreen,
            Selected = u.activePopupButtons != null ? u.activeBuildingObj : null,
        };
    }

    void onReleased(GuidePress released)
    {
        press = null;
        if (i.d.db != null && i.enableFrameUpdate && Node.Visible && tutorialFinished)
            StartRoutine(
                checkInput(
                    new GuideClick
                    {
                        Press = released,
                        ReleasedInCity = u.topScreen == null,
                        Travel = Vector2.Distance(released.Point, Scene.Input.PointerPosition),
                    }
                )
            );
    }
}

/// <summary>Keeps a text for players of the nation "CN" only.</summary>
public sealed class CtlOtherNotice : GameComponent
{
    public Label? objText;

    protected override void OnShown()
    {
        objText ??= Node as Label ?? Node.Find<Label>();
        if (i.getPlayerNation() != "CN")
            Node.Hide();
    }
}
