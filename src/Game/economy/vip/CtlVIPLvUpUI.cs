namespace Halvereth.Game;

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
