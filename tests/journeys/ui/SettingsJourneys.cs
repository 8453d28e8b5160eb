/*
 * Plays the settings panel, the guide, hints, feedback, invitation codes and announcements through
 * clicks, typing and Escape, and checks both what is on screen and the UI state behind it. Each
 * test builds its own city with Journey.InCity and disposes of it at the end, so nothing passes
 * from one test to the next. Within a test the order matters, because a click looks its control up
 * by name and the panel that holds it must already be open. Where a result takes time, the game is
 * moved on with Step, Run, Until or Heartbeat before the check.
 */
namespace Halvereth.Journeys;

/// <summary>What a player does from the HUD without touching the city.</summary>
public class SettingsJourneys
{
    [Fact]
    public void A_held_readout_shows_its_detail()
    {
        using var game = Journey.InCity(palaceLevel: 3);
        var readout = game.Pointer.Reach(game.Pointer.Find("money"));

        game.Pointer.Down(readout);
        game.Step();
        Assert.True(game.Sees(game.u.getCurrentMoneyDetail()));
        Assert.True(game.Sees(game.u.getCurrentMoneyProduction()));
        // The HUD's button stays within reach, so the detail does not block the HUD as an open
        // guide does in the next test.
        Assert.True(game.Pointer.Has("Setting"));

        // The detail is looked for one step after the press, but it must be gone at once on
        // release, with no step between.
        game.Pointer.Up(readout);
        Assert.False(game.Sees(game.u.getCurrentMoneyProduction()));
    }

    [Fact]
    public void Escape_closes_a_panel_and_then_the_popup_under_it()
    {
        using var game = Journey.InCity();
        game.Click("Setting");
        game.Click("Shield", game.u.guideUI);
        Assert.True(game.SeesText("GuideShield1Content"));
        Assert.False(game.Pointer.Has("BtnBattle"));

        // The message lies over the guide without costing it the popup slot: after the first
        // Escape activePopupUI is still the guide, and the second one empties it.
        game.u.popInfo("Over the guide");
        game.Escape();
        Assert.False(game.Sees("Over the guide"));
        Assert.Same(game.u.guideUI, game.u.activePopupUI);

        game.Escape();
        Assert.Null(game.u.activePopupUI);
        Assert.True(game.u.allowPopup);
        Assert.True(game.Pointer.Has("BtnBattle"));
    }

    [Fact]
    public void Info_buttons_open_the_guide_at_their_sections()
    {
        using var game = Journey.InCity(palaceLevel: 3);
        game.Click("Level");
        Assert.True(game.SeesText("GuidePlayerLv1Content"));
        // The guide's pages are texts alone: the player's own figures are not among them.
        Assert.DoesNotContain(
            game.u.getNumberText(game.d.playerInfo.Num("prestige")),
            game.Pointer.Texts(game.u.guideUI)
        );
        game.Click("Other");
        game.Escape();

        game.Click("BtnInventory");
        game.Click("iconHelp", game.u.inventoryUI);
        Assert.True(game.SeesText("GuideInventory1Content"));
        Assert.False(game.u.inventoryUI.Visible);
        // The guide takes the popup slot from the screen whose help it is; closing it leads to the city.
        game.Escape();
        Assert.Null(game.u.activePopupUI);
        Assert.True(game.u.allowPopup);

        // Opens the building shop from a spot on the back layer instead of a button. The help icon
        // below is searched for inside ctlShopBuilding, so these coordinates must bring that
        // screen up.
        game.u.ctlBackLayer.PointerBuild(new(410.6f, -3.2f));
        game.Click("iconHelp", game.u.ctlShopBuilding.Node);
        Assert.True(game.u.isShowing<CtlGuideUI>() && !game.u.isShowing<CtlShopBuilding>());
        game.Click("Close", game.u.guideUI);
        Assert.Null(game.u.activePopupUI);
    }

