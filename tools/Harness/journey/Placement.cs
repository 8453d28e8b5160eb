using SkiaSharp;

namespace Halvereth.Harness;

/// <summary>What the toasts and the guide's words hide of the screen: the gallery reports it, and journeys hold it to none.</summary>
public static class Placement
{
    /// <summary>The controls and texts that a toast or the guide's words lie over and are not about.</summary>
    public static IEnumerable<(string, string)> Overlaps(UIEngine u)
    {
        Node[] toasts =
        [
            u.toastMsg.toaster,
            .. u.isShowing<ToastMsgFast>() ? u.fastToastUI.Children : Enumerable.Empty<Node>(),
        ];
        foreach (var toast in toasts.Where(toast => toast.Visible))
        {
            var text = string.Join(" ", toast.FindAll<Label>().Select(label => label.PlainText));
            foreach (var hidden in Hidden(ClearSpace.Under(u, toast), toast.Bounds))
                yield return ($"the toast \"{text}\"", hidden);
            if (u.marshalsWords().Any(node => node.Bounds.IntersectsWith(toast.Bounds)))
                yield return ($"the toast \"{text}\"", "the guide's words");
        }
        foreach (var words in u.Scene.Top.FindAll<WordsBeside>().Where(words => words.Node.Visible))
        {
            // Words that point at nothing over a screen are about all of it, but its captions are still to be read.
            var bounds = words.drawn;
            foreach (var hidden in Hidden(ClearSpace.Under(u, words.Node, words.belongs), bounds))
                yield return ("the guide's words", hidden);
            if (bounds.IntersectsWith(words.box))
                yield return ("the guide's words", "what they point at");
        }
    }

    /// <summary>
    /// What a box hides of the screen in front (its controls and texts, then its pictures, marks and the entries of its
    /// lists), and of the map and a dimmed screen behind it.
    /// </summary>
    static IEnumerable<string> Hidden(ClearSpace space, SKRect box) =>
        space
            .HiddenBy(box)
            .Concat(Outermost(space.ObscuredBy(box).ToList()))
            .Select(Describe)
            .Concat(space.ScreenedBy(box).Select(node => Describe(node) + " behind"))
            .Concat(
                space
                    .OverBuildings(box)
                    .Select(node => $"the building {node.TryGet<Building>()?.type ?? node.Name} of the map")
            );

    /// <summary>A card once, and not again for its picture.</summary>
    static IEnumerable<Node> Outermost(List<Node> nodes) =>
        nodes.Where(node => !node.AncestorsAndSelf().Skip(1).Any(nodes.Contains));

    static string Describe(Node node) =>
        node switch
        {
            Label label => $"\"{label.PlainText}\" ({label.Path})",
            Image { Sprite: var sprite } => $"the picture {sprite} ({node.Path})",
            Panel =>
                $"the panel of \"{node.FindAll<Label>().FirstOrDefault(label => label.Visible && label.PlainText != "")?.PlainText}\" ({node.Path})",
            _ => node.ToString(),
        };
}
