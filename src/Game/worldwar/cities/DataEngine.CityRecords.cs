namespace Halvereth.Game;

// The records of the world's cities, and the merge that folds each reply into them.
public sealed partial class DataEngine
{
    /// <summary>The dynamic city records by city id. They are never saved.</summary>
    public XSONObject cityXSON { get; } = XSONObject.obj;

    // The parts of a reply that wait for the merge.
    public XSONObject nearbyCitiesData = XSONObject.obj;
    public XSONObject majorCitiesData = XSONObject.obj;
    public XSONObject requestedCitiesData = XSONObject.obj;

    /// <summary>Null when no reply has brought it; empty when the player holds nothing.</summary>
    // Null and empty differ: were an empty part to stand for "no reply", a second merge close behind the first would
    // drop every king record, and the next one refill their spent loot.
    public XSONObject? occupiedCitiesData;

    /// <summary>The nations at war with the player's, as keys.</summary>
    public XSONObject nationWarStatus = XSONObject.obj;

    public XSONObject specialCityList { get; private set; } = XSONObject.arr;

    public XSONObject worldWarSettings => d.gameSettings.At("worldWarSettings");

    public bool isCityInSpecialList(string ucid) => CityRules.isSpecial(worldWarSettings, ucid);

    public int getSpecialCityScore() => worldWarSettings.Int("specialCityScore");

    public int getCityStar(string ucid) => cityData.At(ucid).Int("st");

    public long getCityAttackWindowMilli(string ucid, int cityStar) =>
        CityRules.attackWindowMilli(worldWarSettings, ucid, cityStar);

    public bool isCityNeedUpdate(string ucid) => protectionEnd(ucid) is not { } end || d.serverTime >= end;

    public void sortSpecialCities()
    {
        specialCityList = idList(worldWarSettings.At("specialCityList").keys);
        xDebug.Log($"specialCityList {specialCityList}");
    }

    /// <summary>The merge. It runs on a worker, one at a time; after a failure the parts not yet taken stay pending.</summary>
    public void handleCitiesData()
    {
        try
        {
            storeCityRecords(nearbyCitiesData);
            setNearbyCitiesID();
            nearbyCitiesData = XSONObject.obj;

            mergeOccupiedCities();

            storeCityRecords(majorCitiesData);
            dumpCitiesData(majorCitiesData, "majorDebug");
            majorCitiesData = XSONObject.obj;

            storeCityRecords(requestedCitiesData);
            requestedCitiesData = XSONObject.obj;

            nationWarStatus = nationsAtWar();
            sortMajorCitiesByPU();
            sortSpecialCities();
            addCapitalNotification();
            u.worldWarNews.dyPointerUpdate = true;
            bm.updateCityBuff();
        }
        catch (Exception ex)
        {
            ExceptionHandler(ex);
        }
    }

    static XSONObject idList(IEnumerable<string> ids) => XSONObject.ArrayOf(ids.Select(XSONObject.CreateStringObject));

    /// <summary>Null for a city without a dynamic record.</summary>
    long? protectionEnd(string ucid) => cityXSON.GetField(ucid)?.Num("pu2");

    void storeCityRecords(XSONObject part)
    {
        foreach (var (ucid, record) in part.Members)
            cityXSON.SetField(ucid, record);
    }

    void mergeOccupiedCities()
    {
        d.playerInfo.At("king").AddField("occupiedCitiesData", XSONObject.obj);
        if (occupiedCitiesData is not { } held)
            return;

        storeCityRecords(held);
        var loot = d.playerInfo.At("king.occupiedCitiesData");
        foreach (var (ucid, record) in held.Members)
        {
            var taken = record.Num("occupyTime3");
            if (loot.GetField(ucid)?.Num("resetTime") != taken)
                loot.SetField(ucid, fullCityLoot(ucid, taken));
        }
        foreach (var lost in loot.keys.Except(held.keys).ToList())
            loot.RemoveField(lost);
        setOccupiedCitiesID(held);
        occupiedCitiesData = null;
    }

    XSONObject fullCityLoot(string ucid, long taken) =>
        new()
        {
            { "lootLeft", d.gameSettings.Num($"kingLootConfig.star{getCityStar(ucid)}.maxLoot") },
            { "resetTime", taken },
            { "countdown", 0 },
        };

    /// <summary>Whoever holds our capital, and those whose capitals we hold.</summary>
    XSONObject nationsAtWar()
    {
        var (status, home) = (XSONObject.obj, getPlayerNation());
        foreach (var (ucid, record) in cityXSON.Members.Where(city => capitalCountryMap.HasField(city.Key)))
        {
            var country = capitalCountryMap.Text(ucid);
            var holder = record.TextOr("ownerInfo3.brotherhoodNation", record.TextOr("ownerInfo3.nation"));
            if (country == home && holder != "" && holder != home)
                status.SetField(holder, true);
            else if (country != home && holder == home)
                status.SetField(country, true);
        }
        return status;
    }

    static void dumpCitiesData(XSONObject tree, string fileName)
    {
        if (!xDebug.allowLog)
            return;
        var text = tree.ToString();
        xDebug.Log(text);
        FileIO.writeStringToFile(text, fileName);
    }
}
