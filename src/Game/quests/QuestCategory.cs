namespace Halvereth.Game;

/// <summary>One of the nine categories of free quests, and where its quests are worked on.</summary>
/// <param name="JumpKey">The caption of a row's jump button; null when there is no screen to jump to.</param>
public sealed record QuestCategory(string Name, string Icon, string? JumpKey = null, Action<UIEngine>? Jump = null)
{
    public static readonly IReadOnlyList<QuestCategory> All =
    [
        // The inventory opens on the player's own stock, which the quest counts, never on the
        // brotherhood's that it may have shown last.
        new("scrolls", "iconScroll", "BtnInventory", u => u.ctlNormal.btnInventory.Click()),
        new("compoundScrolls", "iconScroll", "BtnInventory", u => u.ctlNormal.btnInventory.Click()),
        new("buildings", "iconBuilder"),
        new("civilizations", "iconCiv", "Civilization", u => u.setPopupUI(u.civilizationUI)),
        // The HUD's button keeps out a player who has no barrack or no army, whom the screen would fail.
        new("battles", "iconBattle", "BtnBattle", u => u.ctlNormal.battleButton.Click()),
        new("gloryMedals", "Honor", "BtnBattle", u => u.ctlNormal.battleButton.Click()),
        new("strategy", "iconResearch", "Strategy", u => u.setPopupUI(u.researchUI)),
        new("interact", "iconBrotherhood"),
        // The HUD's button also counts the visit.
        new("council", "iconCouncil", "BtnCouncil", u => u.ctlNormal.btnCouncil.Click()),
    ];

    public static QuestCategory? Find(string name) => All.FirstOrDefault(category => category.Name == name);
}
