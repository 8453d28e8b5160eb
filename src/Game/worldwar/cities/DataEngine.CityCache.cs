/*
 * Keeps, for the player's position, a table of distances to the listed cities, the ids of nearby
 * cities and an ordered list of foreign major cities, beside the occupied and favourite ids. A
 * rebuild refreshes locationKey, then fills the distance table, the nearby list and the major list
 * in that order, because the later steps look the table up under that key. Each of the three parts
 * has its own version number, and a mismatch with CityCacheVersion has it made again. The merge of
 * server replies also calls in here to renew the nearby, occupied and major lists.
 */
namespace Halvereth.Game;

// The saved section citiesCache: distances and city lists for the player's location, and the favourites.
public sealed partial class DataEngine
{
    const string CitiesCache = "citiesCache";
    /// <summary>
    /// Compared for inequality with the three stored versions, so any change of the number rebuilds
    /// the parts. It also empties the favourites, through setNearbyCitiesID.
    /// </summary>
    const int CityCacheVersion = 20170301;
    const int MajorCityClass = 10;
    /// <summary>
    /// In hundredths of a degree, so 15 degrees to each side. The test is inclusive: a difference
    /// of 1500 is near, 1501 is not.
    /// </summary>
    const int NearbyReach = 1500;
    const int MostNearbyCities = 99;
    const int MostFavouriteCities = 10;
    const float SortMajorSeconds = 120;

    public string locationKey = "";

    /// <summary>Kilometres from the player's location, by city id. Null until the cache is built.</summary>
    public XSONObject? tsLocationPointer;

    // The versions that the three built parts were made with. A worker raises the flag; the frame loop stores the version.
    public int tsCacheVersion;
    public int nearbyCacheVersion;
    public int majorCacheVersion;
    public bool tsCacheVersionUpdate;
    public bool nearbyCacheVersionUpdate;
    public bool majorCacheVersionUpdate;

    /// <summary>
    /// Starts at 121, above the threshold of 120, so the first sort by protection end is not held
    /// back.
    /// </summary>
    public float sortMajorTimer = SortMajorSeconds + 1;

    public void updateCityCache()
    {
        rebuildCityCache(forceMajor: false);
        syncLocalDB();
    }

    /// <summary>
    /// A new position changes the distances, so the major list is sorted again even when it is
    /// already filled.
    /// </summary>
    public void updateCityCacheOnLocationChange() => rebuildCityCache(forceMajor: true);

    /// <summary>
    /// Worked out on first use and then held, so it can lag behind the player's record until
    /// rebuildCityCache assigns it again. Latitude 3110 and longitude -250 give "3110,-250".
    /// </summary>
    public string getLocationKey() => locationKey != "" ? locationKey : locationKey = currentLocationKey();

    /// <summary>The key of where the player's record says they are now.</summary>
    public string currentLocationKey() => $"{playerLocation.Latitude},{playerLocation.Longitude}";

    public void updateMajorCitiesTS()
    {
        var (tables, key) = (d.citiesCache.At("ts"), getLocationKey());
        // Dropping an outdated table makes the HasField test below fail, so a new version and a
        // new position take the same path.
        if (tsCacheVersion != CityCacheVersion)
            tables.RemoveField(key);
        if (tables.HasField(key))
            return;
        (tsCacheVersion, tsCacheVersionUpdate) = (CityCacheVersion, true);
        var distances = listedCities.Select(city => (city.Key, XSONObject.Create(wholeKm(distanceTo(city.Value)))));
        tables.SetField(key, XSONObject.ObjectOf(distances));
        keepOnly(tables, key);
    }

    public void setNearbyCitiesID()
    {
        // Without the database or its section the version stays unstamped, so a later call still
        // sees the mismatch.
        if (d.db?.HasField(CitiesCache) != true)
            return;
        var (lists, key) = (d.citiesCache.At("nearby"), getLocationKey());
        if (nearbyCacheVersion != CityCacheVersion)
        {
            // This happens once per version: with the list gone, the next block rebuilds it and
            // stamps the new number.
            lists.RemoveField(key);
            d.citiesCache.SetField("favList", XSONObject.arr);
            d.citiesCache.SetField("fav", XSONObject.obj);
        }
        if (!lists.HasField(key))
        {
            lists.SetField(key, findNearbyCities(d.citiesCache.At("ts").GetField(key)));
            (nearbyCacheVersion, nearbyCacheVersionUpdate) = (CityCacheVersion, true);
        }
        keepOnly(lists, key);
    }

