namespace Halvereth.Game;

/// <summary>
/// What the player sees and touches of one building on the map. It shows the record <c>buildings.&lt;buildingID&gt;</c>,
/// read afresh each frame, or else a new building that is still being placed. The rules are the node's <see cref="Building"/>.
/// </summary>
public sealed partial class CtlBuildingAnimation : GameComponent
{
    const string PressedState = "Pressed";

    static readonly Color CollidingTint = new(0.8f, 0.1f, 0.05f);

    /// <summary>The building is being placed and has no record yet.</summary>
    public bool buildingInit;
    public string buildType = "";

    /// <summary>The material to refund if the placement is cancelled.</summary>
    public int buildPrice;
    public string buildingID = "";

    /// <summary>Seconds for which the building has been held.</summary>
    public float keptdowntime;

    public string buildName = "";

    /// <summary>The end of the construction or upgrade, and what is left of it, in server milliseconds.</summary>
    public long upgradeUntil;
    public long timeLeft;

    /// <summary>Per-frame work runs once <see cref="init"/> has set the object up.</summary>
    public bool allowUpdate;

    /// <summary>The pulse's colour of the last frame.</summary>
    public Color color;

    PulseTint? pulse;
    bool initFinished;
    bool isKeptdown;
    int buildLv;
    bool isUpgrading;
    XSONObject? buildingPointer;

    /// <summary>The confirm buttons that follow a building while it is placed or moved.</summary>
    CtlConfirmButtons temp => u.temp;

    Camera buildingCamera => u.buildingCamera;

    /// <summary>The buildings' common parent. The scaffold and dust stand on the building's own picture instead, so that
    /// they move, scale and sort with it.</summary>
    Node buildingUICanvas => u.buildingUIRoot;

    /// <summary>The child that shows the building's picture.</summary>
    Node activeChild => body;

    bool isSelected => u.activePopupButtons != null && u.activeBuildingID == buildingID;

    public void setVaribles(bool isInit, string type, int price, string bid) =>
        (buildingInit, buildType, buildPrice, buildingID) = (isInit, type, price, bid);

    public void init()
    {
        if (initFinished)
            return;
        isMoving = false;
        buildName = u.getBuildingNameByType(buildType);
        pulse = new(new Random(i.random.Next()));
        color = pulse.color;
        activeSprite.Sprite = u.getSprite("none");
        if (!buildingInit)
            updateBuildingSprite();
        u.cityOverlay.Holding(caption, levelUp);
        (initFinished, allowUpdate) = (true, true);
        xDebug.Log("CtlBuildingAnimation inited manually !");
    }

    public void updateBuildingSprite()
    {
        isUpgrading = i.d.buildings.At(buildingID).Flag("upgrading");
        activeSprite.Sprite = isUpgrading
            ? u.getBuildingUpgradeSpriteByBID(buildingID)
            : u.getBuildingSpriteByBID(buildingID);
    }

    /// <summary>Ends a press, and opens the building's buttons unless it is being placed or moved or a popup is open.</summary>
    public void releasePress()
    {
        endHold();
        if (buildingInit || u.activePopupUI != null || !allowPopupButton)
            return;
        u.setPopupButtons(buildingID);
        u.activeBuildingObj = Node;
    }

    /// <summary>A tap meant for the building that fell beside it, on its name or bars.</summary>
    public void tap()
    {
        anim.Restart(PressedState);
        playSelectionSound();
        releasePress();
    }

    protected override void OnFrame(float dt)
    {
        if (!allowUpdate || Node.IsDestroyed)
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
        dragOffset = buildingCamera.ScreenToWorld(e.Position) - Node.Position;
        xDebug.Log($"dragOffset {dragOffset}");
        playSelectionSound();
    }

    protected override void OnRelease(PointerEvent e) => releasePress();

    protected override void OnPressCancelled() => endHold();

    void normalUpdate(float dt)
    {
        var wasUpgrading = isUpgrading;
        readRecord();
        updatePanelInfo();
        activeSprite.Sprite = u.getBuildingSprite(buildType, isUpgrading ? buildLv + 1 : buildLv);
        showConstruction(isUpgrading);
        if (isUpgrading && !wasUpgrading)
            u.ctlAudio.playEffect("build");
        if (wasUpgrading && !isUpgrading)
            celebrate();
        if (isUpgrading)
            pulseTint();

        keptdowntime = isKeptdown ? keptdowntime + dt : 0;
        checkMove();
        if (!isUpgrading)
            activeSprite.Tint = isColliding ? CollidingTint : Color.White;
    }

    void readRecord()
    {
        buildingPointer = i.d.buildings.At(buildingID);
        (buildType, buildLv) = (buildingPointer.Text("type"), buildingPointer.Int("lv"));
        isUpgrading = buildingPointer.Flag("upgrading");
        upgradeUntil = buildingPointer.Num("upgradeUntil");
        timeLeft = upgradeUntil - i.d.serverTime;
        buildName = u.getBuildingNameByType(buildType);
    }

    /// <summary>The slow flicker of a building under construction or being placed; red while it stands on another.</summary>
    void pulseTint()
    {
        color = pulse!.At((float)Scene.Time);
        activeSprite.Tint = isColliding ? CollidingTint.WithAlpha(color.A) : color;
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
