namespace Halvereth.Game;

/// <summary>The wait screen, with a saying to pass the time. It keeps the pointer from everything under it.</summary>
public sealed partial class CtlWaitUI : ScreenController
{
    public const int QuoteCount = 86;

    // Most waits in the city are over in an instant, and should not make the window flash.
    const float UnseenSeconds = 0.3f;
    const float FadeSeconds = 0.2f;

    Random? random;

    /// <summary>Made empty at each showing; the sayings are the texts "Quote1" to "Quote86".</summary>
    public List<string> quotes = [];

    public void initQuotes() => quotes = [];

    public string getQuote() => LngManager.getText($"Quote{Math.Round(random!.NextDouble() * (QuoteCount - 1)) + 1}");

    /// <summary>The saying of this showing.</summary>
    string quote = "";

    protected override void OnShown()
    {
        random ??= new Random();
        initQuotes();
        noticeText.Text = quote = getQuote();
        var isStartingUp = !u.initFinished;
        showTitle(isStartingUp);
        Node.Opacity = isStartingUp ? 1 : 0;
        if (!isStartingUp)
            After(UnseenSeconds, () => Node.FadeTo(1, FadeSeconds));
    }

    // While the server can save nothing, the wait is for room on its disk, and the player is told so.
    protected override void OnFrame(float dt) =>
        noticeText.Text = i.r.serverDiskFull ? LngManager.getText("ServerDiskFullWait") : quote;
}
