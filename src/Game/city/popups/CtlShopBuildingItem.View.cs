/*
 * Lays out one card of the build menu and holds the labels, images and cost rows that updateUI
 * fills. View builds the card once, top to bottom, and attaches btnBuildCtl to the button, so that
 * a click reaches doBuild.
 */
namespace Halvereth.Game;

public sealed partial class CtlShopBuildingItem
{
    public readonly Label btnBuildTitle = new(name: "BtnBuild");
    /// <summary>
    /// Made on first read and kept, so btnBuildButton and View get the same button.
    /// </summary>
    public Button btnBuild => field ??= Primary(btnBuildTitle).WithIcon("iconBuilder");
    public Button btnBuildButton => btnBuild;

    readonly Label buildingName = Heading().OneLine();
    readonly Label buildingLimit = new();
    readonly Image buildingIcon = new();
    readonly Label info = Note();
    readonly CostLine requireMaterial = CostLine("IconMaterial", "Material");
    readonly CostLine requirePalace = CostLine(new Image { Fit = ImageFit.Subject });

    // The requirement rows' parts.
    public Image resourceIcon => requireMaterial.Icon;
    public Label resourceCost => requireMaterial.Value;
    public Image resourceCheckSign => requireMaterial.Check;
    public Image palaceIcon => requirePalace.Icon;
    public Label palaceLv => requirePalace.Value;
    public Image palaceCheckSign => requirePalace.Check;

    /// <summary>
    /// A single node around the picture, so showState can gray it with one tint.
    /// </summary>
    Node stage => field ??= Picture(buildingIcon, 246, 200);

    protected override Node View() =>
        Card(
                Row(buildingName.Growing(), Pill(buildingLimit, Theme.NightLight)),
                stage,
                info.Centered().Growing(),
                requirePalace,
                requireMaterial,
                btnBuild.With(btnBuildCtl)
            )
            .Named(type + "Card");
}
