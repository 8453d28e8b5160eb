namespace Halvereth.Game;

// Merging a heartbeat's answer into the database. It runs on the main thread, since it credits rewards and touches
// the screens like any other rule.
public sealed partial class Sync
{
    /// <summary>However the merge ends, the next heartbeat, the next reply and a waiting quit are released.</summary>
    public void heartbeatCallback(BSONObject reply)
    {
        xDebug.Log("服务器heartbeat/init Callback");
        sent.TryDequeue(out var changes);
        try
        {
            i.startTimeTrace();
            var answer = reply.ToXSONObject();
            if (answer.Text("request") == "success")
            {
                changes = null;
                merge(answer);
                i.continueInit = true;
            }
            else
            {
                xDebug.Log("心跳失败");
                i.showErrorInfo(answer);
            }
        }
        catch (Exception ex)
        {
            i.ExceptionHandler(ex);
        }

        if (changes is not null)
            markAgain(changes);
        d.timer = 0;
        allowHeartbeat = true;
        i.nonBlockingFinished = true;
        i.finalHBRunning = false;
    }

    void merge(XSONObject answer)
    {
        mergePlayerUpdate(answer.At("playerUpdate"));
        i.timeTrace("playerUpdate 变量设置完成");
        mergeBrotherhood(answer);
        if (part(answer, "councilUpdate") is { } councils)
            d.replaceSection("councils", councils);
        if (part(answer, "newGameSettings") is { } settings)
        {
            xDebug.Log("获得新的GameSettings数据");
            d.replaceSection("gameSettings", settings);
            i.checkHotfix();
        }

        XSONObject.setPlayerDataWritable();
        i.syncLocalDB();
        xDebug.Log("心跳成功");
        i.timeTrace("数据文件写入 完成");
    }

    static XSONObject? part(XSONObject answer, string key) =>
        answer.GetField(key) is { IsNull: false } found ? found : null;

    void mergePlayerUpdate(XSONObject update)
    {
        d.serverTime = update.Num("serverTime");
        d.playerInfo.SetField("serverTime", d.serverTime);
        if (update.HasField("gloryMedals"))
            d.battles.SetField("gloryMedals", update.Num("gloryMedals"));
        if (update.HasField("ubid"))
            d.interact.SetField("ubid", update.Text("ubid"));

        mergeBattles(update.At("battles"));
        foreach (var report in update.At("newBattles").Items)
            takeDefenseReport(report);
        mergeFriends(update);
        if (update.Flag("newMsg"))
            takeMessages(update.At("messages"));
        if (update.HasField("interact"))
            d.interact.SetField("invited", update.Num("invited"));
        if (update.GetField("newTransactions") is { } transactions)
            addNewTransactions(transactions);
        if (update.GetField("newWorldWarSettings") is { } worldWar)
        {
            xDebug.LogError(" 获得了 最新的 newWorldWarSettings 版本号 " + worldWar.Num("worldWarVersion"));
            d.gameSettings.SetField("worldWarSettings", worldWar);
        }
        mergeTexts(update);
    }

    void mergeTexts(XSONObject update)
    {
        foreach (var code in LngManager.Languages)
        {
            if (update.GetField(code + "Version") is { } version)
                d.playerInfo.At("lngVersions").SetField(code + "Version", version.n);
            if (update.GetField(code + "Data") is { } texts)
                i.lng.updateLngData(code, texts);
        }
    }

    void mergeBrotherhood(XSONObject answer)
    {
        if (part(answer, "newBrotherhoodData") is { } whole)
        {
            d.replaceSection("brotherhood", whole);
            if (i.u.isShowing<CtlBroInfoUI>())
                i.u.ctlBroWantedUI.needUpdate = true;
        }
        if (part(answer, "brotherhoodUpdate") is not { } update || update.Text("request") != "success")
            return;

        xDebug.Log("获得新的联盟数据");
        i.replaceBroData(update.At("brotherhood"));
        if (d.brotherhood.At("applicants").Count > 0)
            i.u.ctlNoticeSystem.newBroApplicant = true;
    }
}
