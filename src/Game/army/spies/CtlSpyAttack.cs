namespace Halvereth.Game;

/// <summary>Says what a march of the spies brings, and asks before they go.</summary>
public sealed class CtlSpyAttack : ScreenController
{
    readonly Image unitIcon = new();
    readonly Label spies = Figure();

    protected override Node View() =>
        Popup(
            Size.Medium,
            "BtnMarchSpy",
            Panes(
                Picture(unitIcon, 240, 230, Theme.Dusk),
                Column(Text("SpyAttackInfo"), Spacer(), StatRow("iconEye", "SpiesAtHome", spies)).Growing()
            ),
            ButtonRow(Secondary("Back", close), Danger("BtnAttack", new BtnDoMarchSpy()))
        );

    protected override void OnShown() =>
        (unitIcon.Sprite, spies.Text) = (u.getSpyImage(), u.getCurrentSpyPopulationDesc());
}
