/*
 * Lets the player turn through the VIP levels one page at a time. OnShown reads the player's level
 * and opens that page, and the arrows call minus and plus, which go through turnTo. That sets
 * lvIndex, then updateDesc redraws title, bar, text, perks and arrows from it.
 */
namespace Halvereth.Game;

/// <summary>Pages through the VIP levels, starting at the player's own.</summary>
public sealed class CtlVIPUI : ScreenController
{
    readonly Label title = BigFigure();
    readonly Bar processBar = Bar(Theme.Amber, 22);
    readonly Label desc = Text().Centered();
    readonly CtlVIPPerks perks = new();

    // The perks' rows and texts, as the perks panel holds them.
    public Node? campaignDesc => perks.campaignDesc;
    public Node? shieldDesc => perks.shieldDesc;
    public Node? betDesc => perks.betDesc;
    public Node? streakDesc => perks.streakDesc;
    public Label campaignContent => perks.campaignContent;
    public Label shieldContent => perks.shieldContent;
    public Label betContent => perks.betContent;
    public Label streakContent => perks.streakContent;
    readonly Button minusBtn = StepButton("iconPrevious");
    readonly Button plusBtn = StepButton("iconNext");

    int lvIndex;
    int playerVIPLv;

    /// <summary>
    /// Neither step checks a bound: updateDesc keeps the pages within 1 to TopVIPLevel by hiding
    /// the arrow that would leave them.
    /// </summary>
    public void minus() => turnTo(lvIndex - 1);

    public void plus() => turnTo(lvIndex + 1);

    public void updateDesc()
    {
        title.Text = UIEngine.vipTitleOf(lvIndex);
        // For a player at level 3, page 2 shows a full bar, page 3 the real progress and page 4 an
        // empty bar.
        processBar.Fill =
            lvIndex < playerVIPLv ? 1
            : lvIndex == playerVIPLv ? i.getVIPProcess()
            : 0;
        // From the player's own page on, the text counts the points missing to the level after the
        // page: page 3 asks for level 4.
        desc.Text = lvIndex < playerVIPLv ? u.getVIPDescBeforeCurrentLv() : u.getVIPDescAfterCurrentLv(lvIndex + 1);
        perks.show(lvIndex);
        (minusBtn.Shown, plusBtn.Shown) = (lvIndex > 1, lvIndex < DataEngine.TopVIPLevel);
    }

    /// <summary>
    /// The assignment is evaluated before turnTo runs, so updateDesc already compares with the
    /// fresh level.
    /// </summary>
    protected override void OnShown() => turnTo(playerVIPLv = i.getVIPLevel());

    // Of a fixed height, and each arrow has a box of its own, so that the arrows stay under the pointer.
    protected override Node View() =>
        Popup(
            Size.Medium,
            "VIPPerks",
            Panes(
                    Column(
                            Radiant(Icon("iconVip", 130), 180),
                            Row(arrowBox(minusBtn.OnClick(minus)), title.Growing(), arrowBox(plusBtn.OnClick(plus)))
                                .Gap(Theme.TightGap),
                            processBar,
                            desc
                        )
                        .Width(340),
                    Well(perks.Build()).Growing()
                )
                .Height(390)
        );

    static Node arrowBox(Button arrow) => Middle(arrow).Width(Theme.FieldHeight);

    void turnTo(int lv)
    {
        lvIndex = lv;
        updateDesc();
    }
}
