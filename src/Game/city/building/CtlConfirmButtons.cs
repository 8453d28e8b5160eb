namespace Halvereth.Game;

/// <summary>The two buttons under a building that is being placed or moved. They stay clear of the HUD.</summary>
public sealed class CtlConfirmButtons : Controller
{
    // The room that the HUD takes at the window's edges, with half of the buttons' own size.
    static readonly Vector2 EdgeRoom = new(220, 135);
    static readonly Vector2 GuidePanelRoom = new(0, 95);
    static readonly Vector2 GuestBannerRoom = new(0, 50);

    public readonly Button yesButton = Medallion("iconTick", Theme.Green).Named("TempYes").With(new BtnYes());
    readonly Button noButton = Medallion("iconClose", Theme.Red).Named("TempNo").With(new BtnNo());
    CtlBuildingAnimation? target;

    /// <summary>Binds both buttons to a building and shows them.</summary>
    /// <param name="isInit">The building is new and being placed; else it is being moved.</param>
    public void attend(CtlBuildingAnimation building, bool isInit)
    {
        var (yes, no) = (yesButton.Get<BtnYes>(), noButton.Get<BtnNo>());
        target = yes.target = no.target = building;
        (yes.buildingInit, yes.buildingDrag, no.buildingInit, no.buildingDrag) = (isInit, !isInit, isInit, !isInit);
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

    protected override void OnLateFrame()
    {
        var reach = Scene.Size / 2 - EdgeRoom;
        var topRoom = u.ctlNormal.bindContainer.Shown ? GuidePanelRoom + GuestBannerRoom : GuidePanelRoom;
        if (target != null)
            Node.Position = Vector2.Clamp(u.buildingCamera.OnOverlay(target.buttonPos), -reach, reach - topRoom);
    }
}

/// <summary>One of the two buttons that end a placement or a move.</summary>
public abstract class BtnEndMove : GameComponent
{
    public CtlBuildingAnimation? target;

    /// <summary>The buttons end a placement.</summary>
    public bool buildingInit;

    /// <summary>The buttons end a move.</summary>
    public bool buildingDrag;

    public void answer()
    {
        if (target is not { isMoving: true } building || !accepts(building))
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

    protected override void OnClick() => answer();

    protected virtual bool accepts(CtlBuildingAnimation building) => true;

    protected abstract void endPlacement(CtlBuildingAnimation building);

    protected abstract void endMove(CtlBuildingAnimation building);

    protected void cancleBuild(CtlBuildingAnimation building, int buildPrice)
    {
        building.destroyBuilding();
        i.incMaterial(buildPrice);
    }

    void clearButtons()
    {
        u.temp.Node.Hide();
        u.allowPopup = true;
    }
}

public sealed class BtnNo : BtnEndMove
{
    /// <summary>The material paid for the building being placed, which a cancel gives back.</summary>
    public int buildPrice;

    protected override void endPlacement(CtlBuildingAnimation building) => cancleBuild(building, buildPrice);

    protected override void endMove(CtlBuildingAnimation building) => building.endDrag(false);
}

public sealed class BtnYes : BtnEndMove
{
    /// <summary>The type of the building being placed.</summary>
    public string buildType = "";

    static readonly Dictionary<string, string> NoticeFinishedBy = new()
    {
        ["EvolutionLab"] = "n19",
        ["Bank"] = "n15",
        ["Treasury"] = "n16",
        ["Factory"] = "n17",
        ["Warehouse"] = "n18",
        ["Camp"] = "n6",
    };

    protected override bool accepts(CtlBuildingAnimation building)
    {
        if (building.checkCollision())
            u.toastFailure("RelocateCant");
        return !building.checkCollision();
    }

    protected override void endPlacement(CtlBuildingAnimation building)
    {
        callBuildingInit(building);
        i.tk.refreshGuideInfo();
    }

    protected override void endMove(CtlBuildingAnimation building) => building.endDrag(true);

    void callBuildingInit(CtlBuildingAnimation building)
    {
        var type = buildType;
        var rules = building.Node.Get<Building>();
        if (rules.type != type)
            xDebug.Log("Unknow building type BtnYes");
        var id = rules.type == type ? rules.initSetting() : "";
        if (id == "")
        {
            // Mended: a building whose record cannot be made is given back, rather than left on the map without one.
            cancleBuild(building, building.buildPrice);
            return;
        }
        building.Node.Name = id;
        building.setVaribles(false, type, 0, id);
        advanceNotices(type);
    }

    void advanceNotices(string type)
    {
        var notices = u.ctlNoticeUI;
        if (NoticeFinishedBy.TryGetValue(type, out var notice))
            notices.finishNotice(notice);
        if (type == "Barrack")
            notices.startNotice("n5");
        if (type == "Camp")
            notices.finishAndStartNotice("n6b", "n6c");
    }
}
