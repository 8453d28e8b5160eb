namespace Halvereth.Game;

// Which nation a place on the world map belongs to.
public sealed partial class DataEngine
{
    /// <summary>The country of the city nearest to a position in degrees times 100; "" before the map has loaded.</summary>
    public string calcPlayerNation(int longitude, int latitude)
    {
        var nearest = cityData.Items.MinBy(city => getDistance(latitude, longitude, city.Int("la"), city.Int("lo")));
        if (allowDebug)
            xDebug.Log($"calcPlayerNation {nearest}");
        return nearest?.Text("co") ?? "";
    }
}
