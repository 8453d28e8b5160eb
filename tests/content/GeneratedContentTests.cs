using Halvereth.Generators;

namespace Halvereth.Tests;

/// <summary>What is committed of the generated content is what its generators write now.</summary>
public sealed class GeneratedContentTests : IDisposable
{
    readonly string copy = Directory.CreateTempSubdirectory("content").FullName;

    public void Dispose() => Directory.Delete(copy, recursive: true);

    // The sounds take an encoder and most of a minute, and are left to ./dev generate audio.
    [Fact]
    public void The_tables_the_map_and_the_pictures_are_as_their_generators_write_them()
    {
        var committed = ContentFolder.Locate().PathOf("");
        foreach (var file in Files(committed).Where(file => !file.StartsWith("audio/", StringComparison.Ordinal)))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(copy, file))!);
            File.Copy(Path.Combine(committed, file), Path.Combine(copy, file));
        }

        var regenerated = new ContentFolder(copy, Path.Combine(committed, "../tools/Generators"));
        foreach (var generator in IGenerator.All.Where(generator => !generator.Name.StartsWith("audio/")))
            generator.Generate(regenerated);

        Assert.Empty(
            Files(copy)
                .Where(file =>
                    !File.Exists(Path.Combine(committed, file))
                    || !File.ReadAllBytes(Path.Combine(committed, file))
                        .AsSpan()
                        .SequenceEqual(File.ReadAllBytes(Path.Combine(copy, file)))
                )
                .Order(StringComparer.Ordinal)
        );
    }

    static IEnumerable<string> Files(string folder) =>
        Directory
            .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'));
}
