/*
 * Gathers the services that the engine needs from a desktop system. The constructor settles the
 * data folder and builds the file-backed services on paths inside it, while the others are
 * property defaults, some replaceable at initialization. Preferences begin loading on a worker as
 * soon as they are constructed.
 */
using System.Diagnostics;
using System.Globalization;

namespace Halvereth.Engine;

/// <summary>The platform services of Linux, Windows and macOS.</summary>
public sealed class DesktopPlatform : IPlatform
{
    public DesktopPlatform(string dataFolder)
    {
        // Made absolute once, so a later change of the working directory does not move the files.
        DataFolder = Path.GetFullPath(dataFolder);
        AtomicFile.CreatePrivateFolder(DataFolder);
        Preferences = new FilePreferences(Path.Combine(DataFolder, "preferences.json"));
        Analytics = new FileAnalytics(Path.Combine(DataFolder, "analytics"), TimeProvider.System);
        KeyStore = OperatingSystem.IsWindows()
            ? new WindowsKeyStore()
            : new FileKeyStore(Path.Combine(DataFolder, "device.key"));
    }

    public string DataFolder { get; }
    public CultureInfo SystemLanguage { get; init; } = CultureInfo.CurrentUICulture;
    public IPreferences Preferences { get; }
    public IKeyStore KeyStore { get; }
    public ILocationService Location { get; init; } = new FixedLocation(null);
    public ILinkOpener Links { get; } = new LinkOpener(OpenInBrowser);
    public IAnalytics Analytics { get; }
    public ITranslator Translator { get; } = new EchoTranslator();

    /// <summary>Where the system's convention puts an application's data.</summary>
    public static string DefaultDataFolder(string application) =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            OperatingSystem.IsLinux() ? application.ToLowerInvariant() : application
        );

    /// <summary>
    /// The shell picks the program for the address. Start returns null when no new process was
    /// begun, and disposing releases only the handle, leaving the browser open.
    /// </summary>
    static void OpenInBrowser(Uri address) =>
        Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
}
