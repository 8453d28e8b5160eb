/*
 * Checks how the guide's notices follow one another: which may start, which is in sight and which
 * counts as finished. The tests call the notice controller directly and compare the overlays in
 * sight through Shown. WithoutTheGuide must come first, as it empties the notice record and stops
 * the frame update that would start notices by itself.
 */
namespace Halvereth.Journeys;

public sealed class NoticeJourneys
{
    [Fact]
    public void One_notice_shows_at_a_time_and_a_finished_one_stays_finished()
    {
        using var game = WithoutTheGuide();
        var notices = game.u.ctlNoticeUI;

        notices.startNotice("n6c");
        notices.startNotice("n7");
        Assert.Equal(["n7"], Shown(game));
        // Finishing n7 bars it for good, so the start that follows is ignored and n6c stays.
        notices.finishAndStartNotice("n7", "n6c");
        notices.startNotice("n7");
        Assert.Equal(["n6c"], Shown(game));

        // Finishing a notice that is not in sight clears the active index but leaves the visible
        // overlay alone.
        notices.finishNotice("n8");
        Assert.Equal(("", "n6c"), (notices.activeIndex, Shown(game).Single()));

        game.Heartbeat();
        Assert.True(game.Stored.Flag("playerInfo.notice.n7Finished"));
        Assert.False(game.Stored.Flag("playerInfo.notice.n6cFinished"));
    }

    [Fact]
    public void After_the_first_day_only_the_late_notices_start_and_a_click_puts_one_away_unfinished()
    {
        using var game = WithoutTheGuide();
        var notices = game.u.ctlNoticeUI;
        // The player is now exactly one day old: n33b no longer starts, n34 still does.
        game.d.playerInfo.SetField("createTime", game.d.serverTime - DayMs);

        notices.startNotice("n33b");
        Assert.Empty(Shown(game));
        notices.startNotice("n34");
        notices.StartRoutine(notices.checkInput());
        game.Step(5);
        Assert.Equal(["n34"], Shown(game));

        notices.StartRoutine(notices.checkInput());
        game.Step(2);
        Assert.Empty(Shown(game));
        // Putting a notice away only hides it: it stays the active one and is not marked as
        // finished.
        Assert.Equal(("n34", false), (notices.activeIndex, notices.isFinished("n34")));
    }

    [Fact]
    public void An_overlay_that_starts_another_notice_as_it_is_shown_leaves_that_one_alone_in_sight()
    {
        using var game = WithoutTheGuide();
        var notices = game.u.ctlNoticeUI;
        // This overlay starts n7 from inside its own showing, so the second start runs before the
        // first has returned.
        game.u.noticeUI.Find("n6c")!.With(new StartsWhenShown("n7"));

        notices.startNotice("n6c");

        Assert.Equal(["n7"], Shown(game));
        Assert.Equal("n7", notices.activeIndex);
    }

    sealed class StartsWhenShown(string next) : GameComponent
    {
        protected override void OnShown() => u.ctlNoticeUI.startNotice(next);
    }

    /// <summary>The guide's script rests with the frame loop, which leaves the notices to the test.</summary>
    static Journey WithoutTheGuide()
    {
        var game = Journey.InCity();
        game.d.playerInfo.SetField("notice", XSONObject.obj);
        game.i.enableFrameUpdate = false;
        return game;
    }

    static List<string> Shown(Journey game) =>
        [.. GuideNotices.Ids.Where(id => game.u.noticeUI.Find(id)?.Visible == true)];
}
