/*
 * Tests the king's screens: policies and equipment put into slots, their upgrades, the buying of
 * slots and the exchange of materials. Each test enters through BtnMajesty and then clicks a slot,
 * followed by BtnChoose on the item meant for it. Effects are read from the client's buffs and
 * data, from the city's earnings, or from the server after a Heartbeat or a second login.
 * OpenUpgrade and Pay hold the clicks that the upgrade steps share.
 */
namespace Halvereth.Journeys;

public class KingJourneys
{
    [Fact]
    public void APolicyIsSlottedAndRaisedAndActsAfterARestartAndALoginElsewhere()
    {
        using var game = Journey.InCity(
            palaceLevel: 4,
            player =>
            {
                player.Info.At("king.policy.cnCiv").SetField("mainLv", 5);
                // With no woodGreen held, the upgrade page has to offer BtnBuy, which the test
                // then pays for with gems.
                player.Info.At("king.policyItems").SetField("woodGreen", 0);
            }
        );
        game.Click("BtnMajesty");
        game.Click("slot1");
        game.Click("BtnChoose", game.Pointer.Find("cnCiv"));
        // The buff follows the main level: 5 here, and 6% after the upgrade below.
        Assert.Equal(5, game.i.bm.kingPolicyBuff?.Num("moneyBuff"));

        OpenUpgrade(game);
        Pay(game, "BtnBuy");
        game.Click("BtnUpgrade", game.u.kingAdvantageUpgradeUI);
        Pay(game, "Finish");
        game.Until(() => game.Sees("+ 6%"));

        OpenUpgrade(game);
        Pay(game, "AttrUnlock");
        game.Click("UpgradeAttached");
        // The attached attribute's upgrade is left to end while the client is closed, and must
        // have reached level 2 after the restart.
        game.Restart(away: TimeSpan.FromHours(1));
        game.Until(() => game.i.getKingAdvantageAttachAttrLv("policy", "cnCiv") == 2);
        // The sum covers all of the policy's percentages: 6 from the main level and 1 more from
        // the attached attribute.
        Assert.Equal(7, game.i.bm.kingPolicyBuff?.Items.Sum(percent => percent.n));
        // Taken as text before the client quits, so the second login has to bring back exactly the
        // same data. No Heartbeat is called here, so the game has to send it by itself.
        string king = game.d.playerInfo.At("king").ToString();
        game.Quit();

        using var elsewhere = Journey.AtStartScreen(new() { Server = game.Server });
        elsewhere.LogIn(Journey.PlayerName);
        Assert.Equal(king, elsewhere.d.playerInfo.At("king").ToString());
        Assert.Equal(7, elsewhere.i.bm.kingPolicyBuff?.Items.Sum(percent => percent.n));
    }

    [Fact]
    public void ChoosingForASlotCoversEveryItemAndLeavesTheirUpgradeButtonsAsTheyWere()
    {
        using var game = Journey.InCity(palaceLevel: 4);
        game.Click("BtnMajesty");
        game.Click("slot1");
        game.Click("BtnChoose", game.Pointer.Find("cnCiv"));
        // The slot now holds cnCiv, and a second click on it offers the other items as
        // replacements.
        game.Click("slot1");

        var items = game
            .u.kingUI.VisibleDescendants()
            .Where(node => node.TryGet<CtlKingAdvantageItem>() != null)
            .ToList();
        Assert.True(items.Count > 1);
        // Each tuple carries the item's name, so a failure tells which item is wrong. Every item
        // keeps its upgrade button, and all but cnCiv, which is already in the slot, offer to be
        // chosen.
        Assert.All(
            items,
            item =>
                Assert.Equal(
                    (item.Name, true, item.Name != "cnCiv"),
                    (item.Name, Says(item, "BtnUpgrade"), Says(item, "BtnChoose"))
                )
        );

        // Only the upgrade button lies under a choice: every text of the item stays in sight.
        Assert.All(
            items.Where(item => Says(item, "BtnChoose")),
            item =>
            {
                var buttons = item.FindAll<Button>().ToList();
                // Single throws unless exactly one visible choose button exists on the item.
                var choose = buttons.Single(button => button.Visible && Says(button, "BtnChoose"));
                // Collects texts that the choose button covers. Empty labels and those inside
                // buttons are left out, and the bounds of the text are used, so a label's blank
                // margin may lie under the button.
                var hidden = item.FindAll<Label>()
                    .Where(label => label.Visible && label.Text != "" && !buttons.Any(label.IsWithin))
                    .Where(label => label.TextBounds.IntersectsWith(choose.Bounds))
                    .Select(label => label.Text);
                Assert.Empty(hidden);
            }
        );

        bool Says(Node item, string key) => game.Pointer.Texts(item).Contains(LngManager.getText(key));
    }

