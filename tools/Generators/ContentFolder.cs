using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Halvereth.Generators;

/// <summary>The <c>content/</c> folder of the source tree, or a copy of it. Paths are relative to it.</summary>
/// <param name="sources">The generators' own data files; by default those beside the folder.</param>
public sealed class ContentFolder(string root, string? sources = null)
{
    // The game's trees resolve no escapes, so letters outside ASCII are written as they are.
    static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    static readonly JsonSerializerOptions OneLine = new(Json) { WriteIndented = false };

    public static ContentFolder Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Halvereth.slnx")))
                return new ContentFolder(Path.Combine(folder.FullName, "content"));
        }
        throw new DirectoryNotFoundException("The generators run only inside the source tree.");
    }

    public string PathOf(string file) => Path.Combine(root, file);

    public void WriteText(string file, string text) => File.WriteAllText(Prepare(file), text);

    public void WriteBytes(string file, byte[] bytes) => File.WriteAllBytes(Prepare(file), bytes);

    public void WriteJson(string file, JsonNode tree) => WriteText(file, tree.ToJsonString(Json) + "\n");

    /// <summary>Writes an object with one member to a line, which suits long tables and their diffs.</summary>
    public void WriteLines(string file, IEnumerable<(string Key, JsonNode Value)> members)
    {
        var lines = members.Select(member => $"  \"{member.Key}\": {member.Value.ToJsonString(OneLine)}");
        WriteText(file, $"{{\n{string.Join(",\n", lines)}\n}}\n");
    }

    /// <summary>The lines of a generator's own data file, by its path under <c>tools/Generators</c>.</summary>
    public string[] ReadSource(string file) =>
        File.ReadAllLines(Path.Combine(sources ?? Path.Combine(root, "../tools/Generators"), file));

    string Prepare(string file)
    {
        var path = PathOf(file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }
}
