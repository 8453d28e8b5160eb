namespace Halvereth.Harness;

// Blind clicks seldom get past a second screen, so the monkey prefers the controls that it has used least,
// and those behind which it last saw something untried.
public sealed partial class Monkey
{
    const int MostAims = 40;
    const double UnavailableAppeal = 0.1;
    const double WayOutAppeal = 0.15;
    const double LeastAppeal = 0.02;
    const double PromisePerStep = 0.6;
    const double MostPromise = 1.5;

    readonly Dictionary<string, int> uses = [];
    readonly Dictionary<string, double> promises = [];
    (string Name, HashSet<string> Beside) lastUsed = ("", []);

    (Node Control, Vector2 Point)? Aim(string verb)
    {
        var found = FindControl();
        trail.Add(found is var (control, _) ? $"{verb} {NameOf(control)}" : "find nothing to use");
        if (found == null)
            game.Run(1);
        return found;
    }

    (Node Control, Vector2 Point)? FindControl()
    {
        // The rows of a list share a name, and so share their chance.
        var kinds = ControlsInFront().GroupBy(NameOf).ToList();
        var names = kinds.Select(kind => kind.Key).ToHashSet();
        var uncovered = kinds.Where(kind => !lastUsed.Beside.Contains(kind.Key) && kind.Any(IsAvailable));
        promises[lastUsed.Name] = Math.Min(MostPromise, PromisePerStep * uncovered.Sum(kind => PromiseOf(kind.Key)));
        for (var aims = 0; aims < MostAims && kinds.Count > 0; aims++)
        {
            var kind = OneOf(kinds, AppealOf);
            var control = OneOf([.. kind], node => IsAvailable(node) ? 1 : UnavailableAppeal);
            if (PointOn(control) is { } point)
            {
                uses[kind.Key] = uses.GetValueOrDefault(kind.Key) + 1;
                lastUsed = (kind.Key, names);
                return (control, point);
            }
            kinds.Remove(kind);
        }
        return null;
    }

    List<Node> ControlsInFront() =>
        game
            .Scene.Top.VisibleDescendants()
            .Where(node => node is { ListensForPointer: true, IsDestroyed: false } and not (ScrollView or Camera))
            // One look tells for a whole list. A building may be out of sight, since the camera can go to it.
            .GroupBy(node => node.FindAbove<ScrollView>() ?? node)
            .Where(list => list.Key.TryGet<Building>() != null ? IsMapInFront : list.Key.IsReachable)
            .SelectMany(list => list)
            .ToList();

    bool IsMapInFront => game.u is { activePopupUI: null, activePopupButtons: null };

    double AppealOf(IGrouping<string, Node> kind)
    {
        var used = uses.GetValueOrDefault(kind.Key);
        var novelty = LeastAppeal + Math.Sqrt(kind.Count()) / Math.Pow(1 + used, 1.5);
        return kind.First() is Button { AnswersEscape: true } ? WayOutAppeal
            : kind.Any(IsAvailable) ? novelty + promises.GetValueOrDefault(kind.Key) / Math.Sqrt(1 + used)
            : novelty * UnavailableAppeal;
    }

    // Dividing by the uses ends the circling between two screens that promise each other.
    double PromiseOf(string name) => uses.TryGetValue(name, out var used) ? promises.GetValueOrDefault(name) / used : 1;

    Vector2? PointOn(Node control)
    {
        if (control.TryGet<Building>() != null && !game.u.moveLock)
            game.u.buildingCamera.Center = control.Position;
        try
        {
            return Pointer.Reach(control);
        }
        catch (DriverException)
        {
            return null;
        }
    }

    static bool IsAvailable(Node node) => node is not Control { Interactable: false };

    static string NameOf(Node control)
    {
        var owner = control.FindAbove<Controller>();
        var isCell = owner?.Node == control;
        return control.TryGet<Building>()?.type ?? $"{owner?.GetType().Name}/{(isCell ? "" : control.Name)}";
    }
}