    [Fact]
    public void AnEmptySlotLetGoOfStaysBareUntilTheSlotsRefreshAndARefreshEndsItsMark()
    {
        using var game = Journey.InCity(palaceLevel: 4);
        game.Click("BtnMajesty");
        var hint = LngManager.getText("ClickChangeHint");
        // Cover gives whether the hint shows and whether the cancel button shows. An untouched
        // slot has the hint alone, a marked one the cancel button alone, and one just let go of
        // has neither.
        Assert.Equal((true, false), Cover());

        game.Click("slot1");
        Assert.Equal((false, true), Cover());
        game.Click("CancelChange", Slot());
        Assert.Equal((false, false), Cover());

        Refresh();
        Assert.Equal((true, false), Cover());
        // Marks the slot again, this time without cancelling, to show that a refresh alone ends
        // the mark and brings the hint back.
        game.Click("slot1");
        Refresh();
        Assert.Equal((true, false), Cover());

        // Looks the node up at each call, so the result holds even if a refresh has rebuilt the
        // slot.
        Node Slot() => game.Pointer.Find("slot1");

        (bool Hint, bool Cancel) Cover() =>
            (game.Pointer.Texts(Slot()).Contains(hint), Slot().VisibleDescendants().Any(n => n.Name == "CancelChange"));

        void Refresh()
        {
            // Setting the flag does nothing by itself; the screen acts on it while the game runs.
            game.u.ctlKingAdvantageUI2.needUpdate = true;
            game.Run(0.2);
        }
    }

    [Fact]
    public void ASlottedPolicyRaisesWhatTheCityEarns()
    {
        using var game = Journey.InCity(4, player => player.Info.At("king.policy.cnCiv").SetField("mainLv", 25));
        // Has to be measured before the policy is slotted, as it is the base of the ratio below.
        long before = EarnedInAMinute();
        game.Click("BtnMajesty");
        game.Click("slot0");
        game.Click("BtnChoose", game.Pointer.Find("cnCiv"));
        game.Escape();

        // Level 25 should raise earnings by about a quarter, a ratio near 1.25. The range allows
        // for rounding and for other small differences between the two minutes.
        Assert.InRange((double)EarnedInAMinute() / before, 1.15, 1.35);

        long EarnedInAMinute()
        {
            // Starting from zero makes the amount held equal to the amount earned, and keeps a
            // full store from cutting it.
            game.d.playerInfo.At("money").SetField("curPoints", 0);
            game.Run(60);
            return game.Held("money");
        }
    }

    [Fact]
    public void ASlotIsBoughtWithTheLastGemsAndNoMoreAfterThat()
    {
        using var game = Journey.InCity(palaceLevel: 3, player => player.Info.SetField("gem", 300));
        game.Click("BtnMajesty");
        game.Click("Equipment");
        // The first attempt spends all 300 gems and the second must be answered with the message
        // that there are not enough.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            game.Click("slot9");
            game.Click("Sure");
        }
        game.Until(() => game.SeesText("GemNotEnough"));
        game.Click("Cancel");
        // Four slots are unlocked now, so counting from slot0 the last open one is slot3, although
        // the click that bought it was on slot9.
        game.Click("slot3");
        game.Click("BtnChoose", game.Pointer.Find("icyRing"));
        game.Heartbeat();

        Assert.Equal(0, game.Stored.Num("playerInfo.gem"));
        Assert.Equal(4, game.Stored.Num("playerInfo.king.equipment.unlockedSlot"));
        Assert.Equal(1, game.Stored.Num("playerInfo.equipmentBuff.navyHP"));
    }

    [Fact]
    public void AnExchangeTakesBetweenNothingAndWhatIsHeld()
    {
        using var game = Journey.InCity(palaceLevel: 4);
        game.Click("BtnMajesty");
        game.Click("KingItem");
        game.Click("pearl");
        game.Until(() => game.SeesText("CantExchangeItem"));

        game.Click("woodGreen");
        var field = (TextField)game.Pointer.Find("ExchangeCount");
        // A negative amount must not be exchanged: the field stays in view because the exchange
        // did not go through.
        field.Text = "-5";
        game.u.ctlKingItemExchangeUI.OnSetExchangeValue();
        game.Click("BtnExchange", game.Pointer.Find("White"));
        Assert.True(field.Visible);

        // More than is held must be cut to what the stock allows, so the exchange succeeds and
        // leaves two of each kind.
        game.Type("ExchangeCount", "999");
        game.Pointer.Press(Key.Enter);
        game.Click("BtnExchange", game.Pointer.Find("Blue"));
        game.Until(() => game.Pointer.Has("woodBlue"));
        XSONObject stacks = game.i.getKingStacks("policy");
        Assert.Equal((2, 2), (stacks.Int("woodGreen"), stacks.Int("woodBlue")));

        game.Click("woodBlue");
        // Half of the two blue ones is one, which gives three green: 2 + 3 = 5 green, with 1 blue
        // left.
        game.Pointer.Slide(game.u.ctlKingItemExchangeUI.Node.FindAll<Slider>().Single(), 0.5f);
        game.Click("BtnExchange", game.Pointer.Find("Green"));
        game.Heartbeat();
        BSONObject stored = game.Stored.At("playerInfo.king.policyItems");
        Assert.Equal((5, 1), (stored.Int("woodGreen"), stored.Int("woodBlue")));
    }

    /// <summary>
    /// Several items have a BtnUpgrade, so the search is limited to cnCiv.
    /// </summary>
    static void OpenUpgrade(Journey game) => game.Click("BtnUpgrade", game.Pointer.Find("cnCiv"));

    /// <summary>
    /// The button must be one that leads to the gem prompt. The two steps after the confirmation
    /// let the screen change before the caller's next click.
    /// </summary>
    static void Pay(Journey game, string button)
    {
        game.Click(button);
        game.Click("BtnUseGems");
        game.Step(2);
    }
}
