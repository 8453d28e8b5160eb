using System.Collections.Concurrent;

namespace Halvereth.Game;

// The rankings' reply, and the bands by which a rank is rewarded.
public sealed partial class DataEngine
{
    const int RankBands = 16;

    /// <summary>The last successful reply.</summary>
    public BSONObject? rankData;
    public int playerHonorRank;
    public bool playerHonorRankReceived;

    public void getRankCallback(BSONObject result)
    {
        nonBlockingFinished = true;
        bool succeeded = result.TextOr("request") == "success";
        if (succeeded)
        {
            rankData = result;
            wwBrotherhoodRankArray = result.At("worldDominationRank").ToXSONObject();
            (playerHonorRankReceived, playerHonorRank) = (true, result.Int("playerHonorRank"));
            u.ctlRankUI.needUpdate = u.ctlArenaUI.needUpdate = true;
        }
        if (allowDebug)
            xDebug.Log(succeeded ? "getRankCallback 收到排行数据" : "getRankCallback 失败");
    }

    // A ranking asks for a band in each of its rows, so the bands' keys are spelt once.
    static readonly ConcurrentDictionary<(string Prefix, int Bands), (string Min, string Max)[]> BandKeys = new();

    /// <summary>The first of a table's numbered bands that holds the value. None is logged as an error.</summary>
    static int? findBand(XSONObject table, string prefix, int bands, int value, string complaint)
    {
        var keys = BandKeys.GetOrAdd(
            (prefix, bands),
            spelt =>
                [
                    .. Enumerable
                        .Range(1, spelt.Bands)
                        .Select(band => ($"{spelt.Prefix}{band}Min", $"{spelt.Prefix}{band}Max")),
                ]
        );
        for (int band = 1; band <= bands; band++)
            if (table.Num(keys[band - 1].Min) <= value && value <= table.Num(keys[band - 1].Max))
                return band;
        xDebug.LogError(complaint + value);
        return null;
    }
}
