using System.Globalization;

namespace Halvereth.Engine;

public sealed record AnalyticsRecord(string Service, string Kind, IReadOnlyDictionary<string, object?> Fields);

/// <summary>
/// The platform of tests and tools. It stores in its folder as the desktop does, so a second one on the same folder
/// is a restart; links and analytics are only recorded.
/// </summary>
public sealed class HeadlessPlatform : IPlatform, IAnalytics
{
    public HeadlessPlatform(string dataFolder)
    {
        DataFolder = Path.GetFullPath(dataFolder);
        AtomicFile.CreatePrivateFolder(DataFolder);
        Preferences = new FilePreferences(Path.Combine(DataFolder, "preferences.json"));
        KeyStore = new FileKeyStore(Path.Combine(DataFolder, "device.key"));
        Links = new LinkOpener(OpenedLinks.Add);
    }

    public List<Uri> OpenedLinks { get; } = [];
    public List<AnalyticsRecord> AnalyticsRecords { get; } = [];

    public string DataFolder { get; }
    public CultureInfo SystemLanguage { get; set; } = CultureInfo.GetCultureInfo("en");
    public IPreferences Preferences { get; }
    public IKeyStore KeyStore { get; }
    public ILocationService Location { get; set; } = new FixedLocation(null);
    public ILinkOpener Links { get; }
    public IAnalytics Analytics => this;
    public ITranslator Translator { get; set; } = new EchoTranslator();

    void IAnalytics.Record(string service, string kind, IReadOnlyDictionary<string, object?> fields) =>
        AnalyticsRecords.Add(new(service, kind, fields));
}
