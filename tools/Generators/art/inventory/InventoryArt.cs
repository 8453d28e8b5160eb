/*
 * Pairs every sprite name of the inventory with a delegate that paints it. Icons walks the
 * catalogue's scrolls, compounds and magic scrolls and the local table of parts; for the first
 * three it paints a backing and then an emblem or sigil scaled down on top of it, while a part is
 * painted bare. Emblems are found by the catalogue's key, sigils by position, and the colour of a
 * scroll or book by the arm its unit belongs to. The lookups of emblems and colours sit inside the
 * delegates, so a missing entry shows up when the icon is painted, not when the dictionary is
 * built.
 */
using static Halvereth.Generators.Figures;
using static Halvereth.Generators.Material;
using static Halvereth.Generators.ScrollCatalogue;

namespace Halvereth.Generators;

/// <summary>Scrolls carry an emblem on parchment, compound scrolls on a book, magic ones on a dark sheet.</summary>
public sealed class InventoryArt() : IconFamily("inventory")
{
    /// <summary>
    /// Tracks and Radio in Motifs spell out this same colour themselves, so a change of shade has
    /// to be made there too.
    /// </summary>
    static readonly Material Olive = Of("#6d8443");

    /// <summary>
    /// One table serves both scrolls and compounds, so a key found in both catalogues would share
    /// its emblem. The entries are set through the indexer, which means that a key written twice
    /// keeps the later drawing without any error. Each emblem is drawn at full size around the
    /// origin; the caller shrinks it to fit the backing.
    /// </summary>
    static readonly Dictionary<string, Action<Icon>> Emblems = new()
    {
        ["ShieldWall"] = i =>
            i.Mirrored(s => s.At(26, -6, .7, x => x.Shield(Sapphire, Bronze)))
                .At(0, 6, .85, s => s.Shield(Ruby, Bronze)),
        ["SwordDrill"] = i => i.CrossedSwords(),
        ["HuntersEye"] = i => i.Bow(),
        ["LightStep"] = i => i.At(0, 0, 1, 35, f => f.Feather(Emerald)),
        ["ScythedWheels"] = i => i.Solid(Radial(6, 66, 30), Steel).At(0, 0, .8, w => w.Wheel(Wood)),
        ["BurningPitch"] = i => i.Flame().Ball(0, 26, 26, Iron),
        ["RowingBeat"] = i => Crossed(i, o => o.Oar()),
        ["IronSpearheads"] = i => i.At(0, 0, 1.05, 40, s => s.Spear()),
        ["Phalanx"] = i => Abreast(i, s => s.Spear()).At(0, 22, .7, s => s.Coin(Bronze)),
        ["Windlass"] = i => i.At(0, 0, 1, -90, b => b.Bow()).At(0, 30, .46, c => c.Cog(Iron)),
        ["Pavise"] = i => i.Solid("M-38-40Q0-66 38-40V54H-38z", Sapphire).Solid(Rect(-9, -50, 18, 104), Gold),
        ["LanceCharge"] = i => i.At(0, 0, 1.05, 50, s => s.Solid("M0-14L-40 4L0 26z", Ruby).Spear()),
        ["Farriery"] = i => i.Horseshoe(),
        ["PikeSquare"] = i => Crossed(i, s => s.Spear()).Spear(),
        ["PlateArmour"] = i => i.Cuirass(),
        ["ArrowStorm"] = i => i.At(0, 0, .9, 150, a => Abreast(a, s => s.Shaft())),
        ["YeomansOath"] = i => i.Heart(Ruby).At(0, 0, .95, 55, s => s.Shaft()),
        ["SlowMatch"] = i => i.At(-6, 16, .8, c => c.Coil(Leather)).At(30, -28, .5, f => f.Flame()),
        ["SmokeScreen"] = i => i.Fumes(Iron),
        ["Broadside"] = i => i.Solid(Radial(8, 58, 36), Amber).Ball(0, 0, 28, Iron),
        ["OakenHull"] = i => i.Hull(Leather),
        ["ShortFuse"] = i => i.Grenade(),
        ["RegimentalColours"] = i => i.Flag(Ruby),
        ["VolleyFire"] = i => Crossed(i, f => f.Firearm(Wood)),
        ["BugleCall"] = i => i.Bugle(),
        ["Ballistics"] = i => i.Cannon(),
        ["Earthworks"] = i => i.Sandbags(),
        ["RifledBarrel"] = i => i.Target().At(0, 0, 1, 45, f => f.Firearm(Leather)),
        ["FieldMedicine"] = i => i.Sign(Emerald, "M0-24V24M-24 0H24"),
        ["BeltFeed"] = i => Abreast(i, c => c.Cartridge(Bronze)).Rod("M-52 20H52", Leather, 12),
        ["SteelHelmets"] = i =>
            i.Round("M-44 16C-48-56 48-56 44 16L58 30H-58z", Olive).At(0, -6, .32, s => s.Star(Ivory)),
        ["PiercingShells"] = i => i.At(0, 0, .9, p => p.Plate()).At(0, 0, 1, 45, c => c.Cartridge(Ruby)),
        ["WideTracks"] = i => i.Tracks(),
        ["DiveBombing"] = i => i.At(0, 0, 1, 140, a => a.Aeroplane(Olive)),
        ["WingFormation"] = i =>
            i.At(0, -24, .6, a => a.Aeroplane(Sapphire)).Mirrored(m => m.At(32, 28, .52, a => a.Aeroplane(Sapphire))),
        ["NightSights"] = i => i.Sight(Emerald),
        ["Camouflage"] = i =>
            i.Shield(Olive, Leather)
                .Flat(Oval(-14, -16, 17, 10) + Oval(16, 4, 14, 9) + Oval(-6, 24, 12, 8), Olive.Edge, .7),
        ["GuidedRockets"] = i => i.At(0, 0, 1, 45, r => r.Rocket(Ruby)),
        ["FieldRadio"] = i => i.Radio(),
        ["RadarGunnery"] = i => i.Sight(Teal).Flat("M0 0L14-38A41 41 0 0 1 39-12z", "#fff", .7),
        ["Bulkheads"] = i => i.Solid(Rect(-42, -55, 84, 110, 26), Iron).At(0, 0, .62, w => w.Wheel(Ruby)),

        ["Swordmaster"] = i => i.CrossedSwords(),
        ["Ranger"] = i => i.Bow(),
        ["Chivalry"] = i => i.Helmet(Steel, Ruby),
        ["IronHedge"] = i => Abreast(i, s => s.Spear()),
        ["Greenwood"] = i => i.Laurel(Emerald).Shaft(),
        ["BlackPowder"] = i => i.Flask(Amber),
        ["Admiral"] = i => i.Hull(Wood),
        ["Vanguard"] = i => i.Grenade(),
        ["Line"] = i => Abreast(i, f => f.Firearm(Wood)),
        ["Siege"] = i => i.Tower(Stone),
        ["Ocean"] = i => i.Anchor(Gold),
    };

