namespace Halvereth.Game;

/// <summary>The row of actions of the selected building. It follows the building's state while it is shown.</summary>
public sealed partial class CtlBuildingPopupButtons : ScreenController
{
    string buildingType = "";

    Button ctlButtonAlchemy => buttonAlchemy;
    Image buttonAlchemyImage => field ??= buttonAlchemy.Find<Image>()!;

    public override void close() => u.unsetPopupButtons(true);

    public void updateUI2()
    {
        buildingType = u.getActiveBuildingType();
        if (buildingType == "")
            return;
        if (buttonsOf(buildingType) is not { } offered)
        {
            xDebug.Log("Unknown building type");
            return;
        }
        updateButtons(offered);
        spanHeading();
        heading.Text = $"{u.getBuildingNameByType(buildingType)} {u.getBuildingLvByBID(u.activeBuildingID)}";
        if (buildingType == "Bank")
        {
            var printing = u.isBankPrinting(u.activeBuildingID);
            ctlButtonAlchemy.Interactable = !printing;
            buttonAlchemyImage.Tint = printing ? Color.Unavailable : Color.White;
        }
    }

    /// <summary>The buttons' titles, each with the key of its text.</summary>
    (Label Title, string Key)[] titles =>
        field ??= [
            (btnInfoTitle, "BtnInfo"),
            (btnMoveTitle, "BtnMove"),
            (btnUpgradeTitle, "BtnUpgrade"),
            (btnFinishNowTitle, "BtnFinishNow"),
            (btnTrainTitle, "BtnTrain"),
            (btnAlchemyTitle, "BtnAlchemy"),
            (btnTrainSpyTitle, "BtnTrainSpy"),
            (btnMarchSpyTitle, "BtnMarchSpy"),
            (btnInventoryTitle, "BtnInventory"),
            (btnEvolveTitle, "BtnEvolve"),
            (btnResearchTitle, "BtnResearch"),
            (btnBrotherhoodTitle, "BtnBrotherhood"),
            (btnBroWarTitle, "BtnBroWar"),
            (btnBroBarrackTitle, "BtnBroBarrack"),
            (btnBroInventoryTitle, "BtnBroInventory"),
            (btnBroBuffTitle, "BtnBroBuff"),
        ];

    public Label btnInfoTitle => titleOf(buttonInfo);
    public Label btnMoveTitle => titleOf(buttonMove);
    public Label btnUpgradeTitle => titleOf(buttonUpgrade);
    public Label btnFinishNowTitle => titleOf(buttonFinishNow);
    public Label btnTrainTitle => titleOf(buttonTrain);
    public Label btnAlchemyTitle => titleOf(buttonAlchemy);
    public Label btnTrainSpyTitle => titleOf(buttonTrainSpy);
    public Label btnMarchSpyTitle => titleOf(buttonMarchSpy);
    public Label btnInventoryTitle => titleOf(buttonInventory);
    public Label btnEvolveTitle => titleOf(buttonEvolve);
    public Label btnResearchTitle => titleOf(buttonResearch);
    public Label btnBrotherhoodTitle => titleOf(buttonBrotherhood);
    public Label btnBroWarTitle => titleOf(buttonBroWar);
    public Label btnBroBarrackTitle => titleOf(buttonBroBarrack);
    public Label btnBroInventoryTitle => titleOf(buttonBroInventory);
    public Label btnBroBuffTitle => titleOf(buttonBroBuff);

    protected override void OnShown()
    {
        writeTexts(titles);
        updateUI2();
        (sightPending, sightTarget, sightFrom) = (true, null, Scene.Time);
    }

    protected override void OnLateFrame()
    {
        // The row pops in from a smaller size, so the place to glide to is reckoned anew each frame until it stands at
        // its own size; from then on it holds.
        if (sightPending && Node.Bounds.Height > 0)
            (sightPending, sightTarget) = (Scene.Time < sightFrom + PopInSeconds, sightOfBuilding());
        if (sightTarget is not { } target)
            return;
        var camera = u.buildingCamera;
        if (Scene.Input.IsPointerDown || Vector2.Distance(camera.Center, target) * camera.Zoom < 1)
        {
            (sightPending, sightTarget) = (false, null);
            return;
        }
        camera.Center = Vector2.Lerp(camera.Center, target, Math.Min(1, SightSpeed * Scene.FrameTime));
        // Else the camera's own easing would take back a share of the move.
        if (camera.TryGet<CtlRTSZoom>() is { } zoom)
            zoom.targetPosition = camera.Center;
    }

