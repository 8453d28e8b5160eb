namespace Halvereth.Files;

/// <summary>
/// What keeps a start from going on, told in one plain sentence. <see cref="Reason"/> names the same sentence among the
/// game's texts, which <see cref="Details"/> fill in order, so that a window can say it in the player's language.
/// </summary>
public class CannotStartException(string reason, string message, params string[] details) : IOException(message)
{
    public string Reason { get; } = reason;

    public IReadOnlyList<string> Details { get; } = details;

    /// <summary>Whether the error is the system's "no room left on the device".</summary>
    public static bool IsDiskFull(Exception error) =>
        error is IOException { HResult: DiskFullUnix or DiskFullWindows or HandleDiskFullWindows };

    const int DiskFullUnix = 28;
    const int DiskFullWindows = unchecked((int)0x80070070);
    const int HandleDiskFullWindows = unchecked((int)0x80070027);
}
