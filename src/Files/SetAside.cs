using System.Globalization;

namespace Halvereth.Files;

/// <summary>
/// Keeps a file that cannot be read out of the way, whole, under a name that says when it was found, so that nothing
/// writes over it and it can still be looked at or put back.
/// </summary>
public static class SetAside
{
    /// <summary>Moves the file, and each of its companions (the file's name with a suffix, such as "-wal") that exists.</summary>
    /// <returns>The file's new path.</returns>
    public static string Move(string path, DateTime when, params string[] companionSuffixes) =>
        MoveAs(path, when, "unreadable", companionSuffixes);

    /// <summary>As <see cref="Move"/>, under a name with another word for why the file was moved.</summary>
    /// <param name="why">The word in the new name, such as "refused".</param>
    public static string MoveAs(string path, DateTime when, string why, params string[] companionSuffixes)
    {
        var stamp = when.ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{path}.{why}-{stamp}";
        for (var tries = 2; Taken(aside, companionSuffixes); tries++)
            aside = $"{path}.{why}-{stamp}-{tries}";
        foreach (var suffix in companionSuffixes)
            if (File.Exists(path + suffix))
                File.Move(path + suffix, aside + suffix);
        File.Move(path, aside);
        return aside;
    }

    static bool Taken(string aside, string[] companionSuffixes) =>
        File.Exists(aside) || companionSuffixes.Any(suffix => File.Exists(aside + suffix));
}
