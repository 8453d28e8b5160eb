using System.Reflection;

namespace Halvereth.Dev;

/// <summary>Opens every popup and panel that the UI manager has, and each of their tabs, timing the frames.</summary>
sealed class ScreenTour(WindowedGame game)
{
    public const int SecondsBeforeFirstClick = 3;

    // Enough for a popup to spring up and for the server's answer to be shown.
    const int FramesPerOpening = 8;
    const int FramesToWeigh = 7;

    // These show a report or a city that whoever opens them must first choose.
    static readonly Type[] NeedASubject =
    [
        typeof(CtlAttackReportUI),
        typeof(CtlDefenseReportUI),
        typeof(CtlWWBattlePreUI),
        typeof(CtlWWDeployUI),
    ];

    readonly HashSet<Node> visited = [];
    readonly List<Stop> stops = [];

    UIEngine u => game.u;

    public void OpenEachForTheFirstTime()
    {
        foreach (var property in typeof(UIEngine).GetProperties().Where(MayBeAScreen))
        {
            Node? screen = null;
            // A screen is built when it is first asked for, so the asking is timed too.
            var first = FrameOf(() => screen = OpenIfNew(property));
            if (screen == null)
                continue;
            Watch(new(screen, null), first);
            foreach (var tab in screen.FindAll<Tab>().ToList().Where(tab => tab is { Visible: true, Selected: false }))
                Watch(new(screen, tab), FrameOf(tab.Press));
            // Closing, as a click would: in a frame of its own, which may hold a collection.
            Figures.Send(Figure.Closing, FrameOf(CloseAll), screen.Name);
        }
    }

    /// <summary>Opens the screen whose frames took longest, and gives its name.</summary>
    public string OpenHeaviest()
    {
        var heaviest = stops.IndexOf(stops.MaxBy(stop => stop.Weight) ?? stops[0]);
        Open(heaviest);
        return stops[heaviest].Name;
    }

    public void Open(int number)
    {
        var stop = stops[number % stops.Count];
        Show(stop.Screen);
        stop.Tab?.Press();
    }

    public void CloseAll()
    {
        u.unsetPopupUI();
        foreach (var panel in game.Host.Scene.Find("Panels")?.Children.ToList() ?? [])
            panel.Hide();
    }

    static bool MayBeAScreen(PropertyInfo property) =>
        property.DeclaringType == typeof(UIEngine)
        && (property.PropertyType == typeof(Node) || property.PropertyType.IsAssignableTo(typeof(ScreenController)));

    Node? OpenIfNew(PropertyInfo property)
    {
        var value = property.GetValue(u);
        var screen = (value as ScreenController)?.Node ?? value as Node;
        if (screen?.Parent?.Name is not ("Popups" or "Panels") || !visited.Add(screen))
            return null;
        if (NeedASubject.Contains(screen.Get<ScreenController>().GetType()))
        {
            Console.WriteLine($"{screen.Name} needs a subject, and is left out.");
            return null;
        }
        Show(screen);
        return screen;
    }

    void Show(Node screen)
    {
        if (screen.Parent?.Name == "Popups")
            u.setPopupUI(screen, u.buildingUIRoot.Find<Barrack>()?.Node.Name ?? "");
        else
            screen.Show();
    }

    double FrameOf(Action click)
    {
        game.Host.Scene.Post(click);
        return FrameTimes.Milliseconds(game.Host.RunFrame);
    }

    void Watch(Stop stop, double firstFrame)
    {
        var worst = firstFrame;
        for (var frame = 1; frame < FramesPerOpening || !game.Host.Scene.IsFullyDrawn; frame++)
            worst = Math.Max(worst, game.Frame());
        if (!stop.Screen.Visible)
        {
            Console.WriteLine($"{stop.Name} closed itself, and is left out.");
            return;
        }
        Figures.Send(Figure.Opening, worst, stop.Name);
        stop.Weight = Enumerable.Range(0, FramesToWeigh).Min(_ => FrameTimes.Milliseconds(game.HurriedFrame));
        stops.Add(stop);
    }

    sealed record Stop(Node Screen, Tab? Tab)
    {
        public string Name => Tab == null ? Screen.Name : $"{Screen.Name}/{Tab.Name}";
        public double Weight { get; set; }
    }
}
