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
    public readonly Label rewardName = Note()
        .Bold()
        .Centered()
        .Set(name => (name.MinHeight, name.VerticalAlign) = (TwoLines(name.FontSize), Align.Start));
    public readonly Label rewardNr = Figure().Centered();

    Image rewardBG => cell.Frame;
    public Image rewardIcon => cell.Icon;

    // Every name has room for two lines, so that every tile is as tall and a long name does not move the button below.
    static float TwoLines(float fontSize) => MathF.Ceiling(fontSize * TwoLinesInEms);

    // Two lines of text, right-to-left ones included, which lie a little further apart.
    const float TwoLinesInEms = 2.9f;

    protected override Node View() =>
        Card(cell, rewardNr, rewardName).Gap(2).Padding(new(2, Theme.TightGap)).Width(142).PopsIn();
}
