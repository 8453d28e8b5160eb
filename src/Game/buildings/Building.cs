namespace Halvereth.Game;

/// <summary>
/// The rules of one building on the city map. It ties its node to the record <c>buildings.&lt;id&gt;</c>, which holds all of
/// its state, and drives the building's work each frame. The twelve kinds derive from it and are named as their records' <c>type</c>.
/// </summary>
// The kinds' common fields and operations, which each would declare alike under the same names, are held here once: our
// engine's components share them through a base class, and each kind overrides only what its own work does differently.
public abstract partial class Building : GameComponent
{
    /// <summary>In the order of the build menu.</summary>
    public static readonly IReadOnlyList<string> Types =
    [
        nameof(Palace),
        nameof(EvolutionLab),
        nameof(Bank),
        nameof(Treasury),
        nameof(Factory),
        nameof(Warehouse),
        nameof(Barrack),
        nameof(Camp),
        nameof(BlackSuite),
        nameof(Cemetery),
        nameof(ForeignMinistry),
        nameof(Intelligence),
    ];

    /// <summary>Seconds into the kind's main period.</summary>
    public float timer;

    /// <summary>The key of the record; empty until bound.</summary>
    public string buildingID = "";

    /// <summary>Bound to a record and at work. A building that is still being placed is not.</summary>
    public bool b;

    public string type => GetType().Name;
    public XSONObject record => d.buildings.At(buildingID);
    public int level => record.Int("lv");

    protected Database d => i.d;

    /// <summary>Stands once in a city, whatever the palace allows.</summary>
    protected virtual bool isUnique => false;

    /// <summary>False where a move may wait for the next save of something else.</summary>
    protected virtual bool savesWhenMoved => true;

    /// <summary>An unbound component of a kind, or null when there is no such kind.</summary>
    public static Building? create(string type) =>
        type switch
        {
            nameof(Palace) => new Palace(),
            nameof(EvolutionLab) => new EvolutionLab(),
            nameof(Bank) => new Bank(),
            nameof(Treasury) => new Treasury(),
            nameof(Factory) => new Factory(),
            nameof(Warehouse) => new Warehouse(),
            nameof(Barrack) => new Barrack(),
            nameof(Camp) => new Camp(),
            nameof(BlackSuite) => new BlackSuite(),
            nameof(Cemetery) => new Cemetery(),
            nameof(ForeignMinistry) => new ForeignMinistry(),
            nameof(Intelligence) => new Intelligence(),
            _ => null,
        };

    /// <summary>The key in <c>buildings</c> that counts a kind, such as "blackSuiteNr".</summary>
    public static string countKey(string type) => keyStem(type) + "Nr";

    /// <summary>The key in <c>buildings</c> that holds a kind's level, such as "blackSuiteLv".</summary>
    public static string levelKey(string type) => keyStem(type) + "Lv";

    /// <summary>Sets the building to work on a record that exists.</summary>
    public void bind(string id)
    {
        buildingID = id;
        register();
        b = true;
        timer = 0;
    }

    /// <summary>Creates the record of a newly placed building and starts its construction.</summary>
    /// <returns>The new id; or <see cref="buildingID"/> as it was, when the city may not have another of this kind.</returns>
    public string initSetting()
    {
        prepareFounding();
        if (!mayFound())
            return buildingID;
        var created = newRecord();
        d.buildings.Inc("buildingCount", 1);
        var id = $"{d.buildings.Num("buildingCount")}";
        d.buildings.SetField(id, created);
        if (isCountedOnce)
            d.buildings.SetField(countKey(type), 1);
        else
            d.buildings.Inc(countKey(type), 1);
        onFounded();
        markChanged();
        i.syncLocalDB();
        bind(id);
        return id;
    }

    public void remitUpdate()
    {
        if (!i.disablePositionDetect)
            checkPosition();
        checkUpgrade();
    }