    /// <summary>In the order of the magic scrolls.</summary>
    static readonly Action<Icon>[] Sigils =
    [
        i => i.Hourglass(Amethyst, Steel),
        i => i.Hourglass(Amber, Gold),
        i => i.Crown(Gold, Ruby),
        i => i.Solid("M-56 44L-18-46L8 0L26-24L56 44z", Stone).Line("M-14-30L-4-4L-18 12L-2 42", Ruby.Base, 7),
        i => i.Solid(Radial(8, 56, 30), Ruby).At(0, 0, .9, 40, s => s.Sword(Steel, Gold)),
        i => i.Bolt(Gold),
        i => i.Target(),
        i => i.Helmet(Gold, Ruby),
        i => i.Cuirass(),
        i => i.Snowflake(),
        i => i.Fumes(Steel),
        i => i.Bugle(),
        i => i.Shield(Obsidian, Amethyst).Line("M8-44L-8-10L10 6L-4 46", Amethyst.Light, 6),
        i => i.Crescent(Glass),
        i => i.Sunburst(Amber),
        i =>
            i.Round("M-40 52V-10C-40-66 40-66 40-10V52L20 36L0 52L-20 36z", Teal)
                .Flat(Oval(-15, -12, 8, 12) + Oval(15, -12, 8, 12), Teal.Edge),
        i => i.Skull(),
    ];

