namespace Halvereth.Harness;

/// <summary>The clicks that every battle begins and ends with.</summary>
public static class BattleSteps
{
    /// <summary>From the city to the battle screen with a matched opponent.</summary>
    public static void FindRival(this Journey game)
    {
        game.Click("BtnBattle");
        game.Click("MatchBattle");
        game.Until(() => game.u.isShowing<CtlBattleUI>());
    }

    /// <summary>Attacks the opponent on the battle screen, and gives the report once it has been applied.</summary>
    public static XSONObject AttackAndAwaitReport(this Journey game)
    {
        var before = Latest()?.Text("urid");
        game.Click("BtnAttack");
        game.Until(() => Latest()?.Text("urid") != before && !game.i.attacking);
        game.Skip(TimeSpan.FromMilliseconds(BattleRules.MarchTime + 1000));
        game.Until(() => Latest()?.Flag("handled") == true && !game.u.isMatchBattling());
        return game.d.battles.At("attackReports").Items.Last();

        XSONObject? Latest() => game.d.battles.At("attackReports").Items.LastOrDefault();
    }
}
