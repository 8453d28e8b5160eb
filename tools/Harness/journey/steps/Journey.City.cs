namespace Halvereth.Harness;

// Playing on the city's map.
public sealed partial class Journey
{
    /// <summary>The controls that lead through the tutorial, in order.</summary>
    public static readonly IReadOnlyList<string> TutorialClicks =
    [
        .. Enumerable.Repeat("NextBtn", 3),
        .. Enumerable.Repeat("TutorialSpot", 4),
        "BtnFinishNow",
        "TutorialFinishBtn",
    ];

    public void PlayTutorial()
    {
        foreach (var control in TutorialClicks)
            Click(control);
    }

    /// <summary>
    /// Shrinks the material stores to one below the palace's next level and fills them, then opens that upgrade and
    /// presses its button, which then leads to a warehouse. Returns the price.
    /// </summary>
    public long UpgradeThePalaceAboveTheStores()
    {
        var material = d.playerInfo.At("material");
        var price = d.Buildings.Num($"Palace.lv{d.buildings.Num("palaceLv") + 1}.buildMaterial");
        material.SetField("maxPoints", price - 1);
        material.SetField("curPoints", price - 1);
        Select("Palace");
        Click("BtnUpgrade");
        Click("BtnShop", u.buildingUpgradeUI);
        return price;
    }

    /// <summary>The object of the city's first building of a type.</summary>
    public Node ObjectOf(string type) =>
        u.buildingUIRoot.FindAll<Building>().FirstOrDefault(building => building.type == type)?.Node
        ?? throw new JourneyException($"The city has no {type}.");

    /// <summary>Brings the first building of a type into view and clicks it, which opens its buttons.</summary>
    public Node Select(string type)
    {
        var building = ObjectOf(type);
        Pointer.ClickAt(LookAt(building.Position));
        if (u.activeBuildingObj != building || u.activePopupButtons == null)
            throw new JourneyException($"A click on the {type} did not select it.");
        return building;
    }

    /// <summary>Centres the camera on a point of the world, and gives that point of the window.</summary>
    public Vector2 LookAt(Vector2 point)
    {
        u.buildingCamera.Center = point;
        Step();
        return u.buildingCamera.WorldToScreen(point);
    }
}
