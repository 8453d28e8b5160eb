using System.CommandLine;
using SkiaSharp;

namespace Halvereth.Dev;

/// <summary>The screens of one area, each in a filled state. Every implementation is found by reflection.</summary>
interface IExhibit
{
    /// <summary>What <c>--only</c> calls it, and how its files' names begin.</summary>
    string Name { get; }

    void Show(Gallery gallery);
}

/// <summary>Writes a picture of every screen, and reports what is wrong with each.</summary>
sealed class Gallery
{
    readonly string folder;
    readonly HashSet<string> findings = [];
    string exhibit = "";

    Gallery(string folder, string language, (int, int) window)
    {
        this.folder = folder;
        Options = new()
        {
            Language = language,
            Window = window,
            Tolerates = problem =>
            {
                Report(problem.ToString());
                return true;
            },
        };
    }

    /// <summary>For the journeys of an exhibit: their problems are reported, and the pictures are still taken.</summary>
    public JourneyOptions Options { get; }

    public static Command Command()
    {
        var folder = new Argument<string>("DIR") { Description = "Where the pictures go." };
        var language = new Option<string>("--lang") { Description = "The language.", DefaultValueFactory = _ => "EN" };
        language.AcceptOnlyFromAmong([.. LngManager.Languages]);
        var only = new Option<string>("--only") { Description = "Only the exhibits whose names begin so." };
        var size = new Option<(int, int)>("--size")
        {
            Description = "The window in pixels, such as 1920x1080.",
            DefaultValueFactory = _ => (1280, 720),
            CustomParser = ParseSize,
        };
        var command = new Command("gallery", "Write a picture of each screen.") { folder, language, only, size };
        command.SetAction(line =>
            new Gallery(line.GetRequiredValue(folder), line.GetRequiredValue(language), line.GetValue(size)).Run(
                line.GetValue(only) ?? ""
            )
        );
        return command;
    }

    /// <inheritdoc cref="Journey.InCity"/>
    public Journey InCity(int palaceLevel = 6, Action<Player>? edit = null) =>
        Journey.InCity(palaceLevel, edit, Options);

    public void Shoot(Journey game, string screen)
    {
        var file = Path.Combine(folder, $"{exhibit}-{screen}.png");
        game.Snapshot(file);
        Console.WriteLine(file);
        foreach (var label in game.Host.OverflowingLabels())
            Report($"{screen}: \"{label.PlainText}\" does not fit {label.Path}");
        foreach (var node in game.Scene.Top.VisibleDescendants().Where(SticksOutOfPopup))
            Report($"{screen}: {node} sticks out of its popup");
        foreach (var (floating, hidden) in Overlaps(game.u))
            Report($"{screen}: {floating} hides {hidden}");
    }

    /// <summary>The controls and texts that a toast or the guide's words lie over and are not about.</summary>
    static IEnumerable<(string, string)> Overlaps(UIEngine u)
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
            if (
                u
                    .noticeUI.VisibleDescendants()
                    .Any(node => node.TryGet<WordsBeside>() != null && node.Bounds.IntersectsWith(toast.Bounds))
            )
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

    static (int, int) ParseSize(System.CommandLine.Parsing.ArgumentResult result)
    {
        if (
            result.Tokens[0].Value.Split('x') is [var across, var down]
            && int.TryParse(across, out var width)
            && int.TryParse(down, out var height)
            && width > 0
            && height > 0
        )
            return (width, height);
        result.AddError("--size takes WIDTHxHEIGHT.");
        return default;
    }

    static bool SticksOutOfPopup(Node node)
    {
        const float slack = 2;
        return node is Label { Text: not "" } or Control
            && node.FindAbove<Popup>() is { } popup
            && node.IsWithin(popup.Body)
            && !node.AncestorsAndSelf().Any(above => above.Clips)
            && !SKRect.Inflate(popup.Body.Bounds, slack, slack).Contains(node.Bounds);
    }

    int Run(string only)
    {
        var exhibits = Implementations.Of<IExhibit>().ToList();
        var chosen = exhibits.FindAll(each => each.Name.StartsWith(only));
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine(
                $"No such exhibit. There are: {string.Join(", ", exhibits.Select(each => each.Name))}"
            );
            return 2;
        }
        chosen.ForEach(Show);
        Console.WriteLine($"{findings.Count} findings");
        return findings.Count == 0 ? 0 : 1;
    }

    void Show(IExhibit next)
    {
        exhibit = next.Name;
        try
        {
            next.Show(this);
        }
        catch (Exception error)
        {
            Report($"stopped by {error}");
        }
    }

    void Report(string finding)
    {
        if (findings.Add(finding))
            Console.WriteLine($"! {exhibit}: {finding}");
    }
}
