/*
 * Fills the hall's labels and member list at opening and again at each timed refresh. OnShown
 * draws from the member list already held, and OnFrame then counts up to RefreshSeconds before it
 * reads everything anew. memberArray is the one copy of the members between refreshes, so it must
 * be taken before updateMemberList runs.
 */
namespace Halvereth.Game;

/// <summary>The brotherhood's face, stock and members, read afresh every second.</summary>
public sealed partial class CtlBroHallUI : Controller
{
    const float RefreshSeconds = 1;
    /// <summary>
    /// One step of 0.01 or more lifts this to the full second: with 0.02, the first frame gives
    /// 1.01 and refreshes.
    /// </summary>
    const float AlmostDue = 0.99f;

    List<XSONObject>? memberArray;
    float timer;

    /// <summary>The list taken at the first opening is shown until the first refresh, on the first frame.</summary>
    public void initVars()
    {
        if (memberArray == null)
        {
            memberArray = i.getBrotherhoodMemberList();
            xDebug.Log("[" + string.Join(",", memberArray) + "]");
        }
        timer = AlmostDue;
    }

    public void updateUI()
    {
        announceButton.Interactable = i.isPresident();
        icon.Sprite = u.getBrotherhoodIconImage();
        flag.Sprite = u.getBrotherhoodNationImage();
        nation.Text = u.getBrotherhoodNationName();
        broName.Text = u.getBrotherhoodName();
        levelBar.Fill = u.getBrotherhoodLvProcess();
        level.Text = u.getBrotherhoodLv();
        money.Text = u.getBrotherhoodMoneyNumber();
        material.Text = u.getBrotherhoodMaterialNumber();
        timeSand.Text = u.getBrotherhoodTimeSandNumber();
        civRes.Text = u.getBrotherhoodCivResNumber();
        announcement.Text = u.getBrotherhoodAnnouncement();
        honor.Text = u.getBrotherhoodHonor();
        seats.Text = u.getBrotherhoodMemberCount();
        warStatus.Text = u.getBrotherhoodWarStatus() ?? "";
    }

    public void reloadMemberList()
    {
        memberArray = i.getBrotherhoodMemberList();
        updateMemberList();
    }

    /// <summary>
    /// A list not yet taken is shown as empty. The memberID is set before manualUpdate, so that a
    /// reused row does not update for its former member.
    /// </summary>
    public void updateMemberList() =>
        memberList.Show(
            memberArray ?? [],
            (row, member) =>
            {
                row.memberID = member.Text("memberID");
                row.manualUpdate();
            }
        );

    Node announceUI => u.broAnnounceUI;

    /// <summary>
    /// The dialog is shown directly rather than through setPopupUI, and it hides itself once the
    /// announcement is made.
    /// </summary>
    public void openAnnounceUI() => announceUI.Show();

    protected override void OnShown()
    {
        initVars();
        updateMemberList();
        updateUI();
    }

    protected override void OnFrame(float dt)
    {
        // Adds the fixed step for each frame and ignores dt, so the interval is counted in frames.
        timer += Scene.FixedStep;
        if (timer < RefreshSeconds)
            return;
        updateUI();
        reloadMemberList();
        broCoin.Text = u.getNumberText(i.d.playerInfo.NumOr("broCoin"));
        timer = 0;
    }
}
