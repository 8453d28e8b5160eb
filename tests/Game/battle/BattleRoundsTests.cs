/*
 * Checks two steps of a battle round in isolation: how a hit is spread, tallied and thrown back,
 * and how losses are written to the log. Living supplies legions whose Turn values are already
 * filled in, so no round has to be prepared first. Damage goes from causeDamageToLegions to the
 * army, and the amount it returns is fed to causeReDamageToLegion for the striker.
 */
namespace Halvereth.Tests;

/// <summary>Hits and losses of the rounds, on legions whose round values are set by hand.</summary>
public sealed class BattleRoundsTests : RulesTest
{
    /// <summary>
    /// The flags say which legions are hit. A strike of 100 at the heavy infantry passes its armor
    /// as 50, and 50 comes back. A generic strike is not divided: each legion faces the full 100,
    /// so 50 and 100 are taken and 150 comes back.
    /// </summary>
    [Theory]
    [InlineData("heavyInfantry", "lightInfantry", 1, 0, 0, 50)]
    [InlineData("heavyInfantry", "navy", 1, 0, 0, 50)]
    [InlineData("cavalry", "airForce", 0, 1, 0, 100)]
    [InlineData("generic", "longRange", 0, 0, 1, 150)]
    public void DamageIsTalliedByItsSourceAndReflectedOnTheStriker(
        string target,
        string source,
        int heavyHit,
        int cavalryHit,
        int spread,
        int reflected
    )
    {
        // The heavy infantry's armor lets half through and it reflects; the cavalry reflects; the navy evades.
        Legion heavy = Living("heavyInfantry", armor: 0.5f, reflects: true);
        Legion cavalry = Living("cavalry", armor: 1, reflects: true);
        Legion navy = Living("navy", armor: 1, reflects: true);
        // A TurnMiss of 0 cancels the hit, although this armor would let all of it through; the
        // navy therefore reflects nothing either.
        navy.TurnMiss = 0;
        var army = new Army { legions = { heavy, cavalry, navy } };
        Legion striker = Living(source, armor: 1, reflects: false);

        int back = i.f.causeDamageToLegions(army, target, 100, source);
        i.f.causeReDamageToLegion(striker, back, target);

        Assert.Equal(reflected, back);
        Assert.Equal(
            (50 * (heavyHit + spread), 100 * (cavalryHit + spread), 0L),
            (heavy.TurnDamage, cavalry.TurnDamage, navy.TurnDamage)
        );
        // A generic strike leaves the tally of the striker's type at zero and is booked under
        // causedDamageFromGeneric instead.
        Assert.Equal((spread == 0 ? 50 * heavyHit : 0), Tally(heavy, source));
        Assert.Equal((spread == 0 ? 100 * cavalryHit : 0), Tally(cavalry, source));
        Assert.Equal((50 * spread, 100 * spread), (heavy.causedDamageFromGeneric, cavalry.causedDamageFromGeneric));
        Assert.Equal(reflected, striker.TurnDamage);
        // The striker books the reflected damage under the type it aimed at. The generic case has
        // to be picked before Tally is called, because Tally throws for a type it does not list.
        Assert.Equal(reflected, spread == 1 ? striker.causedDamageFromGeneric : Tally(striker, target));
    }

    [Fact]
    public void LossesAreLoggedAsTheShareOfEachLegionAndOfTheArmyInRed()
    {
        i.f.round = 7;
        Legion legion = Living("cavalry", armor: 1, reflects: false);
        (legion.Num, legion.totalLost, legion.Price) = (3, 1, 10);
        var army = new Army { username = "Aldric", legions = { legion } };

        i.f.calcDamagePercentageOfArmy(army);

        // A third in single precision, then times a hundred.
        Assert.Contains("Round7 Aldric Legion #0 Type:cavalry Lost:1 Lost percentage: 33.333336%", log.Texts);
        Assert.Contains(
            "<color=#A12727>Round7 Aldric Army value lost:10 Lost percentage: 33.333336%</color>",
            log.Texts
        );
    }

    static Legion Living(string type, float armor, bool reflects) =>
        new()
        {
            unitType = type,
            Num = 10,
            Current = 10,
            TurnCurrent = 10,
            Health = 100,
            TurnArmor = armor,
            TurnReflect = reflects ? 1 : 0,
        };

    /// <summary>What the legion has taken from attackers of a unit type.</summary>
    static long Tally(Legion legion, string type) =>
        type switch
        {
            "lightInfantry" => legion.causedDamageFromLight,
            "heavyInfantry" => legion.causedDamageFromHeavy,
            "cavalry" => legion.causedDamageFromCavalry,
            "longRange" => legion.causedDamageFromLongRange,
            "airForce" => legion.causedDamageFromAirForce,
            "navy" => legion.causedDamageFromNavy,
            _ => throw new ArgumentException(type),
        };
}
