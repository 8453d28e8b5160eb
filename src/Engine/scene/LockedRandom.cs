namespace Halvereth.Engine;

/// <summary>A seeded generator that several threads may draw from; a plain one loses its state to a race.</summary>
sealed class LockedRandom(int seed) : Random(seed)
{
    readonly Lock gate = new();

    // The base class builds every other draw from these.
    protected override double Sample()
    {
        lock (gate)
            return base.Sample();
    }

    public override int Next()
    {
        lock (gate)
            return base.Next();
    }

    public override int Next(int minValue, int maxValue)
    {
        lock (gate)
            return base.Next(minValue, maxValue);
    }

    public override void NextBytes(byte[] buffer)
    {
        lock (gate)
            base.NextBytes(buffer);
    }
}
