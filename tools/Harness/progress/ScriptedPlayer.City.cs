namespace Halvereth.Harness;

// Building and research. The palace and the barrack come first; after them, whatever is cheapest.
public sealed partial class ScriptedPlayer
{
    /// <summary>A diamond wide enough to keep even the palace's neighbours off it.</summary>
    static readonly Vector2 PlotSize = new(320, 160);

    public bool HasTopLevel(string type) => Level(type) == TopLevel(type);

    public bool HasFullCity =>
        Building.Types.All(HasTopLevel) && Buildings.All(building => building.level == TopLevel(building.type));

    public int Level(string type) => d.buildings.Int(Building.levelKey(type));

    List<Building> Buildings => [.. u.buildingUIRoot.FindAll<Building>()];

    int TopLevel(string type) => d.Buildings.At(type).keys.Count(key => key != "lv0");

    XSONObject? NextRow(Building building) => d.Buildings.Find($"{building.type}.lv{building.level + 1}");

    long Price(Building building) => NextRow(building)?.Num("buildMaterial") ?? 0;

    void Build()
    {
        foreach (var type in Building.Types.Where(MayFound))
            Do("building", () => Found(type));

        while (i.getBuildingUpgradeQuota() > 0 && NextUpgrade() is { } building)
        {
            Do("building", building.upgrade);
            if (!building.record.Flag("upgrading"))
                throw new JourneyException($"The {building.type} meets all that it asks for, and does not upgrade.");
        }
    }

    /// <summary>
    /// A person founds each new kind that the build menu offers, but not a second of a kind: after the guide the quest
    /// strip names only the day's tasks, and newcomers who played for an hour kept one factory. A second warehouse
    /// they found once a price is above the stores.
    /// </summary>
    bool MayFound(string type)
    {
        var count = d.buildings.Num(Building.countKey(type));
        var isWanted = !atHumanPace || (type == nameof(Warehouse) ? WantsStores : count == 0);
        return isWanted
            && count < d.Buildings.Num($"Palace.lv{Level("Palace")}.max{type}")
            && d.Buildings.Num($"{type}.lv1.buildMaterial") <= Held("material");
    }

    void Found(string type)
    {
        u.clickPosition = FreePlot();
        var menu = game.Scene.Add(new Node());
        menu.Attach(new BtnBuild()).doBuild(type);
        menu.Destroy();
        game.Step(3);
        u.temp.yesButton.Get<BtnYes>().answer();
        if (u.moveLock)
            throw new JourneyException($"The {type} cannot be placed at {u.clickPosition}.");
    }

    Vector2 FreePlot()
    {
        var taken = Buildings.Select(building => building.Node.Position).ToList();
        var plots =
            from column in Enumerable.Range(-8, 17)
            from row in Enumerable.Range(-6, 13)
            select new Vector2(column, row) * PlotSize / 2;
        return plots.Where(CityMap.IsOnMeadow).First(plot => taken.All(other => AreApart(plot - other)));

        static bool AreApart(Vector2 gap) => Math.Abs(gap.X) / PlotSize.X + Math.Abs(gap.Y) / PlotSize.Y >= 1;
    }

    /// <summary>
    /// Null also while the player saves up for the best one. A person does not sit on material meanwhile: the builders
    /// that the best one leaves over take whatever is cheapest. Nor does a person know which buildings pay best, nor
    /// that the palace is worth saving for: they buy the cheapest that they can, and think of the warehouse only once a
    /// price is above what it holds, and then of it first.
    /// </summary>
    Building? NextUpgrade()
    {
        var wantsStores = WantsStores;
        var upgradable = Upgradable()
            .Where(building => !atHumanPace || building is not Warehouse || wantsStores)
            .ToList();
        var best = upgradable.MinBy(building =>
            Price(building)
            * (
                !atHumanPace ? Reluctance(building)
                : wantsStores && building is Warehouse ? 0
                : 1
            )
        );
        if (best != null && Price(best) <= Held("material"))
            return best;
        var cheapest = upgradable.Where(building => building != best).MinBy(Price);
        return atHumanPace && i.getBuildingUpgradeQuota() > 1 && cheapest != null && Price(cheapest) <= Held("material")
            ? cheapest
            : null;

        static double Reluctance(Building building) =>
            building switch
            {
                Palace or Barrack => 0,
                EvolutionLab => 0.3,
                Factory or Camp => 0.7,
                Cemetery or ForeignMinistry => 4,
                _ => 1,
            };
    }

    /// <summary>Some building meets all that its next level asks but the room for its material.</summary>
    bool WantsStores =>
        Buildings.Any(building => !building.record.Flag("upgrading") && Obstacle(building) == "storage");

    IEnumerable<Building> Upgradable() =>
        Buildings
            .Where(building => !building.record.Flag("upgrading") && NextRow(building) != null)
            .Where(building => Obstacle(building) == null);

    /// <summary>What keeps a building from its next level, apart from a builder and the material.</summary>
    string? Obstacle(Building building) =>
        NextRow(building) is not { } row ? null
        : row.Num("unlockPalaceLv") > Level("Palace") ? "palace"
        : row.Num("unlockPres") > d.playerInfo.Num("prestigeLv") ? "experience"
        : building is Barrack && !HasStars(building.level) ? "stars"
        : !building.checkCivilization(building.level + 1) ? "civilization"
        : Price(building) > Room("material") ? "storage"
        : null;

    bool HasStars(int barrackLevel)
    {
        var row = d.Buildings.At($"Barrack.lv{barrackLevel}");
        var unitType = d.Units.At(row.Text("unlockUnit")).Text("unitType");
        return d.units.At(unitType).Num("star") >= row.Num("starNeed");
    }

    void Research()
    {
        var unlocked = i.civilizationStates()
            .Where(each => Civilization.stageOf(each.State) == Civilization.Stage.Unlocked)
            .Select(each => (each.Id, Price: d.Civilizations.At(Civilization.keyOf(each.Id)).Num("civilizationRes")))
            .OrderBy(each => each.Price)
            .ToList();
        foreach (var (id, _) in unlocked.Where(each => each.Price <= Held("civilizationRes")))
            Do("civilization", () => u.evolutionLabObj?.Get<EvolutionLab>().evolve(id));

        // Strategies get what the civilizations leave.
        if (unlocked.Count == 0 && i.checkStrategyUpgradeVacancy() && NextStrategy() is { } strategy)
            Do("strategy", () => i.upgradeStrategy(strategy));
    }

    string? NextStrategy() =>
        Army
            .StrategyNames.Where(key => d.gameSettings.At("strategyControl").Num(key) <= Level("Intelligence"))
            .Where(key => !i.isStrategyMaxStrength(key))
            .Where(key => i.checkStrategyUpgradeMaterial(key) && i.checkStrategyUpgradeCivRes(key))
            .MinBy(i.getStrategyRawStrength);

    void WorkSpiesAndBanks()
    {
        foreach (var bank in Buildings.OfType<Bank>().Where(bank => bank.level > 0 && !bank.record.Flag("printing")))
            Do("alchemy", () => bank.print());

        if (u.blackSuite is not { } guild || guild.isMarching())
            return;
        var sheet = XSONObject.obj;
        guild.getTrainCost(new() { { "trainSpies", guild.getMaxSpyNumber() - guild.getCurrentSpyNumber() } }, sheet);
        if (CostSheet.passes(sheet))
            Do("spies", () => _ = guild.train(sheet) && guild.march());
    }
}
