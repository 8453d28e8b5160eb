namespace Halvereth.Game;

public sealed partial class CtlDefenseReportUI
{
    readonly Label result = BigFigure().Centered();
    readonly Label nothingLost = Text("NothingLooted");
    readonly Button broRevenge = Danger("BroWanted").WithIcon("iconBrotherhood");
    readonly Node broRevengePanel = Strip();
    readonly Image broRevengeIcon = Icon();
    readonly Label broRevengeName = Strong().Literal();
    readonly Node councilBuffPanel = Strip();
    readonly Label councilBuffNr = Text();

    protected override Node View() =>
        detailsOf(
            "DefenseReport",
            Column(
                    Card(result, Middle(honorObj), msgContent),
                    broRevengePanel.Holding(broRevengeIcon, broRevengeName.Growing()),
                    councilBuffPanel.Holding(Icon("iconCouncil"), councilBuffNr.Growing()),
                    Section("LootLostTitle", loot, nothingLost),
                    Spacer(),
                    Note("MaxDefenseNotice").Centered(),
                    broRevenge.OnClick(broRevengeRequest)
                )
                .Gap(8)
        );
}
