/*
 * Plays the battle that a set-up has prepared. toBattle runs the ruled number of rounds and then
 * adds more for as long as the attacker has lost too little. Each round first draws fresh Turn
 * values for both armies, so its hits work on numbers frozen at its start, and Current falls only
 * when calcArmyRoundLost settles the damage. TurnDamage is the one Turn value that carries over.
 * The chances are drawn from the shared random field, so an added or moved draw changes how a
 * given seed plays out.
 */
namespace Halvereth.Common;

// The rounds: the sides strike in turn, and at the end of each round the damage taken becomes dead units.
public sealed partial class VidAroZezo
{
    /// <summary>The target of a hit that finds none of the types it aims at, and is spread over all.</summary>
    const string Spread = "generic";

    /// <summary>
    /// Ends a battle in which the attacker can never lose enough, for instance when no living enemy
    /// is able to hit.
    /// </summary>
    const int MostExtraRounds = 300;
    /// <summary>
    /// In percent. The formula reaches this cap at a speed of about 1223, and greater speed adds
    /// nothing to the second hit.
    /// </summary>
    const int GreatestSecondHitChance = 55;
    const int ReflectChance = 30;

    /// <summary>
    /// Runs on through the extra rounds, whereas the number that decides whose turn it is starts
    /// again at 1 there.
    /// </summary>
    public int round;

    /// <summary>The last target draw.</summary>
    public float dice;

    /// <summary>A round has found the side under attack without a living legion.</summary>
    public bool oppDoomed;

    public void toBattle()
    {
        // The simulator is used for one battle after another, so a mark left by the last one would
        // end this one at once.
        oppDoomed = false;
        int rounds = rules.pvp("battleRounds");
        for (round = 1; round <= rounds; round++)
        {
            // A false result ends the battle outright, without extra rounds.
            if (!takeTurn(round, "ROUND", "Round"))
                return;
        }
        fightExtraRounds();
    }

    /// <summary>One round in which <paramref name="x"/> strikes <paramref name="y"/>.</summary>
    public void battleRound(Army x, Army y)
    {
        // Both armies need both kinds of data. The side under attack needs its TurnCurrent to be
        // found alive, and the striker needs its armour and miss draws because reflected damage
        // falls on it.
        calcLegionAttackData(x);
        calcLegionAttackData(y);
        calcLegionDefenseData(x);
        calcLegionDefenseData(y);

        // Taken once for the round. A legion hit hard enough to die stays a target until the round
        // is settled, so further hits on it are spent.
        List<Legion> living = y.legions.FindAll(legion => legion.TurnCurrent >= 1);
        // The mark takes effect one round later. If the defender is wiped out in round 3, its own
        // round 4 passes without a strike, round 5 finds it empty, and round 6 is not fought.
        if (living.Count == 0)
            oppDoomed = true;
        foreach (Legion legion in x.legions)
        {
            // Speed is also the chance to strike at all: with a speed of 40, draws from 0 to 40
            // strike and higher ones sit the round out. At 99 or more the legion strikes every
            // round. Dead legions use up no draw.
            if (living.Count == 0 || legion.TurnCurrent < 1 || random.Next(100) > legion.TurnAtkSpeed)
                continue;
            xDebug.Log("legion 攻击次数 " + legion.TurnAtkTimes);
            // Each hit draws its own target, but both hits of a round share the same critical and
            // bonus draws.
            for (int hit = 0; hit < legion.TurnAtkTimes; hit++)
                strike(legion, y, living);
        }
        // The striker is settled as well, since reflected damage can kill its units.
        calcArmyRoundLost(y);
        calcArmyRoundLost(x);
    }

