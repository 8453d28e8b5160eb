namespace Halvereth.Game;

// The three kinds that only make room. The capacities of several of a kind add up.

public sealed class Treasury : Building
{
    protected override bool countsHighestLevel => true;

    protected override void onLevelReached(XSONObject row) => d.playerInfo.Inc("money.maxPoints", stepOf("maxMoney"));
}

public sealed class Warehouse : Building
{
    protected override bool countsHighestLevel => true;

    protected override void onLevelReached(XSONObject row) =>
        d.playerInfo.Inc("material.maxPoints", stepOf("maxMaterial"));
}

public sealed class Camp : Building
{
    protected override bool countsHighestLevel => true;
    protected override bool savesWhenStarted => false;

    protected override void onLevelReached(XSONObject row) =>
        d.playerInfo.Inc("maxPopulation", stepOf("maxPopulation"));
}
