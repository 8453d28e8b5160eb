/*
 * Turns game events into four-field records and delivers them in order to the event service and
 * then the hit counter. analysisEvent and analysisException only queue; sendOneAnalysisEvent later
 * passes the oldest record to analysisEventMain. initAnalysis bypasses the queue: it opens the
 * event service with the player's details and reports INIT2 to both services directly. Focus and
 * pause changes also go straight to the event service, which drops them until it is initialised.
 */
using System.Collections.Concurrent;

namespace Halvereth.Game;

// Analytics events: any thread queues them, and the frame loop sends one a frame.
public sealed partial class DataEngine
{
    bool analysisInited;

    /// <summary>
    /// Built on first use, so platform and config must be set before anything reads it.
    /// </summary>
    public AnalysisManager analysisManager =>
        field ??= new AnalysisManager(platform.Analytics, config.defaultEventServiceKey);

    /// <summary>Records {eventCategory, eventAction, eventLabel, value}, first in first out.</summary>
    public ConcurrentQueue<BSONObject> analysisQueue { get; } = new();

    /// <summary>
    /// Null or empty texts are stored as "0": ("declineReview", "", "", 1) queues "declineReview",
    /// "0", "0", 1. A failure is logged and reported, not thrown, so the calling game action
    /// carries on.
    /// </summary>
    public void analysisEvent(string? eventCategory, string? eventAction, string? eventLabel, long value)
    {
        try
        {
            var item = new BSONObject(Tree.Type.OBJECT);
            item.AddField("eventCategory", AnalysisFields.Filled(eventCategory));
            item.AddField("eventAction", AnalysisFields.Filled(eventAction));
            item.AddField("eventLabel", AnalysisFields.Filled(eventLabel));
            item.AddField("value", value);
            analysisQueue.Enqueue(item);
            xDebug.Log(" analysisEvent " + item);
        }
        catch (Exception ex)
        {
            xDebug.LogError(" analysisEvent统计失败 " + ex.Message);
            reportProblem(ex);
        }
    }

    /// <summary>
    /// Shares the ordinary events' fields and queue, with the description as the action and a value
    /// of 1 for fatal, 0 otherwise.
    /// </summary>
    public void analysisException(string exceptionDescription, bool isFatal)
    {
        try
        {
            var item = new BSONObject(Tree.Type.OBJECT);
            item.AddField("eventCategory", "EXCEPTION");
            item.AddField("eventAction", exceptionDescription);
            item.AddField("eventLabel", "0");
            item.AddField("value", isFatal ? 1 : 0);
            analysisQueue.Enqueue(item);
        }
        catch (Exception ex)
        {
            xDebug.LogError(" exception 统计失败 " + ex.Message);
            reportProblem(ex);
        }
    }

    public void analysisEventMain(BSONObject item)
    {
        string category = item.Text("eventCategory"),
            action = item.Text("eventAction"),
            label = item.Text("eventLabel");
        long value = item.Num("value");
        xDebug.Log(" analysisEventMain event service " + category);
        analysisManager.logEventServiceEvent(category, action, label, value);
        xDebug.Log(" analysisEventMain hit service " + category);
        analysisManager.logHitServiceEvent(category, action, label, value);
        xDebug.Log(" analysisEventMain sent " + category);
    }

    /// <summary>Tells the services who is playing, once a run. The game goes on if that fails.</summary>
    public void initAnalysis()
    {
        if (analysisInited)
            return;
        try
        {
            var dateKey = getDateKey(d.playerInfo.Num("createTime"));
            xDebug.LogError("玩家注册时间 " + dateKey);
            var key = d.gameSettings.Text("eventServiceKey");
            analysisManager.initEventService(key, d.uuid, preferLng, clientLng, dateKey);
            analysisManager.logEventServiceEvent("INIT2", "", "", 0);
            analysisManager.logHitServiceEvent("INIT2", "", "", 0);
            // Set only after both INIT2 calls return, so an attempt that throws can be repeated by
            // a later call.
            analysisInited = true;
        }
        catch (Exception ex)
        {
            xDebug.LogError(" 初始化统计失败 " + ex.Message);
            ExceptionHandler(ex);
        }
    }

    public void stopAnalysis() { }

    // The first record leaves the queue once both services have been called; one that a service refuses
    // leaves it too, since it would otherwise hold up all later ones.
    void sendOneAnalysisEvent()
    {
        if (!analysisQueue.TryPeek(out var item))
            return;
        try
        {
            analysisEventMain(item);
        }
        finally
        {
            // Removes the record just peeked only while this method is the queue's sole consumer.
            // With no catch here, a service's exception still reaches the caller.
            analysisQueue.TryDequeue(out _);
        }
    }

    /// <summary>
    /// Gain and loss log the same event; only a gain while reviewing is set goes on to pay the
    /// review reward.
    /// </summary>
    protected override void OnWindowFocus(bool focused)
    {
        analysisManager.eventService.onFocusChanged();
        checkReviewReturn(focused);
    }

    protected override void OnPause(bool paused) => analysisManager.eventService.onPauseChanged();
}
