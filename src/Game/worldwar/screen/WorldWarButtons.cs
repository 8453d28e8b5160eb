namespace Halvereth.Game;

/// <summary>The tab of one city list.</summary>
/// <param name="mode">The screen's <c>activeMode</c> while this list is on show.</param>
public sealed class BtnWorldWarSwitchCity(CtlWorldWarUI screen, string mode, Action showList) : GameComponent
{
    string? oldMode;

    protected override void OnClick() => showList();

    protected override void OnFrame(float dt)
    {
        if (oldMode == screen.activeMode)
            return;
        oldMode = screen.activeMode;
        var tab = (Tab)Node;
        tab.Selected = mode == oldMode;
        if (mode == "special" && !tab.Selected)
            tab.Label.Color = Theme.Bad;
    }
}

/// <summary>The button of one page of the city list.</summary>
public sealed class BtnWorldWarSetPage(CtlWorldWarUI screen) : Controller
{
    readonly Tab tab = Tab(new Label());

    public int pageNumber { get; private set; }

    public void setPageNumber(int page)
    {
        pageNumber = page;
        tab.Named($"Page{page}").Label.Text = $"{page}";
    }

    protected override Node View() => tab.Width(Theme.LargeIcon).Set(_ => tab.Grow = 0);

    protected override void OnClick() => screen.setPage(pageNumber);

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
