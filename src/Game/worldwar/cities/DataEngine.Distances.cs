namespace Halvereth.Game;

public sealed partial class DataEngine
{
    // Sixty nautical miles, by way of statute miles.
    const float KilometresPerDegree = 60 * 1.1515f * 1.609344f;

    public static float deg2rad(float x) => (float)(x * Math.PI / 180);

    public static float rad2deg(float x) => (float)(x * 180 / Math.PI);

    /// <summary>Kilometres along the great circle between two map points, given in hundredths of a degree.</summary>
    public static float getDistance(int lat1, int lng1, int lat2, int lng2)
    {
        // Rounding can carry the cosine of a point to itself past 1, where the arc cosine gives no number.
        if (lat1 == lat2 && lng1 == lng2)
            return 0;
        double from = deg2rad(lat1 / 100f);
        double to = deg2rad(lat2 / 100f);
        double across = deg2rad(lng1 / 100f - lng2 / 100f);
        var cosine = Math.Sin(from) * Math.Sin(to) + Math.Cos(from) * Math.Cos(to) * Math.Cos(across);
        return rad2deg((float)Math.Acos(Math.Clamp(cosine, -1, 1))) * KilometresPerDegree;
    }
}
