namespace Halvereth.Game;

public sealed partial class CtlRewardUI
{
    readonly Node rewardObjList = Flow().Justify(Justify.Center).Align(Align.Stretch);
    readonly Pool<CtlRewardUIItem> rewardItemList;

    public CtlRewardUI() => rewardItemList = new(rewardObjList, () => new());

    protected override Node View() =>
        Popup(Size.Medium, "RewardTitle", Scroll(rewardObjList), ButtonRow(Claim("BetOK", close)));
}

public sealed partial class CtlRewardUIItem
{
    readonly ItemCell cell = ItemCell(size: 96);
    public readonly Label rewardName = Note().Bold().Centered();
    public readonly Label rewardNr = Figure().Centered();

    Image rewardBG => cell.Frame;
    public Image rewardIcon => cell.Icon;

    protected override Node View() =>
        Card(cell, rewardNr, rewardName).Gap(2).Padding(new(2, Theme.TightGap)).Width(142).PopsIn();
}
