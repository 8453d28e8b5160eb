/*
 * Follows chests from being added or won in battle, through their preparation, to the rewards they
 * pay, and checks how rewards from other sources are applied and shown. The waiting is passed with
 * Skip or with a Restart that leaves the client closed for a while, and Until then waits for the
 * client to notice. Where the server's copy matters, a Heartbeat comes before game.Stored is read.
 * Each test has a game of its own.
 */
using SkiaSharp;

namespace Halvereth.Journeys;

public class ChestJourneys
{
    [Fact]
    public void OneChestIsWaitedForAndOnePaidForAndTheirRewardsReachTheServer()
    {
        using var game = Journey.InCity(palaceLevel: 4);
        game.i.addChest("campaignChest");
        game.i.addChest("vipChest");
        game.Step(2);
        Assert.True(game.u.ctlNoticeSystem.chestNoticeObj?.Visible);

        game.Click("BtnChests");
        game.Click("chest0");
        game.Click("chest1");
        // The click on chest1 must not displace the chest already being prepared in slot 0.
        Assert.Equal(0, game.i.getOpeningChestID());
        // The preparation has to go on while the client is closed, so the chest is ready soon
        // after the restart.
        game.Restart(away: TimeSpan.FromMinutes(10));
        game.Until(() => game.u.ctlNoticeSystem.isChestReadyToOpen);
        game.Click("BtnChests");
        game.Click("Open");
        Assert.True(game.u.rewardUI.Visible);
        game.Click("BetOK");

        long gems = game.Gems;
        // The client's data is converted so that the same helper can sum it here and the server's
        // copy further down.
        long materials = Materials(game.d.playerInfo.ToBSONObject());
        game.Click("BtnChests");
        Assert.False(game.Sees(game.u.getDurationText(game.i.getChestPrepareTime(0))));
        game.Click("Prepare");
        // Gems replace the wait, so the reward window must show as soon as the payment is
        // confirmed.
        game.Click("OpenNow");
        game.Click("BtnUseGems");
        Assert.True(game.u.rewardUI.Visible);
        game.Heartbeat();

        Assert.True(game.Stored.Num("playerInfo.gem") < gems);
        Assert.True(Materials(game.Stored.At("playerInfo")) > materials);
        // Both chests have been opened, one after waiting and one for gems, so no slot may remain
        // on the server.
        Assert.Equal(0, game.Stored.At("playerInfo.king.chest.slotData").Count);
    }

    [Fact]
    public void ABattleWinsAChestWhoseBadgeIsLitForAsLongAsItIsReady()
    {
        using var game = Journey.InCity(palaceLevel: 4);
        game.FindRival();
        game.AttackAndAwaitReport();
        game.Escape();
        game.Escape();
        game.Click("BtnChests");
        Assert.True(game.SeesText("matchChestName"));
        game.Click("Prepare");
        game.Skip(TimeSpan.FromHours(1));
        game.Until(() => game.i.isChestReadyToActivate(0));

        // The chest was ready before the restart, so the badge has to be worked out again from the
        // saved state, not just lit at the moment of becoming ready.
        game.Restart();
        game.Step(2);
        Assert.True(game.u.ctlNoticeSystem.chestNoticeObj?.Visible);
        // Added while the first chest still waits to be opened, so that one chest remains
        // afterwards.
        game.i.addChest("campaignChest");
        game.Click("BtnChests");
        game.Click("Open");
        game.Click("BetOK");

        game.Click("BtnChests");
        game.Click("Prepare");
        game.Skip(TimeSpan.FromHours(1));
        game.Until(() => game.i.isChestReadyToActivate(0));
        // Opening the first chest moved the remaining one to slot 0. A click on a slot that is
        // ready opens it without the Open button.
        game.Click("chest0");
        game.Click("BetOK");
        Assert.False(game.u.ctlNoticeSystem.chestNoticeObj?.Shown);
    }

    // A reward is applied silently and its figures cut to the room in the stores; a claim of quests says only that
    // they were claimed. Nothing speaks of what a full store left out.
    [Fact]
    public void RewardsCutByFullStoresShowNothingButTheirClaims()
    {
        using var game = Journey.InCity(palaceLevel: 2);
        var shown = new List<string>();
        game.u.toastMsg.toasted += toast => shown.Add(toast.Text("msg"));
        var money = game.d.playerInfo.At("money");
        // Leaves room for 1000. The rewards offer 3000 and 2000, so the store must end exactly at
        // its maximum, with the other 4000 dropped.
        money.SetField("curPoints", money.Num("maxPoints") - 1_000);
        var rewards = new XSONObject(
            "[{\"type\":\"money\",\"amount\":3000},{\"type\":\"money\",\"amount\":2000},{\"type\":\"material\",\"amount\":1}]"
        );
        game.i.claimRewardInXSONArray(rewards, false);
        // Gives a toast time to appear, without which the check for an empty list would prove
        // little.
        game.Run(3);
        Assert.Equal(money.Num("maxPoints"), money.Num("curPoints"));
        Assert.Empty(shown);

        var timeSand = game.d.playerInfo.At("timeSand");
        timeSand.SetField("curPoints", timeSand.Num("maxPoints"));
        // game.d.Tasks holds what a task pays and game.d.tasks the player's progress, under the
        // same keys. Two tasks that pay time sand are marked as assigned and done but not yet
        // rewarded, which makes them claimable.
        foreach (var key in game.d.Tasks.keys.Where(key => game.d.Tasks.At(key).NumOr("timeSand") > 0).Take(2))
        foreach (var (flag, value) in new[] { ("assigned", 1), ("done", 1), ("rewarded", 0) })
            game.d.tasks.At(key).SetField(flag, value);
        Assert.True(game.d.tasks.keys.Count(game.i.tk.isClaimable) >= 2);
        game.i.tk.getAllRewards();
        game.Run(8);
        Assert.Equal(timeSand.Num("maxPoints"), timeSand.Num("curPoints"));
        // Needed before the next check, which would pass on an empty list.
        Assert.NotEmpty(shown);
        Assert.All(shown, text => Assert.Equal(LngManager.getText("RewardsClaimed"), text));
    }

