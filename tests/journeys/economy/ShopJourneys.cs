/*
 * Buys in the shop's tabs and follows the goods into the purse, the inventory, the HUD and the
 * stored record. A purchase takes two steps: clicking a good opens a confirmation, and only the
 * confirming click pays, so tests can change the player's state in between. OpenShop and Buy cover
 * the common path, while refills and shields are confirmed by buttons of their own. The later
 * tests set the held items or the catalogue directly and inspect single rows of the inventory and
 * the shop.
 */
namespace Halvereth.Journeys;

public class ShopJourneys
{
    [Fact]
    public void ARefillFollowsTheStorageAndAFullOneSellsNothing()
    {
        using var game = Journey.InCity(palaceLevel: 4);
        var money = game.d.playerInfo.At("money");
        game.Click("BtnShop");
        money.SetField("curPoints", 0);
        game.Click("money2");
        game.Click("BtnUseGems");
        // Starting from nothing, money2 fills half of the storage; the margin of one percent
        // leaves room for rounding and production.
        Assert.InRange(money.Num("curPoints") * 100 / money.Num("maxPoints"), 49, 51);
        Assert.Contains(
            game.u.getShopItemGemPriceNr("resource", "money3"),
            game.Pointer.Texts(game.Pointer.Find("money3"))
        );

        var gems = game.Gems;
        game.Click("money3");
        // The storage fills up while the confirmation is already open, so the check has to be made
        // again at the moment of paying: no gems may leave the purse.
        game.i.incMoney(int.MaxValue);
        game.Click("BtnUseGems");
        Assert.Equal(gems, game.Gems);
        Assert.True(game.SeesText("ResouceFull"));
        Assert.False(game.Pointer.Find("money3").Get<Button>().Interactable);
    }

    [Fact]
    public void AShieldShowsOnTheHudAndCoversTheOffersUntilTheCooldownEnds()
    {
        using var game = Journey.InCity(palaceLevel: 5);
        game.Click("Shield");
        Assert.False(game.Pointer.Has("shieldVip"));
        game.Click("shield2");
        game.Click("Yes");
        // The driver refuses to click a node that is covered, so the exception shows that the
        // offers cannot be reached.
        Assert.Throws<DriverException>(() => game.Click("shield1"));
        // The signs are looked up afresh at each call, under the parent of shield1. The two sprite
        // names form one pattern, so the test for visibility applies to both.
        Assert.Empty(signs());
        game.Escape();
        game.Heartbeat();
        // The countdown has only just started from 2:00:00, hence a text beginning with 1:59:.
        Assert.Contains(game.Pointer.Texts(game.u.ctlNormal.btnShield), text => text.StartsWith("1:59:"));

        // The cooldown of the offers outlasts the shield itself, so the test skips twelve hours
        // rather than two.
        game.Skip(TimeSpan.FromHours(12));
        game.i.incVIPPoints(game.i.getVIPPointsToLevel(2));
        game.Click("Sure");
        game.Click("Shield");
        Assert.False(game.SeesText("ShieldCover"));
        Assert.True(game.Pointer.Has("shieldVip"));
        Assert.NotEmpty(signs());

        // The ticks and crosses that say whether an offer can be paid for.
        IEnumerable<Image> signs() =>
            game
                .Pointer.Find("shield1")
                .Parent!.FindAll<Image>()
                .Where(image => image.Visible && image.Sprite is "button-ok" or "button-no");
    }

    [Fact]
    public void ADoublingPackageDoublesTheIncome()
    {
        using var game = Journey.InCity(palaceLevel: 4);
        var plain = Income(game);
        OpenShop(game, shop => shop.item);
        // Opening the confirmation and leaving it must not start the doubling, so doubleUntil is
        // still 0.
        game.Click("DoubleGold");
        game.Escape();
        Assert.Equal(0, game.d.playerInfo.Num("money.doubleUntil"));

        // Worked out before buying, because the price has to be taken from the gems held at that
        // time.
        var left = game.Gems - game.i.getPlayerItemV2SalePrice("DoubleGold");
        Buy(game, "DoubleGold");
        Assert.Equal(left, game.Gems);
        Assert.InRange(Income(game) / plain, 1.75, 2.25);

        // Returns a double so that the ratio of two incomes keeps its fraction; the range of 1.75
        // to 2.25 would mean little for whole numbers.
        static double Income(Journey game)
        {
            game.d.playerInfo.At("money").SetField("curPoints", 0);
            game.Run(30);
            return game.Held("money");
        }
    }

