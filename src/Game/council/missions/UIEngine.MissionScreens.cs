/*
 * Opens the missions popup on its missions tab and gives access to the points table.
 */
namespace Halvereth.Game;

public sealed partial class UIEngine
{
    public Node missionInfoUI => panel<CtlMissionInfoUI>().Node;

    public Tab missionTabCtl => ctlMissionUI.missionTab;

    public void switchToMission()
    {
        setPopupUI(missionUI);
        // Needed because the screen goes back to its quests tab whenever it is hidden.
        missionTabCtl.Get<CtlMutexElement>().select();
    }
}
