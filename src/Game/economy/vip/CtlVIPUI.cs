namespace Halvereth.Game;

/// <summary>Pages through the VIP levels, starting at the player's own.</summary>
public sealed class CtlVIPUI : ScreenController
{
    readonly Label title = BigFigure();
    readonly Bar processBar = Bar(Theme.Amber, 22);
    readonly Label desc = Text().Centered();
    readonly CtlVIPPerks perks = new();
    readonly Button minusBtn = IconButton("iconPrevious");
    readonly Button plusBtn = IconButton("iconNext");

    int lvIndex;
    int playerVIPLv;

    public void minus() => turnTo(lvIndex - 1);

    public void plus() => turnTo(lvIndex + 1);

    public void updateDesc()
    {
        title.Text = UIEngine.vipTitleOf(lvIndex);
        processBar.Fill =
            lvIndex < playerVIPLv ? 1
            : lvIndex == playerVIPLv ? i.getVIPProcess()
            : 0;
        desc.Text = lvIndex < playerVIPLv ? u.getVIPDescBeforeCurrentLv() : u.getVIPDescAfterCurrentLv(lvIndex + 1);
        perks.show(lvIndex);
        (minusBtn.Shown, plusBtn.Shown) = (lvIndex > 1, lvIndex < DataEngine.TopVIPLevel);
    }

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

/// <summary>Celebrates a new VIP level, with what it brings.</summary>
public sealed class CtlVIPLvUpUI : ScreenController
{
    readonly Label title = BigFigure();
    readonly CtlVIPPerks perks = new();

    protected override void OnShown() => updateUI();

    // Several rewards in a row may raise the level again while this is open.
    protected override void OnFrame(float dt) => updateUI();

    protected override Node View() =>
        Popup(
            Size.Medium,
            "VIPLvUp",
            Row(Column(Radiant(Icon("iconVip", 150), 220), title), perks.Build().Growing()).Gap(Theme.WideGap),
            ButtonRow(Primary("Sure", close))
        );

    void updateUI()
    {
        title.Text = u.getVIPTitle();
        perks.show(i.getVIPLevel());
    }
}

/// <summary>The perks of one VIP level; those that it lacks are left out.</summary>
public sealed class CtlVIPPerks : Controller
{
    readonly Label campaignContent = Text();
    readonly Label shieldContent = Text();
    readonly Label betContent = Text();
    readonly Label streakContent = Text();

    public void show(int lv)
    {
        fill(campaignContent, u.getVIPCampaignDescByLv(lv));
        fill(shieldContent, u.getVIPShieldDescByLv(lv));
        fill(betContent, u.getVIPBetDescByLv(lv));
        fill(streakContent, u.getVIPStreakDescByLv(lv));

        static void fill(Label content, string text)
        {
            content.Text = text;
            content.Parent?.Shown = text != "";
        }
    }

    protected override Node View() =>
        Column(
                perk("iconBanner", campaignContent),
                perk("shieldVip", shieldContent),
                perk("iconCasino", betContent),
                perk("iconCoins", streakContent)
            )
            .Gap(Theme.TightGap);

    static Node perk(string icon, Label content) => CardRow(Icon(icon, Theme.LargeIcon), content.Growing());
}