    public void calcLegionAttackData(Army army)
    {
        foreach (Legion legion in army.legions)
        {
            legion.TurnCurrent = legion.Current;
            legion.TurnAtk = legion.Atk;
            legion.TurnAtkAccuracy = legion.AtkAccuracyEffect / Percent;
            legion.TurnAtkSpeed = legion.AtkSpeedMax;

            // The floor gives slow legions a second hit too: 100 / 1100 is cut to a chance of 9. A
            // speed of 1000 gives 50.
            int speed = Math.Max(100, legion.AtkSpeedMax);
            int secondHitChance = Math.Min(GreatestSecondHitChance, (int)(speed / (speed + 1000f) * Percent));
            // The draw runs from 1 to 99, since the upper bound of Next is left out.
            legion.TurnAtkTimes = random.Next(1, 100) <= secondHitChance ? 2 : 1;
            // With a minimum of 75, draws from 75 to 99 are critical, a chance of 25 in 100.
            legion.TurnAtkCritical = random.Next(100) >= legion.AtkCriticalOddMin ? 1 : 0;
            // Lies between 1 and 1 + maximum / 100. As hitDamage adds it to a base of 1, a
            // critical hit at least doubles the plain damage.
            legion.TurnAtkCriticalTimes = (float)(random.NextDouble() * legion.AtkCriticalTimesMax / 100 + 1);
            legion.TurnSplash = drawBonus(legion.AtkSplashMax);
            legion.TurnMorale = drawBonus(legion.MoraleMax);
            legion.TurnRage = drawBonus(legion.RageMax);
            legion.TurnUnited = drawBonus(legion.UnitedMax);
        }

        // One draw decides both whether the bonus comes and how big it is. With a ceiling of 30, a
        // draw of 20 gives 0.2 and a draw of 31 gives nothing, so a higher ceiling raises both the
        // chance and the size.
        float drawBonus(int ceiling) => random.Next(100) is var draw && draw <= ceiling ? draw / Percent : 0;
    }

    public void calcLegionDefenseData(Army army)
    {
        foreach (Legion legion in army.legions)
        {
            // One draw covers the whole legion for the whole round: with a MissEffect of 20, a
            // draw from 0 to 20 voids the damage of every hit on it.
            legion.TurnMiss = random.Next(100) > legion.MissEffect ? 1 : 0;
            legion.TurnArmor = legion.ArmorEffect / Percent;
        }
        // Each legion draws for itself. Without the buff no draw is made, and the value stays at
        // the 0 it was created with.
        if (army.specialBuffs.Contains("VengefulSpirit"))
            army.legions.ForEach(legion => legion.TurnReflect = drawReflection());
        if (army.specialBuffs.Contains("RequiemofSouls"))
            army.legions.ForEach(legion => legion.TurnRequiem = drawReflection());

        int drawReflection() => random.Next(100) <= ReflectChance ? 1 : 0;
    }

    /// <summary>Applies one hit to the living legions of a type, or to all for "generic". Gives the damage reflected.</summary>
    public int causeDamageToLegions(Army army, string legionType, int damage, string damageSource)
    {
        string victim = $"Round{round} {army.username}";
        xDebug.Log($"{victim} 受到伤害---- legionType {legionType} damage {damage} damageSource {damageSource}");
        long reflected = 0;
        foreach (Legion legion in army.legions)
        {
            // Each matching legion takes the full damage given, so the caller must already have
            // divided it among them.
            if (legion.TurnCurrent <= 0 || (legionType != Spread && legion.unitType != legionType))
                continue;
            long real = suffer(legion, damage);
            tally(legion, legionType == Spread ? Spread : damageSource, real);
            // The two buffs add up: a legion with both draws at 1 sends back twice the damage it
            // took, and one with neither sends back nothing.
            reflected += real * (legion.TurnReflect + legion.TurnRequiem);
            xDebug.Log(
                legionType == Spread
                    ? $"{victim} 受到 ************** generic伤害---- legionType {legionType} 真实 damage {real} damageSource {damageSource} TurnArmor {legion.TurnArmor} TurnMiss {legion.TurnMiss}"
                    : $"{victim} 受到伤害---- legionType {legionType} 计算过护甲后 realDamage {real} damageSource {damageSource} 累计 turn damage {legion.TurnDamage} 护甲效果 {legion.TurnArmor} Miss {legion.TurnMiss}"
            );
        }
        // The damage reflected and a hit's damage saturate, where a plain 32-bit cast would wrap great hits negative.
        return int.CreateSaturating(reflected);
    }

    public void causeReDamageToLegion(Legion legion, int reDamage, string damageSource)
    {
        // Reflected damage is again reduced by the striker's own armour and voided by its miss
        // draw. It is not reflected a second time, so two reflecting armies cannot loop.
        long real = suffer(legion, reDamage);
        xDebug.Log(
            $"Round{round} {legion.username} 受到反弹伤害---- legionType {legion.unitType} reDamage {reDamage} damageSource {damageSource}"
        );
        tally(legion, damageSource, real);
    }

