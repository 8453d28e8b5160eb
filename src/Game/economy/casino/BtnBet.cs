namespace Halvereth.Game;

/// <summary>
/// One of the casino's five bets. It takes the stake and draws the prizes, which the casino screen shows and credits.
/// </summary>
public sealed class BtnBet : GameComponent
{
    public const int DrawsOfTenTimes = 10;

    /// <summary>Ten draws cost as much as this many single ones.</summary>
    public const int StakesOfTenTimes = 9;

    const float GoldPerGem = 33.3f;
    const float GemValueExponent = 1.43f;

    /// <param name="ResourceFrom">A roll from this up wins a resource; one below it, a scroll or an item.</param>
    /// <param name="LeastBoost">A resource prize is multiplied by between this and one more, off the house's books.</param>
    sealed record Odds(int Draws, float ResourceFrom, float? LeastBoost = null);

    static readonly Odds GoldOnce = new(1, 0.5f);
    static readonly Odds GoldTenTimes = new(DrawsOfTenTimes, 0.7f);
    static readonly Odds GemOnce = new(1, 0.7f, LeastBoost: 1);
    static readonly Odds GemTenTimes = new(DrawsOfTenTimes, 0.9f, LeastBoost: 2);

    public bool isGoldBetOnce;
    public bool isGoldBetTenTimes;
    public bool isGemBetOnce;
    public bool isGemBetTenTimes;
    public bool isVIPBet;

    /// <summary>What one gem stake is worth in gold.</summary>
    int gemStakeValue => (int)MathF.Pow(i.getBetPrice("gem") * GoldPerGem, GemValueExponent);

    /// <summary>Null, taking nothing, when the player cannot pay; so are the other three.</summary>
    public XSONObject? goldBetOnce() => goldBet(GoldOnce, stakes: 1);

    public XSONObject? goldBetTenTimes() => goldBet(GoldTenTimes, StakesOfTenTimes);

    public XSONObject? gemBetOnce() => gemBet(GemOnce, stakes: 1, "gemBetOnce");

    public XSONObject? gemBetTenTimes() => gemBet(GemTenTimes, StakesOfTenTimes, "gemBetTen");

    public XSONObject vipBet()
    {
        var prizes = draw(GemTenTimes, gemStakeValue, i.d.bet.At("gemBet"), isBooked: false);
        i.useVIPBet();
        return prizes;
    }

    public XSONObject getRewardResource(int amount) => i.getRewardResource(amount);

    public XSONObject getRewardItem() => i.getRewardItem();

    protected override void OnClick()
    {
        if (isGoldBetOnce)
            present(goldBetOnce(), "GoldBetOnce", i.sync.setBet);
        if (isGoldBetTenTimes)
            present(goldBetTenTimes(), "GoldBetTenTimes", i.sync.setBet);
        if (isGemBetOnce)
            present(gemBetOnce(), "GemBetOnce", i.sync.setBet);
        if (isGemBetTenTimes)
            present(gemBetTenTimes(), "GemBetTenTimes", i.sync.setBet);
        if (isVIPBet)
            present(vipBet(), "VIPBetUse", u.ctlCasinoUI.updateVIPBet);
    }

    void present(XSONObject? prizes, string eventCategory, Action followUp)
    {
        if (prizes == null)
            return;
        u.ctlCasinoUI.rewards = prizes;
        followUp();
        if (prizes.Count == 1)
            u.ctlCasinoUI.popupOneRewardUI();
        else
            u.ctlCasinoUI.popupTenRewardsUI();
        u.ctlAudio.playEffect("coins");
        i.analysisEvent(eventCategory, "", "", 1);
    }

    XSONObject? goldBet(Odds odds, int stakes)
    {
        var stake = i.getBetPrice("gold");
        if (i.d.playerInfo.Num("money.curPoints") < stake * stakes)
            return null;
        var prizes = draw(odds, stake, i.d.bet.At("goldBet"), isBooked: true);
        i.d.playerInfo.Inc("money.curPoints", -stake * stakes);
        i.miss.bet("gold", odds.Draws);
        i.setDailyTaskNumber("task16", 1);
        return prizes;
    }

    XSONObject? gemBet(Odds odds, int stakes, string eventCategory)
    {
        var price = i.getBetPrice("gem") * stakes;
        if (i.d.playerInfo.Num("gem") < price)
            return null;
        var prizes = draw(odds, gemStakeValue, i.d.bet.At("gemBet"), isBooked: true);
        i.incGem(-price);
        i.analysisEvent(eventCategory, "", "", -price);
        i.miss.bet("gem", odds.Draws);
        i.setDailyTaskNumber("task17", 1);
        return prizes;
    }

    /// <param name="stake">Of one draw, in gold.</param>
    /// <param name="books">The running totals of stakes and payouts. A booked draw counts for the next one already.</param>
    XSONObject draw(Odds odds, int stake, XSONObject books, bool isBooked)
    {
        var prizes = XSONObject.arr;
        for (var count = 0; count < odds.Draws; count++)
        {
            var winsResource = between(0, 1) >= odds.ResourceFrom;
            var worth = (int)(houseFactor(books) * stake);
            prizes.Add(winsResource ? getRewardResource(boosted(worth, odds)) : getRewardItem());
            if (!isBooked)
                continue;
            books.Inc("inputSum", stake);
            books.Inc("outputSum", winsResource ? worth : stake);
        }
        return prizes;
    }

    /// <summary>Prizes grow while the house is ahead and shrink while it is behind, down to nothing.</summary>
    float houseFactor(XSONObject books)
    {
        // At least 0: a house far behind would give a negative factor, and with it prizes that take resources.
        var (staked, paid) = (books.Num("inputSum"), books.Num("outputSum"));
        return Math.Max(0, (float)(staked - paid) / (staked + 1) + between(0.5f, 1.5f));
    }

    int boosted(int worth, Odds odds) =>
        odds.LeastBoost is { } least ? (int)(between(least, least + 1) * worth) : worth;

    // U(low, high) from the host's shared generator, which stands for the one reseeded from the clock at each bet: our
    // engine takes randomness from the host, so that a test can set it. The closed upper end has no weight in a float draw.
    float between(float low, float high) => float.Lerp(low, high, i.random.NextSingle());
}

public sealed partial class DataEngine
{
    /// <summary>The price of one bet, which rises with the barrack.</summary>
    /// <param name="currency">"gold" or "gem".</param>
    public int getBetPrice(string currency) =>
        d.gameSettings.Int($"betControl.{currency}Control.{barrackLvToPalaceLv()}");
}
