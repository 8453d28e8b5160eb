namespace Halvereth.Game;

/// <summary>
/// Plays the <see cref="GuideScript"/>: each frame it closes the chapters whose goal is met, and starts the notice of
/// the step that fits what is on the screen. It keeps nothing that the player's data cannot give back after a restart.
/// </summary>
public sealed class Guide(DataEngine i, CtlNoticeUI notices)
{
    UIEngine u => i.u;

    readonly GuideScript script = new(i);
    GuideSpots at => script.spots;

    /// <summary>The chapters that the player has waved away in this run.</summary>
    readonly HashSet<GuideChapter> declined = [];

    GuideChapter? chapter;

    /// <summary>The chapter that was paused when news came, to be paused again once the news is told.</summary>
    GuideChapter? pausedBehindNews;

    /// <summary>The player was following when the last chapter ended, so the next need not wait for the city.</summary>
    bool isFollowed = true;

    readonly ScreensSeen screens = new();

    /// <summary>A chapter, and whether one of its steps asks about the screen on top.</summary>
    (GuideChapter? chapter, bool isOnTheWay) asked;

    /// <summary>The screen on top is one that a step of the chapter shown asks about.</summary>
    public bool isOnChaptersScreen => chapter != null && chapter == asked.chapter && asked.isOnTheWay;

    /// <summary>What is shown now.</summary>
    public GuideStep? step { get; private set; }
    public GuideSpot? spot { get; private set; }

    /// <summary>
    /// The player has put the hand away, and the guide panel brings it back; so does the player's going past the step
    /// that was put away, on their own, for what comes next is news to them.
    /// </summary>
    public bool isPaused { get; private set; }

    GuideStep? pausedAt;

    /// <summary>The chapters with a notice that is not finished.</summary>
    List<GuideChapter> open => field ??= [.. script.Chapters];

    /// <summary>Takes up the chapter of a notice that has been started, by whomever.</summary>
    public void follow(string notice)
    {
        chapter = script.Chapters.FirstOrDefault(each => each.Notices.Contains(notice));
        (isFollowed, isPaused) = (true, false);
        // A notice of the course takes the course up again; one of the news is what the pause waits behind.
        if (GuideNotices.isForBeginners(notice))
            pausedBehindNews = null;
    }

    public void dismiss()
    {
        if (chapter == null || isPaused)
            return;
        // A player who was only being shown the way out is met again in the city.
        var wasOnCourse = chapter.Steps.Contains(step);
        if (wasOnCourse && chapter.Quest == "")
            declined.Add(chapter);
        isPaused = wasOnCourse && GuideNotices.isForBeginners(chapter.Notices[0]);
        pausedAt = step;
        (chapter, isFollowed, step, spot) = (isPaused ? chapter : null, false, null, null);
    }

    /// <summary>Leads on to the current guide quest, even if that quest's first notice is finished.</summary>
    public void resume()
    {
        var quest = i.getAvaiableGuideTask();
        chapter = open.Find(each => each.Quest == quest && each.When());
        (isFollowed, isPaused, pausedBehindNews) = (quest != QuestKeys.DailyReward, false, null);
        declined.Remove(script.Chapters[0]);
        // Shown afresh, it is safe from the click that asked for it.
        notices.activeUI?.Hide();
    }

    public void update()
    {
        if (u.topScreen != screens.top)
            seeScreen(u.topScreen);
        closeChapters();
        if (chapter != null && (!open.Contains(chapter) || !chapter.When()))
            (chapter, isPaused) = (null, false);
        // One piece of news leads on to the next, wherever the player is; after the last the course is paused again.
        if (chapter == null && pausedBehindNews is { } paused)
        {
            if (dueNews(afterCourse: true) is { } next)
                chapter = next;
            else
            {
                if (open.Contains(paused) && paused.When())
                    (chapter, isPaused) = (paused, true);
                pausedBehindNews = null;
            }
        }
        // News is told once the player is back in the city, though a quest be under way: that may take many minutes,
        // and is taken up again after it. A pause puts the course away, not the news of what has opened since: the
        // course stays paused behind the news.
        if (
            at.isInCity
            && (isPaused || chapter is not { Quest: "" } ? dueNews(afterCourse: isPaused) : null) is { } news
        )
        {
            if (isPaused)
                pausedBehindNews = chapter;
            (chapter, isPaused) = (news, false);
        }
        if (chapter == null && (isFollowed || at.isInCity))
            chapter = open.Find(each => !declined.Contains(each) && each.When());
        // The chapter's own screens get its words even when the chapter began over them; so does the screen where the
        // last chapter left the player, if one of its steps spoke of it: the next shows the way back from there.
        if (chapter != asked.chapter)
        {
            if (asked.isOnTheWay && asked.chapter != null && !open.Contains(asked.chapter))
                screens.leftOn = u.topScreen;
            asked = (chapter, isOnItsWay(chapter, u.topScreen));
        }
        if (isPaused && chapter != null && firstInSight(chapter) is { } ahead && isPast(chapter, ahead))
            isPaused = false;
        (step, spot) = (null, null);
        if (chapter == null)
        {
            isFollowed = false;
            notices.activeUI?.Hide();
        }
        else if (!isPaused)
            show(chapter);
    }