    /// <summary>
    /// Icons loops over this table and not over the values of Part, so a part without an entry here
    /// gets no icon and raises no error.
    /// </summary>
    static readonly Dictionary<Part, Action<Icon>> Parts = new()
    {
        [Part.Timber] = i => i.At(-24, 30, 1, l => l.Log()).At(12, 34, 1, l => l.Log()).At(-10, -2, 1, l => l.Log()),
        [Part.Hide] = i =>
            i.Round(
                    "M-10-54H10Q18-34 46-44L52-28Q22 0 54 32L44 48Q16 34 0 56Q-16 34-44 48L-54 32Q-22 0-52-28L-46-44Q-18-34-10-54z",
                    Leather
                )
                .Flat(Oval(0, 0, 15, 30), Leather.Light, .6),
        [Part.Bronze] = i => i.Ingot(Bronze),
        [Part.Rope] = i => i.Coil(Of("#d9b46c")),
        [Part.Iron] = i => i.Ingot(Iron),
        [Part.Feather] = i => i.At(0, 0, 1.05, 40, f => f.Feather(Ivory)),
        [Part.Linen] = i =>
            i.Solid("M-42-10H42V44L28 50L14 44L0 50L-14 44L-28 50L-42 44z", Ivory)
                .Line("M-41 28H41M-41 35H41", Sapphire.Base, 3)
                .Solid(Rect(-52, -46, 104, 44, 16), Ivory)
                .Sunk(Oval(40, -24, 8, 16), Stone),
        [Part.Gunpowder] = i => i.Keg(Wood, Iron).At(0, 0, .38, f => f.Flame()),
        [Part.Lead] = i => i.Ball(0, -22, 27, Iron).Ball(-27, 22, 27, Iron).Ball(27, 22, 27, Iron),
        [Part.Brass] = i => i.Cog(Gold),
        [Part.Steel] = i => i.At(0, 0, 1, -8, p => p.Plate()),
        [Part.Oil] = i =>
            i.Solid(Rect(-38, -52, 76, 104, 7), Ruby)
                .Rod("M-39-32H39M-39 34H39", Ruby, 7)
                .Round("M0-22Q28 20 0 22Q-28 20 0-22z", Obsidian),
        [Part.Lens] = i => i.Solid(Circle(0, 0, 52), Gold).Ball(0, 0, 41, Glass),
        [Part.Wire] = i =>
            i.Solid(Rect(-32, -40, 64, 80), Bronze)
                .Line("M-31-24L31-29M-31-11L31-16M-31 2L31-3M-31 15L31 10M-31 28L31 23", Bronze.Edge, 2.5, .7)
                .Solid(Rect(-46, -52, 92, 15, 5), Iron)
                .Solid(Rect(-46, 37, 92, 15, 5), Iron),
    };

    /// <summary>
    /// Keyed by the arm's key, not by the unit's name; ColourOf translates from one to the other.
    /// An arm missing here makes the lookup throw.
    /// </summary>
    static readonly Dictionary<string, Material> ArmColours = new()
    {
        ["lightInfantry"] = Emerald,
        ["heavyInfantry"] = Ruby,
        ["cavalry"] = Amber,
        ["longRange"] = Amethyst,
        ["airForce"] = Teal,
        ["navy"] = Sapphire,
    };

    protected override Dictionary<string, Action<Icon>> Icons
    {
        // Builds the dictionary anew on each read. If two groups produce the same sprite name, the
        // one added later wins, in the order scrolls, compounds, magic, parts.
        get
        {
            Dictionary<string, Action<Icon>> icons = [];
            foreach (var scroll in Scrolls)
                icons[scroll.Sprite] = i =>
                    i.Scroll(Parchment, ColourOf(scroll.Unit)).At(0, 0, .7, Emblems[scroll.Key]);
            // The emblem is smaller than on a scroll, .56 against .7, and shifted right and up to
            // sit on the book's cover.
            foreach (var compound in Compounds)
                icons[compound.Sprite] = i => i.Book(ColourOf(compound.Unit)).At(7, -8, .56, Emblems[compound.Key]);
            // Zip pairs by position and stops at the shorter list. A magic scroll added without a
            // sigil at the same place would shift the later pairs or silently leave the last
            // scroll with no icon.
            foreach (var (magic, sigil) in Magic.Zip(Sigils))
                icons[magic.Name] = i => i.Scroll(Of("#5b3fa0"), Gold).At(0, 0, .64, sigil).Sparkle(30, -24, 10);
            // The drawing is stored as it is, with no backing and no scaling, so the shapes in
            // Parts have to fill the icon by themselves.
            foreach (var (part, draw) in Parts)
                icons[part.Sprite()] = draw;
            return icons;
        }
    }

    /// <summary>
    /// Single throws unless exactly one unit in the roster bears the name, so an unknown or doubled
    /// unit name stops the painting instead of giving a wrong colour.
    /// </summary>
    static Material ColourOf(string unitName) =>
        ArmColours[UnitTables.Roster.Single(unit => unit.Name == unitName).Arm.Key];

    /// <summary>
    /// Turns the drawing by 38 degrees and mirrors it, so the two copies cross at 76 degrees.
    /// PikeSquare adds a third, upright spear over the pair.
    /// </summary>
    static Icon Crossed(Icon icon, Action<Icon> draw) => icon.Mirrored(i => i.At(0, 0, 1, 38, draw));

    /// <summary>
    /// The outer two, at x 34 and -34, are smaller and a little lower. The middle one is painted
    /// last, so it stands in front where they overlap.
    /// </summary>
    static Icon Abreast(Icon icon, Action<Icon> draw) => icon.Mirrored(i => i.At(34, 4, .85, draw)).At(0, -2, .9, draw);
}
