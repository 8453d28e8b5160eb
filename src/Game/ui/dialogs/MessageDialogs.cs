namespace Halvereth.Game;

/// <summary>One message and a button that closes it.</summary>
public sealed class CtlPopupInfo : ScreenController
{
    readonly Label infomation = Paragraph();
    readonly Button okButton = Primary("Sure");

    public Node infoLable => infomation;
    public Label okTitle => okButton.Find<Label>()!;

    /// <summary>This popup has no cancel button.</summary>
    public Label? noTitle => null;

    /// <summary>What follows once the player has closed the message, once; for this showing only.</summary>
    public Action? afterwards;

    public void setInfo(string info) => infomation.Text = info;

    public void clearInfo() => setInfo("");

    protected override void OnShown()
    {
        okTitle.Text = LngManager.getText("Sure");
        noTitle?.Text = LngManager.getText("No");
    }

    protected override void OnHidden()
    {
        var next = afterwards;
        afterwards = null;
        next?.Invoke();
    }

    protected override Node View() => Popup(Size.Dialog, "InfoTitle", infomation, ButtonRow(okButton.OnClick(close)));
}

/// <summary>A question that is answered with yes or no.</summary>
public sealed class CtlConfirmUI : ScreenController
{
    readonly Label infomation = Paragraph();
    Action? confirmed;

    public Node infoLable => infomation;

    public void setInfo(string info) => infomation.Text = info;

    public void clearInfo() => setInfo("");

    /// <summary>Shows the question over whatever is open, and runs the action if the player agrees.</summary>
    public void ask(string question, Action onConfirm)
    {
        setInfo(question);
        confirmed = onConfirm;
        Node.Show();
    }

    protected override Node View() =>
        Popup(Size.Dialog, "InfoTitle", infomation, ButtonRow(Secondary("No", close), Primary("Sure", confirm)));

    void confirm()
    {
        close();
        confirmed?.Invoke();
    }
}

/// <summary>The server's announcement.</summary>
public sealed class CtlAnnouncementUI : ScreenController
{
    readonly Label infoText = Text().FontSize(Theme.FigureText);

    protected override void OnShown() => infoText.Text = i.r.announcementMsg?.Replace("\\n", "\n") ?? "";

    protected override Node View() =>
        Popup(
            Size.Medium,
            "AnnouncementTitle",
            Row(Icon("iconHorn", Theme.Cell), Scroll(infoText)).Gap(Theme.WideGap),
            ButtonRow(Primary("Sure", close))
        );
}

/// <summary>Tells a seasoned player what this version of the game offers.</summary>
public sealed class CtlUpgradeNotice : ScreenController
{
    protected override Node View() =>
        Popup(
            Size.Dialog,
            "UpgradeNoticeTitle",
            Middle(Icon("iconArena"), Icon("iconBrotherhood"), Icon("iconGlobe"), Icon("iconCouncil")),
            Paragraph("UpgradeNoticeText"),
            ButtonRow(Primary("Sure", close))
        );
}
