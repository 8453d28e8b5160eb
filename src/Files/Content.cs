namespace Halvereth.Files;

/// <summary>The read-only <c>content</c> folder: beside the executable when published, else in the source tree.</summary>
public static class Content
{
    public static string Folder => field ??= Locate();

    /// <summary>The full path of a file or folder such as "texts/army.json".</summary>
    public static string PathOf(string relativePath) => Path.Combine(Folder, relativePath);

    static string Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(content) || folder.EnumerateFiles("*.slnx").Any())
                return content;
        }
        throw new DirectoryNotFoundException($"There is no content folder in or above {AppContext.BaseDirectory}.");
    }
}
