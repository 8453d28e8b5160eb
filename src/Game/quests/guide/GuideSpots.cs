using SkiaSharp;

namespace Halvereth.Game;

/// <summary>A box of the window that the guide points at; an empty one for words that point at nothing.</summary>
public sealed record GuideSpot(SKRect Box)
{
    /// <summary>Where to click.</summary>
    public Vector2 Point { get; init; } = Box.Middle();
    public Node? Control { get; init; }

    /// <summary>
    /// What the words leave clear with the box, as the daily gift's card: words over its middle would part the gift's
    /// name from what it gives.
    /// </summary>
    public SKRect? Whole { get; init; }

    /// <summary>For a spot of the map, its place there.</summary>
    public Vector2? InWorld { get; init; }

    /// <summary>What the view is moved to show whole, clear of the HUD, where it is more than the box.</summary>
    public SKRect? Sight { get; init; }

    /// <summary>
    /// How far the box lies from its place in <see cref="Sight"/>, where something holds it back until the view has
    /// moved, as the window's edges hold the buttons of a building being placed.
    /// </summary>
    public Vector2 HeldBack { get; init; }

    /// <summary>
    /// Whether a node is part of what the guide points at, so that its words may lie over it. A node of no size, such as
    /// the canvas that holds the map's buildings, holds more than its box says.
    /// </summary>
    public bool Holds(Node node) =>
        Control != null && node.IsWithin(Control)
        || !Box.IsEmpty && node.Bounds is { Width: > 0, Height: > 0 } bounds && Box.Contains(bounds);
}

/// <summary>Finds what the guide points at. Each answer is null unless the player could use the thing right now.</summary>
public sealed class GuideSpots(UIEngine u)
{
    static readonly Vector2 PlotMark = new(170, 90);
    static readonly Vector2 BuildingMark = new(300, 280);
    static readonly Vector2 PictureOffset = new(0, 65);

    /// <summary>From one plot of the city's diamond lattice to the next.</summary>
    static readonly Vector2 PlotStep = new(270, 135);

    /// <summary>The half-axes of the diamond around a building in which no other fits, and the box that its picture hides.</summary>
    static readonly Vector2 Clearance = new(400, 200);
    static readonly Vector2 Silhouette = new(220, 330);

    static readonly Vector2[] Lattice =
    [
        .. from x in Enumerable.Range(-6, 13)
        from y in Enumerable.Range(-6, 13)
        where (x + y) % 2 == 0
        orderby x * x * 2 + y * y, y
        select new Vector2(x, y) * PlotStep,
    ];

    /// <summary>Nothing is open or being placed.</summary>
    public bool isInCity => u.topScreen == null && u.allowPopup && !u.moveLock && !u.waiting;

    IEnumerable<Building> buildings =>
        u.buildingUIRoot.Children.Select(node => node.TryGet<Building>()).OfType<Building>();

    IEnumerable<Building> placedBuildings =>
        buildings.Where(each => !each.Node.Get<CtlBuildingAnimation>().buildingInit);

    /// <summary>The kinds of screen that steps have asked about since the guide last forgot them.</summary>
    readonly HashSet<Type> screensAsked = [];

    public GuideSpot? anywhere() => new(SKRect.Empty);

    public void forgetScreensAsked() => screensAsked.Clear();

    /// <summary>Whether a step has asked about the screen, so that the guide's words may lie over it.</summary>
    public bool isAskedAbout(Node screen) =>
        screen.Components.Any(component => screensAsked.Contains(component.GetType()));

    /// <summary>The way back to the city from whatever is open.</summary>
    public GuideStep? wayOut(string notice)
    {
        if (u.topScreen is { } screen)
        {
            var buttons = screen.VisibleDescendants().OfType<Button>().ToList();
            return leave(
                control(buttons.Find(button => button.AnswersEscape) ?? buttons.LastOrDefault()),
                "GuideClose"
            );
        }
        return u.moveLock ? leave(control(u.temp.yesButton), "GuideConfirm")
            : u.activePopupButtons != null ? leave(freePlot(), "GuideDeselect")
            : null;

        GuideStep? leave(GuideSpot? spot, string hint) => spot == null ? null : new(notice, () => spot, hint);
    }

    public GuideSpot? control(Node? node)
    {
        if (node is not { Visible: true })
            return null;
        var onTop = u.Scene.Input.NodeAt(node.Bounds.Middle());
        var isCovered =
            onTop?.FindAbove<ScreenController>() != node.FindAbove<ScreenController>()
            && onTop?.IsWithin(u.buildingCamera) != true;
        return isCovered || u.waiting ? null : new(node.Bounds) { Control = node, Whole = wholeOn(node) };
    }

    /// <summary>The daily gift's card is left whole by the words over its screen, whatever they point at there.</summary>
    static SKRect? wholeOn(Node node) =>
        node.FindAbove<ScreenController>() is CtlDailyTaskUI { rewardCard: { Visible: true } card }
            ? card.Bounds
            : null;

    public GuideSpot? inCity(Node node) => isInCity ? control(node) : null;

    /// <summary>A part of a screen, which is not asked for unless the screen is open, lest it be built.</summary>
    public GuideSpot? page<T>(Func<Node?> part)
        where T : ScreenController
    {
        screensAsked.Add(typeof(T));
        return u.topScreen?.TryGet<T>() == null ? null : control(part());
    }

    public GuideSpot? named<T>(string name)
        where T : ScreenController => page<T>(() => onTop(name).OfType<Button>().FirstOrDefault());

    public GuideSpot? tab<T>(string name)
        where T : ScreenController => page<T>(() => onTop(name).OfType<Tab>().FirstOrDefault(tab => !tab.Selected));

