/*
 * Answers two client queries about cities. Each builds a WorldWar for its request, picks cities by
 * the ids the client named, and passes the lists to Answer, which adds the asking player's own
 * cities and, if wanted, the rankings.
 */
namespace Halvereth.Server;

/// <summary>Tells clients how the cities of the world map stand.</summary>
static class CityQueries
{
    /// <summary>A client's lists stop at the first city without a record, so it gets every city at once.</summary>
    [Command("ServiceGetCitiesData")]
    static BSONObject GetCities(Request request)
    {
        var war = new WorldWar(request.World);
        var nearby = Named(request, "query.NearbyUCIDList");
        // The two filters are opposites, so each city lands in exactly one list; if the client
        // names none nearby, all are major.
        return Answer(
            request,
            war,
            withRanks: true,
            new()
            {
                { "nearbyCitiesData", Records(war, war.Cities.Where(city => nearby.Contains(city.Ucid))) },
                { "majorCitiesData", Records(war, war.Cities.Where(city => !nearby.Contains(city.Ucid))) },
            }
        );
    }

    /// <summary>
    /// Filters the war's cities rather than looking ids up, so an unknown id is left out without an
    /// error.
    /// </summary>
    [Command("ServiceGetCitiesDataByIDs")]
    static BSONObject GetCitiesById(Request request)
    {
        var war = new WorldWar(request.World);
        var wanted = Named(request, "query.requestedCitiesID");
        return Answer(
            request,
            war,
            request.Body.FlagOr("query.updateRank"),
            new() { { "requestedCitiesData", Records(war, war.Cities.Where(city => wanted.Contains(city.Ucid))) } }
        );
    }

    static BSONObject Answer(Request request, WorldWar war, bool withRanks, BSONObject parts)
    {
        // Added to the caller's object in place, whichever cities were asked for.
        parts.SetField("occupiedCitiesData3", Records(war, war.HeldBy(request.Player)));
        if (withRanks)
        {
            parts.SetField("playerRankData3", war.PlayerRanking());
            parts.SetField("brotherhoodRankData3", war.BrotherhoodRanking());
        }
        return Reply.Success(new() { { "citiesData", parts } });
    }

    /// <summary>
    /// A missing list gives an empty set, and repeated ids count once.
    /// </summary>
    static HashSet<string> Named(Request request, string path) =>
        [.. (request.Body.Find(path)?.Items ?? []).Select(id => id.str)];

    static BSONObject Records(WorldWar war, IEnumerable<WarCity> cities) =>
        BSONObject.ObjectOf(cities.Select(city => (city.Ucid, war.Record(city))));
}
