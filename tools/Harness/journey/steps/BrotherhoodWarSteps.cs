namespace Halvereth.Harness;

/// <summary>Steps that journeys and the gallery share around a brotherhood's war, stores and wanted list.</summary>
public static class BrotherhoodWarSteps
{
    /// <summary>From the open war screen of a president, until the war has begun.</summary>
    public static void GoToWar(this Journey game)
    {
        game.Click("BroWarSearch");
        game.AwaitWar();
    }

    public static void AwaitWar(this Journey game)
    {
        game.Until(() => game.i.r.isIdle);
        game.Skip(TimeSpan.FromMilliseconds(WarSearch.WaitMs));
        game.Heartbeat();
        game.Until(game.i.isBrotherhoodInWar);
    }

    /// <summary>Puts this many of every scroll and item into the stores.</summary>
    public static void FillStores(this Brotherhood brotherhood, int count)
    {
        foreach (var shelf in brotherhood.Record.At("scrolls").Items.Skip(ScrollKind.FirstRegularScroll - 1))
            shelf.SetField("lv1Count", count);
        foreach (var bin in brotherhood.Record.At("items").Items)
            bin.SetField("count", count);
    }

    /// <summary>Has a weak computer player attack a member, who posts the report. Gives the report.</summary>
    public static BSONObject PostAnAttack(this World world, Player member)
    {
        var raider = world.NewComputer(member.Strength() / 5);
        var report = new Attack(world, raider, "normal").Against(member);
        world.PostWanted(
            world.Brotherhoods().Of(member) ?? throw new ArgumentException("Not a member."),
            member,
            report
        );
        return report;
    }
}