    protected override void OnFrame(float dt)
    {
        // The row stands only for a building in the open city: a screen that is up puts it away, and so does a building
        // forgotten, by a screen that was opened and closed again before a frame had passed say.
        if (u.activePopupUI != null)
            u.unsetPopupButtons(false);
        else if (u.activeBuildingID == "")
            u.unsetPopupButtons(true);
        else
            updateUI2();
    }

    // A building chosen low in the window would lie under its own name and actions: the view glides up until it stands
    // clear above them, as far as the HUD's top and the map's edge allow.
    const float SightSpeed = 8;

    /// <summary>The room left between a building brought up and its actions.</summary>
    public const float SightGap = 8;
    bool sightPending;
    double sightFrom;
    Vector2? sightTarget;

    Vector2? sightOfBuilding()
    {
        if (u.activeBuildingObj?.TryGet<CtlBuildingAnimation>() is not { standing: { IsEmpty: false } standing })
            return null;
        var cover = headingSpan.Bounds;
        foreach (var tile in allButtons.Where(tile => tile.Visible))
            cover.Union(tile.Bounds);
        if (standing.Right <= cover.Left || standing.Left >= cover.Right)
            return null;
        var rise = standing.Bottom + SightGap - cover.Top;
        var room = standing.Top - SightGap - u.ctlNormal.resources.Bounds.Bottom;
        if (Math.Min(rise, room) <= 0)
            return null;
        var camera = u.buildingCamera;
        var target = camera.Center - new Vector2(0, Math.Min(rise, room) / camera.Zoom);
        if (camera.TryGet<CtlRTSZoom>() is { } zoom)
            target.Y = Math.Max(target.Y, zoom.cameraBottomLimit + camera.HalfHeight);
        return target.Y < camera.Center.Y ? target : null;
    }

    /// <summary>The list of what a type offers beyond information, moving and upgrading.</summary>
    Button[]? buttonsOf(string type) =>
        type switch
        {
            "Palace" => palaceButtons,
            "EvolutionLab" => evolutionLabButtons,
            "Bank" => bankButtons,
            "Treasury" => treasuryButtons,
            "Factory" => factoryButtons,
            "Warehouse" => warehouseButtons,
            "Barrack" => barrackButtons,
            "Camp" => campButtons,
            "BlackSuite" => blackSuiteButtons,
            "Cemetery" => cemeteryButtons,
            "ForeignMinistry" => foreignMinistryButtons,
            "Intelligence" => intelligenceButtons,
            _ => null,
        };

    /// <summary>Whether the very button is one of the list's.</summary>
    public static bool arrayContains(Button[] targetRects, Button rect) => Array.IndexOf(targetRects, rect) >= 0;

    // Each button is switched once, because showing one runs its handler's hooks.
    void updateButtons(Button[] targetButtons)
    {
        foreach (var button in allButtons)
            button.Shown = isOffered(button, targetButtons, arrayContains(targetButtons, button));
    }

    bool isOffered(Button button, Button[] targetButtons, bool listed)
    {
        if (button == buttonInfo)
            return buildingType != "Intelligence";
        if (button == buttonMove)
            return listed || buildingType != "Intelligence";
        if (button == buttonUpgrade || button == buttonFinishNow)
            return !u.isActiveBuildingMaxLv() && u.isActiveBuildingUpgrading() == (button == buttonFinishNow);
        var forMembers = targetButtons.SequenceEqual(foreignMinistryButtons) && arrayContains(membersButtons, button);
        return listed && (!forMembers || i.getUBID() != "");
    }

    static Label titleOf(Button tile) => tile.Children.OfType<Label>().First();
}
