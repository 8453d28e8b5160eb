namespace Halvereth.Game;

// The screens that belong to no area.
public sealed partial class UIEngine
{
    public CtlNormal ctlNormal => screen<CtlNormal>(mainUI);
    public Node UINormal => ctlNormal.Node;
    public Node uiButtons => ctlNormal.uiButtons;
    public Node shopButton => ctlNormal.shopButton;
    public Node battleButton => ctlNormal.battleButton;
    public Button ctlBattleButton => ctlNormal.battleButton;

    // The battle button draws its plate itself and holds one picture, which serves as both of its images.
    public Node battleButtonInner => battleButtonInnerImage;
    public Image battleButtonImage => battleButtonInnerImage;
    public Image battleButtonInnerImage => ctlNormal.battleButton.Find<Image>()!;

    public Node fpsUI => ctlFPS.fpsLabel;

    public CtlGuideUI ctlGuideUI => popup<CtlGuideUI>();
    public Node guideUI => ctlGuideUI.Node;

    public CtlPopupInfo ctlPopupInfo => panel<CtlPopupInfo>();
    public Node infoPopup => ctlPopupInfo.Node;

    public CtlConfirmUI ctlConfirmUI => panel<CtlConfirmUI>();

    public Node confirmQuitUI => panel<CtlConfirmQuitGame>().Node;

    public CtlAnnouncementUI ctlAnnouncementUI => panel<CtlAnnouncementUI>();
    public Node announcementUI => ctlAnnouncementUI.Node;

    /// <summary>What the current version brings.</summary>
    public Node upgradeNotice => panel<CtlUpgradeNotice>().Node;

    // One notice, written in the player's language, serves each language that has one.
    public Node CNUpgradeNotice => upgradeNotice;
    public Node ENUpgradeNotice => upgradeNotice;
    public Node TWUpgradeNotice => upgradeNotice;

    public CtlStartUI ctlStartUI => screen<CtlStartUI>(startLayer);
    public Node startUI => ctlStartUI.Node;
    public Node registerUI => ctlStartUI.registerUI;

    public ToastMsgFast toastMsgFast => screen<ToastMsgFast>(toastLayer);
    public Node fastToastUI => toastMsgFast.Node;

    /// <summary>Whether a toast or a fast toast is on screen.</summary>
    public bool isToasting =>
        toastMsg.toaster.Visible || isShowing<ToastMsgFast>() && fastToastUI.Children.Any(toast => toast.Visible);

    /// <summary>The guide's words and the marshal's on the first pages, where they show: what a toast leaves whole.</summary>
    public IEnumerable<Node> marshalsWords() =>
        noticeUI
            .VisibleDescendants()
            .Where(node => node.TryGet<WordsBeside>() != null)
            .Concat(
                isShowing<CtlTutorialUI>()
                    ? tutorialUI
                        .VisibleDescendants()
                        .Where(node => node.Name == CtlTutorialUI.WordsName || node.TryGet<WordsBeside>() != null)
                    : []
            );

    public Node waitUI => screen<CtlWaitUI>(waitLayer).Node;

    /// <summary>What shows once a wait is over, if anything. Nothing sets it.</summary>
    public Node? waitTargetUI;

    /// <summary>The figure that greets the player on the wait screen.</summary>
    public Node initFigure => initFigureImage;
    public Image initFigureImage => screen<CtlWaitUI>(waitLayer).initFigure;

    public CtlMaintenanceUI ctlMaintenanceUI => screen<CtlMaintenanceUI>(maintenanceLayer);
    public Node maintenanceUI => ctlMaintenanceUI.Node;

    /// <summary>The help ticker's bar, over every popup.</summary>
    public CtlTicker helpToaster => screen<CtlHelpTicker>(toastLayer).ticker;
    public Node helpToasterContainer => helpToaster.Node;
    public Label helpToasterText => helpToaster.text;

    /// <summary>The broadcast ticker's bar.</summary>
    public CtlTicker bcToaster => ctlNormal.broadcastTicker;
    public Node bcToasterContainer => bcToaster.Node;
    public Label bcToasterText => bcToaster.text;

    /// <summary>Shows a message with one button, over whatever is open.</summary>
    /// <param name="afterwards">Runs once the player has closed the message.</param>
    public void popInfo(string s, Action? afterwards = null)
    {
        infoPopup.Show();
        ctlPopupInfo.setInfo(s);
        // A message shown over another keeps what was to follow the first.
        ctlPopupInfo.afterwards += afterwards;
    }

    /// <summary>Cuts what the player typed to its limit, and says so with the text of a key. Gives what is left.</summary>
    public string cutInput(TextField input, int longest, string noticeKey)
    {
        if (input.Text.Length <= longest)
            return input.Text;
        input.Text = TextCut.Cut(input.Text, longest);
        toastFailure(noticeKey);
        return input.Text;
    }
}