    public void setOccupiedCitiesID(XSONObject occupiedCities)
    {
        // Highest st2 first; the sort is stable, so equal cities keep the order of the given keys.
        var held = idList(occupiedCities.keys.OrderByDescending(ucid => cityData.At(ucid).Int("st2")));
        if (held.Equals(d.citiesCache.At("occupied")))
            return;
        d.citiesCache.SetField("occupied", held);
        markCityCache();
    }

    public void sortMajorCitiesByPU()
    {
        if (sortMajorTimer < SortMajorSeconds)
            return;
        sortMajorTimer = 0;
        // TakeWhile ends at the first city without a record, so the ids sorted by protectionEnd
        // all have one.
        var known = listedCities.TakeWhile(city => hasCityRecord(city.Key, "sortMajorCitiesByPU 排序，没有ucid数据 "));
        // The earliest end comes first. This replaces the order by distance, since both sorts
        // write the same field.
        var major = idList(foreignMajorCities(known).OrderBy(protectionEnd));
        d.citiesCache.SetField("major", major);
        xDebug.Log($"sortMajorCitiesByPU {major.Count}");
        syncLocalDB();
    }

    public void sortMajorCitiesByDistance(bool forceUpdate)
    {
        if (majorCacheVersion != CityCacheVersion)
            xDebug.Log(" 强制更新 citiesCache major");
        else if (!forceUpdate && d.citiesCache.At("major").Count > 0)
            return;
        (majorCacheVersion, majorCacheVersionUpdate) = (CityCacheVersion, true);
        d.citiesCache.SetField("major", idList(foreignMajorCities(listedCities).OrderBy(getCityDeploayDistance)));
    }

    /// <summary>Logs the complaint, followed by the id, when the city has no dynamic record.</summary>
    public bool hasCityRecord(string ucid, string complaint)
    {
        var has = cityXSON.HasField(ucid);
        if (!has)
            xDebug.LogError(complaint + ucid);
        return has;
    }

    /// <summary>Kilometres; -1 for a city outside the distance table.</summary>
    public int getCityDeploayDistance(string ucid)
    {
        // A -1 would sort ahead of real distances, so the table has to be filled before the major
        // list is sorted.
        if (d.citiesCache.At("ts").GetField(getLocationKey())?.GetField(ucid) is { } distance)
            return (int)distance.n;
        xDebug.LogError($"No distance is known for the city {ucid}");
        return -1;
    }

    public bool isCountryMajorCitiesExist(string co) => citiesOf(co, nameof(isCountryMajorCitiesExist)) != null;

    public XSONObject? getCountryMajorCitiesID(string co) => citiesOf(co, nameof(getCountryMajorCitiesID));

    public int getCountryMajorCitiesIDCount(string co) => getCountryMajorCitiesID(co)?.Count ?? 0;

    public bool isCityFavoriate(string ucid) => d.citiesCache.At("fav").HasField(ucid);

    /// <summary>False when the list is full.</summary>
    public bool addCityToFavoriate(string ucid)
    {
        // favList holds the order and the count, fav answers lookups by id, and the two change
        // together. A tenth city is accepted, an eleventh refused.
        var list = d.citiesCache.At("favList");
        if (list.Count >= MostFavouriteCities)
            return false;
        list.Add(ucid);
        d.citiesCache.At("fav").SetField(ucid, 1);
        markCityCache();
        return true;
    }

    public bool deleteCityFromFavoriate(string ucid)
    {
        if (!isCityFavoriate(ucid))
            return false;
        var list = d.citiesCache.At("favList");
        // No match gives -1, which fails the pattern; the fav entry is removed all the same.
        if (list.Items.ToList().FindIndex(entry => entry.str == ucid) is >= 0 and var index)
            list.RemoveAt(index);
        d.citiesCache.At("fav").RemoveField(ucid);
        markCityCache();
        return true;
    }

    (int Latitude, int Longitude) playerLocation =>
        (d.playerInfo.Int("location.latitude"), d.playerInfo.Int("location.longitude"));

