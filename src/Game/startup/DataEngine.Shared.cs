namespace Halvereth.Game;

// Small rules that many areas share.
public sealed partial class DataEngine
{
    // Sixty nautical miles, by way of statute miles.
    const float KilometresPerDegree = 60 * 1.1515f * 1.609344f;

    public string getUUID() => d.playerInfo.Text("uuid");

    public string getPlayerNation() => d.playerInfo.Text("nation");

    public int getConstInt(string key) => (int)(constant(key, "unknown key getConstInt")?.n ?? 0);

    /// <summary>A tuning constant that is stored in hundredths.</summary>
    public float getConstPercent(string key) => (int)(constant(key, "unknown key getConstPercent")?.n ?? 0) / 100f;

    public string getConstStr(string key) => constant(key, "unknown key @getConstStr")?.str ?? "";

    XSONObject? constant(string key, string complaint)
    {
        var value = d.gameSettings.At("constControl").GetField(key);
        if (value is null)
            xDebug.LogError($"{complaint} {key}");
        return value;
    }

    public static float deg2rad(float x) => (float)(x * Math.PI / 180);

    public static float rad2deg(float x) => (float)(x * 180 / Math.PI);

    /// <summary>Kilometres along the great circle between two map points, given in hundredths of a degree.</summary>
    public static float getDistance(int lat1, int lng1, int lat2, int lng2)
    {
        if (lat1 == lat2 && lng1 == lng2)
            return 0;
        double from = deg2rad(lat1 / 100f);
        double to = deg2rad(lat2 / 100f);
        double across = deg2rad(lng1 / 100f - lng2 / 100f);
        var cosine = Math.Sin(from) * Math.Sin(to) + Math.Cos(from) * Math.Cos(to) * Math.Cos(across);
        return rad2deg((float)Math.Acos(Math.Clamp(cosine, -1, 1))) * KilometresPerDegree;
    }

    /// <summary>Whether a unit of the catalogue is the one that the brotherhood currently fields for its type.</summary>
    public bool isBrotherhoodUnitTypeActive(string testType)
    {
        var unit = d.Units.At(testType);
        return unit.Num("unitPhase") == d.brotherhood.At("units").At(unit.Text("unitType")).Num("unitPhase");
    }
}