    [Fact]
    public void APalacePackageNeedsItsVipLevelAndIsNeverPaidForInVain()
    {
        // The extra gems make sure that the VIP level, and not the price, is what stops the first
        // click.
        using var game = Journey.InCity(palaceLevel: 4, player => player.Info.SetField("gem", 5000));
        OpenShop(game, shop => shop.item);
        game.Click("PalacePkgLv5");
        Assert.False(game.u.isShowing<CtlShopConfirmUI>());

        game.i.incVIPPoints(game.i.getVIPPointsToLevel(4));
        game.Click("Sure");
        var left = game.Gems - game.i.getPlayerItemV2SalePrice("PalacePkgLv5");
        Buy(game, "PalacePkgLv5");
        Assert.False(game.Pointer.Has("PalacePkgLv5"));

        game.Click("PalacePkgLv7");
        // The palace reaches level 7 while the package for that level waits to be confirmed.
        // Confirming it must then cost nothing, so the gems still equal what the first package
        // left.
        game.i.directUpgardePalaceToLv(7);
        game.Click("Sure");
        game.Heartbeat();
        Assert.Equal((7, left), (game.Stored.Num("buildings.palaceLv"), game.Stored.Num("playerInfo.gem")));
    }

    [Fact]
    public void ExperienceIsSoldAndAPackageForANewerClientIsNotListed()
    {
        using var game = Journey.InCity(palaceLevel: 4);
        // Raising minVersion by one puts the package beyond this client. It is done before the
        // shop opens, so that the list is built with it.
        game.d.gameSettings.At("itemControlV2.DoubleLoot").Inc("minVersion", 1);
        OpenShop(game, shop => shop.item);
        Assert.True(game.Pointer.Has("DoubleGold") && !game.Pointer.Has("DoubleLoot"));

        var good = game.d.gameSettings.At("shopControl.item.exp1");
        // Both numbers are worked out before the purchase: gems fall by the price, and experience,
        // kept as prestige, rises by the amount.
        var expected = (game.Gems - good.Num("price"), game.d.playerInfo.Num("prestige") + good.Num("amount"));
        Buy(game, "exp1");
        Assert.Equal(expected, (game.Gems, game.d.playerInfo.Num("prestige")));
    }

    [Fact]
    public void CoinsBuyGoodsAndTheServerHearsOfBoth()
    {
        using var game = Journey.InCity(palaceLevel: 4);
        // Each purse holds exactly the price of one good. The first purchase leaves 0 coins, so a
        // second click on gem1 must be refused.
        game.d.playerInfo.At("arena").SetField("arenaCoin", game.i.getShopItemArenaPriceNr("arena", "gem1"));
        game.d.playerInfo.SetField("broCoin", game.i.getShopItemBroPriceNr("brotherhood", "sceptrePurple"));
        game.i.sync.setArenaData();
        game.Heartbeat();
        var gems = game.Gems + game.d.gameSettings.Num("shopControl.arena.gem1.amount");

        OpenShop(game, shop => shop.arena);
        Buy(game, "gem1");
        game.Click("gem1");
        game.Until(() => game.SeesText("ArenaCoinNotEnough"));
        game.Click(game.u.ctlShopEntranceUI.brotherhood);
        Buy(game, "sceptrePurple");
        game.Heartbeat();

        // The paths are in the same order as the expected values: gems with the bought amount
        // added, both purses empty and one sceptre.
        string[] paths = ["gem", "arena.arenaCoin", "broCoin", "king.sceptrePurple"];
        Assert.Equal([gems, 0, 0, 1], paths.Select(path => game.Stored.At("playerInfo").Num(path)));
    }

