namespace Halvereth.Game;

public sealed record AnalysisEvent(string eventCategory, string eventAction, string eventLabel, long value)
{
    /// <summary>The event with "0" for each empty text.</summary>
    public AnalysisEvent withoutBlanks() => new(filled(eventCategory), filled(eventAction), filled(eventLabel), value);

    public Dictionary<string, object?> fields() =>
        new()
        {
            ["eventCategory"] = eventCategory,
            ["eventAction"] = eventAction,
            ["eventLabel"] = eventLabel,
            ["value"] = value,
        };

    static string filled(string text) => text == "" ? "0" : text;
}

/// <summary>The facade over the two analytics services: one keeps events by user, the other counts hits.</summary>
public sealed class AnalysisManager(IAnalytics analytics, string defaultKey)
{
    public EventServiceInf eventService { get; } = new(analytics, defaultKey);
    public HitServiceInf hitService { get; } = new(analytics);

    public void initEventService(string key, string uuid, string preferLng, string clientLng, string dateKey) =>
        eventService.init(key, uuid, preferLng, clientLng, dateKey);

    public void setProperty(string k, object v) => eventService.setProperty(k, v);

    public void logEventServiceEvent(AnalysisEvent item) => eventService.logEvent(item);

    public void logHitServiceEvent(AnalysisEvent item) => hitService.logEvent(item);

    /// <summary>An event that has only a name.</summary>
    public void logEvent(string name)
    {
        eventService.logEvent(name);
        hitService.logEvent(new AnalysisEvent(name, "0", "0", 0));
    }
}

/// <summary>The client of the service that keeps events and properties by user.</summary>
public sealed class EventServiceInf(IAnalytics analytics, string defaultKey)
{
    public string uid { get; private set; } = "";
    public bool inited { get; private set; }

    /// <summary>The key that this client reports under. It is never written to a record.</summary>
    public string apiKey { get; private set; } = "";

    public void init(string key, string uuid, string preferLng, string clientLng, string createDate)
    {
        apiKey = key == "" ? defaultKey : key;
        uid = uuid;
        inited = true;
        record("sessionStart", []);
        if (preferLng != "")
            setProperty("preferLng", preferLng);
        setProperty("sysLng", clientLng);
        setProperty("createDate", createDate);
    }

    public void setProperty(string k, object v)
    {
        if (inited)
            record("userProperty", new() { [k] = v });
    }

    public void logEvent(AnalysisEvent item) => record("event", item.withoutBlanks().fields());

    public void logEvent(string name) => record("event", new() { ["eventCategory"] = name });

    public void onFocusChanged()
    {
        if (inited)
            logEvent(new AnalysisEvent("AppFocusEvent", "", "", 0));
    }

    /// <summary>Put away or taken up again: the same event either way.</summary>
    public void onPauseChanged()
    {
        if (inited)
            logEvent(new AnalysisEvent("AppPauseEvent", "", "", 0));
    }

    void record(string kind, Dictionary<string, object?> fields)
    {
        fields["uid"] = uid;
        analytics.Record("events", kind, fields);
    }
}

/// <summary>The client of the service that counts hits.</summary>
public sealed class HitServiceInf(IAnalytics analytics)
{
    public void logEvent(AnalysisEvent item) => analytics.Record("hits", "event", item.fields());
}
