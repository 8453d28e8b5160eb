using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Halvereth.Generators;

/// <summary>The <c>content/</c> folder of the source tree. Paths are relative to it.</summary>
public sealed class ContentFolder(string root)
{
    // The game's trees resolve no escapes, so letters outside ASCII are written as they are.
    static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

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

    string Prepare(string file)
    {
        var path = PathOf(file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }
}
