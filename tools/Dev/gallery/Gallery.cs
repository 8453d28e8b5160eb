/*
 * Takes the pictures for the gallery command and checks each screen for layout and contrast
 * faults. Command reads the options and calls Run, which picks the exhibits and shows them one
 * after another; each exhibit calls Shoot for its screens. Faults from the checks, problems from
 * the journeys and exceptions all end in Report. The set of findings it fills decides the exit
 * code.
 */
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
    /// <summary>
    /// A set, so that a fault seen again in the same words is printed and counted once.
    /// </summary>
    readonly HashSet<string> findings = [];
    /// <summary>
    /// Set by Show before an exhibit runs, since Shoot builds file names from it and Report puts it
    /// before each finding.
    /// </summary>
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
                // Returning true lets the journey go on; the problem still counts, because any
                // finding makes the exit code 1.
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
        // The checks look at the game as it stands after the snapshot, and none of them stops the
        // run, so one shot can yield several findings.
        foreach (var label in game.Host.OverflowingLabels())
            Report($"{screen}: \"{label.PlainText}\" does not fit {label.Path}");
        foreach (var node in game.Scene.Top.VisibleDescendants().Where(SticksOutOfPopup))
            Report($"{screen}: {node} sticks out of its popup");
        foreach (var (floating, hidden) in Placement.Overlaps(game.u))
            Report($"{screen}: {floating} hides {hidden}");
        foreach (var (kind, text, ground, contrast, fading, words) in ToastContrast.Measure(game))
        {
            var display = fading ? "at full display (the shot caught it fading)" : "at full display";
            var which = words == null ? "" : $" in {words}";
            var reading =
                $"{screen}: {kind} \"{text}\"{which} {display} stands out {contrast:0.0} to 1 over the {ground} ground";
            // Only a contrast below the least is a finding. The other readings are printed too,
            // indented, so that a near miss can be seen in the output.
            if (contrast < ToastContrast.Least)
                Report(reading);
            else
                Console.WriteLine("  " + reading);
        }
    }

    static (int, int) ParseSize(System.CommandLine.Parsing.ArgumentResult result)
    {
        // Takes exactly two whole numbers above zero around a small x: 1920x1080 gives (1920,
        // 1080), while 1920, 0x720 and 1920X1080 are refused with the error below.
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
        // Looks only at controls and labels with text that belong to the popup's body. A node with
        // a clipping ancestor, or that clips itself, is passed over, since what lies outside the
        // clip is not drawn. With a slack of 2, a node may reach 502 where the body ends at 500,
        // but not 503.
        return node is Label { Text: not "" } or Control
            && node.FindAbove<Popup>() is { } popup
            && node.IsWithin(popup.Body)
            && !node.AncestorsAndSelf().Any(above => above.Clips)
            && !SKRect.Inflate(popup.Body.Bounds, slack, slack).Contains(node.Bounds);
    }

    int Run(string only)
    {
        var exhibits = Implementations.Of<IExhibit>().ToList();
        // Matches the start of the name, so "m" chooses both mail and missions.
        var chosen = exhibits.FindAll(each => each.Name.StartsWith(only));
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine(
                $"No such exhibit. There are: {string.Join(", ", exhibits.Select(each => each.Name))}"
            );
            // The exit code tells the cases apart: 2 when no exhibit matches, 1 when there are
            // findings, and 0 when there are none.
            return 2;
        }
        chosen.ForEach(Show);
        Console.WriteLine($"{findings.Count} findings");
        return findings.Count == 0 ? 0 : 1;
    }

    void Show(IExhibit next)
    {
        exhibit = next.Name;
        // An exception ends this exhibit alone and becomes a finding, so the ones after it are
        // still shown. That includes one thrown when the exhibit disposes of its journey.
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
        // Add gives false for a text already in the set. The exhibit's name is not part of that
        // text, so the same words from two exhibits count once, under the first.
        if (findings.Add(finding))
            Console.WriteLine($"! {exhibit}: {finding}");
    }
}