    /// <summary>Writes the placement into the record once the node has crossed a whole unit.</summary>
    public void checkPosition()
    {
        var stored = record;
        var (x, y) = (MathF.Floor(Node.Position.X), MathF.Floor(Node.Position.Y));
        if (x == stored.Num("x") && y == stored.Num("y"))
            return;
        writePlacement(stored, MathF.Floor);
        if (savesWhenMoved)
        {
            i.syncLocalDB();
            return;
        }
        xDebug.Log($"{type} x {x}, stored {stored.Num("x")}");
        xDebug.Log($"{type} y {y}, stored {stored.Num("y")}");
    }

    /// <summary>Advances the kind's timers by one frame and runs the work whose period has passed.</summary>
    public virtual void timerUpdate()
    {
        if (elapses(ref timer, 1))
            checkUpgrade();
    }

    protected override void OnFrame(float dt)
    {
        if (!b)
            return;
        remitUpdate();
        timerUpdate();
    }

    /// <summary>Adds a frame's step to a timer. True, restarting it, in the frame in which it reaches its period.</summary>
    protected static bool elapses(ref float clock, float period, float step = Scene.FixedStep)
    {
        if (clock < period)
            clock += step;
        if (clock < period)
            return false;
        clock = 0;
        return true;
    }

    /// <summary>To the nearest whole number, halves to the even one.</summary>
    protected static long nearest(float value) => (long)MathF.Round(value);

    /// <summary>An end time five to ten seconds from now.</summary>
    protected long afterShortWait() => d.serverTime + i.random.Next(5_000, 10_000);

    /// <summary>The kind's table entry for a level.</summary>
    protected XSONObject levelRow(int lv) => d.Buildings.At($"{type}.lv{lv}");

    /// <summary>The kind's own fields of a new record that stand before the upgrade's.</summary>
    protected virtual XSONObject firstExtras() => XSONObject.obj;

    /// <summary>Those that stand after the upgrade's.</summary>
    protected virtual XSONObject secondExtras() => XSONObject.obj;

    /// <summary>Reads what the kind needs for its founding, before anything of the city is changed.</summary>
    protected virtual void prepareFounding() { }

    /// <summary>What a building of the kind gives as soon as it is placed.</summary>
    protected virtual void onFounded() { }

    /// <summary>Hands the node to the UI manager, for the kinds that screens look for there.</summary>
    protected virtual void register() { }

    protected virtual void markChanged() => i.sync.setBuilding();

    static string keyStem(string type) => char.ToLowerInvariant(type[0]) + type[1..];

    // A kind that stands once may be founded only while its counter is 0; the others up to the palace's limit.
    bool mayFound() =>
        isUnique
            ? d.buildings.Num(countKey(type)) == 0
            : d.buildings.Num(countKey(type)) < d.Buildings.Num($"Palace.lv{d.buildings.Num("palaceLv")}.max{type}");

    // The palace and the intelligence building set their counter to 1, which is where it goes from 0.
    bool isCountedOnce => this is Palace or Intelligence;

    XSONObject newRecord()
    {
        var created = new XSONObject { { "lv", 0 }, { "type", type } };
        append(firstExtras());
        created.SetField("upgrading", true);
        created.SetField("upgradeUntil", d.serverTime + levelRow(1).Num("buildTime") * SecondMs);
        append(secondExtras());
        writePlacement(created, MathF.Round);
        return created;

        void append(XSONObject extras)
        {
            foreach (var (key, value) in extras.Members)
                created.SetField(key, value);
        }
    }

    // The record has room for three dimensions; the city is a plane, whose only turn is about z.
    void writePlacement(XSONObject target, Func<float, float> toWhole)
    {
        (string Key, float Value)[] fields =
        [
            ("x", Node.Position.X),
            ("y", Node.Position.Y),
            ("z", 0),
            ("rx", 0),
            ("ry", 0),
            ("rz", MathF.Sin(float.DegreesToRadians(-Node.Rotation) / 2)),
            ("sx", Node.Scale.X),
            ("sy", Node.Scale.Y),
            ("sz", 1),
        ];
        foreach (var (key, value) in fields)
            target.SetField(key, (long)toWhole(value));
    }
}
