namespace Halvereth.Game;

// The loot of the world-war cities that the player occupies.
public sealed partial class DataEngine
{
    const long CityLootPauseMs = 10_000;

    public int getOccupiedCityLootLeft(string ucid) => occupiedCityLootRecord(ucid)?.Int("lootLeft") ?? 0;

    /// <summary>Milliseconds until the next loot is offered; 0 or less when it is.</summary>
    public long getOccupiedCityLootCountdown(string ucid) =>
        occupiedCityLootRecord(ucid)?.Num("countdown") - d.serverTime ?? 0;

    /// <summary>Takes one of a city's loot chances. Keeping to the pause between two is the screen's business.</summary>
    public void occupiedCityLoot(string ucid)
    {
        if (occupiedCityLootRecord(ucid) is not { } city || city.Num("lootLeft") < 1)
            return;
        city.Inc("lootLeft", -1);
        city.SetField("countdown", d.serverTime + CityLootPauseMs);
        wwRewards = getKingAdvantageItem("star" + cityData.At(ucid).Num("st"), false, false);
        claimRewardInXSONArray(wwRewards, false);
        u.showRewards("WorldWar");
        saveKingData();
    }

    XSONObject? occupiedCityLootRecord(string ucid)
    {
        if (!kingRecord.HasField("occupiedCitiesData"))
            kingRecord.SetField("occupiedCitiesData", XSONObject.obj);
        return kingRecord.At("occupiedCitiesData").Find(ucid);
    }
}