    // Each of the guide's headings and paragraphs begins where its language is read from, its last line too.
    [Theory]
    [InlineData("EN", false)]
    [InlineData("AR", true)]
    public void The_guides_pages_are_set_from_the_side_that_their_language_is_read_from(string language, bool fromRight)
    {
        using var game = Journey.InCity(palaceLevel: 3, options: new() { Language = language });
        game.Click("Setting");
        foreach (var section in Enum.GetValues<GuideSection>())
        {
            game.u.ctlGuideUI.showSection(section);
            game.Run(0.2);
            // Keeps only visible labels with text that sit inside a scroll view, which leaves out
            // the panel's buttons and empty labels outside the pages.
            var texts = game
                .u.ctlGuideUI.Node.FindAll<Label>()
                .Where(label => label.Visible && label.Text != "" && label.FindAbove<ScrollView>() != null)
                .ToList();
            // Assert.All passes on an empty list, so without this check a section that shows
            // nothing would count as well aligned.
            Assert.NotEmpty(texts);
            Assert.All(
                texts,
                label =>
                    Assert.Equal(
                        fromRight ? label.Bounds.Right : label.Bounds.Left,
                        fromRight ? label.TextBounds.Right : label.TextBounds.Left,
                        tolerance: 1.5
                    )
            );
        }
    }

    [Fact]
    public void The_guide_panel_copes_with_no_open_guide_quest()
    {
        // With a barrack, since without one the panel asks for it.
        using var game = Journey.InCity(palaceLevel: 3);
        // The quests are edited by hand while enableFrameUpdate is off, and the panel still has to
        // follow the edits during Run.
        game.i.enableFrameUpdate = false;
        foreach (var quest in QuestKeys.Guide.Select(game.d.tasks.At))
        {
            quest.SetField("assigned", 0);
            quest.SetField("done", 0);
        }
        game.Run(0.5);
        Assert.Contains(game.i.getAvaiableQuests(), key => game.SeesText(key + "Name"));

        // The guide quests stay unassigned and undone, and the others now carry all three flags.
        // Nothing is left to offer, so the panel must fall back to HudNoQuest.
        foreach (var (_, quest) in game.d.tasks.Members.Where(quest => !QuestKeys.Guide.Contains(quest.Key)))
        {
            foreach (var flag in (string[])["assigned", "done", "rewarded"])
                quest.SetField(flag, 1);
        }
        game.Run(0.5);
        Assert.True(game.SeesText("HudNoQuest"));
    }

    [Fact]
    public void Language_mute_and_graphics_are_kept()
    {
        using var game = Journey.InCity();
        game.Click("Setting");
        game.Click("LanguageSetting");
        var cards = game.Scene.Top.FindAll<BtnChooseLng>().ToArray();
        // No card is marked when the list opens; a tint appears only on the card that is clicked.
        Assert.All(cards, card => Assert.Equal(Color.White, card.bgImage.Tint));
        game.Click("Deutsch");
        game.Run(0.1);
        // Comparing the whole list also proves that no second card is tinted along with DE.
        Assert.Equal(
            ["DE"],
            cards.Where(card => card.bgImage.Tint == BtnChooseLng.ChosenTint).Select(card => card.targetLng)
        );
        game.Click("Set");
        // The confirmation is still in English although Deutsch was chosen; German text is looked
        // for only after the restart.
        Assert.True(game.Sees("Language saved"));
        game.Click("Other");
        game.Click("Mute");
        game.Click("GraphicsFast");

        // The game leaves by its own button, and the kill waits until the host has quit, so the
        // choices must be stored by the way out that a player takes.
        game.Click("QuitGame");
        game.Click("Sure");
        game.Until(() => game.Host.HasQuit);
        game.Kill();
        game.Start();
        game.AwaitCity();

        Assert.True(game.Sees("Optionen"));
        Assert.Equal(0, game.Host.Audio.Volume);
        Assert.Equal(GraphicsQuality.Fast, game.Scene.Quality);
        game.Click("Setting");
        game.Click("Other");
        // Mute is a toggle: the first click took the volume to 0, which outlived the restart, and
        // this one brings it back to 1.
        game.Click("Mute");
        Assert.Equal(1, game.Host.Audio.Volume);
    }

