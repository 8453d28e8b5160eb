namespace Halvereth.Game;

/// <summary>The tab of one city list.</summary>
/// <param name="mode">The screen's <c>activeMode</c> while this list is on show.</param>
public sealed class BtnWorldWarSwitchCity(CtlWorldWarUI screen, string mode, Action showList) : GameComponent
{
    public string? oldMode;

    public bool isNearby => mode == "nearby";
    public bool isOccupied => mode == "occupied";
    public bool isSpecial => mode == "special";
    public bool isFavoriate => mode == "favoriate";
    public bool isHomeland => mode == "homeland";
    public bool isMajor => mode == "major";
    public bool isNation => mode == "nation";

    /// <summary>The country of the nation tab, which the nation search chooses.</summary>
    public string targetNation => isNation ? screen.targetNation : "";

    public Tab tabImage => (Tab)Node;

    protected override void OnClick()
    {
        if (!isNation || targetNation != "")
            showList();
    }

    // The kit's selected tab stands for the tint that marks the list on show.
    protected override void OnFrame(float dt)
    {
        if (oldMode == screen.activeMode)
            return;
        oldMode = screen.activeMode;
        tabImage.Selected = mode == oldMode;
        if (isSpecial && !tabImage.Selected)
            tabImage.Label.Color = Theme.Bad;
    }
}

/// <summary>The button of one page of the city list.</summary>
public sealed class BtnWorldWarSetPage(CtlWorldWarUI screen) : Controller
{
    readonly Tab tab = Tab(new Label());

    public int pageNumber { get; private set; }

    public Label pageNr => tab.Label;

    public void setPageNumber(int page)
    {
        pageNumber = page;
        tab.Named($"Page{page}");
        pageNr.Text = $"{page}";
    }

    protected override Node View() => tab.Width(Theme.LargeIcon).Set(_ => tab.Grow = 0);

    protected override void OnClick() => screen.setPage(pageNumber);

    // The kit's selected tab stands for the label colour of the page on show.
    protected override void OnFrame(float dt) => tab.Selected = pageNumber == screen.activePageNumber;
}

/// <summary>Opens the battle screen of a row's city, or says why an army cannot go there.</summary>
public sealed class BtnWWOpenPreDeployUI(CtlWorldWarCityItem row) : GameComponent
{
    protected override void OnClick()
    {
        var (ucid, star) = (row.ucid, i.getCityStar(row.ucid));
        if (i.isCityDeployable(ucid, star))
        {
            u.ctlWWBattlePreUI.ucid = u.rtsMap.activeID = ucid;
            u.wwPreDeployUI.Show();
        }
        else if (!i.checkCityDeployTS(ucid))
            u.toastFailure("DeployPlayerTSHint");
        else if (!i.checkCityDeployTime(ucid, star))
            u.toastFailure("AttackTimeMissed");
        else if (!i.checkCityDeployEligible(ucid))
            u.toastFailure("AllianceMemberOnly");
    }
}
