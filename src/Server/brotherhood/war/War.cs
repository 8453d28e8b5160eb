namespace Halvereth.Server;

/// <summary>A running war, as one of its two brotherhoods sees it. All of its state is in their records.</summary>
public sealed partial class War(World world, Brotherhood own, Brotherhood enemy)
{
    public const long DurationMs = HourMs;

    /// <summary>For each member of the larger side. The smaller side shares about as many attacks.</summary>
    const int Chances = 3;
    const int MostChances = 10;
    const int ReportsKept = 30;
    const int HonourAtStake = 50;

    /// <summary>One share of the spoils for a fighter with a palace of level 1, and its growth with each level.</summary>
    const double Spoils = 1500;
    const double SpoilsGrowth = 1.45;
    const int MoneyPerCivRes = 50;

    /// <summary>So that a member whose honour is at its ceiling still scores.</summary>
    const int LeastForVictory = 12;

    public Brotherhood Own => own;

    public Brotherhood Enemy => enemy;

    public long Until => own.Record.Num("warUntil");

    /// <summary>When the last attack may begin.</summary>
    public long ClosesAt => Until - Formulas.BroWarClosingMs;

    War[] BothSides => [this, new(world, enemy, own)];

    public static War? Of(World world, Brotherhood brotherhood) =>
        brotherhood.IsAtWar && world.Brotherhoods().Find(brotherhood.Record.Text("oppBro.ubid")) is { } enemy
            ? new(world, brotherhood, enemy)
            : null;

    public static void Begin(World world, Brotherhood one, Brotherhood other)
    {
        var war = new War(world, one.Refresh(), other.Refresh());
        foreach (var side in war.BothSides)
            side.Muster();
        war.ShowEachOther();
    }

    /// <summary>The members who were there when the war began.</summary>
    public static List<Player> Fighters(Brotherhood side) =>
        [.. side.Players.Where(member => !side.Member(member.Uuid).Flag("warBlock"))];

    public bool HasChance(Player member) => own.Member(member.Uuid).Num("chanceLeft") > 0;

    /// <summary>Takes one of the attacker's chances. The points are the honour won or lost, as the battle screen shows.</summary>
    public void Fight(Attack attack, Player defender)
    {
        var member = own.Member(attack.Attacker.Uuid);
        Refusal.Unless(HasChance(attack.Attacker), "noChance");
        Refusal.Unless(Fighters(enemy).Contains(defender), "notAnEnemy");
        member.Inc("chanceLeft", -1);

        var finale = attack.Against(defender);
        var honour = finale.Num("attackerHonorInc");
        var points = finale.Int("stars") > 0 ? Math.Max(LeastForVictory, honour) : honour;
        member.SetField("warPoints", member.Num("warPoints") + points);
        own.Record.SetField("proPoints", own.Record.Num("proPoints") + points);
        ShowEachOther();
    }

    /// <summary>Makes the computer members' attacks that have fallen due, and ends the war when its time is up.</summary>
    public void Advance()
    {
        // A side that paces itself by the other's score goes second.
        foreach (var side in BothSides.OrderBy(side => side.IsComputerSide))
            side.LetComputersAttack();
        if (world.Now < Until)
            return;
        foreach (var side in BothSides)
            side.TakeResult();
        foreach (var side in BothSides)
            side.StandDown();
    }

    void Muster()
    {
        var larger = Math.Max(own.Members.Count, enemy.Members.Count);
        var chances = Math.Min(MostChances, (int)Math.Round((double)Chances * larger / own.Members.Count));
        own.Record.SetField("warStatus", BroWarStatus.AtWar);
        own.Record.SetField("warUntil", world.Now + DurationMs);
        own.Record.SetField("proPoints", 0);
        own.ServerData.SetField("warChances", chances);
        DrawAmbition();
        foreach (var member in own.Members.Items)
        {
            member.SetField("chanceLeft", chances);
            member.SetField("warPoints", 0);
        }
    }

    void ShowEachOther()
    {
        foreach (var side in BothSides)
        {
            var shown = side.Enemy.Summary();
            shown.SetField("proPoints", side.Enemy.Record.Num("proPoints"));
            var fighters = side.Enemy.Members.Members.Where(member => !member.Value.Flag("warBlock"));
            shown.SetField(
                "members",
                BSONObject.ObjectOf(fighters.Select(member => (member.Key, member.Value.Copy())))
            );
            side.Own.Record.SetField("oppBro", shown);
        }
    }

    void TakeResult()
    {
        var (result, shares, honour) = Standing(own).CompareTo(Standing(enemy)) switch
        {
            > 0 => (BroWarResult.Won, 4, HonourAtStake),
            < 0 => (BroWarResult.Lost, 1, -HonourAtStake / 2),
            _ => (BroWarResult.Tie, 2, 0),
        };
        var money =
            shares * Fighters(own).Sum(fighter => (long)(Spoils * Math.Pow(SpoilsGrowth, fighter.PalaceLevel - 1)));
        var civRes = result == BroWarResult.Won ? money / MoneyPerCivRes : 0;
        own.Record.Inc("money", money);
        own.Record.Inc("material", money);
        own.Record.Inc("civilizationRes", civRes);
        own.AddHonour(honour);

        var rewards = new BSONObject
        {
            { "moneyRewards", money },
            { "materialRewards", money },
            { "civResRewards", civRes },
        };
        var report = new BSONObject
        {
            { "warResult", result },
            { "proBro", own.CopyOf("proPoints") },
            { "oppBro", enemy.CopyOf("brotherhoodName", "brotherhoodIcon", "brotherhoodNation") },
            { "rewards", rewards },
            { "timeStamp", Until },
        };
        own.Append("warReports", report, ReportsKept);
    }

    /// <summary>A side that never attacked does not win by its enemy's defeats.</summary>
    static (bool HasAttacked, long Points) Standing(Brotherhood side) =>
        (
            Fighters(side)
                .Any(fighter => side.Member(fighter.Uuid).Num("chanceLeft") < side.ServerData.Num("warChances")),
            side.Record.Num("proPoints")
        );

    void StandDown()
    {
        own.Record.SetField("warStatus", BroWarStatus.None);
        own.Record.RemoveField("oppBro");
        foreach (var member in own.Members.Items)
        {
            member.SetField("chanceLeft", 0);
            member.SetField("warBlock", false);
        }
    }
}
