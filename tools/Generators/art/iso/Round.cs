/*
 * Paints parts onto and above a cylinder in an isometric view, each as soon as its method is
 * called, through the shared Model. The methods return a Round so that calls can be chained: wall
 * details and ornaments return the same one, caps return a taller copy, and rings and storeys
 * return what Model.Drum gives for a drum begun at Top. Calls should run from the foot up, because
 * later paint covers earlier paint and the next part starts at the current Top.
 */
namespace Halvereth.Generators;

/// <summary>A cylinder that has been painted, and the things that go on it, from the foot up.</summary>
public sealed record Round(Iso Model, double X, double Y, double Z, double R, double H, Fabric Fabric)
{
    public double Top => Z + H;

    /// <summary>Draws on the wall, <paramref name="turn"/> radians to the right of the side that faces the eye.</summary>
    public Round On(double turn, double z, Action<Iso> draw)
    {
        var (a, b) = Iso.At(X, Y, Z + z);
        var (sin, cos) = Math.SinCos(turn);
        // Wraps a flat drawing onto the wall. At turn 0 it stands at the front of the foot
        // ellipse, R / 2 below the axis, at full width; towards a quarter turn the width shrinks
        // to nothing at the edge, a + R, while the sideways slope grows.
        Model.Group($"matrix({cos * 1.1} {-sin * .55} 0 1 {a + R * sin} {b + R / 2 * cos})", () => draw(Model));
        return this;
    }

    public Round Windows(int count, double z, Hue? glass = null, double h = 10)
    {
        for (var n = 0; n < count; n++)
        {
            // Spreads windows over 2.6 radians centred on the front: four sit at -.975, -.325,
            // .325 and .975. A single one is moved to -.3 instead of dead centre.
            var turn = count == 1 ? -.3 : 2.6 * ((n + .5) / count - .5);
            On(turn, z, m => m.Window(glass ?? Dye.Glass, h, turn > .2 ? Iso.Shady : Iso.Sunny));
        }
        return this;
    }

    public Round Door(double h = 16) => On(-.5, 0, m => m.Door(h));

    public Round Ring(Fabric trim, double overhang = 2, double h = 3)
    {
        var (a, b) = Iso.At(X, Y, Top);
        // A shadow under the overhang, following the front curve of the wall. It is painted before
        // the drum, which covers any overlap.
        Model.Fill($"M{a - R} {b}v3a{R} {R / 2 + 1.5} 0 0 0 {2 * R} 0v-3z", Dye.Shadow, .25);
        return Model.Drum(X, Y, R + overhang, h, trim, Top);
    }

    public Round Storey(double r, double h, Fabric fabric) => Model.Drum(X, Y, r, h, fabric, Top);

    public Round Battlements(Action<Round>? within = null)
    {
        var deck = Ring(Fabric.Smooth, 2.5, 4);
        var (a, b) = Iso.At(X, Y, deck.Top);
        Model.Fill(Picture.Oval(a, b, R - 1, R / 2 - .5), Fabric.Hue.Lit(.7));
        // R of 30 gives 16 merlons. Below about 1.8 the count is 0, and within is not called
        // either.
        var count = (int)(R * .55);
        var places = Enumerable
            .Range(0, count)
            .Select(n => Math.SinCos(Math.Tau * n / count))
            .OrderBy(p => p.Sin + p.Cos)
            .ToList();
        foreach (var (place, n) in places.Select((place, n) => (place, n)))
        {
            // Runs after the back half is painted and before the front half, so what it draws
            // stands inside the ring.
            if (n == count / 2)
                within?.Invoke(deck);
            Model.Merlon(X + place.Cos * R * .68, Y + place.Sin * R * .68, deck.Top, Fabric.Hue);
        }
        return deck;
    }

    public Round Spire(Fabric tiles, double h, Hue? stripe = null) =>
        Cap(h, t => (R + 2.5) * (.55 * (1 - t) + .45 * Math.Pow(1 - t, 2.4)), tiles, stripe);

    public Round Dome(Fabric cover, Hue? stripe = null)
    {
        var dome = Cap(R * 1.05, t => R * Math.Sqrt(1 - t * t), cover, stripe, 20);
        var (a, b) = Iso.At(X, Y, Top + R * .55);
        Model.Glow(a - R * .35, b, R * .4, R * .4, "#ffffff", .55);
        return dome;
    }

    public Round Onion(Fabric cover) =>
        Cap(
            R * 2.3,
            t => R * 1.25 * Math.Pow(Math.Cos(Math.PI / 2 * (t < .25 ? (.25 - t) * 1.3 : (t - .25) / .75)), 2),
            cover,
            null,
            16
        );

    public Round Finial()
    {
        // Adds no height, so a Flag called next still starts from the same Top.
        Model.Stand(X, Y, Top, 1, () => Model.Form("M-1.2 2L0-11L1.2 2z" + Picture.Disc(0, -2, 2.2), Dye.Gold, .4));
        return this;
    }

    public Round Flag(Hue cloth)
    {
        Model.Flag(X, Y, Top - 2, cloth);
        return this;
    }

    Round Cap(double h, Func<double, double> radius, Fabric cover, Hue? stripe, int steps = 8)
    {
        Model.Lathe(X, Y, Top, h, radius, cover, stripe, steps);
        // Only H changes; R and Fabric remain those of the wall below.
        return this with { H = H + h };
    }
}
