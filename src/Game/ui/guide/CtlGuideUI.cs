namespace Halvereth.Game;

/// <summary>The sections of the guide, in the order of their tabs.</summary>
public enum GuideSection
{
    Buildings,
    PlayerLv,
    Battles,
    Honor,
    Shield,
    Inventory,
    Brotherhood,
    Council,
}

/// <summary>The settings: the guide, feedback, the language, and the account with everything else.</summary>
public sealed partial class CtlGuideUI : ScreenController
{
    const int GuidePage = 0;

    public void showSection(GuideSection section)
    {
        pages.Select(GuidePage);
        sections.Select((int)section);
    }

    protected override void OnShown()
    {
        var loot = LngManager.getText("Notice38", LngManager.getText("KingPolicy"), LngManager.getText("Equipment"));
        battles3Content2.Text = $"{loot}\n{LngManager.getText("Notice39")}";
    }
}

/// <summary>Opens the guide at one of its sections.</summary>
public sealed class CtlInfoJump(GuideSection section) : GameComponent
{
    protected override void OnClick()
    {
        u.ctlGuideUI.showSection(section);
        u.setPopupUI(u.guideUI);
    }
}