    [Fact]
    public void Feedback_reaches_the_server_cleaned_and_once()
    {
        using var game = Journey.InCity();
        game.Click("Setting");
        game.Click("Feedback");
        // A text of nothing but an emoji is cleaned down to nothing, so it must be refused as
        // empty.
        game.Type("FeedbackHint", "😀");
        game.Click("BtnSend");
        Assert.True(game.SeesText("FeedbackEmpty") && !game.SeesText("FeedbackThanks"));
        // The same message is awaited again below. If it were still on screen from this attempt,
        // that wait would end at once and prove nothing.
        game.Until(() => !game.SeesText("FeedbackEmpty"));

        game.Type("FeedbackHint", "More \"dragons\"\\");
        game.Click("BtnSend");
        // The second click must end in FeedbackEmpty and not in a second send.
        game.Click("BtnSend");

        game.Until(() => game.SeesText("FeedbackEmpty"));
        var kept = game.Server.Read(world =>
            world.Documents("feedback").All.Select(each => each.Document.Text("content")).ToList()
        );
        // Double quotes have become single ones and the backslash is gone. The one-item list also
        // shows that neither the emoji nor the second click left a document.
        Assert.Equal(["More 'dragons'"], kept);
    }

    [Fact]
    public void An_invitation_code_is_refused_or_rewarded()
    {
        using var game = Journey.InCity();
        // The code is another player's name, so Isolde must exist on the server before her name
        // can be redeemed.
        game.Server.NewPlayer("Isolde");
        var gems = game.Gems;
        game.Click("Setting");
        game.Click("Other");

        game.Type("InvitationHint", "Nobody");
        game.Click("BtnRedeem");
        game.Until(() => game.SeesText("InvitationFailed"));

        game.Type("InvitationHint", "Isolde");
        game.Click("BtnRedeem");
        game.Until(() => game.SeesText("InvitationActivated"));
        // The message alone does not prove the reward; the gems are awaited separately, after a
        // heartbeat.
        game.Heartbeat();
        game.Until(() => game.Gems > gems);
    }

    [Fact]
    public void An_announcement_is_seen_once_and_only_by_its_audience()
    {
        using var game = Journey.InCity(edit: player => player.Info.At("notice").SetField("n24Finished", true));

        // The version list leaves this client out. The next announcement has no list and must
        // therefore reach it.
        Announce("""{"text": {"EN": "For others"}, "clientVersions": ["0.1"]}""");
        Assert.False(game.Sees("For others"));

        Announce("""{"text": {"EN": "A feast tonight"}}""");
        Assert.True(game.Sees("A feast tonight"));
        game.Click("Sure");
        // The announcement still stands in the server's file, so only a kept record of having seen
        // it can hold it back after the restart.
        game.Restart();
        game.Heartbeat();
        Assert.False(game.Sees("A feast tonight"));

        void Announce(string announcement)
        {
            // Each call overwrites the file, so one announcement stands at a time, and the
            // heartbeat then lets the client learn of it. In this raw string single braces are
            // literal, and the doubled ones insert the argument.
            File.WriteAllText(
                Path.Combine(game.Server.Folder, Notices.FileName),
                $$"""{"announcement": {{announcement}}}"""
            );
            game.Heartbeat();
        }
    }

    [Fact]
    public void Hints_follow_each_other_and_one_switched_off_stays_off()
    {
        using var game = Journey.InCity();
        var help = game.i.hpm;
        help.toast("First hint", "first", 2);
        help.toast("Second hint", "second", 1);
        game.Step();
        Assert.True(game.Sees("First hint"));

        // Hiding the first hint must bring up the queued one without a further step.
        game.Click("HideHint");
        Assert.True(game.Sees("Second hint"));
        // The key "first" is now switched off, so this call must queue nothing: once the second
        // hint has run out, isToasting is false.
        help.toast("First hint", "first", 2);
        game.Until(() => !game.Sees("Second hint"));
        Assert.False(help.isToasting);

        // This hint ran out without being switched off, so its key may be used again. It must not
        // be seen once the settings are open.
        help.toast("Second hint", "second", 1);
        game.Click("Setting");
        Assert.False(game.Sees("Second hint"));
    }

    [Fact]
    public void An_info_button_opens_the_guide_at_its_section()
    {
        using var game = Journey.InCity();
        game.Click("BtnRank");
        game.Click("iconHelp");
        Assert.True(game.u.isShowing<CtlGuideUI>() && !game.u.isShowing<CtlRankUI>());
        Assert.True(game.SeesText("GuideHonor1Title") && !game.SeesText("GuideBuildings1Title"));

        // The brotherhood's third entry is the battles' fourth.
        game.Click("Brotherhood");
        Assert.True(game.SeesText("GuideBattles4Content") && game.SeesText("GuideBro4Title"));
    }
}
