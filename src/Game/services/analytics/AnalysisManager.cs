namespace Halvereth.Game;

/// <summary>The facade over the two analytics services: one keeps events by user, the other counts hits.</summary>
public sealed class AnalysisManager
{
    readonly IAnalytics hitClient;

    public AnalysisManager(IAnalytics analytics, string defaultKey)
    {
        hitClient = analytics;
        eventService = new EventServiceInf(analytics, defaultKey);
        // The facade starts with the manager.
        initAnalysis();
    }

    public EventServiceInf eventService { get; }

    public void initAnalysis() { }

    public void initEventService(string key, string uuid, string preferLng, string clientLng, string dateKey)
    {
        xDebug.Log(" initEventService " + uuid);
        eventService.init(key, uuid, preferLng, clientLng, dateKey);
        xDebug.Log(" initEventService done " + uuid);
    }

    public void setProperty(string k, string v) => eventService.setProperty(k, v);

    public void setProperty(string k, int v) => eventService.setProperty(k, v);

    public void logEventServiceEvent(string eventCategory, string eventAction, string eventLabel, long value) =>
        eventService.logEvent(eventCategory, eventAction, eventLabel, value);

    /// <summary>The four values go to the hit counter as they are, empty texts included.</summary>
    public void logHitServiceEvent(string eventCategory, string eventAction, string eventLabel, long value) =>
        hitClient.Record("hits", "event", AnalysisFields.Of(eventCategory, eventAction, eventLabel, value));

    /// <summary>An event that has only a name.</summary>
    public void logEvent(string str1)
    {
        eventService.logEvent(str1);
        logHitServiceEvent(str1, "0", "0", 0);
    }
}

static class AnalysisFields
{
    public static Dictionary<string, object?> Of(string? category, string? action, string? label, long value) =>
        new()
        {
            ["eventCategory"] = category,
            ["eventAction"] = action,
            ["eventLabel"] = label,
            ["value"] = value,
        };

    /// <summary>"0" for a missing or empty text.</summary>
    public static string Filled(string? text) => string.IsNullOrEmpty(text) ? "0" : text;
}

/// <summary>The client of the service that keeps events and properties by user.</summary>
public sealed class EventServiceInf(IAnalytics analytics, string defaultKey)
{
    // The client is taken at initialisation; until then properties are ignored.
    IAnalytics? client;

    public string uid { get; private set; } = "";
    public bool inited { get; private set; }

    /// <summary>The key that this client reports under. It is never written to a record.</summary>
    public string apiKey { get; private set; } = "";

    public void init(string key, string uuid, string preferLng, string clientLng, string createDate)
    {
        client = analytics;
        apiKey = key == "" ? defaultKey : key;
        uid = uuid;
        // The client's own start-and-end-of-use events begin with this period of use.
        record("sessionStart", []);
        if (preferLng != "")
            setProperty("preferLng", preferLng);
        setProperty("sysLng", clientLng);
        setProperty("createDate", createDate);
        inited = true;
    }

    public void setProperty(string k, string v) => property(k, v);

    public void setProperty(string k, int v) => property(k, v);

    public void logEvent(string eventCategory, string eventAction, string eventLabel, long value)
    {
        client = analytics;
        record(
            "event",
            AnalysisFields.Of(
                AnalysisFields.Filled(eventCategory),
                AnalysisFields.Filled(eventAction),
                AnalysisFields.Filled(eventLabel),
                value
            )
        );
    }

    /// <summary>An event without properties.</summary>
    public void logEvent(string name)
    {
        client = analytics;
        record("event", new() { ["eventCategory"] = AnalysisFields.Filled(name) });
    }

    public void onFocusChanged()
    {
        if (inited)
            logEvent("AppFocusEvent", "", "", 0);
    }

    /// <summary>Put away or taken up again: the same event either way.</summary>
    public void onPauseChanged()
    {
        if (inited)
            logEvent("AppPauseEvent", "", "", 0);
    }

    void property(string k, object v)
    {
        if (client != null)
            record("userProperty", new() { [k] = v });
    }

    void record(string kind, Dictionary<string, object?> fields)
    {
        fields["uid"] = uid;
        client?.Record("events", kind, fields);
    }
}

/// <summary>
/// A second wrapper for the hit counter, with tracking that starts and stops. The facade writes to the counter
/// itself, so nothing calls this one.
/// </summary>
public sealed class HitServiceInf(IAnalytics analytics)
{
    readonly List<Dictionary<string, object?>> pending = [];
    bool tracking;

    public void initAnalysis() => tracking = true;

    public void stopAnalysis()
    {
        tracking = false;
        dispatch();
    }

    public void logEvent(string eventCategory, string eventAction, string eventLabel, long value)
    {
        var hit = new Dictionary<string, object?>();
        if (eventCategory != null)
            hit["eventCategory"] = eventCategory;
        if (eventAction != null)
            hit["eventAction"] = eventAction;
        if (eventLabel != null)
            hit["eventLabel"] = eventLabel;
        hit["value"] = value;
        xDebug.Log(" hit " + string.Join(",", hit.Values));
        pending.Add(hit);
        dispatch();
    }

    public bool isTracking => tracking;

    void dispatch()
    {
        foreach (var hit in pending)
            analytics.Record("hits", "event", hit);
        pending.Clear();
    }
}