    [Fact]
    public void ABoughtBuffIsActivatedInTheInventoryAndABoxOpened()
    {
        using var game = Journey.InCity(palaceLevel: 4);
        game.Heartbeat();
        OpenShop(game, shop => shop.item);
        Buy(game, "allAtk1Day");
        game.Heartbeat();
        Assert.Equal(1, game.Stored.Num("playerInfo.items.allAtk1Day"));

        game.i.addPlayerItem("box2");
        game.i.addPlayerItem("box1");
        game.Click("Inventory");
        game.Click("BtnActivate", game.Pointer.Find("box1"));
        // Checked before box2 is opened, because boxRewards then holds the rewards of that box. If
        // it were null, the empty list would fail the assertion instead of throwing.
        Assert.Contains(game.i.boxRewards?.Items ?? [], reward => reward.Text("type") is not ("scroll" or "item"));
        game.Click("BetOK");
        game.Click("BtnActivate", game.Pointer.Find("allAtk1Day"));
        game.Click("BtnActivate", game.Pointer.Find("box2"));
        game.Click("BetOK");
        game.Escape();
        game.Heartbeat();
        // The rewards are still those of box2, ten of them, as confirming does not clear
        // boxRewards, and the opened box has been used up.
        Assert.Equal((10, 0), (game.i.boxRewards?.Count, game.Stored.Num("playerInfo.items.box2")));
        Assert.True(game.Stored.Num("buff.allAtk1Day") > game.d.serverTime);

        game.Select("Barrack");
        game.Click("BtnTrain");
        game.Click("UnitItemBuffs");
        Assert.True(game.Sees("+ 10%"));
    }

    // A row writes the words of a unit buff and of a named box; the shadow card and a box of another kind keep the row's.
    [Theory]
    [InlineData("allAtk1Day", "unitBuff", "", true)]
    [InlineData("box1", "treasureBox", "kingship", true)]
    [InlineData("box2", "treasureBox", "scrollItem", true)]
    [InlineData("box3", "treasureBox", "festival", false)]
    [InlineData("ShadowCard", "shadowCard", "", false)]
    public void AnItemRowWritesTheWordsOfTheKindsThatHaveThem(string itemID, string type, string subType, bool named)
    {
        using var game = Journey.InCity(palaceLevel: 4);
        var record = game.d.gameSettings.At("itemControl").At(itemID);
        record.SetField("type", type);
        // An empty subType in the data means that the record's own is left alone.
        if (subType != "")
            record.SetField("subType", subType);
        // Holding just this item puts it in the first row. For box1 the raw string becomes
        // {"box1":1}.
        game.d.playerInfo.SetField("items", new XSONObject($$"""{"{{itemID}}":1}"""));
        game.Click("Inventory");
        game.Click(game.u.shopInventoryTab);
        var row = game.u.root.FindAll<CtlPlayerItemUI>().Single().playerItemItemList[0];
        // A marker text shows whether updateUI wrote a name: it is replaced for kinds that have
        // words and survives for the others.
        row.itemName.Text = "earlier";

        row.updateUI();

        var words = named ? game.u.getPlayerItemWords(itemID).Name : "earlier";
        Assert.Equal((itemID, words), (row.itemID, row.itemName.Text));
        Assert.NotEqual("", words);
    }

    // The shadow card's row is never given words, so it keeps the name that its row starts with.
    [Fact]
    public void AHeldShadowCardIsShownByName()
    {
        using var game = Journey.InCity(palaceLevel: 4);
        game.i.addPlayerItem("ShadowCard");
        game.Click("Inventory");
        game.Click(game.u.shopInventoryTab);
        var row = game.u.root.FindAll<CtlPlayerItemUI>().Single().playerItemItemList[0];

        Assert.Equal(("ShadowCard", LngManager.getText("ShadowCard")), (row.itemID, row.itemName.Text));
        Assert.True(game.SeesText("ShadowCard"));
    }

