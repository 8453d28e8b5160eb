namespace Halvereth.Server;

// How computer members fight a war. Their battles are real ones, but where one side has no real player they choose
// their targets so that the score stays close, and the real members' attacks decide.
public sealed partial class War
{
    /// <summary>The share of what its real enemies' victories are sure to score which a computer side sets out to match.</summary>
    const int LeastAmbitionPercent = 25;
    const int MostAmbitionPercent = 60;

    const int UsualVictory = 20;
    const int UsualDefeat = -8;

    bool IsComputerSide => Fighters(own).All(fighter => fighter.IsComputer);

    void DrawAmbition() =>
        own.ServerData.SetField("warAmbition", world.Random.Next(LeastAmbitionPercent, MostAmbitionPercent + 1));

    /// <summary>
    /// Their attacks are spread evenly over the time for attacks, and over the enemies. Only the first of each costs the
    /// defender units, or a lone player would have no army left to fight with.
    /// </summary>
    void LetComputersAttack()
    {
        var elapsed = 1 - (double)(ClosesAt - world.Now) / (DurationMs - Formulas.BroWarClosingMs);
        var (chances, fighters, enemies) = (own.ServerData.Int("warChances"), Fighters(own), Fighters(enemy));
        for (var round = 0; round < chances; round++)
            foreach (var (place, computer) in fighters.Index().Where(fighter => fighter.Item.IsComputer))
            {
                var due = (round + (place + 0.5) / fighters.Count) / chances;
                if (due > elapsed || own.Member(computer.Uuid).Int("chanceLeft") < chances - round)
                    continue;
                var inTurn = enemies[(place + round) % enemies.Count];
                var target = round > 0 ? PacedTarget(enemies) ?? inTurn : inTurn;
                Fight(new Attack(world, computer, "broWar") { IsSkirmish = round > 0 }, target);
            }
    }

    /// <summary>
    /// The weakest computer enemy while the side is behind par, and the strongest while it is ahead. Null when both
    /// sides have real players, or the enemy has no others.
    /// </summary>
    Player? PacedTarget(List<Player> enemies)
    {
        if (BothSides.FirstOrDefault(side => side.IsComputerSide) is not { } pacer)
            return null;
        var isBehind = pacer.IsBehindPar() == (pacer.Own.Ubid == own.Ubid);
        var computers = enemies.Where(fighter => fighter.IsComputer).OrderBy(computer => computer.Strength());
        return isBehind ? computers.FirstOrDefault() : computers.LastOrDefault();
    }

    /// <summary>Par for a computer side is what the enemy's computers score, and its ambition on top.</summary>
    bool IsBehindPar()
    {
        var enemies = Fighters(enemy).ToLookup(fighter => fighter.IsComputer);
        var openToReal = enemies[false].Count() * enemy.ServerData.Num("warChances") * LeastForVictory;
        var par =
            enemies[true].Sum(computer => ExpectedPoints(enemy, computer))
            + openToReal * own.ServerData.NumOr("warAmbition") / 100.0;
        return Fighters(own).Sum(computer => ExpectedPoints(own, computer)) < par;
    }

    /// <summary>A member's points by the war's end, if half of the attacks left are won.</summary>
    static double ExpectedPoints(Brotherhood side, Player fighter)
    {
        var member = side.Member(fighter.Uuid);
        return member.Num("warPoints") + member.Num("chanceLeft") * (UsualVictory + UsualDefeat) / 2.0;
    }
}
