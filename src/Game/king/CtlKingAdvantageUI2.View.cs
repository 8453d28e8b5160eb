/*
 * Builds the king screen's popup: a tab for each of its three pages, with the gem holdings in the
 * corner. The pages are kept in fields because OnFrame passes refresh requests to these same
 * objects.
 */
namespace Halvereth.Game;

public sealed partial class CtlKingAdvantageUI2
{
    readonly CtlKingAdvantageUI policyPage = new(KingSide.Policy.Name);
    readonly CtlKingAdvantageUI equipmentPage = new(KingSide.Equipment.Name);
    readonly CtlKingItemUI itemPage = new();

    protected override Node View() =>
        Popup(
                Size.Full,
                "BtnMajesty",
                Tabs(
                    (Tab("KingPolicy", "iconScroll"), policyPage.Build()),
                    (Tab("Equipment", "holySword"), equipmentPage.Build()),
                    (Tab("KingItem", "sceptreK"), itemPage.Build())
                )
            )
            .WithCorner(new CtlHoldings("gem").Build());
}
