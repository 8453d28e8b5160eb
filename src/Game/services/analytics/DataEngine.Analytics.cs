using System.Collections.Concurrent;

namespace Halvereth.Game;

// Analytics events: any thread queues them, and the frame loop sends one a frame.
public sealed partial class DataEngine
{
    bool analysisInited;

    public AnalysisManager analysisManager =>
        field ??= new AnalysisManager(platform.Analytics, config.defaultEventServiceKey);

    public ConcurrentQueue<AnalysisEvent> analysisQueue { get; } = new();

    public void analysisEvent(string? eventCategory, string? eventAction, string? eventLabel, long value) =>
        analysisQueue.Enqueue(
            new AnalysisEvent(eventCategory ?? "", eventAction ?? "", eventLabel ?? "", value).withoutBlanks()
        );

    public void analysisException(string exceptionDescription, bool isFatal) =>
        analysisQueue.Enqueue(new AnalysisEvent("EXCEPTION", exceptionDescription, "0", isFatal ? 1 : 0));

    public void analysisEventMain(AnalysisEvent item)
    {
        analysisManager.logEventServiceEvent(item);
        analysisManager.logHitServiceEvent(item);
    }

    /// <summary>Tells the services who is playing, once a run. The game goes on if that fails.</summary>
    public void initAnalysis()
    {
        if (analysisInited)
            return;
        try
        {
            var dateKey = getDateKey(d.playerInfo.Num("createTime"));
            analysisManager.initEventService(
                d.gameSettings.Text("eventServiceKey"),
                d.uuid,
                preferLng,
                clientLng,
                dateKey
            );
            analysisEventMain(new AnalysisEvent("INIT2", "", "", 0));
            analysisInited = true;
        }
        catch (Exception ex)
        {
            xDebug.LogError(" 初始化统计失败 " + ex.Message);
            ExceptionHandler(ex);
        }
    }

    // An event that a service refuses is dropped: it would otherwise hold up all later ones.
    protected override void OnLateFrame()
    {
        if (analysisQueue.TryDequeue(out var item))
            analysisEventMain(item);
    }

    protected override void OnWindowFocus(bool focused)
    {
        analysisManager.eventService.onFocusChanged();
        checkReviewReturn(focused);
    }

    protected override void OnPause(bool paused) => analysisManager.eventService.onPauseChanged();
}
