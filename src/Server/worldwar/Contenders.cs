using System.Security.Cryptography;
using System.Text;

namespace Halvereth.Server;

/// <summary>A computer player's army on its way to a city.</summary>
/// <param name="Size">As a multiple of the garrison.</param>
/// <param name="Score">For beating the garrison, which it always does.</param>
sealed record Arrival(string Uuid, long Time, double Size, long Score);

/// <summary>
/// The computer players' part in the war. Who comes to a window follows from the city and the window's number alone,
/// so that a city which no real player touches needs neither a record nor a tick.
/// </summary>
sealed class Contenders(World world)
{
    const double ContestedShare = 0.3;
    const double HomeAdvantage = 12;
    const double LatestArrival = 0.8;

    /// <summary>The computer brotherhoods of the world's first day, weakest first. A fixed list keeps the draws stable.</summary>
    List<BSONObject> Bands => field ??= [.. world.Documents("worldWar").GetOrAdd("bands", Muster).Items];

    /// <summary>Members of one brotherhood, in the order in which they come; often nobody.</summary>
    public IReadOnlyList<Arrival> At(WarCity city, long window)
    {
        var seed = SHA256.HashData(Encoding.UTF8.GetBytes($"{city.Ucid}/{window}"));
        if (Bands.Count == 0 || (!city.IsSpecial && seed[^1] >= 256 * ContestedShare))
            return [];

        var dice = new Random(BitConverter.ToInt32(seed));
        var members = DrawBand(dice, city).At("members").Items.Select(member => member.str).ToArray();
        dice.Shuffle(members);
        var garrison = city.Garrison.Items.Sum(unit => unit.Num("own") * unit.Num("price"));
        return
        [
            .. members
                .Take(dice.Next(1, city.MostHolders + 2))
                .Select(uuid => new Arrival(
                    uuid,
                    city.Opening(window) + (long)(city.WindowMs * LatestArrival * Math.Pow(dice.NextDouble(), 2)),
                    Size: 1.1 + 0.7 * dice.NextDouble(),
                    Score: (long)(garrison * (0.55 + 0.35 * dice.NextDouble()))
                ))
                .OrderBy(arrival => arrival.Time),
        ];
    }

    /// <summary>The stronger ones come more often, and any is likelier in its own country.</summary>
    BSONObject DrawBand(Random dice, WarCity city)
    {
        var weights = Bands
            .Select((band, rank) => (rank + 2) * (band.Text("nation") == city.Country ? HomeAdvantage : 1))
            .ToList();
        var roll = dice.NextDouble() * weights.Sum();
        return Bands.Where((_, rank) => (roll -= weights[rank]) < 0).FirstOrDefault(Bands[^1]);
    }

    BSONObject Muster() =>
        BSONObject.ArrayOf(
            world
                .Brotherhoods()
                .ByHonour()
                .Where(brotherhood => brotherhood.IsComputer)
                .Reverse()
                .Select(brotherhood => new BSONObject
                {
                    { "nation", brotherhood.Nation },
                    { "members", WorldWar.Ids(brotherhood.Players.Where(p => p.IsComputer).Select(p => p.Uuid)) },
                })
        );
}
