namespace Halvereth.Harness;

/// <summary>Plays as a newcomer who does only what the guide shows.</summary>
public static class GuideSteps
{
    const double PatienceSeconds = 40;

    /// <summary>Between the guide's showing the way and the click, long enough for the guide's own animations.</summary>
    public const double QuickRest = 0.4;

    /// <summary>A new account at the end of the tutorial.</summary>
    public static Journey Newcomer(JourneyOptions? options = null)
    {
        var game = Journey.InCity(palaceLevel: 0, options: options);
        game.PlayTutorial();
        return game;
    }

    /// <summary>A new account at the end of the tutorial, in a window of that size and that language.</summary>
    public static Journey Newcomer(int width, int height, string language) =>
        Newcomer(new() { Window = (width, height), Language = language });

    /// <summary>Clicks where the hand points, or the guide's own button, until the goal is met.</summary>
    /// <param name="beforeClick">Is given the active notice; it answers false when it has changed the screen itself.</param>
    /// <param name="restSeconds">Between the guide's showing the way and the click.</param>
    public static void FollowGuide(
        this Journey game,
        Func<bool> goal,
        Func<string, bool>? beforeClick = null,
        double restSeconds = QuickRest
    )
    {
        const int mostClicks = 200;
        for (var clicks = 0; ; clicks++)
        {
            game.AwaitGuide(goal);
            game.Run(restSeconds);
            if (goal())
                return;
            var notice = game.u.ctlNoticeUI.activeIndex;
            if (clicks > mostClicks)
                throw new JourneyException(
                    $"The guide goes in circles at {notice}: {string.Join(" | ", game.Pointer.Texts())}"
                );
            if (
                game.GuidePointer() != null
                && beforeClick?.Invoke(notice) != false
                && game.GuidePointer() is { } pointer
            )
                game.Pointer.ClickAt(pointer.Bounds.Middle());
        }
    }

    /// <summary>
    /// Waits until the guide shows the way. Over a screen that it does not speak of, such as news that came by itself,
    /// it says nothing, and the newcomer closes that screen as any player would.
    /// </summary>
    static void AwaitGuide(this Journey game, Func<bool> goal)
    {
        const double lookSeconds = 10;
        const int mostScreensClosed = 20;
        bool isShown() => goal() || game.GuidePointer() != null;
        for (var closed = 0; !isShown(); closed++)
        {
            game.Until(() => isShown() || game.u.topScreen != null, PatienceSeconds);
            if (isShown())
                return;
            game.Run(lookSeconds);
            if (isShown())
                return;
            // Silence is for screens that the chapter does not speak of; on its own, the newcomer would be lost.
            if (game.u.topScreen != null && game.u.ctlNoticeUI.guide.isOnChaptersScreen)
                throw new JourneyException(
                    $"The guide says nothing on its own screen at {game.u.ctlNoticeUI.activeIndex}: "
                        + string.Join(" | ", game.Pointer.Texts())
                );
            if (closed == mostScreensClosed)
                throw new JourneyException($"The guide says nothing: {string.Join(" | ", game.Pointer.Texts())}");
            if (game.u.topScreen != null)
                game.Escape();
        }
    }

    /// <summary>
    /// Whether the quest strip, while the guide has given no quest of its own, names one of the open quests, and so
    /// opens the quests screen when clicked.
    /// </summary>
    public static bool StripNamesAnOpenQuest(this Journey game)
    {
        var hud = game.u.ctlNormal;
        return hud.btnGuideDetails.isNormalTask
            && game.d.tasks.Members.Any(quest =>
                game.i.isQuestAssigned(quest.Key)
                && !game.i.isQuestFinished(quest.Key)
                && quest.Value.NumOr("rewarded") == 0
                && LngManager.getText(quest.Key + "Name") == hud.guideTitleText.Text
            );
    }

    /// <summary>The ring under the guide's finger, or else the button under its words.</summary>
    public static Node? GuidePointer(this Journey game) =>
        game.u.noticeUI.VisibleDescendants().Find(node => node.Name is "GuideRing" or "GuideNext");
}
