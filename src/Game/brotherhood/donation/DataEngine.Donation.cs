namespace Halvereth.Game;

// Giving to the brotherhood. The donor pays and gets coins here; the brotherhood's gain comes back with the reply.
public sealed partial class DataEngine
{
    /// <summary>An entry above the player's stock is refused by itself. The record is edited into what was given.</summary>
    public void donateToBrotherhood(XSONObject donationInfo)
    {
        // A donation that the link drops as a repeat keeps in step by being refused unpaid.
        if (refuseRepeat(nameof(r.donateToBrotherhood)))
            return;
        try
        {
            // Everything that can fail is read before anything is taken.
            var control = d.gameSettings.At("broControl");
            var multipliers = DonationMultipliers.ToDictionary(key => key, control.Num);
            long perCoin = control.Num("donationPerCoin");
            var gifts = DonationKind.All.SelectMany(kind => acceptGifts(kind, donationInfo.At(kind.Key))).ToList();
            // 64 bits: a large donation would wrap a 32-bit sum negative.
            long points = gifts.Sum(gift =>
                gift.Amount * (gift.Kind.Accepts(gift.Key) ? multipliers[gift.Kind.Multiplier(gift.Key)] : 0)
            );
            // Divided in single precision: beyond 2^24 points the sum itself rounds before the division.
            int coins = int.CreateSaturating(MathF.Round((float)points / Math.Max(1, perCoin)));

            foreach (var (kind, key, amount) in gifts)
                d.db.At(kind.Section).Inc($"{key}.{kind.Counter}", -amount);
            miss.donate(donationInfo.At("resource"));
            xDebug.Log("Donation info 2:" + donationInfo);
            xDebug.Log($"玩家捐赠总点数 {points} 换算成 coin {coins}");
            if (coins >= 1)
            {
                incBroCoin(coins);
                u.toastSuccess("BroDonationNotice", u.getNumberText(coins));
            }
            syncLocalDB();
            r.donateToBrotherhood(donationInfo.ToBSONObject());
        }
        catch (Exception ex)
        {
            ExceptionHandler(ex);
        }
    }

    public void donateToBrotherhoodCallback(BSONObject reply) =>
        takeBrotherhoodReply(reply, nameof(donateToBrotherhoodCallback));

    static readonly string[] DonationMultipliers =
    [
        "moneyMulti",
        "materialMulti",
        "timeSandMulti",
        "civResMulti",
        "scrollMulti",
        "itemMulti",
    ];

    /// <summary>A resource that is not given stays in the record at 0; any other such entry is removed.</summary>
    IEnumerable<(DonationKind Kind, string Key, long Amount)> acceptGifts(DonationKind kind, XSONObject entries)
    {
        foreach (var (key, entry) in entries.Members)
        {
            // A negative entry is refused too, as it would raise the donor's stock. Amounts and stocks
            // are read in 64 bits, where 32 would wrap a stock above 2^31 to a negative one and refuse every gift.
            bool isHeld = entry.n >= 0 && entry.n <= d.db.Num(kind.PlayerPath(key));
            if (kind == DonationKind.Resource && isHeld && allowDebug)
                xDebug.Log("donateToBrotherhood resource " + key + " value " + entry.n);
            if (isHeld && entry.n > 0)
                yield return (kind, key, entry.n);
            else if (kind != DonationKind.Resource)
                entries.RemoveField(key);
            else if (!isHeld)
            {
                xDebug.LogError("what happened~ " + key);
                entries.SetField(key, 0);
            }
        }
    }
}
