namespace Halvereth.Dev;

/// <summary>Every step of the guide, as a newcomer meets it.</summary>
sealed class GuideExhibit : IExhibit
{
    public string Name => "newcomer";

    public void Show(Gallery gallery)
    {
        using var game = GuideSteps.Newcomer(gallery.Options);
        var shots = 0;
        game.FollowGuide(
            () => game.u.ctlNoticeUI.isFinished("n24"),
            notice =>
            {
                gallery.Shoot(game, $"{++shots:00}-{notice}");
                return true;
            }
        );
    }
}