    [Fact]
    public void ArenaCoinsAmongRewardsReachTheServer()
    {
        using var game = Journey.InCity();
        game.Heartbeat();
        // Read after a first heartbeat, so the later difference is the reward's 7 and nothing that
        // was still waiting to be sent.
        long before = game.Stored.Num("playerInfo.arena.arenaCoin");
        game.i.claimRewardInXSON(DataEngine.amountReward("arenaCoin", 7), false);
        game.Heartbeat();

        Assert.Equal(before + 7, game.Stored.Num("playerInfo.arena.arenaCoin"));
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("DE")]
    [InlineData("AR")]
    public void TheRewardsButtonStaysInOnePlaceThoughSomeNamesTakeTwoLines(string language)
    {
        using var game = Journey.InCity();
        game.i.lng.changeLngName(language);
        // Ten equal money rewards have short names and give the button's place to compare with.
        var gold = XSONObject.ArrayOf(Enumerable.Range(0, 10).Select(_ => DataEngine.amountReward("money", 100)));
        var (plain, _) = shown(gold);
        var (scrolls, lines) = shown(game.i.getScrollItems());
        // Guards the comparison below: if no name wrapped, two equal places would prove nothing.
        Assert.True(lines, "Some names of the scrolls take two lines.");
        Assert.Equal(plain, scrolls);

        // Where the button stands, and whether a name takes more than a line.
        (SKRect, bool) shown(XSONObject rewards)
        {
            game.i.dailyRewards = rewards;
            game.u.showRewards("Daily");
            game.Run(1);
            var names = game.u.rewardUI.FindAll<CtlRewardUIItem>().Select(item => item.rewardName).ToList();
            // A text taller than twice its font size counts as wrapped: at size 20, a height of 48
            // does and one of 24 does not.
            var wraps = names.Any(name => name.TextBounds.Height > name.FontSize * 2);
            var button = game.Pointer.Find(LngManager.getText("BetOK"), game.u.rewardUI).Bounds;
            // The button's bounds are taken before this, and hiding the window lets the next call
            // open it afresh.
            game.u.rewardUI.Hide();
            return (button, wraps);
        }
    }

    [Fact]
    public void TheSpecialChestPaysForEachTapInTimeAndTheServerHearsOfAll()
    {
        using var game = Journey.InCity(palaceLevel: 6);
        // The kinds fill slots 0 to 3 in this order, which puts the special chest in chest3.
        foreach (string kind in (string[])["campaignChest", "matchChest", "worldWarChest", "specialChest"])
            game.i.addChest(kind);
        game.Click("BtnChests");
        game.Click("chest3");
        game.Skip(TimeSpan.FromHours(2));
        game.Until(() => game.i.isChestReadyToActivate(3));
        game.Click("chest3");
        // This is the client's own object, not a snapshot, so its Count falls as taps are paid.
        XSONObject left = Assert.IsType<XSONObject>(game.i.specialChestRewards);
        int prepared = left.Count;
        // A tap before the start signal must not take a reward.
        Tap(1);
        Assert.Equal(prepared, left.Count);

        game.Heartbeat();
        game.Until(() => game.Sees("GO !!!"));
        // One tap fewer than the rewards leaves exactly one over, so the window has to close
        // because the time is up, not because the chest is empty.
        Tap(prepared - 1);
        Assert.True(game.SeesText("RewardClaimMsg", ""));
        game.Until(() => !game.u.specialChestClaimUI.Visible, seconds: 15);
        Assert.Equal(1, left.Count);

        game.Heartbeat();
        // The client's and the server's data are compared as text, so names, values and their
        // order all have to match.
        foreach (string path in (string[])["playerInfo.king", "scrolls", "items"])
            Assert.Equal(game.d.db.At(path).ToString(), game.Stored.At(path).ToString());

        void Tap(int times)
        {
            for (int tap = 0; tap < times; tap++)
                game.Pointer.ClickAt(new(640, 360));
        }
    }

    [Fact]
    public void AnOccupiedCityIsLootedAsOftenAsItsRecordAllows()
    {
        using var game = Journey.InCity(palaceLevel: 6);
        string ucid = game.i.cityData.keys[0];
        // Allows a single loot with no countdown running. The first call uses it and starts a
        // countdown of 10,000; the second must open no reward window.
        game.d.playerInfo.At("king.occupiedCitiesData")
            .SetField(ucid, new XSONObject { { "lootLeft", 1 }, { "countdown", 0 } });

        game.i.occupiedCityLoot(ucid);
        Assert.Equal(10_000, game.i.getOccupiedCityLootCountdown(ucid));
        game.Click("BetOK");
        game.i.occupiedCityLoot(ucid);

        Assert.False(game.u.rewardUI.Visible);
    }

    /// <summary>
    /// Adds up the stacks of all policy materials, so the check does not depend on which kind a
    /// chest happens to pay.
    /// </summary>
    static long Materials(BSONObject playerInfo) => playerInfo.At("king.policyItems").Items.Sum(stack => stack.n);
}
