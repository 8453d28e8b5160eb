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

    /// <summary>One step towards five files that match the server's. True once they do.</summary>
    bool checkMapFiles()
    {
        if (!fileUpdateChecked)
        {
            timeTrace("sessionStarted 开始检查本地文件");
            fio.ResourcesToPersistentPath();
            fio.checkFileNeedUpdate();
            fileUpdateChecked = true;
            timeTrace("检查本地文件，复制到PersistentPath完成");
        }
        if (FileIO.exitCtl)
        {
            xDebug.LogError(" md5 到达最大重试次数，游戏退出");
            return false;
        }
        if (!fileExistChecked)
        {
            fileExistChecked = fio.fileExistCheck();
            return false;
        }
        if (!fileMD5Checked)
        {
            fio.fileMD5Check();
            fileMD5Checked = true;
        }
        if (fileMD5AllPassed)
            return true;
        fileMD5AllPassed = fio.fileMD5PassCheck();
        return false;
    }

    void requestMapData()
    {
        foreach (var name in MapFilesInLoadingOrder)
            fio.loadFileXSON(name);
        fileLoadRequested = true;
    }

    void takeUpMapData()
    {
        timeTrace("本地文件载入XSON数据已完成");
        cityData = fio.tree("citiesHash");
        countryCityMap = fio.tree("countryCityMap");
        countryCapitalMap = fio.tree("countryCapitalMap");
        foreach (var (country, capital) in countryCapitalMap.Members)
            capitalCountryMap.SetField(capital.str, country);
        u.countryData = fio.tree("countriesHash");
        u.countryArray = fio.tree("countriesArray");
        StartRoutine(buildCityCache());
        fileLoaded = true;
    }
}
