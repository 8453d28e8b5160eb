namespace Halvereth.Game;

/// <summary>The council in office with its policies or, between two terms, the coming election.</summary>
public sealed partial class CtlCouncilUI : ScreenController
{
    const int Seats = 5;

    readonly ServerTimer nextUpdate = new(10_000);

    public void checkVacancyList()
    {
        vacancyCover.Shown = i.getCouncilMembers().Count == 0 && i.getCouncilElectionCountdown() > 0;
        chamber.Shown = !vacancyCover.Shown;
        if (!vacancyCover.Shown)
            return;
        countdown.Text = u.getCouncilElectionCountdown();
        CtlWWRankItem.fill(brotherhoodRankList, i.wwBrotherhoodRankArray);
    }

    public void fillMemberContainer() => memberList.Show(Enumerable.Range(0, Seats), (row, seat) => row.index = seat);

    public void fillProclamationContainer() => proclamationList.Show(Policies.All, (row, index) => row.fill(index));

    protected override void OnShown()
    {
        fillContainers();
        refresh();
        nextUpdate.restart(i.d.serverTime);
    }

    protected override void OnStarted() => i.getRandomRewards("checkCouncil");

    protected override void OnFrame(float dt)
    {
        refresh();
        if (nextUpdate.isDue(i.d.serverTime))
            fillContainers();
    }

    void fillContainers()
    {
        fillMemberContainer();
        fillProclamationContainer();
    }

    void refresh()
    {
        checkVacancyList();

        // It stays clickable, to say who may donate.
        donateButton.Tint = i.isBrotherhoodInCouncil() && i.isPresident() ? Color.White : Color.Unavailable;
        totalCivPoints.Text = u.getNumberText(i.getCouncilCivilization());
        totalResPoints.Text = u.getNumberText(i.getCouncilRespect());
    }
}
