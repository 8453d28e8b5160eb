using SkiaSharp;

namespace Halvereth.Game;

// The building's object: its picture on a plot, and the scaffold, dust and smoke that come and go.
public sealed partial class CtlBuildingAnimation
{
    // The canvas that every building is drawn on, the middle of its plot in fractions, and the plot's diamond.
    const float CanvasSide = 288;
    static readonly Vector2 GroundCentre = new(0.5f, 0.75f);
    static readonly Vector2 PlotSize = new(232, 116);

    const float LiftHeight = 16;

    readonly Image activeSprite = new();
    readonly Image footprint = new Image { Pivot = GroundCentre }.Hidden();
    readonly Image buildingAnimation = new Image("scaffold").Hidden();
    readonly Particles falldownAnimation = new Particles(CityEffects.Dust).Hidden();
    readonly Node body = new() { Pivot = GroundCentre };
    readonly Node chimneys = new() { Layout = Layout.Plane, Pivot = GroundCentre };
    readonly Animator anim = new(new AnimationState(PressedState, 0.35f, squash));
    readonly TriggerBox collider;
    readonly Node levelUp;
    readonly float size;
    string? smokingSprite;

    CtlBuildingAnimation(string type)
    {
        size = type == "Palace" ? 1.5f : 1.2f;
        collider = new(PlotSize * size) { Diamond = true };
        var arrow = Icon("upIcon", Theme.LargeIcon);
        levelUp = Stack(arrow).With(new AnimFadeOut(arrow) { stillTime = 1 }).PopsIn().Hidden();
        addPanels(type);
    }

    /// <summary>Where the building, its scaffold and its plot while it is moved are solid in the window.</summary>
    public IEnumerable<SKRect> pictures =>
        ((Image[])[activeSprite, buildingAnimation, footprint])
            .Where(picture => picture.Visible && !string.IsNullOrEmpty(picture.Sprite))
            .Select(picture => picture.SolidBounds);

    /// <summary>Where the confirm buttons belong while the building is moved.</summary>
    public Vector2 buttonPos => Node.Position - new Vector2(0, 1.2f * plotReach);

    /// <summary>Where the construction's scaffold and dust stand.</summary>
    public Vector2 animationPos => Node.Position - new Vector2(0, plotReach);

    /// <summary>The larger half of the plot's width and height.</summary>
    float plotReach => Math.Max(collider.Size.X, collider.Size.Y) / 2;

    /// <summary>Makes the object of a type of building, with its rules, at a point of the world. Null for an unknown type.</summary>
    public static CtlBuildingAnimation? Create(string type, Vector2 position)
    {
        if (Building.create(type) is not { } rules)
            return null;
        var building = new CtlBuildingAnimation(type);
        building.view().Named(type).With(rules, building.collider, building).Position = position;
        if (rules is ForeignMinistry ministry)
            ministry.noticeObj = building.namePanel.Add(Badge());
        return building;
    }

    static void squash(Node node, float time)
    {
        var wobble = MathF.Sin(time * MathF.Tau) * (1 - time) * 0.09f;
        node.Scale = new(1 + wobble, 1 - wobble);
    }

    // A button, so that the building lights up under the pointer.
    Node view() =>
        new Button
        {
            Sink = 0,
            Pivot = GroundCentre,
            HitShape = point => isOnPlot(point) || activeSprite.Covers(point),
        }
            .Sized(CanvasSide * size)
            .Holding(
                footprint,
                body.Holding(activeSprite, buildingAnimation, chimneys).With(anim),
                onPlot(falldownAnimation)
            );

    static bool isOnPlot(Vector2 fractionOfCanvas)
    {
        var apart = Vector2.Abs(fractionOfCanvas - GroundCentre) * CanvasSide / (PlotSize / 2);
        return apart.X + apart.Y <= 1;
    }

    Particles onPlot(Particles particles) =>
        particles
            .Sized(collider.Size.X * 0.7f, collider.Size.Y * 0.5f)
            .Floated(Anchor.Center, 0, CanvasSide * size * (GroundCentre.Y - 0.5f));

    void showFootprint()
    {
        footprint.Shown = isMoving || isSelected;
        footprint.Sprite =
            !isMoving ? "footprintSelected"
            : checkCollision() ? "footprintBlocked"
            : "footprintFree";
        footprint.Scale = new(isMoving ? 1 : 1.12f + 0.04f * MathF.Sin((float)Scene.Time * 5));
    }

    void showConstruction(bool building)
    {
        buildingAnimation.Shown = falldownAnimation.Shown = building;
        chimneys.Shown = !building;
        if (!building && smokingSprite != activeSprite.Sprite)
            lightChimneys();
    }

    void lightChimneys()
    {
        smokingSprite = activeSprite.Sprite;
        chimneys.DestroyChildren();
        foreach (var mouth in CityEffects.ChimneysOf(smokingSprite))
            chimneys.Add(new Particles(CityEffects.Smoke) { Position = mouth * size });
    }

    void showLifted(bool lifted)
    {
        Node.Order = lifted ? 1 : 0;
        body.MoveTo(new(0, lifted ? -LiftHeight : 0), 0.15f, lifted ? Ease.Out : Ease.In);
        if (!lifted)
            burst(CityEffects.Landing);
    }

    void celebrate()
    {
        u.ctlAudio.playLongEffect("complete");
        anim.Restart(PressedState);
        burst(CityEffects.Landing);
        burst(CityEffects.Stars);
        levelUp.Hide();
        levelUp.Show();
    }

    void burst(ParticleEffect effect) => Node.Add(onPlot(new Particles(effect) { DestroyWhenDone = true }));
}
