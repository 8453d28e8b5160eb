/*
 * Builds requests for city records and rankings, and hands the replies to the merge. At the start
 * buildCityCache waits for the frame loop, rebuilds the cache and sends the full query; later
 * checkUnvalidCitiesData asks only for stale ids. Each callback puts the parts of a reply into
 * pending fields and starts a routine that merges them in a job. The flag citiesDataHandling is
 * shared by both paths: it admits one merge at a time and keeps callbacks from replacing the
 * pending parts meanwhile.
 */
namespace Halvereth.Game;

// Asking the server for city records and rankings, and taking its replies.
public sealed partial class DataEngine
{
    public const float HiddenCityRefreshSeconds = 200;

    /// <summary>A merge is running.</summary>
    public bool citiesDataHandling;

    /// <summary>A city reply has arrived in this run.</summary>
    public bool initCitiesDataReceieved;

    /// <summary>The cities that the last refresh asked for.</summary>
    public BSONObject cityNeedUpdateID = BSONObject.arr;

    public XSONObject wwPlayerRankArray = XSONObject.arr;
    public XSONObject wwBrotherhoodRankArray = XSONObject.arr;

    public IEnumerable<Wait> buildCityCache()
    {
        if (allowDebug)
            xDebug.Log(" buildCityCache 等待数据库生成... ");
        yield return Wait.Until(() => enableFrameUpdate);
        // The cache comes before the query, because the query sends the nearby list that the cache
        // holds.
        yield return runJob(updateCityCache);
        yield return runJob(queryTargetCities);
    }

    public void queryTargetCities()
    {
        var query = BSONObject.obj;
        queryNearbyCities(query);
        queryOccupiedCities(query);
        queryMajorCities(query);
        r.queryCitiesData(query);
    }

    public void queryNearbyCities(BSONObject query)
    {
        // The key is worked out afresh from the player's record and travels with the list, so the
        // two describe one position.
        var (lists, key) = (d.citiesCache.At("nearby"), currentLocationKey());
        query.SetField("queryNearby", true);
        query.SetField("locationKey", key);
        if (!lists.HasField(key))
            setNearbyCitiesID();
        query.SetField("NearbyUCIDList", lists.At(key).ToBSONObject());
        if (allowDebug)
            xDebug.Log($"NearbyUCIDList {lists.At(key)}");
    }

    public void queryOccupiedCities(BSONObject query)
    {
        query.SetField("queryOccupied", true);
        query.SetField("uuid", getUUID());
        query.SetField("ubid", getUBID());
    }

    /// <summary>
    /// Only a flag is sent; unlike the nearby query, no ids go with it.
    /// </summary>
    public void queryMajorCities(BSONObject query) => query.SetField("queryMajor2", true);

    /// <summary>Asks for the cities whose record is missing or whose protection has ended.</summary>
    /// <param name="param">Its flag <c>updateRank</c> asks for the rankings too.</param>
    public IEnumerable<Wait> checkUnvalidCitiesData(BSONObject param)
    {
        yield return runJob(() => checkUnvalidCitiesDataThread(param));
    }

    public void checkUnvalidCitiesDataThread(BSONObject param)
    {
        // The candidates are the ids in the distance table for the held location. Without a table
        // the list is empty, and the request still goes out, since it also carries updateRank.
        var known = d.citiesCache.At("ts").GetField(getLocationKey())?.keys ?? [];
        // A city is stale from the very moment its protection ends: with an end of 5000 it is
        // skipped at server time 4999 and asked for at 5000.
        var stale = BSONObject.ArrayOf(known.Where(isCityNeedUpdate).Select(BSONObject.CreateStringObject));
        cityNeedUpdateID = stale;
        if (allowDebug)
            xDebug.Log(stale.Count == 0 ? "本次没有要更新的id" : $"{stale.Count} {stale}");
        r.queryCitiesDataByIDs(new() { { "updateRank", param.Flag("updateRank") }, { "requestedCitiesID", stale } });
    }

    public void queryCitiesDataCallback(BSONObject r)
    {
        xDebug.Log("queryCitiesDataCallback 调用测试");
        StartRoutine(queryCitiesDataCallbackCoroutine(r));
    }

