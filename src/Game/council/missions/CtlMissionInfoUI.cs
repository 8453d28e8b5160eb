namespace Halvereth.Game;

/// <summary>The table of what earns mission points.</summary>
public sealed class CtlMissionInfoUI : ScreenController
{
    /// <summary>The labels that show a setting, by its path in <c>missionControl</c>.</summary>
    readonly Dictionary<string, Label> rates = [];

    protected override void OnShown()
    {
        foreach (var (path, label) in rates)
            label.Text = $"{i.d.gameSettings.At("missionControl").Num(path)}";
    }

    protected override Node View() =>
        Popup(
            Size.Medium,
            "MissionInfoTitle",
            Paragraph("MissionInfoDesc"),
            Grid(
                2,
                Section("Bet", deed("icon_money", "Bet", "bet.gold"), deed("iconGem", "Bet", "bet.gem")),
                Section(
                    "Battles",
                    deed("iconBattle", "MatchBattle", "battle.pvp"),
                    deed("iconFlag", "Campaign", "battle.pve")
                )
            ),
            Section("DonateToBro", Grid(2, DonationKind.Resources.Select(gift)))
        );

    Label rate(string path) => rates[path] = Figure();

    Node deed(string icon, string caption, string path) => line(icon, Text(caption), rate(path));

    Node gift(string resource) => line(u.getResourceIcon(resource), rate("donate." + resource), Figure(new Label("1")));

    static Node line(string icon, Label what, Label points) =>
        Strip(Icon(icon), what, Text(new Label("=")).Growing(), points, Note("Points"));
}
