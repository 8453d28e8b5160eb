/*
 * Checks the casino's bets, from the stake taken to the prizes credited, and the VIP levels that
 * bring a free bet. A bet takes its price at once and leaves its prizes in ctlCasinoUI.rewards;
 * closing or confirming the popup, or restarting, credits them. Tests therefore copy the prizes
 * with Prizes before they confirm. Collectibles counts scrolls and items in either the client's or
 * the stored record, so both can be compared with the same starting number.
 */
namespace Halvereth.Journeys;

/// <summary>
/// Most tests start from InCasino, while those about VIP levels start in the city.
/// </summary>
public class CasinoJourneys
{
    /// <param name="booked">What one draw adds to the stakes on the books: a gem is booked at its worth in gold.</param>
    [Theory]
    [InlineData("GoldBetOnce", "gold", 500, 1, 1, 500)]
    [InlineData("GoldBetTenTimes", "gold", 500, 9, 10, 500)]
    [InlineData("GemBetOnce", "gem", 10, 1, 1, 4046)]
    [InlineData("GemBetTenTimes", "gem", 1, 9, 10, 150)]
    public void ABetIsPaidAtOnceAndItsPrizesWhenCollected(
        string button,
        string currency,
        int price,
        int stakes,
        int draws,
        long booked
    )
    {
        // Ten draws cost nine stakes but are booked as ten. At a gold price of 500 the purse loses
        // 9 * 500 = 4500, while inputSum grows by 10 * 500 = 5000. For ten gem draws at 1 gem, 9
        // gems are paid and 10 * 150 = 1500 is booked.
        using var game = InCasino();
        var level = game.i.barrackLvToPalaceLv().ToString();
        // The price is kept under the player's palace level, so it is set there before the purse
        // and the expected sums are worked out.
        game.d.gameSettings.At($"betControl.{currency}Control").SetField(level, price);
        var staked = game.d.bet.Num($"{currency}Bet.inputSum") + draws * booked;
        var purse = currency == "gem" ? "gem" : "money.curPoints";
        game.i.incMoney(int.MaxValue);
        var left = game.d.playerInfo.Num(purse) - stakes * price;
        var before = Collectibles(game.Stored);

        game.Click(button);
        var prizes = Prizes(game);
        Assert.Equal(draws, prizes.Count);
        // One click counts as one step of the daily task, even when it makes ten draws.
        Assert.Equal(1, game.d.playerInfo.Num($"dailyTask.{(currency == "gem" ? "task17" : "task16")}.current"));
        // Gold may grow by production between the reading and the check, so some surplus is
        // allowed; gems must match exactly.
        Assert.InRange(
            game.d.playerInfo.Num(purse),
            left,
            left + (currency == "gem" ? 0 : game.i.getCurrentMoneyProduction())
        );
        // Nothing is credited while the prizes are still on show.
        Assert.Equal(before, Collectibles(game.d.db.ToBSONObject()));

        // An empty store leaves room for the material prizes, which a full one would cut off at
        // its limit.
        game.d.playerInfo.At("material").SetField("curPoints", 0);
        game.Escape();
        Assert.True(game.u.casinoUI.Visible);
        game.Heartbeat();
        // A prize with an index is a scroll or an item and adds one to the count, whatever amount
        // it names.
        Assert.Equal(before + prizes.Count(prize => prize.HasField("index")), Collectibles(game.Stored));
        var material = prizes.Where(prize => prize.Text("type") == "material").Sum(prize => prize.Num("amount"));
        Assert.True(game.Stored.Num("playerInfo.material.curPoints") >= material);
        Assert.Equal(staked, game.Stored.Num($"bet.{currency}Bet.inputSum"));
    }

    [Fact]
    public void ConfirmedPrizesAreCreditedWithinTheStorageAndAScrollOnceWhateverItsAmount()
    {
        using var game = InCasino();
        var (scroll, item) = (game.i.getScroll("", 1).At(0).str, game.i.getItem("", 1).At(0).str);
        game.d.playerInfo.At("money").SetField("curPoints", 500);
        game.d.playerInfo.At("money").SetField("maxPoints", 1000);
        game.d.scrolls.At(scroll).SetField("scrollStatus", 3);
        var (gems, lv1, count, got) = (
            game.Gems,
            game.d.scrolls.Num($"{scroll}.lv1Count"),
            game.d.items.Num($"{item}.count"),
            game.d.items.NumOr($"{item}.getCount")
        );
        game.u.ctlCasinoUI.rewards = new XSONObject(
            $"[{{\"type\":\"money\",\"amount\":1200}},{{\"type\":\"gem\",\"amount\":7}},"
                + $"{{\"type\":\"scroll\",\"amount\":5,\"index\":\"{scroll}\"}},"
                + $"{{\"type\":\"item\",\"amount\":1,\"index\":\"{item}\"}}]"
        );
        game.u.ctlCasinoUI.popupTenRewardsUI();
        game.Click("BetOK");

        Assert.Null(game.u.ctlCasinoUI.rewards);
        // 500 + 1200 would be 1700, but the storage holds 1000, so the rest is lost.
        Assert.Equal((1000, gems + 7), (game.d.playerInfo.Num("money.curPoints"), game.Gems));
        // Five scrolls in the prize still add only one, and the scroll's status goes from 3 to 1.
        Assert.Equal(
            (1, lv1 + 1),
            (game.d.scrolls.Int($"{scroll}.scrollStatus"), game.d.scrolls.Num($"{scroll}.lv1Count"))
        );
        Assert.Equal((count + 1, got + 1), (game.d.items.Num($"{item}.count"), game.d.items.Num($"{item}.getCount")));
    }

