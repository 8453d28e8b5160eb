namespace Halvereth.Game;

// The records of the world's cities.
public sealed partial class DataEngine
{
    /// <summary>The dynamic city records by city id. They are never saved.</summary>
    public XSONObject cityXSON { get; } = XSONObject.obj;

    public bool isCityInSpecialList(string ucid) =>
        d.gameSettings.At("worldWarSettings.specialCityList").HasField(ucid);

    public int getSpecialCityScore() => d.gameSettings.Int("worldWarSettings.specialCityScore");
}
