namespace Halvereth.Game;

public sealed partial class CtlAttackReportUI
{
    readonly Stars battleStars = Stars(most: 3, size: Theme.LargeIcon);
    readonly Label honorLimit = Note("HonorLimitBy").FontSize(14).Centered();
    readonly ScrollList<CtlAttackReportLootItem> lootList = ScrollList<CtlAttackReportLootItem>("NoLootItems");

    protected override Node View() =>
        detailsOf(
            "AttackReport",
            Column(outcome(), spoils().Growing()).Gap(8),
            (
                Tab("ReportLosses", "iconSkull"),
                Grid(3, UnitTypes.All.Select(type => new CtlReportUnitItem(type).Build()))
            )
        );

    Node outcome() => Card(Middle(battleStars, honorObj), msgContent, honorLimit).Gap(2);

    Node spoils() =>
        Section("LootItemTitle", loot, lootList, Secondary("BtnInventory", new BtnInventoryOpen()).Small());
}