    [Fact]
    public void QuittingOverThePrizesKeepsThem()
    {
        using var game = InCasino();
        var before = Collectibles(game.Stored);
        game.Click("GemBetTenTimes");
        var won = Prizes(game).Count(prize => prize.HasField("index"));
        // Without an indexed prize the last comparison would hold even if the restart lost
        // everything.
        Assert.NotEqual(0, won);

        game.Restart();
        Assert.Equal(before + won, Collectibles(game.d.db.ToBSONObject()));
    }

    [Fact]
    public void AHouseFarBehindPaysNothingButNeverTakes()
    {
        using var game = InCasino();
        var books = game.d.bet.At("goldBet");
        // Payouts far above the stakes push the books deep into loss, where a careless sum could
        // make an amount negative.
        books.SetField("outputSum", 1_000_000_000);
        var prizes = new List<XSONObject>();
        // Bets until a prize without an index turns up, since only such prizes have an amount that
        // the books can reduce. The purse is refilled each time to pay for the next bet.
        while (!prizes.Any(prize => !prize.HasField("index")))
        {
            game.i.incMoney(int.MaxValue);
            game.Click("GoldBetTenTimes");
            prizes.AddRange(Prizes(game));
            game.Click("BetOK");
        }
        Assert.All(prizes.Where(prize => !prize.HasField("index")), prize => Assert.Equal(0, prize.Num("amount")));
    }

    [Fact]
    public void OneDaysVisitAndGiftBringTheSecondVipLevel()
    {
        using var game = Journey.InCity();
        game.Skip(TimeSpan.FromDays(1));
        // The day's visit gives 2 points, and the daily gift claimed below supplies the rest of
        // the way to level 2.
        game.Until(() => game.i.getVIPPoints() == 2, seconds: 40);
        game.Click("BtnDailyTasks");
        game.Click("DailyReward");
        Assert.True(game.SeesText("VIPLvUp") && game.Sees("VIP Lv. 2"));
    }

    [Fact]
    public void AVipRiseIsCelebratedItsPerksArePagedAndItsFreeBetCostsNothing()
    {
        using var game = Journey.InCity(palaceLevel: 4);
        game.i.incVIPPoints(game.i.getVIPPointsToLevel(3));
        Assert.True(game.SeesText("VIPLvUp"));
        game.Click("Sure");

        game.Click("Vip");
        Assert.True(game.Sees("VIP Lv. 3") && game.SeesText("VIPBetDesc", 1));
        game.Click("iconPrevious");
        game.Click("iconPrevious");
        Assert.False(game.Pointer.Has("iconPrevious"));
        // Two steps back led from level 3 to level 1, so TopVIPLevel - 1 steps forward reach the
        // last page, level 10.
        for (var lv = 1; lv < DataEngine.TopVIPLevel; lv++)
            game.Click("iconNext");
        Assert.True(game.Sees("VIP Lv. 10") && !game.Pointer.Has("iconNext"));
        game.Escape();

        var gems = game.Gems;
        game.Click("BtnCasino");
        Assert.False(game.Pointer.Has("GemBetTenTimes"));
        game.Click("FREE");
        Assert.Equal(10, Prizes(game).Count);
        game.Click("BetOK");
        Assert.True(game.Pointer.Has("GemBetTenTimes"));
        // A free bet leaves both the purse and the stakes on the books untouched.
        Assert.Equal((gems, 0), (game.Gems, game.d.bet.Num("gemBet.inputSum")));
    }

    /// <summary>
    /// The heartbeat brings the stored record up to date before a test takes its starting counts
    /// from it. The caller disposes of the game returned.
    /// </summary>
    static Journey InCasino()
    {
        var game = Journey.InCity(palaceLevel: 4);
        game.Heartbeat();
        game.Click("BtnCasino");
        return game;
    }

    /// <summary>
    /// Copies the list, so that it outlives the confirmation that sets rewards to null; with no
    /// rewards it is empty.
    /// </summary>
    static List<XSONObject> Prizes(Journey game) => [.. game.u.ctlCasinoUI.rewards?.Items ?? []];

    /// <summary>How many first-level scrolls and items a record holds.</summary>
    static long Collectibles(BSONObject record) =>
        Sum(record.At("scrolls"), "lv1Count") + Sum(record.At("items"), "count");

    static long Sum(BSONObject section, string counter) => section.Members.Sum(entry => entry.Value.NumOr(counter));
}
