/*
 * Lays out the detail panel as a title, a divider and three rows pairing an icon with a text:
 * amount, hourly production and boost. The parts are fields so that show, in the other half of the
 * class, can rewrite them without rebuilding the tree.
 */
namespace Halvereth.Game;

public sealed partial class CtlResourcePopupDetails
{
    const float Width = 270;
    const float IconSize = 28;

    readonly string resource;

    public readonly Label detailTitleText = Heading().Centered();
    /// <summary>
    /// The icons start without a sprite, and show sets them on the first refresh.
    /// </summary>
    public readonly Image resourceIconImage = Icon(null, IconSize);
    public readonly Label resourceNumberText = Figure();
    public readonly Image resourceProductionIconImage = Icon(null, IconSize);
    public readonly Label resourceProductionNumberText = Figure().Color(Theme.Good);
    public readonly Image resourceBuffIconImage = Icon(null, IconSize);
    public readonly Label resourceBuffText = Text();

    /// <summary>
    /// These properties expose the same objects as plain nodes, not copies.
    /// </summary>
    public Node detailTitle => detailTitleText;
    public Node resourceIcon => resourceIconImage;
    public Node resourceNumber => resourceNumberText;
    public Node resourceProductionIcon => resourceProductionIconImage;
    public Node resourceProductionNumber => resourceProductionNumberText;
    public Node resourceBuffIcon => resourceBuffIconImage;
    public Node resourceBuff => resourceBuffText;

    /// <summary>
    /// The panel starts hidden and waits for a press on its readout.
    /// </summary>
    protected override Node View() =>
        Slip(
                Column(
                        detailTitleText,
                        Divider(),
                        Amount(resourceIconImage, resourceNumberText, IconSize),
                        Amount(resourceProductionIconImage, resourceProductionNumberText, IconSize),
                        Amount(resourceBuffIconImage, resourceBuffText, IconSize)
                    )
                    .Gap(Theme.TightGap)
                    .Growing()
            )
            .Width(Width)
            .PopsIn()
            .Hidden();
}
