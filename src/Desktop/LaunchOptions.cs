using System.Net;

namespace Halvereth.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions(string DataFolder)
{
    public string? Language { get; init; }
    public bool Debug { get; init; }
    public string? SettingsFile { get; init; }
    public bool UseOpenGl { get; init; } = true;

    /// <summary>Set to run the server alone, on this address.</summary>
    public IPEndPoint? ServeOn { get; init; }

    /// <summary>Set to join another server in place of the local one.</summary>
    public (DnsEndPoint Address, string KeyFile)? Server { get; init; }
}

/// <summary>The game cannot start, for a reason that the player can put right. The message is one line.</summary>
public class LaunchException(string message) : Exception(message);
