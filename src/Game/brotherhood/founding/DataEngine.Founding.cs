namespace Halvereth.Game;

// Founding a brotherhood, and asking for those that may be joined.
public sealed partial class DataEngine
{
    Routine? foundingRoutine;

    public int getBrotherhoodCreatePrice() => d.gameSettings.Int("brotherhoodPirce");

    public void createBrotherhood(
        string brotherhoodName,
        string brotherhoodIcon,
        string brotherhoodNation,
        string brotherhoodDesc
    )
    {
        r.brotherhoodCreate(
            new BSONObject
            {
                { "brotherhoodName", brotherhoodName },
                { "brotherhoodIcon", brotherhoodIcon },
                { "brotherhoodNation", brotherhoodNation },
                { "brotherhoodDesc", brotherhoodDesc },
            }
        );
        // One routine waits for the one reply; a second, started for a request the link dropped, would wait forever.
        if (foundingRoutine is not { IsRunning: true })
            foundingRoutine = StartRoutine(checkBrotherhoodCreateResult());
    }

    public void brotherhoodGetList()
    {
        r.brotherhoodGetList(new BSONObject { { "nation", u.getPlayerNation() } });
        analysisEvent("brotherhoodGetList", "", "", 1);
    }

    public void brotherhoodGetListCallback(BSONObject reply) => showBrotherhoods(reply, "获得联盟list");

    public void brotherhoodSearchCallback(BSONObject reply)
    {
        if (reply.TextOr("request") == "success" && reply.GetField("brotherhoodData") is not { Count: > 0 })
            u.toastFailure("BroNotFound");
        showBrotherhoods(reply, "搜索联盟");
    }

    void showBrotherhoods(BSONObject reply, string subject)
    {
        bool succeeded = reply.TextOr("request") == "success";
        if (allowDebug)
            xDebug.Log($"{subject} {(succeeded ? "成功" : "失败")}");
        if (succeeded)
            u.ctlBroJoinUI.manualUpdate(reply.GetField("brotherhoodData"));
        nonBlockingFinished = true;
        u.waiting = false;
        if (!succeeded)
            u.toastFailure("TryLater");
    }

    IEnumerable<Wait> checkBrotherhoodCreateResult()
    {
        BSONObject? reply;
        while ((reply = r.broCreaetResult) is null)
        {
            // The reply is stored before its command leaves the queue, so a command gone with nothing stored was
            // answered without a body: the player is told, rather than left behind the wait screen.
            if (!r.cmds.Contains(nameof(r.brotherhoodCreate)) && r.broCreaetResult is null)
            {
                u.waiting = false;
                u.toastFailure("TryLater");
                yield break;
            }
            yield return Wait.Frame;
        }

        if (reply.TextOr("request") == "success")
            becomeFounder(reply.At("brotherhoodData").ToXSONObject());
        else
        {
            if (allowDebug)
                xDebug.Log("~~~~~~~ createBrotherhoodCallback 1");
            u.waiting = false;
            r.broCreaetResult = null;
            u.toastFailure("BroNameTaken");
            if (allowDebug)
                xDebug.Log("~~~~~~~ createBrotherhoodCallback 3");
        }
    }

    void becomeFounder(XSONObject brotherhood)
    {
        decMaterial(getBrotherhoodCreatePrice());
        d.interact.SetField("ubid", brotherhood.Text("ubid"));
        d.replaceSection(nameof(d.brotherhood), brotherhood);
        syncLocalDB();
        r.broCreaetResult = null;
        u.waiting = false;
        u.toastSuccess("BroCreated");
    }
}
