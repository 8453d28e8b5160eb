namespace Halvereth.Server;

/// <summary>Tells clients who holds the cities of the world map.</summary>
static class CityQueries
{
    // PENDING: the world war's cities: nearbyCitiesData, occupiedCitiesData3, majorCitiesData and the two rankings
    [Command("ServiceGetCitiesData")]
    static BSONObject GetCities(Request request) => Reply.Success(new() { { "citiesData", BSONObject.obj } });
}
