namespace Halvereth.Game;

/// <summary>The measures of the city's map, in world units around its middle.</summary>
public static class CityMap
{
    public static readonly Vector2 Size = new(4096, 2048);

    /// <summary>The half-axes of the ellipse in which a building can stand clear of woods, cliffs and water.</summary>
    public static readonly Vector2 Meadow = new(1220, 490);

    /// <summary>Half the height of the view when the city opens.</summary>
    public const float OpeningSize = 590;

    /// <summary>A little to the north, where the cliffs and the waterfall are.</summary>
    public static readonly Vector2 OpeningCentre = new(0, 110);

    public static bool IsOnMeadow(Vector2 point) => (point / Meadow).LengthSquared() <= 1;
}
