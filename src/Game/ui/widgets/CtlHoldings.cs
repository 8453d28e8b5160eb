namespace Halvereth.Game;

/// <summary>How much the player holds of some resources, for the corner of a popup that covers the HUD.</summary>
public sealed class CtlHoldings(params string[] resources) : Controller
{
    readonly Dictionary<string, Label> amounts = resources.ToDictionary(name => name, _ => Figure().OnDark());

    protected override Node View() =>
        RoundPlate(resources.Select(name => Amount(u.getResourceIcon(name), amounts[name]))).Gap(Theme.Gap);

    protected override void OnShown() => refresh();

    protected override void OnFrame(float dt) => refresh();

    void refresh()
    {
        foreach (var (name, amount) in amounts)
            amount.Text = u.getNumberText(i.d.playerInfo.Num(name == "gem" ? name : name + ".curPoints"));
    }
}
