namespace Halvereth.Game;

/// <summary>What a deployment has taken from the player.</summary>
/// <param name="Units">The six unit types, each with its count in <c>own</c> and one unit's <c>population</c>.</param>
public sealed record DeploymentCost(XSONObject Units, int TimeSand, int Gems);

// A deployment is paid before it is sent, so one that the server turns away has to be given back.
public sealed partial class DataEngine
{
    /// <summary>Oldest first, which is the order of their replies.</summary>
    readonly Queue<DeploymentCost> unansweredDeployments = [];

    public void sendDeployment(XSONObject request, DeploymentCost cost)
    {
        unansweredDeployments.Enqueue(cost);
        r.uploadCityBattleDetails(request);
    }

    /// <summary>Adds an army to the player's own, or takes it off.</summary>
    /// <param name="sign">1 or -1.</param>
    /// <returns>The army's population.</returns>
    public long moveDeployedUnits(XSONObject units, int sign)
    {
        long population = 0;
        foreach (var type in UnitTypes.All)
        {
            var count = units.At(type).Num("own");
            d.units.At(type).Inc("own", sign * count);
            population += count * units.At(type).Num("population");
        }
        d.playerInfo.Inc("currentPopulation", sign * population);
        sync.setUnits();
        return population;
    }

    public void uploadCityBattleDetailsCallback(BSONObject r)
    {
        nonBlockingFinished = true;
        if (unansweredDeployments.TryDequeue(out var cost) && r.TextOr("request") != "success")
            refundDeployment(cost);
    }

    void refundDeployment(DeploymentCost cost)
    {
        moveDeployedUnits(cost.Units, sign: 1);
        incTimeSand(cost.TimeSand);
        incGem(cost.Gems);
        syncLocalDB();
        u.toastFailure("WWTurnedAway");
    }
}
