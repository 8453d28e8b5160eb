using System.Xml.Linq;

namespace Halvereth.Tests;

/// <summary>
/// The server stands on the project that it shares with the client, and on none of the client's projects: a change
/// to a screen cannot break it, and it carries no drawing, text-shaping or window library.
/// </summary>
public sealed class ServerProjectTests
{
    static readonly string[] ClientProjects = ["Halvereth.Game", "Halvereth.Engine", "Halvereth.Desktop"];

    /// <summary>Parts of the file names of the drawing, text-shaping and window libraries.</summary>
    static readonly string[] ClientLibraries = ["skia", "harfbuzz", "sdl"];

    static string Root => Path.GetDirectoryName(Content.Folder)!;

    /// <summary>The server's own build, beside the tests' own in the same configuration.</summary>
    static string ServerOutput =>
        Path.Combine(
            AppContext.BaseDirectory,
            "..",
            "..",
            "Halvereth.Server",
            new DirectoryInfo(AppContext.BaseDirectory).Name
        );

    [Fact]
    public void TheServerReferencesNoClientProjectDirectlyOrThroughAnother()
    {
        var referenced = ProjectsReferencedBy(Path.Combine(Root, "src", "Server", "Halvereth.Server.csproj"));

        Assert.Contains("Halvereth.Common", referenced);
        Assert.Empty(referenced.Intersect(ClientProjects));
    }

    [Fact]
    public void TheServersBuildHoldsAndNeedsNoDrawingTextShapingOrWindowLibrary()
    {
        var files = Directory.GetFiles(ServerOutput, "*", SearchOption.AllDirectories);
        // The manifest names every library that the server loads, also those that stay in the package cache.
        var manifest = File.ReadAllText(Path.Combine(ServerOutput, "Halvereth.Server.deps.json"));

        Assert.Contains(files, file => Path.GetFileName(file) == "Halvereth.Common.dll");
        Assert.DoesNotContain(files, file => NamesClientLibrary(Path.GetFileName(file)));
        Assert.DoesNotContain(
            ClientLibraries,
            library => manifest.Contains(library, StringComparison.OrdinalIgnoreCase)
        );
        Assert.DoesNotContain(ClientProjects, manifest.Contains);
    }

    static bool NamesClientLibrary(string name) =>
        ClientLibraries.Any(library => name.Contains(library, StringComparison.OrdinalIgnoreCase));

    /// <summary>The names of the projects that a project references, itself excluded, at any depth.</summary>
    static HashSet<string> ProjectsReferencedBy(string project)
    {
        var found = new HashSet<string>();
        var waiting = new Stack<string>([project]);
        while (waiting.TryPop(out var next))
        {
            var folder = Path.GetDirectoryName(next)!;
            foreach (var reference in XDocument.Load(next).Descendants("ProjectReference"))
            {
                var path = Path.GetFullPath(Path.Combine(folder, (string)reference.Attribute("Include")!));
                if (found.Add(Path.GetFileNameWithoutExtension(path)))
                    waiting.Push(path);
            }
        }
        return found;
    }
}
