namespace Halvereth.Game;

public sealed partial class CtlSpecialChestClaim
{
    const float SideWidth = 400;
    const float ShakeSeconds = 0.15f;

    readonly Label notice = Title("SpecialClaimNotice");
    readonly Label timeIndicator = BigFigure().FontSize(3 * Theme.HugeText).Outlined().Color(Theme.Gold);
    readonly Image chest = Icon(DataEngine.SpecialChest, 260);

    // The middle is kept for the column of notices.
    protected override Node View() =>
        Cover(Row(Radiant(chest, SideWidth), Stack(notice).Width(SideWidth), timeIndicator.Width(SideWidth)));

    void shakeChest() => chest.Animate(ShakeSeconds, time => chest.Scale = new(float.Lerp(0.85f, 1, time)));
}
