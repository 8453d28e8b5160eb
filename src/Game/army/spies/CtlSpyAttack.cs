namespace Halvereth.Game;

/// <summary>Says what a march of the spies brings, and asks before they go.</summary>
public sealed class CtlSpyAttack : ScreenController
{
    readonly Image unitIcon = new();
    readonly Label spies = Figure();
    readonly Button attackButton = Danger("BtnAttack", new BtnDoMarchSpy());

    public readonly Label infoTitle = Text("SpyAttackInfo");
    public Label infoTitleText => infoTitle;
    public Label btnAttackTitle => attackButton.Find<Label>()!;
    public Label btnAttackTitleText => btnAttackTitle;

    protected override Node View() =>
        Popup(
            Size.Medium,
            "BtnMarchSpy",
            Panes(
                Picture(unitIcon, 240, 230, Theme.Dusk),
                Column(infoTitle, Spacer(), StatRow("iconEye", "SpiesAtHome", spies)).Growing()
            ),
            ButtonRow(Secondary("Back", close), attackButton)
        );

    /// <summary>Nothing to look up: the panel's parts are bound when it is built.</summary>
    public void initVars() { }

    protected override void OnShown()
    {
        initVars();
        infoTitleText.Text = LngManager.getText("SpyAttackInfo");
        btnAttackTitleText.Text = LngManager.getText("BtnAttack");
        (unitIcon.Sprite, spies.Text) = (u.getSpyImage(), u.getCurrentSpyPopulationDesc());
    }
}
