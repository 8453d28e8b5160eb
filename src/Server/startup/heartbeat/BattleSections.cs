namespace Halvereth.Server;

/// <summary>
/// Keeps the sections that battles read fit for them. A client may upload what it likes about its own city, but other
/// players' requests and the server's jobs must not fail on it.
/// </summary>
static class BattleSections
{
    /// <summary>Far above any real count or figure of a unit, and low enough that no battle's sums overflow.</summary>
    const long LargestFigure = 10_000_000;

    const long LargestStock = 1_000_000_000_000;

    public static void Repair(BSONObject record, Tables tables)
    {
        foreach (var section in (string[])["units", "strategies", "buff"])
            Complete(record.At(section), tables.NewSection(section));

        var (info, buildings) = (record.At("playerInfo"), record.At("buildings"));
        BoundFigures(info.GetField("equipmentBuff"));
        foreach (var stock in DonationKind.Resources)
            Bound(info.At(stock).At("curPoints"), LargestStock);
        foreach (var (type, key) in new[] { ("Palace", "palaceLv"), ("Barrack", "barrackLv") })
            Bound(
                buildings.At(key),
                tables["Buildings"].At(type).keys.Count(level => level is ['l', 'v', >= '1' and <= '9', ..])
            );

        var units = record.At("units");
        foreach (var type in UnitTypes.All)
            BoundUnit(units.At(type), type);

        // An army that has never been borrowed has no figures.
        var borrowed = units.At("broArmy");
        if (borrowed.NumOr("own") > 0 && UnitTypes.All.Contains(borrowed.TextOr("unitType")))
            Complete(borrowed, units.At(borrowed.Text("unitType")));
        if (borrowed.HasField("own"))
            BoundUnit(borrowed, borrowed.TextOr("unitType"));
    }

    /// <summary>Whatever is missing or of another kind becomes as it is in the model.</summary>
    static void Complete(BSONObject node, BSONObject model)
    {
        foreach (var (key, usual) in model.Members)
        {
            if (node.GetField(key) is not { } value || value.type != usual.type)
                node.SetField(key, usual.Copy());
            else if (usual.IsObject)
                Complete(value, usual);
        }
    }

    static void BoundUnit(BSONObject unit, string type)
    {
        BoundFigures(unit);
        if (!UnitTypes.All.Contains(type))
            unit.SetField("own", 0);
    }

    static void BoundFigures(BSONObject? figures)
    {
        foreach (var figure in figures?.Items ?? [])
            Bound(figure, LargestFigure);
    }

    static void Bound(BSONObject figure, long most) => figure.SetNumber(Math.Clamp(figure.n, 0, most));
}