    // The item at each key's place has the row of that place, so items not held leave their rows hidden.
    [Theory]
    [InlineData("""{"ShadowCard":0,"box1":2,"box2":0}""", new[] { false, true, false }, false)]
    [InlineData("""{"ShadowCard":0,"box1":0}""", new[] { false, false, false }, true)]
    [InlineData("""{"box2":1,"allAtk1Day":0,"box1":3}""", new[] { true, false, true }, false)]
    public void EachHeldItemStandsInTheRowOfItsKeysPlace(string items, bool[] shown, bool covered)
    {
        using var game = Journey.InCity(palaceLevel: 4);
        game.d.playerInfo.SetField("items", new XSONObject(items));
        game.Click("Inventory");
        game.Click(game.u.shopInventoryTab);
        var list = game.u.root.FindAll<CtlPlayerItemUI>().Single();
        var rows = list.playerItemItemList;

        // There is one row for every item in the catalogue, held or not, so rows beyond the held
        // keys exist and must be hidden.
        Assert.Equal(game.d.gameSettings.At("itemControl").Count, rows.Count);
        Assert.Equal(shown, rows.Take(3).Select(row => row.Node.Shown));
        Assert.All(rows.Skip(3), row => Assert.False(row.Node.Shown));
        // The cover appears only when no item is held, as in the second case, where both counts
        // are 0.
        Assert.Equal(covered, list.shopCover.Shown);
        // Places follow the order of the keys. In the first case box1 is the second key with a
        // count of 2, so the second row shows it and the rows on either side stay hidden.
        var keys = game.d.playerInfo.At("items").keys;
        // Hidden rows are dropped before keys is indexed. The second case has two keys for three
        // rows, so reading keys[2] would go out of range.
        foreach (
            var (row, index) in rows.Take(3).Select((row, index) => (row, index)).Where(entry => entry.row.Node.Shown)
        )
            Assert.Equal(
                (keys[index], $"{game.i.getPlayerItemCount(keys[index])}"),
                (row.itemID, row.itemCountNr.Text)
            );
    }

    [Fact]
    public void EachGoodShowsThePriceOfItsOwnCurrencyAndNoOther()
    {
        using var game = Journey.InCity(palaceLevel: 4);
        var entrance = game.u.ctlShopEntranceUI;
        OpenShop(game, shop => shop.item);
        AssertPrices(entrance.itemShop.shopItemList);
        game.Click(entrance.arena);
        AssertPrices(entrance.arenaShop.shopItemList);
        game.Click(entrance.brotherhood);
        AssertPrices(entrance.brotherhoodShop.shopItemList);

        // Requires exactly one visible price display per row, chosen by the row's category.
        // Categories not named fall back to the gem price, which goods of the item tab such as
        // exp1 need beside the discounted packages. The check for an empty list keeps the loop
        // from passing without a single row.
        static void AssertPrices(IReadOnlyList<CtlShopGeneralItem> rows)
        {
            Assert.NotEmpty(rows);
            foreach (var row in rows)
            {
                Node expected = row.category switch
                {
                    "playerItemV2" => row.gemDiscountPanel,
                    "arena" => row.arenaPrice,
                    "brotherhood" => row.broPrice,
                    _ => row.gemPrice,
                };
                Node[] displays = [row.gemPrice, row.arenaPrice, row.broPrice, row.gemDiscountPanel];
                Assert.Equal([expected], displays.Where(display => display.Shown));
            }
        }
    }

    /// <summary>
    /// The tab is picked by a function that runs only after the shop has been clicked open.
    /// </summary>
    static void OpenShop(Journey game, Func<CtlShopEntranceUI, Tab> tab)
    {
        game.Click("BtnShop");
        game.Click(tab(game.u.ctlShopEntranceUI));
    }

    /// <summary>
    /// Needs the tab with the good to be open already. The first click only asks; Sure pays.
    /// </summary>
    static void Buy(Journey game, string good)
    {
        game.Click(good);
        game.Click("Sure");
    }
}
