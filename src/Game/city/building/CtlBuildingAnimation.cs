namespace Halvereth.Game;

/// <summary>
/// What the player sees and touches of one building on the map. It shows the record <c>buildings.&lt;buildingID&gt;</c>,
/// read afresh each frame, or else a new building that is still being placed. The rules are the node's <see cref="Building"/>.
/// </summary>
public sealed partial class CtlBuildingAnimation : GameComponent
{
    const string PressedState = "Pressed";

    // Not at full strength, which would leave blue and green roofs black.
    static readonly Color CollidingTint = Color.Lerp(Color.White, new(0.8f, 0.1f, 0.05f), 0.75f);

    /// <summary>The building is being placed and has no record yet.</summary>
    public bool buildingInit;
    public string buildType = "";

    /// <summary>The material to refund if the placement is cancelled.</summary>
    public int buildPrice;
    public string buildingID = "";

    /// <summary>Seconds for which the building has been held.</summary>
    public float keptdowntime;

    PulseTint? pulse;
    bool initFinished;
    bool isKeptdown;
    int buildLv;
    bool isUpgrading;

    XSONObject buildingPointer => i.d.buildings.At(buildingID);
    bool isSelected => u.activePopupButtons != null && u.activeBuildingID == buildingID;

    public void setVaribles(bool isInit, string type, int price, string bid) =>
        (buildingInit, buildType, buildPrice, buildingID) = (isInit, type, price, bid);

    public void init()
    {
        if (initFinished)
            return;
        pulse = new(new Random(i.random.Next()));
        activeSprite.Sprite = u.getSprite("none");
        if (!buildingInit)
            updateBuildingSprite();
        u.cityOverlay.Holding(upgradePanel.Hidden(), caption, levelUp);
        initFinished = true;
        xDebug.Log("CtlBuildingAnimation inited manually !");
    }

    public void updateBuildingSprite()
    {
        isUpgrading = buildingPointer.Flag("upgrading");
        activeSprite.Sprite = isUpgrading
            ? u.getBuildingUpgradeSpriteByBID(buildingID)
            : u.getBuildingSpriteByBID(buildingID);
    }

    /// <summary>Ends a press, and opens the building's buttons unless it is being placed or moved or a popup is open.</summary>
    public void releasePress()
    {
        endHold();
        // Another building's buttons would hide the confirm buttons of the one that is being moved.
        if (buildingInit || u.activePopupUI != null || !allowPopupButton || u.moveLock)
            return;
        u.setPopupButtons(buildingID);
        u.activeBuildingObj = Node;
    }

    protected override void OnFrame(float dt)
    {
        if (!initFinished || Node.IsDestroyed)
            return;
        if (buildingInit)
            initingUpdate();
        else
            normalUpdate(dt);
        showFootprint();
    }

    protected override void OnPress(PointerEvent e)
    {
        isKeptdown = true;
        anim.Restart(PressedState);
        dragOffset = u.buildingCamera.ScreenToWorld(e.Position) - Node.Position;
        xDebug.Log($"dragOffset {dragOffset}");
        playSelectionSound();
    }

    protected override void OnRelease(PointerEvent e) => releasePress();

    protected override void OnPressCancelled() => endHold();

    void normalUpdate(float dt)
    {
        var wasUpgrading = isUpgrading;
        (buildType, buildLv) = (buildingPointer.Text("type"), buildingPointer.Int("lv"));
        updateBuildingSprite();
        updatePanelInfo();
        showConstruction(isUpgrading);
        if (isUpgrading && !wasUpgrading)
            u.ctlAudio.playEffect("build");
        if (wasUpgrading && !isUpgrading)
            celebrate();

        keptdowntime = isKeptdown ? keptdowntime + dt : 0;
        checkMove();
        tintPicture(pulsing: isUpgrading);
    }

    void tintPicture(bool pulsing)
    {
        var tint = pulsing && pulse != null ? PulseTint.Softened(pulse.At((float)Scene.Time)) : Color.White;
        activeSprite.Tint = checkCollision() ? CollidingTint.WithAlpha(tint.A) : tint;
    }

    void endHold() => (isKeptdown, keptdowntime) = (false, 0);

    void playSelectionSound()
    {
        var audio = u.ctlAudio;
        Action? play = buildType switch
        {
            "" => null,
            "Palace" or "EvolutionLab" or "ForeignMinistry" => audio.selCheer,
            "Bank" or "Treasury" or "Factory" or "Warehouse" => audio.selGate,
            "Barrack" or "Camp" => audio.selBarrack,
            "BlackSuite" or "Cemetery" => audio.selFortress,
            _ => audio.selDrum,
        };
        play?.Invoke();
    }
}
