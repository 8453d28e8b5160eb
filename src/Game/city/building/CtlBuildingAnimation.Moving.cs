namespace Halvereth.Game;

// Placing a new building and moving a placed one. Both hold the city's one lock until they are confirmed or cancelled.
public sealed partial class CtlBuildingAnimation
{
    const float HoldSeconds = 1;

    public bool isMoving;

    readonly HashSet<Node> overlaps = [];
    bool allowPopupButton = true;
    bool isInitAnimationLoaded;
    Vector2 origionalPos;
    Vector2 dragOffset;

    protected override bool TakesDrag => isMoving;

    /// <summary>Whether the building stands on another or, while it is moved, off the meadow, whose edge is a collider.</summary>
    // The flag holds while any overlap is left, as one boolean would let a building on two be confirmed on one.
    public bool isColliding => overlaps.Count > 0 || (isMoving && !CityMap.IsOnMeadow(Node.Position));

    public bool checkCollision() => isColliding;

    /// <summary>Starts a move once the building has been held long enough.</summary>
    public void checkMove()
    {
        if (keptdowntime < HoldSeconds || temp.Node.Shown || isMoving || u.moveLock)
            return;
        xDebug.Log("preparing to relocate");
        u.unsetPopupButtons(false);
        beginMove();
    }

    /// <param name="b">Keeps the new position; false puts the building back.</param>
    public void endDrag(bool b)
    {
        resetStatus();
        if (!b)
        {
            xDebug.Log("u.allowPopup after enddrag:" + u.allowPopup);
            Node.Position = origionalPos;
            // Stored at once, as the save below would otherwise keep the dragged place if no frame followed.
            Node.Get<Building>().checkPosition();
        }
        xDebug.Log("endDrag called isMoving" + isMoving);
        i.syncLocalDB();
    }

    public void resetStatus()
    {
        (isMoving, allowPopupButton, keptdowntime) = (false, true, 0);
        (u.moveLock, u.allowPopup) = (false, true);
        showLifted(false);
    }

    public void destroyBuilding()
    {
        foreach (var node in (Node[])[caption, levelUp, Node])
            node.Destroy();
    }

    /// <summary>Removes the building from the player's data as well.</summary>
    public void destroyBuildingTotally()
    {
        if (buildType == "")
            return;
        if (!Building.Types.Contains(buildType))
        {
            xDebug.Log("Unknow building type");
            return;
        }
        var buildings = i.d.buildings;
        if (buildType is "Palace" or "EvolutionLab")
        {
            buildings.SetField(Building.levelKey(buildType), 0);
            buildings.SetField(Building.countKey(buildType), 0);
        }
        else
            buildings.Inc(Building.countKey(buildType), -1);
        buildings.RemoveField(buildingID);
        // The node lives to the end of the frame, and its rules would miss their record.
        Node.Hide();
        destroyBuilding();
        i.syncLocalDB();
        xDebug.Log(buildingID + "已经摧毁。");
    }

    protected override void OnDrag(PointerEvent e)
    {
        if (isMoving)
            Node.Position = (buildingCamera.ScreenToWorld(e.Position) - dragOffset).Floored();
    }

    protected override void OnTriggerEnter(Node other)
    {
        overlaps.Add(other);
        xDebug.Log($"{checkCollision()} collision ojb: {other.Name}");
    }

    protected override void OnTriggerExit(Node other)
    {
        overlaps.Remove(other);
        xDebug.Log($"{checkCollision()}");
    }

    void initingUpdate()
    {
        if (activeSprite.Sprite != u.getBuildingSpriteByType(buildType))
            activeSprite.Sprite = u.getBuildingSpriteByType(buildType);
        if (!isInitAnimationLoaded && !isMoving && !u.moveLock)
        {
            xDebug.Log("preparing to init first relocate");
            activeSprite.Tint = color;
            showConstruction(true);
            beginMove(isInit: true);
            isInitAnimationLoaded = true;
            u.allowPopup = false;
        }
        if (isInitAnimationLoaded)
            pulseTint();
        upgradePanel.Hide();
        caption.Hide();
    }

    void beginMove(bool isInit = false)
    {
        temp.attend(this, isInit);
        origionalPos = Node.Position;
        (isMoving, allowPopupButton, u.moveLock) = (true, false, true);
        showLifted(true);
    }
}
