/*
 * Lays out one member buff: emblem, name, boost and level bar, then either the upgrade part or the
 * sign for the top level, with a cover for members who can't profit yet. The parts are built once
 * and start without figures; showDetails and OnFrame fill them and switch them on and off. A click
 * goes to DataEngine.broUpgradeBuff, which checks the conditions again.
 */
namespace Halvereth.Game;

public sealed partial class CtlBroBuffItem
{
    const float UpgradeWidth = 470;
    const float PictureSize = 88;

    readonly Label buffName = Heading().OneLine();
    readonly Label buffDesc = Note();
    readonly Label boost = Figure().Color(Theme.Good);
    readonly Bar levelBar = Bar(Theme.Sky, height: 22);
    readonly Need resource = new();
    readonly Need timeSand = new();
    readonly Need level = new();
    readonly Button upgradeButton = Primary("BtnUpgrade").Small();
    /// <summary>
    /// As wide as buffMaxUI, which takes its place at the top level, so the rest of the card keeps
    /// its size when they change over.
    /// </summary>
    readonly Node buffUpgradeUI = Row().Width(UpgradeWidth);
    readonly Node buffMaxUI = Middle(Icon("iconCrown"), Heading("MaxedLv")).Width(UpgradeWidth);
    readonly Label coverNotice = Strong().OnDark();
    /// <summary>
    /// Shown while the member's ministry is below the buff's need. OnFrame skips the details as
    /// long as it is up.
    /// </summary>
    readonly Panel buffCoverUI = Veil();

    protected override Node View() =>
        Stack(
                CardRow(
                        Picture(Emblem(), PictureSize, PictureSize, Theme.Dusk),
                        Column(Row(buffName.Growing(), boost), buffDesc, levelBar).Gap(Theme.TightGap).Growing(),
                        buffUpgradeUI.Holding(
                            Column(resource, timeSand, level).Gap(3).Growing(),
                            upgradeButton.OnClick(() => i.broUpgradeBuff(index))
                        ),
                        buffMaxUI
                    )
                    .Gap(Theme.WideGap),
                buffCoverUI.Holding(
                    Plate(Icon("iconLock"), coverNotice.Growing())
                        .Width(UpgradeWidth + Theme.Gap)
                        .Height(PictureSize)
                        .AlignSelf(Align.End)
                )
            )
            .Named("BroBuff" + index);

    /// <summary>
    /// Only these three subjects have icons of their own here; any other is passed on as the name
    /// of a strategy.
    /// </summary>
    string Emblem() =>
        subject switch
        {
            "alchemy" => "iconCoins",
            "material" => "IconMaterial",
            "civilization" => "iconCiv",
            _ => u.getStrategyIcon(subject),
        };

    /// <summary>A requirement in a line lower than a <see cref="CostLine"/>, so that three fit a row.</summary>
    sealed class Need : Node
    {
        /// <summary>
        /// Both pictures start without a sprite and get one from the first Show.
        /// </summary>
        readonly Image icon = Icon(null, Theme.SmallIcon);
        readonly Image sign = Icon(null, Theme.SmallIcon);
        readonly Label number = Strong().OneLine();

        public Need() => Add(Row(sign, icon, number.Growing()).Gap(Theme.TightGap));

        /// <summary>
        /// check is the sprite name of the sign, already chosen by the caller, not the outcome of a
        /// test.
        /// </summary>
        public void Show(string sprite, string text, string check) =>
            (icon.Sprite, number.Text, sign.Sprite) = (sprite, text, check);
    }
}
