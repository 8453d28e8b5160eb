namespace Halvereth.Game;

/// <summary>The ground. A tap on it closes a building's buttons, or else opens the build menu for that spot.</summary>
public sealed class CtlBackLayer : Controller
{
    static readonly string[] NoticesAwaitingATap = ["n6", "n15", "n19"];

    readonly Ground image = new("bgCity");
    bool updated;

    /// <summary>Set once every building has its object.</summary>
    public bool allowTouch;

    Camera buildingCamera => u.buildingCamera;
    Node ingameUI => u.mainUI;

    /// <summary>A tap at a point of the world.</summary>
    public void PointerBuild(Vector2 position)
    {
        if (!allowTouch || !u.tapGround(position))
            return;
        var notices = u.ctlNoticeUI;
        notices.finishAndStartNotice("n1", "n2");
        foreach (var notice in NoticesAwaitingATap.Where(notice => notice == notices.activeIndex))
            notices.finishAndStartNotice(notice, notice + "a");
    }

    protected override Node View() => image.Sized(CityMap.Size.X, CityMap.Size.Y);

    // A tap is a click, so that the engine keeps the later clicks of a quick run from it: where the first closed a
    // building's buttons, the second would open the build menu.
    protected override void OnClick()
    {
        var point = Scene.Input.PointerPosition;
        // A building's name and bars stand over the ground below it, and let drags through to the camera; a tap on them
        // is meant for their building all the same. The captions lie in the order of the buildings, the last on top.
        var named = u.moveLock
            ? null
            : u.buildingUIRoot.FindAll<CtlBuildingAnimation>().LastOrDefault(building => building.captionHolds(point));
        if (named != null)
            named.tap();
        else
            PointerBuild(buildingCamera.ScreenToWorld(point));
    }

    protected override void OnFrame(float dt)
    {
        image.isHidden = !u.initFinished;
        if (updated || !i.config.isGreenBG || !ingameUI.Visible)
            return;
        updated = true;
        image.Sprite = u.getSprite("bgGreen");
    }

    /// <summary>The picture takes most of a second to paint, which is done in the background while start-up covers it.</summary>
    sealed class Ground(string sprite) : Image(sprite, "Ground")
    {
        public bool isHidden = true;

        bool wasDrawn;

        // Other pictures may come a frame late, but the city never opens without its ground.
        protected override DrawState Adjust(DrawState state) => wasDrawn ? state : state with { Exact = true };

        protected override void Draw(DrawContext context)
        {
            wasDrawn = !isHidden;
            if (!isHidden)
                base.Draw(context);
            else if (Sprite != null && Scene?.Sprites.Find(Sprite) is { } picture)
                context.PreparePicture(picture, context.Box);
        }
    }
}
