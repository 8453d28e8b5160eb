namespace Halvereth.Game;

// The map data files at start-up: copying, checking, loading and taking them up.
public sealed partial class DataEngine
{
    static readonly string[] MapFilesInLoadingOrder =
    [
        "citiesHash",
        "countryCityMap",
        "countryCapitalMap",
        "countriesHash",
        "countriesArray",
    ];

    bool fileUpdateChecked;
    bool fileExistChecked;
    bool fileMD5AllPassed;
    bool fileLoadRequested;

    /// <summary>The map data below has been loaded; until then it is empty.</summary>
    public bool fileLoaded { get; private set; }

    /// <summary>The static city records by city id.</summary>
    public XSONObject cityData { get; private set; } = XSONObject.obj;

    /// <summary>The ids of each country's major cities, by country code.</summary>
    public XSONObject countryCityMap { get; private set; } = XSONObject.obj;
    public XSONObject countryCapitalMap { get; private set; } = XSONObject.obj;
    public XSONObject capitalCountryMap { get; private set; } = XSONObject.obj;

    void requestMapData()
    {
        foreach (var name in MapFilesInLoadingOrder)
            fio.loadFileXSON(name);
        fileLoadRequested = true;
        if (allowDebug)
            xDebug.Log(" 已发出载入文件请求 ，等待线程处理");
    }

    void takeUpMapData()
    {
        timeTrace("本地文件载入XSON数据已完成");
        if (allowDebug)
            xDebug.Log(" city数据已缓存，设置指针 --- ");
        cityData = fio.tree("citiesHash");
        countryCityMap = fio.tree("countryCityMap");
        countryCapitalMap = fio.tree("countryCapitalMap");
        capitalCountryMap = XSONObject.obj;
        foreach (var (country, capital) in countryCapitalMap.Members)
            capitalCountryMap.SetField(capital.str, country);
        u.countryData = fio.tree("countriesHash");
        u.countryArray = fio.tree("countriesArray");
        StartRoutine(buildCityCache());
        fileLoaded = true;
        if (allowDebug)
            xDebug.Log(" buildCityCache yield 返回 city数据本地载入完毕 --- ");
    }
}
