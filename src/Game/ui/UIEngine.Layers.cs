namespace Halvereth.Game;

// The scene's layers, and the building of screens. A screen is built when it is first asked for, so that the many
// that a player does not open cost start-up nothing.
public sealed partial class UIEngine
{
    /// <summary>The city.</summary>
    public readonly Node buildingUI = new("buildingUI");

    /// <summary>The HUD.</summary>
    public readonly Node mainUI = new Node("mainUI").Hidden();

    readonly Node popupLayer = new("Popups");
    readonly Node panelLayer = new("Panels");
    readonly Node guideLayer = new("Guide");
    readonly Node startLayer = new("Start");
    readonly Node toastLayer = new("Toasts");
    readonly Node waitLayer = new("Wait");
    readonly Node maintenanceLayer = new("Maintenance");

    readonly Dictionary<Type, ScreenController> screens = [];
    readonly Thread mainThread = Thread.CurrentThread;

    /// <summary>Bottom to top.</summary>
    internal Node[] layers =>
        [buildingUI, mainUI, popupLayer, panelLayer, guideLayer, startLayer, toastLayer, waitLayer, maintenanceLayer];

    /// <summary>Whether a screen is visible. Unlike asking its node, this does not cause the screen to be built.</summary>
    public bool isShowing<T>()
        where T : ScreenController
    {
        lock (screens)
            return screens.TryGetValue(typeof(T), out var screen) && screen.Node.Visible;
    }

    /// <summary>A screen for the popup slot.</summary>
    T popup<T>()
        where T : ScreenController, new() => screen<T>(popupLayer);

    /// <summary>A screen that is shown over the popup, such as a payment or a reward. The last one shown is on top.</summary>
    T panel<T>()
        where T : ScreenController, new() => screen<T>(panelLayer);

    /// <summary>A screen that leads the player, over every popup and panel.</summary>
    T guideOverlay<T>()
        where T : ScreenController, new() => screen<T>(guideLayer);

    T screen<T>(Node layer)
        where T : ScreenController, new()
    {
        lock (screens)
        {
            if (screens.TryGetValue(typeof(T), out var built))
                return (T)built;
            var controller = new T();
            screens[typeof(T)] = controller;
            var node = controller.Build();
            if (layer == panelLayer)
                node.Attach(new FrontWhenShown());
            onMainThread(() => layer.Add(node));
            return controller;
        }
    }

    /// <summary>Runs an action now on the main thread, and from any other in the next frame.</summary>
    public void onMainThread(Action action)
    {
        if (Thread.CurrentThread == mainThread)
            action();
        else
            Scene.Post(action);
    }

    sealed class FrontWhenShown : Component
    {
        protected override void OnShown() => Node.BringToFront();
    }
}
