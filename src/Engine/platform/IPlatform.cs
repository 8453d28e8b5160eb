using System.Globalization;

namespace Halvereth.Engine;

/// <summary>What the game needs of the machine that it runs on, apart from the window.</summary>
public interface IPlatform
{
    /// <summary>The folder for everything that is kept between runs. It exists.</summary>
    string DataFolder { get; }

    CultureInfo SystemLanguage { get; }
    IPreferences Preferences { get; }
    IKeyStore KeyStore { get; }
    ILocationService Location { get; }
    ILinkOpener Links { get; }
    IAnalytics Analytics { get; }
    ITranslator Translator { get; }
}

/// <summary>Small named values that survive a restart. A change is stored at once.</summary>
public interface IPreferences
{
    bool Has(string key);
    int GetInt(string key, int absent = 0);
    string GetText(string key, string absent = "");
    void Set(string key, int value);
    void Set(string key, string value);
}

/// <summary>Encrypts secrets under a key that only this user of this machine can use.</summary>
public interface IKeyStore
{
    /// <summary>The protected form, as Base64 text.</summary>
    string Protect(string secret);

    /// <summary>The secret, or null when the text is damaged or was protected under another key.</summary>
    string? Unprotect(string protectedText);

    /// <summary>A key file that was found damaged in this run, and where it was set aside, once its copy had served.</summary>
    (string Path, string Aside)? SetAsideKey => null;
}

public enum LocationStatus
{
    Stopped,
    Initializing,
    Running,
    Failed,
}

/// <summary>A place on Earth, in degrees east and north.</summary>
public readonly record struct LocationFix(double Longitude, double Latitude)
{
    /// <summary>Metres above the sea.</summary>
    public double Altitude { get; init; }

    /// <summary>How far off the place may be, in metres.</summary>
    public double HorizontalAccuracy { get; init; }

    /// <summary>When the fix was taken, in seconds since 1970.</summary>
    public double Timestamp { get; init; }
}

public interface ILocationService
{
    bool IsSwitchedOn { get; }
    LocationStatus Status { get; }
    LocationFix LastFix { get; }
    void Start(float accuracyMetres, float updateDistanceMetres);
    void Stop();
}

public enum LinkResult
{
    /// <summary>Another application took the link, and with it the focus.</summary>
    Opened,

    /// <summary>A "market://" link: there is no store on a desktop, and the game keeps the focus.</summary>
    NoStorePage,

    /// <summary>Not a web address, or nothing could open it.</summary>
    Refused,
}

public interface ILinkOpener
{
    LinkResult Open(string address);
}

/// <summary>Where the analytics clients deliver their records.</summary>
public interface IAnalytics
{
    /// <param name="service">The plain name of the receiving service, such as "events" or "hits".</param>
    /// <param name="kind">What the record is, such as "event" or "userProperty".</param>
    void Record(string service, string kind, IReadOnlyDictionary<string, object?> fields);
}

public interface ITranslator
{
    /// <summary>Answers on the calling thread, possibly before it returns.</summary>
    void Translate(string text, string targetLanguage, Action<string> answer);
}
