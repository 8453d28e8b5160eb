/*
 * Sends clicks and keys faster than the screens change and checks that each acts only where it was
 * aimed. The danger is the same in most tests: the first input closes a popup, turns a page or
 * moves a row up, and the next one falls on whatever has taken that place. The stepper test is the
 * counterpart, where no quick click may be lost.
 */
namespace Halvereth.Journeys;

/// <summary>Quick clicks and keys reach only what they were meant for, whatever the first of them closed or turned.</summary>
public sealed class FastHandsJourneys
{
    [Fact]
    public void Three_quick_clicks_on_the_tribute_pay_it_once_and_open_nothing_behind_it()
    {
        using var game = Journey.InCity(palaceLevel: 5);
        game.Click("BtnCouncil");
        game.Click("SCSalute");
        var respect = game.i.getCouncilRespect();

        // The first click pays and closes the tribute; the other two come down on the same spot,
        // above the council's rows.
        game.QuickClicks("SCSalute", 3, game.u.councilRespectUI);
        game.Settle();

        Assert.Equal(respect + 1, game.i.getCouncilRespect());
        Assert.True(game.u.isShowing<CtlCouncilUI>());
        Assert.False(game.u.isShowing<CtlWWBroOccupied>(), "A row behind the tribute opened its cities.");
    }

    [Fact]
    public void An_escape_held_down_closes_the_tribute_and_leaves_the_council_under_it()
    {
        using var game = Journey.InCity(palaceLevel: 5);
        game.Click("BtnCouncil");
        game.Click("SCSalute");

        // One long press with three repeats. Only the press itself may close something, so the
        // council needs the fresh Escape below.
        game.Pointer.Hold(Key.Escape, repeats: 3);

        Assert.False(game.u.councilRespectUI.Visible);
        Assert.True(game.u.isShowing<CtlCouncilUI>());
        game.Escape();
        Assert.Null(game.u.activePopupUI);
    }

    /// <summary>
    /// The war screen is reached by two ways, from the hall and from the Foreign Ministry. By
    /// either one a single Escape must lead to the city, so the hall may not wait underneath.
    /// </summary>
    [Fact]
    public void A_screen_opened_from_the_hall_takes_its_place_and_one_Escape_leads_to_the_city()
    {
        using var game = Journey.InBrotherhood();
        game.Click("BtnBrotherhood");
        game.Click("BtnBroWar");
        Assert.True(game.u.isShowing<CtlBroWarUI>());
        Assert.False(game.u.isShowing<CtlBroInfoUI>());

        game.Escape();
        Assert.Null(game.u.activePopupUI);
        // Popups must be allowed again, or the next screen could not open.
        Assert.True(game.u.allowPopup);

        game.Select("ForeignMinistry");
        game.Click("BtnBroWar");
        game.Escape();
        Assert.Null(game.u.activePopupUI);
    }

    // The second page's button lies where the third page's does.
    [Theory]
    [InlineData("EN", 1280, 720)]
    [InlineData("DE", 800, 600)]
    [InlineData("AR", 1920, 1080)]
    public void A_double_click_on_next_turns_one_page_of_the_tutorial(string language, int width, int height)
    {
        using var game = Journey.InCity(
            palaceLevel: 0,
            options: new() { Language = language, Window = (width, height) }
        );
        game.Click("NextBtn");
        Assert.True(game.SeesText("Tutorial2"));

        // The clicks are a quarter of a second apart. If both counted, the third page would
        // already be gone.
        game.QuickClicks("NextBtn", 2, apart: 0.25);

        Assert.True(game.SeesText("Tutorial3"), string.Join(" | ", game.Pointer.Texts()));
    }

    // Claiming the first quest moves the next one up into its row, whose button is the same.
    [Fact]
    public void A_double_click_on_a_quests_claim_claims_that_quest_alone()
    {
        using var game = Journey.InCity(palaceLevel: 2);
        // A pass of the quests finds what the city has already done.
        game.i.tk.checkTasks();
        game.Click("BtnMission");
        game.Run(1);
        var rows = game.u.ctlMissionUI.questItemList;
        // Kept as plain values, because the rows are used again: after the claim, row 0 shows the
        // second quest.
        var (first, second) = (rows[0].index, rows[1].index);
        Assert.True(game.i.tk.isClaimable(first) && game.i.tk.isClaimable(second));
        var gems = game.Gems;

        game.QuickClicks("BtnClaim", 2, rows[0].Node);
        game.Settle();

        // Only the first quest's gems may be added; a second claim would add those of the next
        // quest too.
        Assert.Equal(gems + game.d.Tasks.Num($"{first}.gem"), game.Gems);
        Assert.False(game.i.tk.isClaimable(first));
        Assert.True(game.i.tk.isClaimable(second));
        Assert.Equal(second, rows[0].index);
    }

    [Fact]
    public void Each_quick_click_on_a_stepper_steps_it()
    {
        using var game = Journey.InCity(4, player => player.Record.At("items.item1").SetField("count", 4));
        game.Click("BtnInventory");
        game.Click("Item");
        game.Click("item1");

        game.QuickClicks("iconPlus", 3, game.u.inventoryOperateUI);
        game.Click("DoSell");

        // One item left of four means that three were sold, so each of the three clicks moved the
        // stepper by one.
        Assert.Equal(1, game.d.items.Int("item1.count"));
    }
}
