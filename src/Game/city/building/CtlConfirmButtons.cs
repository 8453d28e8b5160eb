namespace Halvereth.Game;

/// <summary>The two buttons under a building that is being placed or moved. They stay clear of the HUD.</summary>
public sealed class CtlConfirmButtons : Controller
{
    // The room that the HUD takes at the window's edges, with half of the buttons' own size.
    static readonly Vector2 EdgeRoom = new(220, 135);
    static readonly Vector2 GuidePanelRoom = new(0, 95);
    static readonly Vector2 GuestBannerRoom = new(0, 50);

    public readonly Button yesButton = Medallion("iconTick", Theme.Green)
        .Named("TempYes")
        .With(new BtnYes(), new BtnNoticeSwitch { boundToPress = false });
    readonly Button noButton = Medallion("iconClose", Theme.Red).Named("TempNo").With(new BtnNo());
    CtlBuildingAnimation? target;

    /// <summary>Binds both buttons to a building that is placed or moved, and shows them.</summary>
    /// <param name="isInit">The building is new and being placed; else it is being moved.</param>
    public void attend(CtlBuildingAnimation building, bool isInit)
    {
        target = building;
        var (yes, no) = (yesButton.Get<BtnYes>(), noButton.Get<BtnNo>());
        yes.bind(building, isInit);
        no.bind(building, isInit);
        // A move leaves what the last placement set.
        if (isInit)
            (yes.buildType, no.buildPrice) = (building.buildType, building.buildPrice);
        Node.Show();
        OnLateFrame();
    }

    /// <summary>Answers "No" for the player, if a placement or a move is still open.</summary>
    public void cancel() => noButton.Get<BtnNo>().answer();

    // Esc is the row's and not the button's, so that it works even while something lies over them.
    protected override Node View() =>
        Row(noButton, yesButton)
            .Gap(Theme.WideGap)
            .Set(row => (row.Order, row.OnEscape) = (2, cancel))
            .PopsIn()
            .Hidden();

    /// <summary>
    /// How far, across and down the window, the buttons' own place under their building lies from where they are, when
    /// the window's edges hold them back: the view that shows that place moves the building, not them, until they are free.
    /// </summary>
    public Vector2 heldBack { get; private set; }

    protected override void OnLateFrame()
    {
        var reach = Scene.Size / 2 - EdgeRoom;
        var topRoom = u.ctlNormal.bindContainer.Shown ? GuidePanelRoom + GuestBannerRoom : GuidePanelRoom;
        if (target == null)
            return;
        // The building's own picture pulses through red and green as it waits, so the tick tells whether it may stand
        // here: greyed while it stands on another or off the meadow, where pressing it only says why not.
        yesButton.Tint = target.checkCollision() ? Color.Unavailable : Color.White;
        var own = u.buildingCamera.OnOverlay(target.buttonPos);
        Node.Position = Vector2.Clamp(own, -reach, reach - topRoom);
        // The overlay's places run up the window.
        heldBack = new(own.X - Node.Position.X, Node.Position.Y - own.Y);
    }
}

/// <summary>One of the two buttons that end a placement or a move.</summary>
public abstract class BtnEndMove : GameComponent
{
    /// <summary>The building that the buttons act on.</summary>
    public Node? target;

    /// <summary>The buttons confirm or cancel a new building.</summary>
    public bool buildingInit;

    /// <summary>The buttons confirm or cancel a move.</summary>
    public bool buildingDrag;

    public CtlConfirmButtons? temp;

    /// <summary>The target's own part, looked up at each press.</summary>
    public CtlBuildingAnimation? buildingControl;

    public void bind(CtlBuildingAnimation building, bool isInit)
    {
        target = building.Node;
        (buildingInit, buildingDrag) = (isInit, !isInit);
    }

    public void answer()
    {
        buildingControl = target?.TryGet<CtlBuildingAnimation>();
        // Only once for each placement or move, however quickly the player presses.
        if (buildingControl is not { isMoving: true } building || !accepts(building))
            return;
        if (buildingInit)
        {
            endPlacement(building);
            building.resetStatus();
        }
        else if (buildingDrag)
            endMove(building);
        clearButtons();
    }

    public void clearButtons()
    {
        (temp ??= u.temp).Node.Hide();
        u.allowPopup = true;
    }

    protected override void OnClick() => answer();

    protected virtual bool accepts(CtlBuildingAnimation building) => true;

    protected abstract void endPlacement(CtlBuildingAnimation building);

    protected abstract void endMove(CtlBuildingAnimation building);

    /// <summary>Takes the new building away and gives back what it cost.</summary>
    protected void cancleBuild(CtlBuildingAnimation building, int price)
    {
        building.destroyBuilding();
        i.incMaterial(price);
    }
}

public sealed class BtnNo : BtnEndMove
{
    /// <summary>The material that the new building cost.</summary>
    public int buildPrice;

    public void cancleBuild() => cancleBuild(buildingControl!, buildPrice);

    protected override void endPlacement(CtlBuildingAnimation building) => cancleBuild();

    protected override void endMove(CtlBuildingAnimation building) => building.endDrag(false);
}

public sealed class BtnYes : BtnEndMove
{
    static readonly Dictionary<string, string> NoticeFinishedBy = new()
    {
        ["EvolutionLab"] = "n19",
        ["Bank"] = "n15",
        ["Treasury"] = "n16",
        ["Factory"] = "n17",
        ["Warehouse"] = "n18",
    };

    /// <summary>The kind of the new building.</summary>
    public string buildType = "";

    public BtnNoticeSwitch? btnNoticeSwitch;
    public CtlNoticeUI? ctlNoticeUI;

    protected override void OnShown() =>
        (btnNoticeSwitch, ctlNoticeUI) = (Node.TryGet<BtnNoticeSwitch>(), u.ctlNoticeUI);

    protected override bool accepts(CtlBuildingAnimation building)
    {
        if (building.checkCollision())
            u.toastFailure("RelocateCant");
        return !building.checkCollision();
    }

    protected override void endPlacement(CtlBuildingAnimation building)
    {
        callBuildingInit();
        i.tk.refreshGuideInfo();
    }

    protected override void endMove(CtlBuildingAnimation building) => building.endDrag(true);

    public void callBuildingInit()
    {
        if (buildType == "" || buildingControl is not { } building)
            return;
        var rules = building.Node.Get<Building>();
        if (!Building.Types.Contains(buildType) || rules.type != buildType)
        {
            xDebug.Log("Unknow building type BtnYes");
            // A building that is not founded is taken away and its material given back.
            cancleBuild(building, building.buildPrice);
            return;
        }
        var id = rules.initSetting();
        if (id == "")
        {
            // The same where the kind's limit was reached meanwhile, which the build menu does not let happen.
            cancleBuild(building, building.buildPrice);
            return;
        }
        building.Node.Name = id;
        buildingControl = target?.TryGet<CtlBuildingAnimation>();
        building.setVaribles(false, buildType, 0, id);
        advanceNotices();
    }

    void advanceNotices()
    {
        var (notices, switcher) = (ctlNoticeUI ??= u.ctlNoticeUI, btnNoticeSwitch ??= Node.TryGet<BtnNoticeSwitch>());
        if (NoticeFinishedBy.TryGetValue(buildType, out var notice))
            switcher?.finishNotice(notice);
        if (buildType == "Barrack")
            switcher?.startNotice("n5");
        if (buildType != "Camp")
            return;
        switcher?.finishNotice("n6");
        notices.finishNotice("n6b");
        notices.startNotice("n6c");
    }
}
