namespace Halvereth.Server;

/// <summary>
/// Gifts to the brotherhood. They are not checked against the donor's stored copy, which lags behind the client's.
/// </summary>
public static class Donations
{
    /// <summary>Far above any storage, and low enough that no sum of gifts overflows.</summary>
    const long LargestGift = 1_000_000_000_000;

    /// <summary>Adds to the stock, and to the donor's contribution.</summary>
    public static void Donate(
        this Brotherhood brotherhood,
        Tables tables,
        Player donor,
        DonationKind kind,
        string key,
        long amount
    )
    {
        Refusal.Unless(amount is >= 0 and <= LargestGift && kind.Accepts(key));
        var path = kind.BrotherhoodPath(key);
        Refusal.Unless(brotherhood.Record.Find(path) is not null);
        brotherhood.Record.Inc(path, amount);

        var points = amount * tables.Settings.At("broControl").Num(kind.Multiplier(key));
        brotherhood.Contribute(donor, points);
        if (!donor.IsComputer)
            donor.Info.Inc("broDonation", points);
    }

    [Command("ServiceBrotherhoodDonation2")]
    static BSONObject Take(Request request)
    {
        var (brotherhood, donor) = (request.Brotherhood(), request.Player);
        foreach (var kind in DonationKind.All)
        foreach (var (key, amount) in request.Body.Find("donationInfo." + kind.Key)?.Members ?? [])
        {
            brotherhood.Donate(request.Tables, donor, kind, key, amount.n);

            // The next heartbeat carries the resources, but nothing marks a scroll or an item that was given.
            if (kind != DonationKind.Resource && donor.Record.Find(kind.PlayerPath(key)) is { } held)
                donor.Record.Inc(kind.PlayerPath(key), -Math.Min(held.n, amount.n));
        }

        // No heartbeat answer carries playerInfo.
        var counter = Deliveries.Hotfix("playerInfo.broDonation", donor.Info.At("broDonation").Copy());
        request.World.SendHiddenMessage(donor, hotfixes: counter);
        return Reply.Success(new() { { "brotherhood", brotherhood.Update() } });
    }
}
