using System.Xml.Linq;

namespace Halvereth.Tests;

/// <summary>
/// References point one way. The server stands on what it shares with the client and on none of the client's
/// projects, so a change to a screen cannot break it and it carries no drawing, text-shaping or window library; the
/// engine knows nothing of the game; what both sides share knows neither.
/// </summary>
public sealed class ProjectReferenceTests
{
    /// <summary>Parts of the file names of the drawing, text-shaping and window libraries.</summary>
    static readonly string[] ClientLibraries = ["skia", "harfbuzz", "sdl"];

    static readonly string[] ClientProjects = ["Game", "Engine", "Desktop"];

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

    [Theory]
    [InlineData("Server", "Game", "Engine", "Desktop")]
    [InlineData("Engine", "Game", "Common", "Server", "Desktop")]
    [InlineData("Common", "Game", "Engine", "Server", "Desktop", "Files")]
    public void AProjectReferencesNoneOfTheseDirectlyOrThroughAnother(string project, params string[] forbidden)
    {
        Assert.Empty(ProjectsReferencedBy(project).Intersect(forbidden));
    }

    [Fact]
    public void TheReferencesOfReferencesCount()
    {
        Assert.Superset(
            new HashSet<string> { "Game", "Engine", "Common", "Files", "Server" },
            ProjectsReferencedBy("Desktop")
        );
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
        Assert.DoesNotContain(ClientProjects, project => manifest.Contains($"Halvereth.{project}"));
    }

    static bool NamesClientLibrary(string name) =>
        ClientLibraries.Any(library => name.Contains(library, StringComparison.OrdinalIgnoreCase));

    /// <summary>The short names of the projects that one under <c>src</c> references, itself excluded, at any depth.</summary>
    static HashSet<string> ProjectsReferencedBy(string project)
    {
        var found = new HashSet<string>();
        var waiting = new Stack<string>([Path.Combine(Root, "src", project, $"Halvereth.{project}.csproj")]);
        while (waiting.TryPop(out var next))
        {
            var folder = Path.GetDirectoryName(next)!;
            foreach (var reference in XDocument.Load(next).Descendants("ProjectReference"))
            {
                var path = Path.GetFullPath(Path.Combine(folder, (string)reference.Attribute("Include")!));
                if (found.Add(Path.GetFileNameWithoutExtension(path).Replace("Halvereth.", "")))
                    waiting.Push(path);
            }
        }
        return found;
    }
}
