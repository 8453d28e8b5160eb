namespace Halvereth.Game;

/// <summary>
/// The world map, with the player's home, the great capitals and the cities that the player holds, favours or fights
/// for. An army that is out marches along a line.
/// </summary>
public sealed class RTSMap : Controller
{
    public const string HomeID = "home";

    // The picture is a plain grid of degrees around the whole globe, from 58 south to 84 north.
    const float UnitsPerDegree = 3.2f;
    const float Latitudes = 142;
    const float MiddleLatitude = 13;

    readonly Node marches = new() { Layout = Layout.Plane };
    readonly Node markers = new() { Layout = Layout.Plane };

    /// <summary>The selected location.</summary>
    public string activeID = HomeID;

    Pool<RTSLocation> locations => field ??= new(markers, () => new());
    Pool<RTSMarchAnim> lines => field ??= new(marches, () => new());

    /// <summary>Where a position in hundredths of a degree lies, from the map's middle with y up.</summary>
    public static Vector2 place(long latitude, long longitude) =>
        new Vector2(longitude / 100f, latitude / 100f - MiddleLatitude) * UnitsPerDegree;

    public void refresh()
    {
        if (!Node.Visible)
            return;
        var fronts = i.cityXSON.Members.Where(city => isFighting(city.Value)).Select(city => city.Key).ToList();
        XSONObject[] lists = [i.specialCityList, i.d.citiesCache.At("favList"), i.d.citiesCache.At("occupied")];
        var cities = lists.SelectMany(list => list.Items).Select(city => city.str).Union(fronts);
        locations.Show(cities.Append(HomeID), (marker, id) => marker.show(id));

        var home = locations.Rows[^1].Node;
        lines.Show(
            locations.Rows.Where(marker => fronts.Contains(marker.locationID)),
            (line, front) => line.setInitPoints(home, front.Node)
        );
    }

    protected override void OnShown() => refresh();

    protected override Node View() =>
        Column(
                Stack(new Image("worldMap"), marches, markers).Sized(360 * UnitsPerDegree, Latitudes * UnitsPerDegree),
                Note("WWMapLegend").Centered()
            )
            .Justify(Justify.Center);

    bool isFighting(XSONObject city) => city.GetField("battleScore")?.HasField(i.getUUID()) == true;
}

/// <summary>A marker of the map, which rings itself while it is selected. A city flies its holder's flag.</summary>
public sealed class RTSLocation : Controller
{
    const float FlagSize = 18;

    public readonly Image circle = Icon("mapRing", Theme.LargeIcon).With(new RTSCircleAnim());
    public readonly Image cityIcon = Icon();
    public readonly Image nationIcon = Icon(null, FlagSize);

    public RTSMap rtsMap => u.rtsMap;

    public string locationID { get; private set; } = "";

    /// <summary>"home" or "city".</summary>
    public string locationType => locationID == RTSMap.HomeID ? "home" : "city";

    public void show(string id)
    {
        locationID = id;
        Node.Order = locationType == "home" ? 1 : 0;
        if (locationType == "home")
        {
            var home = i.d.playerInfo.At("location");
            Node.Position = RTSMap.place(home.Num("latitude"), home.Num("longitude"));
            (cityIcon.Sprite, nationIcon.Sprite) = ("iconPin", u.getPlayerNationImage());
            return;
        }
        var city = i.cityData.At(id);
        Node.Position = RTSMap.place(city.Num("la"), city.Num("lo"));
        cityIcon.Sprite = $"cityStar{city.Int("st")}";
        nationIcon.Sprite = u.getSprite(i.cityXSON.GetField(id)?.Find("ownerInfo3.nation")?.str ?? "none");
    }

    protected override void OnFrame(float dt) => circle.Shown = locationID == rtsMap.activeID;

    protected override Node View() =>
        Stack(circle.Floated(Anchor.Center).Hidden(), cityIcon, nationIcon.Floated(Anchor.TopRight, 8, -6));
}

/// <summary>Marks the selection ring of a location.</summary>
public sealed class RTSCircleAnim : Component
{
    // Our nodes carry both their rectangle and their picture.
    public Node trans => Node;
    public Image image => (Image)Node;
}
