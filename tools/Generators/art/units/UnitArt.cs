/*
 * Writes one SVG file for each entry in Pictures and in People.ByName, and then a cropped bust.
 * Generate gives each drawing a fresh picture with the same frame, so no drawing affects another.
 * The icons pass through Medal, which sets the disc and clips whatever device it is given.
 */
namespace Halvereth.Generators;

/// <summary>The picture of every unit, spy and ruler, and a medal for each unit type.</summary>
public sealed class UnitArt : IGenerator
{
    static readonly (string Name, Action<Picture> Draw)[] Pictures =
    [
        ("Chariot", LandForces.Chariot),
        ("Horseman", LandForces.Horseman),
        ("Tank", LandForces.Tank),
        ("Catapult", LandForces.Catapult),
        ("Artillery", LandForces.Artillery),
        ("AirForce", Fleets.AirForce),
        ("Galley", Fleets.Galley),
        ("Warship", Fleets.Warship),
        ("Battleship", Fleets.Battleship),
        ("unitAll", WholeArmy),
        (
            "iconLightInfantry",
            p => Medal(p, "#3c9448", () => p.Group("rotate(-45) scale(1.25) translate(-56 0)", () => Arms.Bow(p, 58)))
        ),
        ("iconHeavyInfantry", p => Medal(p, "#b83838", () => SwordAndShield(p))),
        (
            "iconCavalry",
            p => Medal(p, "#c88428", () => p.Place(-88, 226, 1.75, () => LandForces.Horse(p, "#f2ece4", "#5a4a54")))
        ),
        ("iconLongRange", p => Medal(p, "#8458b8", () => p.Place(0, 66, .72, () => LandForces.Artillery(p)))),
        ("iconAirForce", p => Medal(p, "#3c94d8", () => p.Place(0, 92, .78, () => Fleets.AirForce(p)))),
        ("iconNavy", p => Medal(p, "#24508c", () => Anchor(p))),
    ];

    public string Name => "art/units";

    public void Generate(ContentFolder content)
    {
        // The cast gives the method group a delegate type, so that both sequences hold the same
        // tuple. A name present in both would be written to the same path twice.
        foreach (
            var (name, draw) in Pictures.Concat(
                People.ByName.Select(person => (person.Key, (Action<Picture>)person.Value.Draw))
            )
        )
        {
            // The frame runs from -128 to 128 across and from -240 to 16 down, which leaves 16
            // units below the ground line for shadows and outlines.
            var picture = new Picture(-128, -240, 256, 256);
            draw(picture);
            content.WriteText($"art/units/{name}.svg", picture.ToSvg());
        }
        content.WriteText("art/units/marshalBust.svg", MarshalBust().ToSvg());
    }

    /// <summary>The guide's head and shoulders, for a frame too small to tell him by his whole figure.</summary>
    static Picture MarshalBust()
    {
        // The whole figure is drawn, but the frame ends at y -96, so everything from the belt down
        // falls outside it.
        var picture = new Picture(-60, -218, 122, 122);
        People.ByName["Pikeman"].Draw(picture);
        return picture;
    }

    static void WholeArmy(Picture p)
    {
        p.Place(-56, -22, .8, () => People.ByName["Spearman"].Draw(p));
        p.Place(42, -22, .68, () => People.ByName["Longbowman"].Draw(p));
        p.Place(-4, 4, .86, () => People.ByName["Swordsman"].Draw(p));
    }

    /// <summary>
    /// The centre at -112 is the middle of the frame. A device is drawn around (0, 0), and what
    /// lies beyond a radius of 103 is cut off, which lets iconCavalry place a whole horse and show
    /// little but its head and neck.
    /// </summary>
    static void Medal(Picture p, Hue field, Action device) =>
        p.Place(
            0,
            -112,
            1,
            () =>
            {
                p.Solid(Picture.Disc(0, 0, 120), Dye.Gold, 6);
                p.Solid(Picture.Disc(0, 0, 104), field, 8);
                p.Clipped(Picture.Disc(0, 0, 103), device);
            }
        );

    static void SwordAndShield(Picture p)
    {
        foreach (var side in new[] { -1, 1 })
            p.Group($"scale({side} 1) translate(50 52) rotate(-30) scale(1.62)", () => Arms.Sword(p));
        // KiteShield keeps the coordinates of a standing figure. This offset brings Guard's far
        // hand, (46, -96), to about (3, 1), so the shield hides the crossing of the swords.
        p.Place(-57, 126, 1.3, () => Arms.KiteShield(p));
    }

    static void Anchor(Picture p)
    {
        p.Limb(Picture.Disc(0, -66, 14) + "M0-50V72M-34-32H34M-60 22Q-50 70 0 72Q50 70 60 22", "#e6eef8", 13);
        p.Solid("M-64 0l22 32-36 6zM64 0l-22 32 36 6z", "#e6eef8", 2);
    }
}
