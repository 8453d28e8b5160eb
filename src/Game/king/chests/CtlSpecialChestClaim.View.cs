/*
 * Lays out the special chest's game as three columns of equal width: the chest, the notice and the
 * dial of seconds. The other half of the class writes the dial, shows and hides the notice, and
 * calls shakeChest for each press that counts.
 */
namespace Halvereth.Game;

public sealed partial class CtlSpecialChestClaim
{
    const float SideWidth = 400;
    const float DialWidth = 300;
    const float ShakeSeconds = 0.15f;

    readonly Panel notice = Plate(Title("SpecialClaimNotice").Growing()).Padding(Theme.WideGap).Anchor(Anchor.Center);
    readonly Label timeIndicator = BigFigure().FontSize(2 * Theme.HugeText).OneLine().Color(Theme.Gold);
    readonly Image chest = Icon(DataEngine.SpecialChest, 260);

    // The middle is kept for the column of notices.
    protected override Node View() =>
        Cover(Row(Radiant(chest, SideWidth), Stack(notice).Width(SideWidth), Middle(dial()).Width(SideWidth)));

    Node dial() => Plate(timeIndicator.Growing()).Width(DialWidth);

    void shakeChest() => chest.Animate(ShakeSeconds, time => chest.Scale = new(float.Lerp(0.85f, 1, time)));
}
