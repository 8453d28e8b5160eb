namespace Halvereth.Server;

/// <summary>Takes the armies that players send to cities, and gives holders their cities' buffs in other battles.</summary>
static class Deployments
{
    const int MostIllusions = 5;

    /// <summary>Far above any real count or figure, and low enough that no sum overflows.</summary>
    const long LargestFigure = 1_000_000;

    /// <summary>The client has paid and has taken the units off its army. Each illusion fights as one more copy.</summary>
    [Command("ServiceUploadCityBattleDetails3")]
    static void Deploy(Request request)
    {
        request.Brotherhood();
        var illusions = request.Body.NumOr("deployMulti");
        var units = BSONObject.ObjectOf(UnitTypes.All.Select(type => (type, Sent(request, type))));
        Refusal.Unless(illusions is >= 0 and <= MostIllusions && units.Items.Any(unit => unit.Num("own") > 0));

        var war = new WorldWar(request.World);
        war.Deploy(request.Player, war.City(request.Body.TextOr("ucid")), Siege.Scaled(units, 1 + illusions));
    }

    /// <summary>A bare value cannot be fought; clients send their armies with the other command.</summary>
    [Command("ServiceUploadCityBattleValue")]
    static BSONObject DeployValue(Request request) => Reply.Failed("armyNeeded");

    [ArmyFielded]
    static void AddCityBuffs(World world, Player player, Army army)
    {
        if (player.IsComputer)
            return;
        var war = new WorldWar(world);
        var control = world.Tables.Settings.At("worldDominationControl");
        foreach (var cities in war.HeldBy(player).GroupBy(city => city.BuffType))
        {
            var percent = cities.Max(city =>
                control.Int($"st{city.Star}v2")
                + ArmyBuffs.cityLevelBonus(war.OccupationOf(city).Level, control.Int("lvFactor"))
            );
            var (unitType, stat) = ArmyBuffs.raisedByCityType(cities.Key);
            (stat == "atk" ? army.typeAtkBuff : army.typeHealthBuff)[unitType] += percent / 100f;
        }
    }

    /// <summary>The figures that a unit type has, as they were sent.</summary>
    static BSONObject Sent(Request request, string type)
    {
        var unit = request.Tables.NewSection("units").At(type);
        foreach (var (key, usual) in unit.Members)
            unit.SetField(key, Math.Clamp(request.Body.NumOr($"units.{type}.{key}", usual.n), 0, LargestFigure));
        if (UnitTypes.NameOf(type, unit.Int("unitPhase")) is null || unit.Num("health") == 0)
            unit.SetField("own", 0);
        return unit;
    }
}