    /// <summary>Damage that kills no whole unit is carried into the next round.</summary>
    public void calcArmyRoundLost(Army army)
    {
        foreach (var (index, legion) in army.legions.Index())
        {
            xDebug.Log(
                $"轮次结算 +++++++++++++ Round{round} {army.username} 受到伤害 legions #{index} TurnDamage {legion.TurnDamage} 血量 {legion.Health}"
            );
            // Too little damage stays in TurnDamage and adds to that of later rounds.
            if (legion.TurnDamage <= legion.Health)
                continue;
            // A legion without health loses a unit for each point of damage.
            var (killed, remainder) = Math.DivRem(legion.TurnDamage, Math.Max(1, legion.Health));
            // With a health of 100 and 5 units alive, 250 damage kills 2 and carries 50 over. 700
            // damage would kill 7, so all 5 die and the rest is dropped.
            legion.TurnDamage = killed > legion.Current ? 0 : remainder;
            int dead = (int)Math.Min(killed, legion.Current);
            legion.Current -= dead;
            legion.totalLost += dead;
        }
    }

    public void calcLostValue(Army army) =>
        army.lostValue = army.legions.Sum(legion => (long)legion.totalLost * legion.Price);

    /// <summary>An army that is worth nothing counts as wholly lost.</summary>
    public void calcDamagePercentageOfArmy(Army army)
    {
        calcLostValue(army);
        // Measured against the units that took the field, not the survivors, so the percentage
        // only grows during a battle.
        long value = army.legions.Sum(legion => legion.value);
        army.lostPercentage = value == 0 ? 1 : (float)army.lostValue / value;

        foreach (var (index, legion) in army.legions.Index())
        {
            xDebug.Log(
                $"Round{round} {army.username} Legion #{index} Type:{legion.unitType} Lost:{legion.totalLost} Lost percentage: {(float)legion.totalLost / legion.Num * Percent}%"
            );
        }
        xDebug.Log(
            TextColours.redText(
                $"Round{round} {army.username} Army value lost:{army.lostValue} Lost percentage: {army.lostPercentage * Percent}%"
            )
        );
    }

    public int calcArmyTotalLost(Army army) => army.legions.Sum(legion => legion.totalLost);

    public int calcArmyTotalNum(Army army) => army.legions.Sum(legion => legion.Num);

    public int calcArmyTotalCurrent(Army army) => army.legions.Sum(legion => legion.Current);

    /// <summary>An attacker who has hardly bled fights on at full force.</summary>
    void fightExtraRounds()
    {
        // takeTurn refreshes lostValue but not lostPercentage, so the loop's condition needs this
        // call before it and another after each turn.
        calcDamagePercentageOfArmy(i);
        float leastLoss = rules.pvp(mode == "expedition" ? "expeditionExtraRoundMin" : "extraRoundMin") / Percent;
        for (int extra = 1; extra <= MostExtraRounds && i.lostPercentage < leastLoss; extra++)
        {
            // Replaces the ratio from the set-up for both sides, and stays in force until the next
            // set-up.
            valid = 1;
            xDebug.LogError("进入额外轮次，强行增大全局攻击有效性 valid 到1.0 " + valid);
            round++;
            if (!takeTurn(extra, "ExtraRound", "ExtraRound"))
                return;
            calcDamagePercentageOfArmy(i);
        }
    }

    /// <summary>The attacker has the odd turns. False when the battle was over before this one.</summary>
    bool takeTurn(int number, string heading, string endHeading)
    {
        bool isFought = !oppDoomed;
        if (isFought)
        {
            var (x, y) = number % 2 == 1 ? (i, o) : (o, i);
            xDebug.Log($"{heading} {number} {x.username} attack {y.username}");
            xDebug.Log(new string('-', 48));
            battleRound(x, y);
        }
        else
            xDebug.Log($"{endHeading}{number}！@## 战争提前结束！");
        // Runs even when the turn was not fought, so both lost values are up to date however the
        // battle ends.
        calcLostValue(i);
        calcLostValue(o);
        return isFought;
    }

