namespace Halvereth.Game;

public sealed partial class CtlShopBuildingItem
{
    public readonly Button btnBuild = Primary("BtnBuild").WithIcon("iconBuilder");

    readonly Label buildingName = Heading().OneLine();
    readonly Label buildingLimit = new();
    readonly Image buildingIcon = new();
    readonly Label info = Note();
    readonly CostLine requireMaterial = CostLine("IconMaterial", "Material");
    readonly CostLine requirePalace = CostLine(new Image { Fit = ImageFit.Subject });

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
