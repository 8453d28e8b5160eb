/*
 * Shows one unit type's attack and health boosts as percentages, each beside a clock with its
 * remaining time. When the card is shown, its base calls updateUI, which fills in everything; from
 * then on OnFrame rewrites only the two countdowns. A percentage therefore stays as it was, even
 * after its countdown ends, until updateUI runs again.
 */
namespace Halvereth.Game;

/// <summary>What bought items add to one unit type's attack and health, and for how much longer.</summary>
public sealed class CtlUnitBuffItem(string unitType) : CtlUnitCard(unitType)
{
    const float CountdownWidth = 120;

    readonly Label atkBuffNr = Figure();
    readonly Label atkCountdown = Text().OneLine();
    readonly Label healthBuffNr = Figure();
    readonly Label healthCountdown = Text().OneLine();

    public Label atkBuffNrText => atkBuffNr;
    public Label atkCountdownText => atkCountdown;
    public Label healthBuffNrText => healthBuffNr;
    public Label healthCountdownText => healthCountdown;

    protected override Node View() =>
        cardOf(
            StatRow("IconDamage", "atk", atkBuffNr, clock(atkCountdown)),
            StatRow("IconHitpoint", "health", healthBuffNr, clock(healthCountdown))
        );

    protected override void OnFrame(float dt) => updateCountdowns();

    public override void updateUI()
    {
        // The base sets the picture and the name, or the unlock notice for a locked type; without
        // this call they would stay unset.
        base.updateUI();
        atkBuffNr.Text = u.getUnitItemAtkBuff(unitType);
        healthBuffNr.Text = u.getUnitItemHealthBuff(unitType);
        updateCountdowns();
    }

    void updateCountdowns()
    {
        atkCountdown.Text = u.getUnitItemAtkBuffCountdown(unitType);
        healthCountdown.Text = u.getUnitItemHealthBuffCountdown(unitType);
    }

    static Node clock(Label countdown) => Amount("iconClock", countdown, Theme.SmallIcon).Width(CountdownWidth);
}