    /// <summary>A section of the kit, by the key of its heading.</summary>
    public GuideSpot? section<T>(string heading)
        where T : ScreenController => page<T>(() => onTop(heading).FirstOrDefault()?.Parent?.Parent);

    public GuideSpot? ground() => isInCity ? freePlot() : null;

    public GuideSpot? buildTab(string type) =>
        page<CtlShopBuilding>(() => u.ctlShopBuilding.tabOf(type) is { Selected: false } tab ? tab : null);

    public GuideSpot? buildButton(string type) => page<CtlShopBuilding>(() => u.ctlShopBuilding.item(type).btnBuild);

    /// <summary>
    /// The tick of a building being placed, which is brought into view whole with the building, at its own place under
    /// the building where the window's edge holds it back.
    /// </summary>
    public GuideSpot? confirmButton(string type)
    {
        if (
            buildings.Except(placedBuildings).FirstOrDefault(each => each.type == type) is not { } site
            || control(u.temp.yesButton) is not { } tick
        )
            return null;
        var held = u.temp.heldBack;
        var own = tick.Box;
        own.Offset(held.X, held.Y);
        return tick with
        {
            InWorld = site.Node.Position,
            HeldBack = held,
            Sight = site
                .Node.Get<CtlBuildingAnimation>()
                .pictures.Aggregate(own, (whole, picture) => SKRect.Union(whole, picture)),
        };
    }

    public GuideSpot? building(string type) => onBuilding(each => each.type == type);

    public GuideSpot? construction(string type) =>
        onBuilding(each => each.type == type && each.record.Flag("upgrading"));

    public GuideSpot? busyBuilder() =>
        u.i.getBuildingUpgradeQuota() > 0 ? null : onBuilding(each => each.record.Flag("upgrading"));

    /// <summary>One of the buttons of a selected building.</summary>
    public GuideSpot? action(string type, Func<CtlBuildingPopupButtons, Node> button) =>
        u.activePopupButtons != null && isActive(type) ? control(button(u.ctlBuildingPopupButtons)) : null;

    public GuideSpot? upgradeButton(string type) =>
        isActive(type) ? named<CtlBuildingPopupUpgrade>("BtnUpgrade") : null;

    /// <summary>The first unit's slider, until it is at its end.</summary>
    public GuideSpot? trainSlider() =>
        page<CtlBarrackTrain>(() => CtlNotice7B.rowOf(u)?.slider)
            is { Control: Slider { Value: < CtlNotice7B.Full } slider } spot
            ? spot with
            {
                Point = Vector2.Transform(new(slider.ThumbX(1), slider.Size.Y / 2), slider.ToScene),
            }
            : null;

    public GuideSpot? unitStars() =>
        page<CtlInventoryUI>(() => onTop("UnitStarHelp2").FirstOrDefault()?.FindAbove<Panel>());

    /// <summary>The scroll of which the player holds most.</summary>
    public GuideSpot? scrollCell() =>
        page<CtlInventoryUI>(() =>
            u
                .inventoryUI.FindAll<CtlInventoryItem>()
                .Where(cell => cell.Node.Visible && cell.itemType == ScrollKind.Scroll.Name)
                .MaxBy(cell => cell.count)
                ?.Node
        );

    public GuideSpot? firstActivation() =>
        named<CtlInventoryOperate>("DoActivate") is { Control: Button { Interactable: true } } spot
        && u.i.getScrollPower(u.ctlInventoryUI.activeItemType, u.ctlInventoryUI.activeItemIndex) == 0
            ? spot
            : null;

    public GuideSpot? firstChest() => page<CtlKingChestUI>(() => u.kingChestUI.Find<CtlKingChestSlot>()?.Node);

    IEnumerable<Node> onTop(string name) => u.topScreen?.VisibleDescendants().Where(node => node.Name == name) ?? [];

    bool isActive(string type) => u.activeBuildingObj?.TryGet<Building>()?.type == type;

    // The mark takes in the building's name, which would otherwise be cut by its edge; the click stays on the picture.
    GuideSpot? onBuilding(Func<Building, bool> isWanted)
    {
        if (!isInCity || placedBuildings.FirstOrDefault(isWanted)?.Node is not { } node)
            return null;
        var mark = onMap(node.Position + PictureOffset, BuildingMark);
        var name = node.TryGet<CtlBuildingAnimation>()?.captionBounds ?? SKRect.Empty;
        return mark with { Box = name.IsEmpty ? mark.Box : SKRect.Union(mark.Box, name), Control = node };
    }

    /// <summary>The nearest place to the palace where a building fits and a click reaches the ground.</summary>
    GuideSpot? freePlot()
    {
        var taken = buildings.Select(each => each.Node.Position).ToList();
        return Lattice
            .Select(offset => offset + (u.palaceObj?.Position ?? default))
            .Where(plot => CityMap.IsOnMeadow(plot * 1.1f) && taken.All(other => isClear(plot - other)))
            .Select(plot => onMap(plot, PlotMark))
            .FirstOrDefault();

        static bool isClear(Vector2 apart) =>
            Math.Abs(apart.X) / Clearance.X + Math.Abs(apart.Y) / Clearance.Y > 1
            && !(Math.Abs(apart.X) < Silhouette.X && apart.Y > 0 && apart.Y < Silhouette.Y);
    }

    GuideSpot onMap(Vector2 place, Vector2 size)
    {
        var (middle, half) = (u.buildingCamera.WorldToScreen(place), size * u.buildingCamera.Zoom / 2);
        return new(new SKRect(middle.X - half.X, middle.Y - half.Y, middle.X + half.X, middle.Y + half.Y))
        {
            InWorld = place,
        };
    }
}