    /// <summary>The cities that take part in the world war.</summary>
    IEnumerable<(string Key, XSONObject Value)> listedCities =>
        cityData.Members.Where(city => city.Value.Int("st2") >= MajorCityClass);

    static void markCityCache() => XSONObject.setWritable(CitiesCache, true);

    /// <summary>
    /// MathF.Round takes halves to the even neighbour: 12.5 becomes 12 and 13.5 becomes 14.
    /// </summary>
    static long wholeKm(float distance) => (long)MathF.Round(distance);

    static void keepOnly(XSONObject byLocation, string key)
    {
        // ToList copies the keys first, since RemoveField changes the object they are read from.
        foreach (var other in byLocation.keys.Except([key]).ToList())
            byLocation.RemoveField(other);
    }

    void rebuildCityCache(bool forceMajor)
    {
        // Assigned first because the steps below go through getLocationKey, which would otherwise
        // return the former position.
        locationKey = currentLocationKey();
        updateMajorCitiesTS();
        setNearbyCitiesID();
        sortMajorCitiesByDistance(forceMajor);
        tsLocationPointer = d.citiesCache.At("ts").GetField(locationKey) ?? tsLocationPointer;
        markCityCache();
    }

    float distanceTo(XSONObject city) =>
        getDistance(playerLocation.Latitude, playerLocation.Longitude, city.Int("la"), city.Int("lo"));

    XSONObject findNearbyCities(XSONObject? distanceTable)
    {
        var (latitude, longitude) = playerLocation;
        // Ordered by the unrounded distance, and made into a list because it is walked more than
        // once below.
        var nearest = listedCities
            .Where(city => Math.Abs(city.Value.Int("la") - latitude) <= NearbyReach)
            .Where(city => Math.Abs(city.Value.Int("lo") - longitude) <= NearbyReach)
            .Select(city => (Ucid: city.Key, Distance: distanceTo(city.Value)))
            .OrderBy(city => city.Distance)
            .Take(MostNearbyCities)
            .ToList();
        foreach (var (ucid, distance) in nearest)
            distanceTable?.SetField(ucid, wholeKm(distance));
        if (allowDebug)
            xDebug.Log(string.Join(", ", nearest.Take(3).Select(city => $"{cityData.At(city.Ucid)} {city.Distance}")));
        return idList(nearest.Select(city => city.Ucid));
    }

    IEnumerable<string> foreignMajorCities(IEnumerable<(string Key, XSONObject Value)> cities) =>
        cities
            .Where(city => city.Value.Int("st2") == MajorCityClass && city.Value.Text("co") != getPlayerNation())
            .Select(city => city.Key);

    XSONObject? citiesOf(string country, string caller)
    {
        var cities = countryCityMap.GetField(country);
        if (cities == null)
            xDebug.LogError($"{caller}  country doesn't exsit");
        return cities;
    }

    /// <summary>
    /// Has to run before the first rebuild: the fields start at 0, which differs from
    /// CityCacheVersion, so an earlier rebuild would empty the favourites.
    /// </summary>
    void loadCityCacheVersions()
    {
        tsCacheVersion = platform.Preferences.GetInt(nameof(tsCacheVersion));
        nearbyCacheVersion = platform.Preferences.GetInt(nameof(nearbyCacheVersion));
        majorCacheVersion = platform.Preferences.GetInt(nameof(majorCacheVersion));
        xDebug.LogError(
            $"tsCacheVersion {tsCacheVersion} nearbyCacheVersion {nearbyCacheVersion} majorCacheVersion {majorCacheVersion}"
        );
    }

    void storeCityCacheVersions()
    {
        store(ref tsCacheVersionUpdate, nameof(tsCacheVersion), in tsCacheVersion);
        store(ref nearbyCacheVersionUpdate, nameof(nearbyCacheVersion), in nearbyCacheVersion);
        store(ref majorCacheVersionUpdate, nameof(majorCacheVersion), in majorCacheVersion);

        void store(ref bool changed, string name, in int version)
        {
            // The flag is cleared before the version is read through its reference, so a version
            // set later raises the flag again and is stored by the next call.
            if (Interlocked.Exchange(ref changed, false))
                platform.Preferences.Set(name, version);
        }
    }
}
