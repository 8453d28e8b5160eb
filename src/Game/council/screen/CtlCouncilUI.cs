/*
 * Runs the council popup, which switches between the sitting council's chamber and an election
 * cover. OnShown writes the titles, fills the member and policy rows, refreshes the rest and
 * starts the timer. From then on OnFrame refreshes the cover, the donate button and the totals
 * each frame, but refills the rows only when the timer is due.
 */
namespace Halvereth.Game;

/// <summary>The council in office with its policies or, between two terms, the coming election.</summary>
public sealed partial class CtlCouncilUI : ScreenController
{
    const int Seats = 5;

    /// <summary>
    /// Ten seconds of server time, counted from the last opening.
    /// </summary>
    readonly ServerTimer nextUpdate = new(10_000);

    /// <summary>The council's member array and policies as the rows were last given them.</summary>
    public XSONObject? memberDS;
    public XSONObject? proclamationDS;

    public IReadOnlyList<CtlWWRankBrotherhoodItem> brotherhoodRankItemList => brotherhoodRankList.Rows;
    public IReadOnlyList<CtlCouncilRankItem> memberItemList => memberList.Rows;
    public IReadOnlyList<CtlCouncilProclamationItem> proclamationItemList => proclamationList.Rows;

    public void checkVacancyList()
    {
        // The cover needs both an empty council and a running countdown; an empty council whose
        // countdown has reached 0 shows the chamber.
        vacancyCover.Shown = i.getCouncilMembers().Count == 0 && i.getCouncilElectionCountdown() > 0;
        chamber.Shown = !vacancyCover.Shown;
        if (!vacancyCover.Shown)
            return;
        // Reached only under the cover, where the ranking is refilled on each frame.
        countdown.Text = u.getCouncilElectionCountdown();
        CtlWWRankItem.fill(brotherhoodRankList, i.wwBrotherhoodRankArray);
    }

    public void fillMemberContainer()
    {
        memberDS = i.getCouncilMembers();
        // Rows follow the seats 0 to 4, not the members, so a council of three still gets five
        // rows.
        memberList.Show(
            Enumerable.Range(0, Seats),
            (row, seat) =>
            {
                row.index = seat;
                row.updateUI();
                row.allowUpdate = true;
            }
        );
    }

    public void fillProclamationContainer()
    {
        proclamationDS = i.getCouncilPolicies();
        proclamationList.Show(
            Policies.All,
            (row, index) =>
            {
                row.fill(index);
                row.allowUpdate = true;
            }
        );
    }

    protected override void OnShown()
    {
        writeTexts(
            (scTitle, "SupremeCouncil"),
            (hofTitle, "HallOfFame"),
            (civTitle, "Civilization"),
            (respectTitle, "Respect"),
            (coverTitle, "SCElection"),
            (coverHint, "SCElectionHint"),
            (donateButtonTitle, "SCDonate"),
            (respectButtonTitle, "SCSalute")
        );
        fillContainers();
        refresh();
        // Restarted after the fill above, so that the rows are not filled again at once.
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