    void strike(Legion striker, Army enemy, List<Legion> living)
    {
        long damage = hitDamage(striker);
        // Drawn before the row is looked up, so a type without targets uses up a draw as well.
        dice = (float)random.NextDouble();
        TargetTable.Target[] row = TargetTable.RowOf(striker.unitType, striker.Phase);
        if (row.Length == 0)
            return;

        // The fallback when none of the aimed types is alive: 1000 damage over 4 living legions is
        // 250 each. living cannot be empty here, because battleRound strikes only when someone
        // lives.
        string target = Spread;
        long each = damage / living.Count;
        if (chooseTarget(row, living) is var (chosen, legions))
        {
            target = chosen.Type;
            // The damage is shared among the living legions of the chosen type: 1000 at a factor
            // of 1.6 gives 1600 to one legion, or 800 to each of two.
            each = chosen.Factor == 1 ? damage / legions : (long)(damage * chosen.Factor / legions);
        }
        int reflected = causeDamageToLegions(enemy, target, int.CreateSaturating(each), striker.unitType);
        causeReDamageToLegion(striker, reflected, target);
    }

    long hitDamage(Legion a)
    {
        // valid stands first so that the product is taken in floating point, where units times
        // attack as integers could wrap. An accuracy of 0.5, a valid of 0.1, 1000 units and an
        // attack of 20 give 1000.
        long plain = (long)(a.TurnAtkAccuracy * (valid * a.TurnCurrent * a.TurnAtk));
        float critical = a.TurnAtkCritical * a.TurnAtkCriticalTimes;
        // The bonuses are added together, not multiplied: a critical of 1.2 and a morale of 0.2
        // make 2.4 times the plain damage.
        long damage = (long)(plain * (1 + critical + a.TurnSplash + a.TurnMorale + a.TurnRage + a.TurnUnited));
        if (damage < 0)
        {
            xDebug.LogError($"负数攻击？{a.TurnCurrent} {a.TurnAtk} {a.TurnAtkAccuracy}");
            xDebug.LogError(
                $"负数攻击？2 {a.TurnAtkCritical} {a.TurnAtkCriticalTimes} {a.TurnSplash} {a.TurnMorale} {a.TurnRage} {a.TurnUnited}"
            );
        }
        return damage;
    }

    /// <summary>The type that <see cref="dice"/> falls on, with the number of its living legions.</summary>
    (TargetTable.Target Target, int Legions)? chooseTarget(TargetTable.Target[] row, List<Legion> living)
    {
        // A type weighs once for each of its living legions, so own and borrowed legions of one
        // type double its weight, and dead types drop out.
        int[] counts = [.. row.Select(target => living.Count(legion => legion.unitType == target.Type))];
        // With weights of 6 for heavy infantry and 4 for cavalry and one legion of each, draws up
        // to 0.6 hit the infantry. If only the cavalry lives, the total is 4 and its span is the
        // whole range. If neither lives, the count check below rejects each entry before the
        // undefined quotient matters.
        float totalWeight = row.Zip(counts, (target, count) => target.Weight * count).Sum();
        float from = 0;
        foreach (var (k, target) in row.Index())
        {
            float to = from + target.Weight * counts[k] / totalWeight;
            // The first entry also takes a draw of exactly 0, and the last takes what rounding
            // leaves above its upper end.
            if (counts[k] >= 1 && (k == 0 || dice > from) && (k == row.Length - 1 || dice <= to))
                return (target, counts[k]);
            from = to;
        }
        return null;
    }

    /// <summary>Counts damage against the unit type that dealt it, or against spread hits for "generic".</summary>
    static void tally(Legion legion, string damageSource, long real)
    {
        switch (damageSource)
        {
            case "lightInfantry":
                legion.causedDamageFromLight += real;
                break;
            case "heavyInfantry":
                legion.causedDamageFromHeavy += real;
                break;
            case "cavalry":
                legion.causedDamageFromCavalry += real;
                break;
            case "longRange":
                legion.causedDamageFromLongRange += real;
                break;
            case "airForce":
                legion.causedDamageFromAirForce += real;
                break;
            case "navy":
                legion.causedDamageFromNavy += real;
                break;
            case Spread:
                legion.causedDamageFromGeneric += real;
                break;
        }
    }

    static long suffer(Legion legion, int damage)
    {
        // Yields what really got through, cut to a whole number: 1000 damage with a TurnArmor of
        // 0.8 gives 800, and 0 when the round misses. Callers use this figure for tallies and
        // reflection, not the raw damage.
        long real = (long)(damage * legion.TurnArmor * legion.TurnMiss);
        legion.TurnDamage += real;
        return real;
    }
}
