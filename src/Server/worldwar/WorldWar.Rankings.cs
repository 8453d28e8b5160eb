namespace Halvereth.Server;

/// <summary>A brotherhood's place in the world war.</summary>
/// <param name="Occupied">The ids of the cities that its members hold now, the most valuable first.</param>
public sealed record WarStanding(Brotherhood Brotherhood, long Score, IReadOnlyList<string> Occupied);

// The rankings. A city counts for those who hold it. For a real player, who has to sleep, it goes on counting for
// some days after it was taken.
public sealed partial class WorldWar
{
    const int Listed = 50;
    const long ConquestCountsMs = 3 * DayMs;

    /// <summary>When each real player last took each city, by city id and player id.</summary>
    BSONObject Conquests => World.Documents("worldWar").GetOrAdd("conquests");

    List<Claim> Claims =>
        field ??= [.. Cities.SelectMany(ClaimsTo).DistinctBy(claim => (claim.City.Ucid, claim.Player))];

    /// <summary>Every brotherhood that has a score, best first. A city counts once however many of its members hold it.</summary>
    public IReadOnlyList<WarStanding> Standings() =>
        [
            .. Claims
                .GroupBy(claim => claim.Player.Ubid)
                .Select(claims => World.Brotherhoods().Find(claims.Key) is { } found ? StandingOf(found, claims) : null)
                .OfType<WarStanding>()
                .OrderByDescending(standing => standing.Score),
        ];

    /// <summary>The best of <see cref="Standings"/>, as clients list them.</summary>
    public BSONObject BrotherhoodRanking() =>
        BSONObject.ArrayOf(
            Standings()
                .Take(Listed)
                .Select(standing =>
                {
                    var entry = standing.Brotherhood.CopyOf(
                        "ubid",
                        "brotherhoodNation",
                        "brotherhoodName",
                        "brotherhoodIcon"
                    );
                    entry.SetField("score", standing.Score);
                    entry.SetField("occupied", Ids(standing.Occupied));
                    return entry;
                })
        );

    /// <summary>A client numbers the rows itself, so the list runs on without a gap to the last real player.</summary>
    public BSONObject PlayerRanking()
    {
        var places = Claims
            .GroupBy(claim => claim.Player)
            .Select(claims => (Player: claims.Key, Score: claims.Sum(claim => claim.City.Points)))
            .OrderByDescending(place => place.Score)
            .ToList();
        return BSONObject.ArrayOf(
            places
                .Take(Math.Max(Listed, places.FindLastIndex(place => !place.Player.IsComputer) + 1))
                .Select(place =>
                {
                    var entry = Card(place.Player.Uuid);
                    entry.SetField("score", place.Score);
                    return entry;
                })
        );
    }

    static WarStanding StandingOf(Brotherhood brotherhood, IEnumerable<Claim> claims)
    {
        var byValue = claims.OrderByDescending(claim => claim.City.Points).ToList();
        return new(
            brotherhood,
            byValue.DistinctBy(claim => claim.City.Ucid).Sum(claim => claim.City.Points),
            [.. byValue.Where(claim => claim.IsHeld).Select(claim => claim.City.Ucid).Distinct()]
        );
    }

    IEnumerable<Claim> ClaimsTo(WarCity city)
    {
        foreach (var uuid in OccupationOf(city).Holders)
            yield return new(city, World.Players.Get(uuid), IsHeld: true);
        foreach (var (uuid, taken) in Conquests.GetField(city.Ucid)?.Members ?? [])
            if (World.Now - taken.n < ConquestCountsMs)
                yield return new(city, World.Players.Get(uuid), IsHeld: false);
    }

    void RecordConquest(string uuid, WarCity city, long time)
    {
        Conquests.AddField(city.Ucid, BSONObject.obj);
        Conquests.At(city.Ucid).SetField(uuid, time);
    }

    sealed record Claim(WarCity City, Player Player, bool IsHeld);
}
