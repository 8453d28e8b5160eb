namespace Halvereth.Common;

/// <summary>Whom a unit aims at: the types that it can hit, in the order of the draw.</summary>
static class TargetTable
{
    const string Light = "lightInfantry";
    const string Heavy = "heavyInfantry";
    const string Cavalry = "cavalry";
    const string LongRange = "longRange";
    const string Air = "airForce";
    const string Navy = "navy";

    public readonly record struct Target(string Type, int Weight, float Factor = 1);

    /// <summary>Empty for a type and phase that hits nothing.</summary>
    public static Target[] RowOf(string unitType, int phase) =>
        (unitType, phase) switch
        {
            (Light, <= 5) or (Cavalry, >= 1) => [new(Heavy, 5), new(Cavalry, 4), new(Light, 1)],
            (Light, _) or (Heavy, >= 5) => [new(Heavy, 4), new(Cavalry, 3), new(Light, 3)],
            (Heavy, <= 2) => [new(Heavy, 6), new(Cavalry, 4)],
            (Heavy, _) => [new(Heavy, 6), new(Cavalry, 4, 1.6f)],
            (LongRange, 1 or 2) => [new(Heavy, 3), new(Cavalry, 1), new(Light, 3), new(LongRange, 3)],
            (LongRange, 3) => [new(Heavy, 2), new(Cavalry, 3, 1.5f), new(Light, 2), new(LongRange, 3)],
            (LongRange, 4) => [new(Heavy, 1), new(Cavalry, 3, 1.5f), new(Air, 3, 1.5f), new(LongRange, 3)],
            (Air, 1) => everyType(againstAir: 1, againstNavy: 1),
            (Air, 2) => everyType(againstAir: 1.3f, againstNavy: 1),
            (Navy, 1) => [new(Heavy, 2), new(Cavalry, 2), new(Light, 2), new(LongRange, 1), new(Navy, 3)],
            // The battleship, navy of phase 3, takes the row of phase 2; with no row it would deal no damage.
            (Navy, 2 or 3) => everyType(againstAir: 1.3f, againstNavy: 1.3f),
            _ => [],
        };

    static Target[] everyType(float againstAir, float againstNavy) =>
        [
            new(Heavy, 2),
            new(Cavalry, 2, 1.3f),
            new(Light, 2),
            new(LongRange, 2),
            new(Air, 1, againstAir),
            new(Navy, 1, againstNavy),
        ];
}
