/*
 * Lays out the screen that comes before a battle: city and garrison on top, the ranking in the
 * middle, the deploy footer below, and a history popup over it all. The nodes start without data,
 * and the class's other code fills them through the fields and row lists here.
 */
namespace Halvereth.Game;

public sealed partial class CtlWWBattlePreUI
{
    const float BadgeSize = 96;
    const float CountdownWidth = 110;

    readonly Label title = new();
    readonly Image cityStar = Icon(null, BadgeSize);
    readonly Label hint = Text();
    public readonly Label killHint = Note("KillMoreNotice");
    readonly CtlWWDefenseItem garrison = new();
    readonly ScrollList<CtlWWBattleItem> battleList = ScrollList<CtlWWBattleItem>("WWNoFighters");
    readonly Label tsNumber = Figure();
    readonly Image tsCheck = Icon(null, Theme.SmallIcon);
    readonly Label deployButtonTitle = new(name: "Deploy");
    readonly Label deployButtonCountdown = Figure();
    readonly Node waitingBattles = Column().Gap(Theme.TightGap);
    readonly ScrollList battles = ScrollList("WWNoBattles");

    /// <summary>
    /// Created on first use, because a field initialiser cannot refer to other instance members.
    /// The same holds for the pools and the popup below.
    /// </summary>
    Button deployButton => field ??= Danger(deployButtonTitle, btnWWOpenDeployUI);
    Pool<CtlWWBattleWaitItem> battleWaitList => field ??= new(waitingBattles, () => new());
    Pool<CtlWWBattleHistoryItem> battleHistoryList => field ??= new(battles.Content, () => new());

    public IReadOnlyList<CtlWWBattleItem> battleItemList => battleList.Rows;
    public IReadOnlyList<CtlWWBattleWaitItem> battleWaitItemList => battleWaitList.Rows;
    public IReadOnlyList<CtlWWBattleHistoryItem> battleHistoryItemList => battleHistoryList.Rows;

    /// <summary>
    /// The waiting battles go into the list's content as the popup is built, ahead of history rows
    /// added later. The close handler reads the property only when it runs, by which time the node
    /// is stored.
    /// </summary>
    Node battleHistoryUI =>
        field ??= Popup(Size.Full, "History", battles.Set(list => list.Content.Add(waitingBattles)))
            .OnClose(() => battleHistoryUI.Hide())
            .Hidden();

    /// <summary>
    /// The history popup comes last in the stack, so it covers the main one when shown.
    /// </summary>
    protected override Node View() =>
        Stack(
            Popup(
                Size.Full,
                title,
                Row(cityStar, Column(hint, killHint).Gap(4).Growing(), garrison.Build()),
                Column(CtlWWBattleItem.Header(), battleList).Growing(),
                footer()
            ),
            battleHistoryUI
        );

    Node footer() =>
        Row(
            Secondary("History", showBattleHistory).WithIcon("iconScroll"),
            Spacer(),
            Strip(Amount(u.getResourceIcon("timeSand"), tsNumber), tsCheck),
            Strip(Amount("iconClock", deployButtonCountdown.Width(CountdownWidth))),
            deployButton
        );
}
