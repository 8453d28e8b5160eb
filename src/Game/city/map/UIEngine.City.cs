namespace Halvereth.Game;

// The city's scene: the camera on the map, the layers in it, and the objects of the buildings.
public sealed partial class UIEngine
{
    public readonly Camera buildingCamera = new("buildingCamera")
    {
        HalfHeight = CityMap.OpeningSize,
        Center = CityMap.OpeningCentre,
    };

    // Our scene draws the ground, the buildings and the interface through this one camera.
    public Camera _camera => buildingCamera;
    public Camera bgCam => buildingCamera;

    /// <summary>The parent of the buildings and of all that stands among them.</summary>
    public readonly Node buildingUIRoot = new("BuildingUICanvas") { Layout = Layout.Plane, SortsByDepth = true };

    /// <summary>Over the map and unmoved by its zoom: the parent of whatever is pinned to a place on it.</summary>
    public readonly Node cityOverlay = new("CityOverlay") { Layout = Layout.Plane };

    /// <summary>The banner that greets the player as the city starts, until it has dissolved for good.</summary>
    Node? welcomeBanner;

    /// <summary>Whether the greeting is still to come or on screen: the guide waits for it, rather than both talking at once.</summary>
    public bool isWelcoming => welcomeBanner is { IsDestroyed: false };

    /// <summary>The whole world point of the last tap on the ground, where a new building appears.</summary>
    public Vector2 clickPosition;

    public CtlBackLayer ctlBackLayer => field ??= new();

    /// <summary>The holder of the buttons that confirm or cancel a placement or a move.</summary>
    public CtlConfirmButtons temp => field ??= new();

    /// <summary>Creates the object of a stored building, named by its id.</summary>
    /// <returns>0, always.</returns>
    public int initBuilding(int bid)
    {
        var id = $"{bid}";
        if (i.d.buildings.Find(id) is not { } record)
        {
            xDebug.Log("UIEngine initing unknown building id");
            return 0;
        }
        var type = record.Text("type");
        // The city is a plane: a record's z is its depth, which our map takes from the place on the plane.
        var (x, y) = ((float)record.Num("x"), (float)record.Num("y"));
        if (CtlBuildingAnimation.Create(type, new(x, y)) is not { } building)
        {
            xDebug.LogError("UIEngine initing unknown building type");
            return 0;
        }
        building.Node.Named(id).Rotation = 0;
        building.Node.Get<Building>().bind(id);
        building.setVaribles(false, type, 0, id);
        building.init();
        building.Node.Show();
        buildingUIRoot.Add(building.Node);
        return 0;
    }

    /// <summary>Closes a building's buttons if they are open, or else opens the build menu for a point of the world.</summary>
    /// <returns>Whether the menu opened.</returns>
    public bool tapGround(Vector2 point)
    {
        if (activePopupButtons != null)
        {
            unsetPopupButtons(true);
            return false;
        }
        if (!allowPopup || moveLock)
            return false;
        clickPosition = point.Floored();
        setPopupUI(popupShopBuilding);
        return true;
    }

    void initCity()
    {
        // The scene sets its own wheel step and zoom easing over the component's defaults, for our window's wheel notches.
        buildingCamera.With(new CtlRTSZoom { scrollRatio = 110, zoomSpeed = 9 });
        var bubbles = new Node { Layout = Layout.Plane }.With(new GemBubbles());
        // The layers all stand at the origin, so they are drawn in this order.
        buildingCamera.Holding(
            ctlBackLayer.Build(),
            Scenery.OnTheGround(),
            buildingUIRoot,
            Scenery.InTheSky(),
            bubbles
        );
        welcomeBanner = new Image { Opacity = 0, Anchor = Anchor.Center }.With(new AnimWelcome());
        buildingUI.Holding(buildingCamera, cityOverlay.Holding(temp.Build()), welcomeBanner);
        // The build menu shows them all at once.
        Scene.Sprites.WarmUp(Building.Types.Select(getBuildingSpriteByType));
    }
}