    void seeScreen(Node? screen)
    {
        // A farewell put away in the city is said again once the player comes back to the city from elsewhere.
        if (screen == null && screens.top != null && isPaused && chapter == script.Farewell)
            isPaused = false;
        screens.see(screen, isShowing: step != null);
        asked = (chapter, isOnItsWay(chapter, screen));
    }

    bool isOnItsWay(GuideChapter? current, Node? screen) =>
        current != null && screen != null && screen == screens.leftOn || asksAbout(current, screen);

    /// <param name="afterCourse">Only news of what comes after the beginners' course.</param>
    GuideChapter? dueNews(bool afterCourse = false) =>
        open.Find(each =>
            each.Quest == ""
            && !declined.Contains(each)
            && each.When()
            && !(afterCourse && GuideNotices.isForBeginners(each.Notices[0]))
        );

    void closeChapters()
    {
        if (open.Count == 0)
            return;
        // What the hand has not shown by then it never will, and other features wait for those notices.
        var isOver = notices.isBeginnerTimeOver || notices.isFinished("n24");
        var closed = open.FindAll(each =>
            (isOver && GuideNotices.isForBeginners(each.Notices[0]))
            || each.Notices.All(notices.isFinished)
            || each.Goal()
        );
        foreach (var notice in closed.SelectMany(each => each.Notices).Where(notice => !notices.isFinished(notice)))
            notices.finishNotice(notice);
        // After its farewell the guide leads no further: what comes later waits for the player in the city.
        if (closed.Contains(script.Farewell))
            isFollowed = false;
        if (open.RemoveAll(closed.Contains) > 0)
            i.tk.refreshGuideInfo();
    }

    /// <summary>
    /// The way back to the city is shown over a screen only where the player has lost the chapter's way on it: the
    /// guide's words never lie over a screen that none of its steps speaks of, such as the chat opened in between.
    /// </summary>
    bool showsWayOut() => u.topScreen == null || screens.isStrayedInto && asked.isOnTheWay;

    bool asksAbout(GuideChapter? current, Node? screen)
    {
        if (current == null || screen == null)
            return false;
        at.forgetScreensAsked();
        notices.Node.IgnoresPointer = true;
        try
        {
            foreach (var each in current.Steps)
                each.Spot();
        }
        finally
        {
            notices.Node.IgnoresPointer = false;
        }
        return at.isAskedAbout(screen);
    }

    void show(GuideChapter current)
    {
        var unfinished = current.Steps.Where(each => !notices.isFinished(each.Notice)).ToList();
        var notice = (unfinished.Find(each => each.Notice == notices.activeIndex) ?? unfinished[0]).Notice;
        (step, spot) = aside(() =>
        {
            var shown = firstInSight(current) ?? (showsWayOut() ? at.wayOut(notice) : null);
            return (shown, shown?.Spot());
        });
        notice = step?.Notice ?? notice;
        if (notice != notices.activeIndex || notices.activeUI is not { Shown: true })
            notices.startNotice(notice);
    }

    /// <summary>
    /// Whether a step lies beyond the one that was put away, on the chapter's way. One before it, such as the ground
    /// once the build menu is closed again, is the way back: the player has not gone past anything.
    /// </summary>
    bool isPast(GuideChapter current, GuideStep ahead) =>
        Array.IndexOf(current.Steps, ahead) > Array.IndexOf(current.Steps, pausedAt);

    /// <summary>The first unfinished step of the chapter whose spot is before the player.</summary>
    GuideStep? firstInSight(GuideChapter current) =>
        aside(() => current.Steps.FirstOrDefault(each => !notices.isFinished(each.Notice) && each.Spot() != null));

    /// <summary>Looks for spots with the overlay's own words out of the way, lest they count as covering anything.</summary>
    T aside<T>(Func<T> look)
    {
        var ignored = notices.Node.IgnoresPointer;
        notices.Node.IgnoresPointer = true;
        try
        {
            return look();
        }
        finally
        {
            notices.Node.IgnoresPointer = ignored;
        }
    }

    /// <summary>The screens that the guide has seen come and go since the player was last in the city.</summary>
    sealed class ScreensSeen
    {
        /// <summary>
        /// The screen on top when the guide last looked, and whether the player opened it while the guide was showing
        /// something. A screen that came by itself, such as news at the start, has its turn first: the guide waits for
        /// it to close rather than talk over it.
        /// </summary>
        public Node? top;
        public bool isStrayedInto;

        /// <summary>
        /// The screens opened while the guide was showing something: one that comes back on top after news over it is
        /// still a screen the player went to.
        /// </summary>
        readonly HashSet<Node> strayedInto = [];

        /// <summary>The screen where a chapter that spoke of it ended, until the player is back in the city.</summary>
        public Node? leftOn;

        /// <param name="isShowing">The guide was showing something as the screen came.</param>
        public void see(Node? screen, bool isShowing)
        {
            if (screen == null)
            {
                strayedInto.Clear();
                leftOn = null;
            }
            else if (isShowing)
                strayedInto.Add(screen);
            top = screen;
            isStrayedInto = screen != null && strayedInto.Contains(screen);
        }
    }
}
