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

    public Node sectionTab(GuideSection section)
    {
        _ = sections;
        return sectionTabs[(int)section];
    }

    public void showGuidePage() => pages.Select(GuidePage);

    public Node feedbackContent => feedbackPage.feedback;
    public TextField feedbackInputField => (TextField)feedbackContent;
    public Label sendButtonTitle => feedbackPage.sendButton.Find<Label>()!;

    protected override void OnShown()
    {
        feedbackInputField.Placeholder = LngManager.getText("FeedbackHint");
        sendButtonTitle.Text = LngManager.getText("BtnSend");
        foreach (var label in texts)
            label.Text = LngManager.getText(label.Name);
        var loot = LngManager.getText("Notice38", LngManager.getText("KingPolicy"), LngManager.getText("Equipment"));
        battles3Content2.Text = $"{loot}\n{LngManager.getText("Notice39")}";
    }
}

/// <summary>Opens the guide at one of its sections.</summary>
public sealed class CtlInfoJump(GuideSection section) : GameComponent
{
    /// <summary>The section's tab, in the guide page's group of tabs.</summary>
    public Node jumpTab => u.ctlGuideUI.sectionTab(section);

    /// <summary>The section's page, in the group of pages.</summary>
    public Node jumpUI => jumpTab.Get<CtlMutexElement>().relatedUI;

    public CtlMutexContainer ctlMutexContainer => jumpTab.Get<CtlMutexElement>().ctlMutexContainer;
    public Node mutexContainer => ctlMutexContainer.Node;
    public CtlMutexContainer uiMutexContainer => jumpTab.Get<CtlMutexElement>().uiMutexContainer;
    public Node MainContainer => uiMutexContainer.Node;

    /// <summary>The groups are the guide's own, found through it whenever they are wanted.</summary>
    public void initVars() { }

    protected override void OnClick()
    {
        initVars();
        // The section lies on the guide's first page, which is brought forward with it.
        u.ctlGuideUI.showGuidePage();
        ctlMutexContainer.setActiveChild(jumpTab);
        uiMutexContainer.setActiveChild(jumpUI);
        u.setPopupUI(u.guideUI, "");
    }
}
