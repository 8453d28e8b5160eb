using SkiaSharp;

namespace Halvereth.Harness;

// What must hold whatever the monkey does.
public sealed partial class Monkey
{
    const int ActionsBetweenFullCounts = 10;
    const int MostTriesToLeave = 150;

    static readonly string[] StockSections =
    [
        "playerInfo",
        "units",
        "items",
        "scrolls",
        "compoundScrolls",
        "strategies",
        "buildings",
        "brotherhood",
    ];

    // Places, and a war's scores, which fall with a lost attack.
    static readonly HashSet<string> SignedKeys = ["x", "y", "z", "latitude", "longitude", "warPoints", "proPoints"];

    // These lie over the city and take nothing from it.
    static readonly Type[] CityScreens =
    [
        typeof(CtlNormal),
        typeof(CtlNoticeUI),
        typeof(CtlHelpTicker),
        typeof(ToastMsgFast),
    ];

    List<string> openScreens = [];

    bool IsInCity =>
        openScreens.All(name => CityScreens.Any(type => type.Name == name))
        && game.u is { initFinished: true, allowPopup: true, moveLock: false, mainUI.Visible: true }
        && game.u.ctlNormal.uiButtons.Visible;

    void LookAround()
    {
        var parts = game.Scene.Top.VisibleDescendants().SelectMany(node => node.Components).ToList();
        var screens = parts.OfType<ScreenController>().Select(screen => screen.GetType().Name).ToList();
        var knownParts = report.Seen.Count;
        report.Seen.UnionWith(parts.Select(part => part.GetType()));
        report.Left.UnionWith(openScreens.Except(screens));
        foreach (var screen in screens)
            report.ActionsOn[screen] = report.ActionsOn.GetValueOrDefault(screen) + 1;
        openScreens = screens;
        if (report.Seen.Count > knownParts)
            Draw();
        if (!game.i.r.globalStatus)
            throw new JourneyException($"The link has stopped. On screen: {string.Join(" | ", Pointer.Texts())}");
    }

    // Drawing finds missing sprites and faults of its own. It is slow, so it is kept for new sights and the last action.
    void Draw(string? picture = null)
    {
        if (picture != null)
            game.Host.SavePng(picture);
        var pixels = game.Scene.Size * game.Scene.PixelsPerUnit;
        using var canvas = new SKNoDrawCanvas((int)pixels.X, (int)pixels.Y);
        game.Scene.Draw(canvas);
    }

    void CheckStocks()
    {
        foreach (var section in trail.Count % ActionsBetweenFullCounts == 0 ? StockSections : StockSections[..1])
        {
            if (game.d.db?.GetField(section) is { } tree && FindNegative(tree) is { } path)
                Note($"Negative {section}{path.Split(' ')[0]}", $"Negative stock: {section}{path}");
        }
    }

    static string? FindNegative(XSONObject tree)
    {
        if (!tree.isContainer)
            return tree is { IsNumber: true, n: < 0 } ? $" is {tree.n}" : null;
        foreach (var (key, value) in tree.IsArray ? tree.Items.Select(item => ("*", item)) : tree.Members)
        {
            if (!SignedKeys.Contains(key) && FindNegative(value) is { } path)
                return $".{key}{path}";
        }
        return null;
    }

    /// <summary>Tries Esc, and where that changes nothing, the screen's controls and some patience.</summary>
    void ReturnToCity()
    {
        for (var tries = 0; !IsInCity; tries++)
        {
            if (tries == MostTriesToLeave)
                throw new JourneyException(
                    $"Stuck in {string.Join(", ", openScreens)}. On screen: {string.Join(" | ", Pointer.Texts())}"
                );
            var before = openScreens;
            game.Escape();
            LookAround();
            if (IsInCity || !openScreens.SequenceEqual(before))
                continue;
            // A click might unlock a city that shows no screen, but no player would know where.
            if (before.Any(name => CityScreens.All(type => type.Name != name)) && FindControl() is var (_, point))
                Pointer.ClickAt(point);
            game.Run(1);
            StartAgainIfQuit();
            LookAround();
        }
    }
}
