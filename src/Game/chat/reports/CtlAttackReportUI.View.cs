/*
 * Builds the attack details: outcome and loot as the summary, beside the tabs that the base class
 * supplies and a third tab for losses by unit type. The other half of the class fills the fields
 * declared here each time a report is shown. The titles of the two sides belong to the base class.
 */
namespace Halvereth.Game;

public sealed partial class CtlAttackReportUI
{
    readonly Stars battleStars = Stars(most: 3, size: Theme.LargeIcon);
    readonly Label honorLimit = Note("HonorLimitBy").FontSize(14).Centered();
    readonly ScrollList<CtlAttackReportLootItem> lootList = ScrollList<CtlAttackReportLootItem>("NoLootItems");
    readonly Caption title = "AttackReport";
    readonly Caption lootCaption = "LootItemTitle";
    readonly Button inventoryButton = Secondary("BtnInventory", new BtnInventoryOpen()).Small();

    public Label attackReportTitle => title.Label;
    public Label lootItemTitle => lootCaption.Label;
    public Label toInventoryTitle => inventoryButton.Find<Label>()!;
    /// <summary>
    /// The base creates these labels while View runs, so reading either title earlier throws. Each
    /// side has one label per base tab, and this finds the one on the armies tab.
    /// </summary>
    public Label unitLostTitle => sideTitle(ReportSide.Attacker);
    public Label unitLostTitle2 => sideTitle(ReportSide.Defender);
    public IReadOnlyList<CtlAttackReportLootItem> lootItemList => lootList.Rows;

    protected override Node View() =>
        detailsOf(
            title,
            Column(outcome(), spoils().Growing()).Gap(8),
            (
                Tab("ReportLosses", "iconSkull"),
                Grid(3, UnitTypes.All.Select(type => new CtlReportUnitItem(type).Build()))
            )
        );

    Node outcome() => Card(Middle(battleStars, honorObj), msgContent, honorLimit).Gap(2);

    Node spoils() => Section(lootCaption, loot, lootList, inventoryButton);
}