    public IEnumerable<Wait> queryCitiesDataCallbackCoroutine(BSONObject r)
    {
        var reply = XSONObject.obj;
        // The conversion runs as a job, and the routine goes on once it has filled reply.
        yield return runJob(() => reply = r.ToXSONObject());
        if (citiesPartsOf(reply) is { } parts)
        {
            // The merge empties each pending field after folding it in, so a part put there
            // meanwhile could be wiped unmerged. While one runs, these parts of the reply are
            // passed over, but the rankings below are still taken.
            if (!Volatile.Read(ref citiesDataHandling))
            {
                // A part that the reply lacks leaves the pending one in place.
                nearbyCitiesData = parts.GetField("nearbyCitiesData") ?? nearbyCitiesData;
                occupiedCitiesData = parts.GetField("occupiedCitiesData3") ?? occupiedCitiesData;
                majorCitiesData = parts.GetField("majorCitiesData") ?? majorCitiesData;
            }
            StartRoutine(receievedInitCitiesData());
            takeWorldWarRanks(parts);
            // With |= a reply without rankings cannot lower a flag that an earlier one raised.
            u.worldWarNews.playerRankDataReceieved |= parts.HasField("playerRankData3");
            u.worldWarNews.brotherhoodRankDataReceieved |= parts.HasField("brotherhoodRankData3");
            initCitiesDataReceieved = true;
        }
        // Set after a failed request too, so that whoever waits on it is not held up.
        nonBlockingFinished = true;
    }

    public void queryCitiesDataByIDsCallback(BSONObject r)
    {
        // Converted here on the caller's thread, unlike the full reply, which uses a job.
        var reply = r.ToXSONObject();
        dumpCitiesData(reply, nameof(queryCitiesDataByIDsCallback));
        if (citiesPartsOf(reply) is { } parts)
        {
            if (!Volatile.Read(ref citiesDataHandling))
            {
                occupiedCitiesData = parts.GetField("occupiedCitiesData3") ?? occupiedCitiesData;
                requestedCitiesData = parts.GetField("requestedCitiesData") ?? requestedCitiesData;
                if (allowDebug)
                    xDebug.Log($"requestedCitiesData {requestedCitiesData.Count}");
            }
            StartRoutine(receievedCitiesData());
            takeWorldWarRanks(parts);
            initCitiesDataReceieved = true;
        }
        nonBlockingFinished = true;
    }

    public IEnumerable<Wait> receievedInitCitiesData()
    {
        yield return runJob(receievedInitCitiesDataThread);
    }

    public IEnumerable<Wait> receievedCitiesData()
    {
        yield return runJob(receievedCitiesDataThread);
    }

    /// <summary>
    /// The two kinds of reply share one merge; only the full one also raises initDataReceieved.
    /// </summary>
    public void receievedInitCitiesDataThread() => mergeAlone(isFullReply: true);

    public void receievedCitiesDataThread() => mergeAlone(isFullReply: false);

    public void uploadCityBattleValueCallback(BSONObject r) => nonBlockingFinished = true;

    /// <summary>While the world-war screen is open it asks for itself.</summary>
    void refreshCitiesUnseen()
    {
        if (!u.isShowing<CtlWorldWarUI>())
            StartRoutine(checkUnvalidCitiesData(new() { { "updateRank", false } }));
    }

    /// <summary>Null when the request has failed.</summary>
    XSONObject? citiesPartsOf(XSONObject reply)
    {
        // Success without citiesData gives an empty object, not null, so the callers still treat
        // it as an answer and merge whatever is pending.
        if (reply.TextOr("request") == "success")
            return reply.GetField("citiesData") ?? XSONObject.obj;
        if (allowDebug)
            xDebug.Log("服务器返回城市数据失败 ");
        return null;
    }

    void takeWorldWarRanks(XSONObject parts)
    {
        // A ranking is replaced whole, or kept as it was when the reply has none.
        wwPlayerRankArray = parts.GetField("playerRankData3") ?? wwPlayerRankArray;
        wwBrotherhoodRankArray = parts.GetField("brotherhoodRankData3") ?? wwBrotherhoodRankArray;
    }

    void mergeAlone(bool isFullReply)
    {
        // Exchange tests and sets in one step: of two workers arriving together, one gets false
        // and merges, the other gets true and leaves.
        if (Interlocked.Exchange(ref citiesDataHandling, true))
            return;
        // Exceptions are caught inside, so the lines below also run after a merge that failed.
        handleCitiesData();
        xDebug.Log("<color=#00FF00>handleCitiesData has returned</color>");
        if (isFullReply)
            u.worldWarNews.initDataReceieved = true;
        u.waiting = false;
        // Released last, so no other merge can start before the flags above are set.
        Volatile.Write(ref citiesDataHandling, false);
    }
}
