/*
 * Takes one answer from raw reply to saved database, in a single synchronous pass. The answer is
 * split into parts, which are merged in turn: the player's update, the brotherhood, the councils,
 * then the game settings, with the save last. The change set that went out with the heartbeat is
 * dropped only after that save; a refused answer or an exception marks it again. The flags that
 * let the game go on are set at the very end, on success and failure alike, except continueInit,
 * which needs a merged answer.
 */
namespace Halvereth.Game;

// Merging a heartbeat's answer into the database.
public sealed partial class Sync
{
    static readonly string[] TextLanguages = ["EN", "CN", "TW", "JP", "DE", "FR", "ES", "RU", "AR"];

    /// <summary>
    /// Takes the answer of either heartbeat. The merge runs here on the main thread rather than on a job of its own:
    /// it credits rewards and raises screens, and the scene belongs to the main thread.
    /// </summary>
    public void heartbeatCallback(BSONObject reply)
    {
        heartbeatCallbackThread(reply);
        xDebug.Log(" gear up 返回，继续执行");
    }

    /// <summary>However the merge ends, the next heartbeat, the next reply and a waiting quit are released.</summary>
    public void heartbeatCallbackThread(object? reply)
    {
        xDebug.Log("服务器heartbeat/init Callback");
        // One set leaves the queue per answer, even a refused one, so that the next answer meets
        // its own marks. An empty queue gives null, and nothing is marked again.
        sent.TryDequeue(out var marks);
        var merged = false;
        try
        {
            i.startTimeTrace();
            // The cast is inside the try, so a reply of another type ends as a failed merge and
            // still releases the flags below.
            var answer = ((BSONObject)reply!).ToXSONObject();
            var request = answer.Text("request");
            i.timeTrace("bson 到 xson转换完成");
            var playerUpdate = answer.GetField("playerUpdate");
            var brotherhoodUpdate = part(answer, "brotherhoodUpdate");
            var newBrotherhoodData = part(answer, "newBrotherhoodData");
            var councilUpdate = part(answer, "councilUpdate");
            var newGameSettings = part(answer, "newGameSettings");
            i.timeTrace("分拆变量");
            if (request != "success")
            {
                xDebug.Log("心跳失败");
                i.showErrorInfo(answer);
            }
            else
            {
                // The only part a successful answer must have; the others may be missing or null.
                mergePlayerUpdate(playerUpdate ?? throw new InvalidDataException("The answer has no playerUpdate."));
                i.timeTrace("playerUpdate 变量设置完成");
                mergeBrotherhood(newBrotherhoodData, brotherhoodUpdate);
                i.timeTrace("brotherhoodUpdate 变量设置完成");
                mergeCouncils(councilUpdate);
                i.timeTrace("councilUpdate 变量设置完成");
                mergeGameSettings(newGameSettings);
                i.timeTrace("newGameSettings 变量设置完成");
                // Saved before the marks are dropped: if writing throws, the changes are marked
                // again and sent once more.
                save();
                marks = null;
                merged = true;
            }
        }
        catch (Exception ex)
        {
            i.ExceptionHandler(ex);
        }

        // Put back before allowHeartbeat is set, or the next heartbeat could be built without
        // them.
        if (marks is not null)
            markAgain(marks);
        d.timer = 0;
        lock (marking)
            if (paidSinceSnapshot || snapshotHoldsPayment)
                bringHeartbeatForward();
        allowHeartbeat = true;
        // The login routine waits for this before it finishes startup, so a refused or broken
        // answer does not let it continue.
        if (merged)
            i.continueInit = true;
        i.nonBlockingFinished = true;
        i.finalHBRunning = false;
    }

    /// <summary>
    /// Treats an explicit null like a missing member, so the merge methods need only one null
    /// check.
    /// </summary>
    static XSONObject? part(XSONObject answer, string key) =>
        answer.GetField(key) is { IsNull: false } found ? found : null;

    void mergePlayerUpdate(XSONObject update)
    {
        var serverTime = update.Num("serverTime");
        // Both copies get the same value, since login fills d.serverTime from the one in
        // playerInfo.
        d.playerInfo.At("serverTime").SetNumber(serverTime);
        d.serverTime = serverTime;
        xDebug.Log("当前服务器时间" + serverTime);
        if (update.HasField("gloryMedals"))
            d.battles.SetField("gloryMedals", update.Num("gloryMedals"));
        if (update.HasField("ubid"))
            d.interact.SetField("ubid", update.Text("ubid"));

        // The section is replaced first; each report is then checked against, and added to, the
        // defenseReports list carried over into it.
        mergeBattles(update.At("battles"));
        foreach (var report in update.At("newBattles").Items)
            takeDefenseReport(report);
        mergeFriends(update);
        if (update.Flag("newMsg"))
            takeMessages(update.At("messages"));
        // A record without its invited count gains one, where every merge would stop here.
        if (update.HasField("interact"))
            d.interact.SetField("invited", update.Num("invited"));
        if (update.GetField("newTransactions") is { } transactions)
            addNewTransactions(transactions);
        mergeSettingsAndTexts(update);
    }

    void mergeSettingsAndTexts(XSONObject update)
    {
        if (update.GetField("newWorldWarSettings") is { } worldWar)
        {
            d.gameSettings.SetField("worldWarSettings", worldWar);
            xDebug.LogError(" 获得了 最新的 newWorldWarSettings 版本号 " + worldWar.Num("worldWarVersion"));
        }
        // Version and texts are looked up separately, so either may come alone: for EN, ENVersion
        // goes into lngVersions and ENData to updateLngData.
        foreach (var code in TextLanguages)
        {
            if (update.GetField(code + "Version") is { } version)
                d.playerInfo.At("lngVersions").SetField(code + "Version", version.n);
        }
        foreach (var code in TextLanguages)
        {
            if (update.GetField(code + "Data") is { } texts)
                i.lng.updateLngData(code, texts);
        }
    }

    void mergeBrotherhood(XSONObject? whole, XSONObject? update)
    {
        // A whole record goes in before the update, so when one answer brings both, the update has
        // the last word.
        if (whole is not null)
        {
            d.replaceSection("brotherhood", whole);
            i.u.ctlBroWantedUI.needUpdate = true;
        }
        if (update is null)
            return;

        xDebug.Log("获得新的联盟数据");
        // The update has a status of its own; a refusal here leaves the brotherhood as it is and
        // does not fail the heartbeat.
        if (update.Text("request") != "success")
            return;
        i.replaceBroData(update.At("brotherhood"));
        xDebug.Log("newBroData " + d.brotherhood);
        if (d.brotherhood.At("applicants").Count > 0)
            i.u.ctlNoticeSystem.newBroApplicant = true;
    }

    void mergeCouncils(XSONObject? councils)
    {
        if (councils is null)
            return;
        xDebug.Log("获得新的council数据");
        d.replaceSection("councils", councils);
        xDebug.Log("新的council数据: " + d.councils);
    }

    void mergeGameSettings(XSONObject? settings)
    {
        if (settings is null)
            return;
        xDebug.Log("获得新的GameSettings数据");
        d.replaceSection("gameSettings", settings);
        i.checkHotfix();
    }

    void save()
    {
        XSONObject.setPlayerDataWritable();
        xDebug.LogError(" 心跳完成， 刷新数据库");
        i.syncLocalDB();
        xDebug.Log("心跳成功");
        i.timeTrace("数据文件写入 完成");
    }
}
