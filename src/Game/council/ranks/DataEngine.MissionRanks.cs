/*
 * Hands the server's mission rankings to the missions screen, storing each array before its list
 * is filled because the rows read the stored array.
 */
namespace Halvereth.Game;

public sealed partial class DataEngine
{
    /// <summary>Fills the missions screen's three lists, whether or not it is shown.</summary>
    public void getMissionRanksCallback(BSONObject reply)
    {
        bool succeeded = reply.TextOr("request") == "success";
        if (succeeded)
        {
            CtlMissionUI screen = u.ctlMissionUI;
            screen.rankPlayerArray = listOf(MissionKind.Player);
            screen.fillRankPlayerList();
            screen.rankBrotherhoodArray = listOf(MissionKind.Brotherhood);
            screen.fillRankBrotherhoodList();
            screen.rankNationArray = listOf(MissionKind.Nation);
            screen.fillRankNationList();
        }
        if (allowDebug)
            xDebug.Log("getMissionRanksCallback " + (succeeded ? "收到排行数据" : "失败"));
        // Set on failure too, so that whatever waits on the flag is released either way.
        nonBlockingFinished = true;

        // A list absent from the reply becomes BSONObject.obj, so the fills never receive null.
        BSONObject listOf(MissionKind mission) => reply.GetField(mission.RankKey) ?? BSONObject.obj;
    }
}
