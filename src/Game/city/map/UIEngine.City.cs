namespace Halvereth.Game;

// The city's scene: the camera on the map, the layers in it, and the objects of the buildings.
public sealed partial class UIEngine
{
    public readonly Camera buildingCamera = new("buildingCamera") { HalfHeight = CityMap.OpeningSize };

    /// <summary>The parent of the buildings and of all that stands among them.</summary>
    public readonly Node buildingUIRoot = new("BuildingUICanvas") { Layout = Layout.Plane, SortsByDepth = true };

    /// <summary>Over the map and unmoved by its zoom: the parent of whatever is pinned to a place on it.</summary>
    public readonly Node cityOverlay = new("CityOverlay");

    /// <summary>The whole world point of the last tap on the ground, where a new building appears.</summary>
    public Vector2 clickPosition;

    public CtlBackLayer ctlBackLayer => field ??= new();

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
        // PENDING: CtlShopBuilding: setPopupUI(popupShopBuilding);
        return true;
    }

    void initCity()
    {
        buildingCamera.With(new CtlRTSZoom { scrollRatio = 110, zoomSpeed = 9 });
        // The layers all stand at the origin, so they are drawn in this order.
        buildingCamera.Holding(ctlBackLayer.Build(), buildingUIRoot);
        buildingUI.Holding(buildingCamera, cityOverlay);
    }
}
