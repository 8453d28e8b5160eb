namespace Halvereth.Journeys;

/// <summary>A newcomer who follows the hand.</summary>
public sealed class GuideJourneys
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 1100)]
    [InlineData(2560, 900)]
    public void The_hand_leads_through_all_twelve_quests_in_any_window(int width, int height)
    {
        using var game = GuideSteps.Newcomer(new() { Window = (width, height) });
        var met = new HashSet<string>();

        game.FollowGuide(() => game.u.ctlNoticeUI.isFinished("n24"), notice => met.Add(notice) || true);

        AssertGuideIsOver(game);
        Assert.Superset(new HashSet<string> { "n7b", "n27", "n30", "n33a", "n33b", "n14", "n20b", "n24" }, met);
        Assert.Equal(1, game.d.buildings.Num("evolutionLabLv"));
        Assert.Equal(1, game.d.playerInfo.Num("dailyTask.task2.current"));
        Assert.NotNull(game.i.getOpeningChestID());
    }

    [Fact]
    public void The_first_victory_announces_its_streak_bonus_even_without_a_bank()
    {
        using var game = GuideSteps.Newcomer();
        // The guide's next step waits for the toast, so the toast is looked for as the step begins.
        game.FollowGuide(() => game.u.ctlNoticeUI.activeIndex == "n28");

        var seen = false;
        for (var look = 0; look < 20 && !seen; look++)
        {
            seen = game.SeesText("WinStreakBonus", 1, 0);
            game.Run(0.5);
        }
        Assert.True(seen);
        Assert.Equal(1, game.d.playerInfo.Num("vip.matchWinStreak"));
    }

    [Fact]
    public void After_the_first_day_there_is_no_hand_and_the_quests_can_still_be_done()
    {
        using var game = GuideSteps.Newcomer();
        game.Restart(away: TimeSpan.FromHours(24));
        Assert.Null(game.GuidePointer());
        game.Click("Sure", game.u.vipLvUpUI);

        game.Click("GuidePanel");
        Assert.True(game.SeesText("task1Desc"));
        game.Escape();
        foreach (var (index, type) in "Camp Barrack Bank Treasury Factory Warehouse EvolutionLab".Split(' ').Index())
        {
            game.Pointer.ClickAt(game.LookAt(new(index * 300 - 900, -220)));
            game.Click(game.u.ctlShopBuilding.tabOf(type));
            game.Click(game.u.ctlShopBuilding.item(type).btnBuild);
            game.Click("TempYes");
        }
        game.Skip(TimeSpan.FromMinutes(1));
        game.Select("Barrack");
        game.Click("BtnTrain");
        game.Pointer.Slide(game.u.ctlTrainUI.rowOf("heavyInfantry").slider, 0.5f);
        game.Click("BtnTrain");
        Visit("BtnBattle");
        Visit("BtnMission", "BtnClaimAll");
        Visit("BtnChests");
        game.Select("Palace");
        game.Click("BtnUpgrade");
        game.Click("BtnUpgrade");
        game.Skip(TimeSpan.FromMinutes(1));
        game.Until(() => game.i.getAvaiableGuideTask() == "task12");
        Visit("BtnDailyTasks");

        AssertGuideIsOver(game);

        void Visit(params string[] clicks)
        {
            foreach (var control in clicks)
                game.Click(control);
            game.Escape();
            game.Run(1.2);
        }
    }

    internal static void AssertGuideIsOver(Journey game)
    {
        game.Heartbeat();
        Assert.All(QuestKeys.Guide, key => Assert.Equal(1, game.Stored.Num($"tasks.{key}.done")));
        Assert.All(["n3", "n24", "n33b"], id => Assert.True(game.Stored.Flag($"playerInfo.notice.{id}Finished"), id));
    }
}

/// <summary>A newcomer who leaves the way once at each notice.</summary>
public sealed class StrayingJourneys
{
    [Fact]
    public void The_panel_brings_back_a_hand_that_was_dismissed()
    {
        using var game = GuideSteps.Newcomer();
        var left = new HashSet<string>();

        game.FollowGuide(
            () => game.u.ctlNoticeUI.isFinished("n24"),
            notice =>
            {
                // Words with a button are not waved away by a click on them, which only missed the button.
                var asksPress = game.u.noticeUI.VisibleDescendants().Any(node => node.Name == "GuideNext");
                if (!left.Add(notice) || game.u.ctlNoticeUI.guide.spot?.Box.IsEmpty == true || asksPress)
                    return true;
                var speech = game.u.noticeUI.VisibleDescendants().Single(node => node.Name == "GuideSpeech");
                game.Pointer.ClickAt(new(speech.Bounds.Left + 30, speech.Bounds.MidY));
                Assert.Null(game.GuidePointer());
                while (game.u.topScreen != null || game.u.moveLock)
                    game.Escape();
                game.Run(0.3);
                game.Click("GuidePanel");
                return false;
            }
        );

        GuideJourneys.AssertGuideIsOver(game);
    }

    [Fact]
    public void Catching_a_gem_over_the_meadow_keeps_the_hand()
    {
        using var game = GuideSteps.Newcomer();
        var notices = game.u.ctlNoticeUI;
        game.FollowGuide(() => notices.activeIndex == "n3a");
        game.Run(241);
        var gems = game.Gems;
        // Where the bubble appears is left to chance; here it floats up under the guide's words, which must step aside.
        var gem = game.Pointer.Find("GemBubble");
        var speech = game.u.noticeUI.VisibleDescendants().Single(node => node.Name == "GuideSpeech");
        var camera = game.u.buildingCamera;
        gem.Parent!.Position +=
            camera.ScreenToWorld(new(speech.Bounds.MidX, speech.Bounds.MidY))
            - camera.ScreenToWorld(new(gem.Bounds.MidX, gem.Bounds.MidY));
        game.Step();
        Assert.True(gem.Bounds.IntersectsWith(speech.Bounds));
        game.Run(0.5);

        game.Click("GemBubble");
        game.Run(0.5);

        Assert.Equal(gems + 1, game.Gems);
        Assert.False(notices.guide.isPaused);
        Assert.NotNull(game.GuidePointer());
    }

    [Fact]
    public void Dragging_keeps_the_hand_and_a_screen_left_on_another_tab_is_no_dead_end()
    {
        using var game = GuideSteps.Newcomer();
        var notices = game.u.ctlNoticeUI;
        game.FollowGuide(() => notices.activeIndex == "n3a");
        game.Pointer.Drag(game.ObjectOf("Barrack"), new Vector2(-80, 0));
        game.Run(0.5);
        Assert.NotNull(game.GuidePointer());

        game.FollowGuide(() => notices.activeIndex == "n7b");
        var track = game.Pointer.Find("GuideSlider").Bounds;
        game.Pointer.Drag(new Vector2(track.Left + 10, track.MidY), new Vector2(track.Right + 40, track.MidY));
        game.Run(0.5);
        Assert.Same(game.u.ctlTrainUI.btnTrain, notices.guide.spot?.Control);

        game.FollowGuide(() => notices.activeIndex == "n32");
        game.u.shopInventoryTab.Press();
        game.FollowGuide(() => notices.activeIndex == "n12");
        game.u.switchToMission();
        game.FollowGuide(() => game.i.isQuestFinished(QuestKeys.Claim));
    }

    [Theory]
    [InlineData(40, 80)]
    [InlineData(40, 80, true)]
    [InlineData(40, 680)]
    public void A_building_placed_beside_the_HUD_can_be_cancelled_and_confirmed(float x, float y, bool isGuest = false)
    {
        using var game = GuideSteps.Newcomer();
        game.FollowGuide(() => game.u.ctlNoticeUI.activeIndex == "n3a");
        game.ObjectOf("Barrack").Position = game.u.buildingCamera.ScreenToWorld(new(x, y));
        game.d.playerInfo.SetField("isAuto", isGuest);
        game.Run(0.5);
        Assert.Equal(isGuest, game.u.ctlNormal.bindContainer.Visible);

        Assert.All(["TempNo", "TempYes"], name => Assert.True(game.Pointer.Find(name).IsReachable, name));
    }

    /// <summary>
    /// Fast hands go the guide's way ahead of its words: the later clicks of a triple click on the lit tab and a tap on
    /// the ground where a building is being placed are part of that way, and a player who has put the guide away and then
    /// takes its next step on their own hears the step after.
    /// </summary>
    [Theory]
    [InlineData("DE", "tap while placing")]
    [InlineData("EN", "put away, then on its way")]
    [InlineData("AR", "triple click")]
    public void Fast_hands_on_the_guides_way_keep_its_words(string language, string hands)
    {
        using var game = GuideSteps.Newcomer(800, 600, language);
        var notices = game.u.ctlNoticeUI;
        if (hands == "tap while placing")
        {
            game.FollowGuide(() => notices.activeIndex == "n3a" && game.GuidePointer() != null);
            var size = game.Scene.Size;
            game.Pointer.ClickAt(new(size.X * 0.8f, size.Y * 0.35f));
        }
        else if (hands == "triple click")
        {
            game.FollowGuide(() => notices.guide.step?.Hint == "GuideTab" && game.GuidePointer() != null);
            game.Pointer.QuickClicks(notices.guide.spot!.Control!, 3, () => game.Run(0.06));
        }
        else
        {
            game.FollowGuide(() => notices.guide.step?.Hint == "GuideTab" && game.GuidePointer() != null);
            var tab = notices.guide.spot!.Control!;
            var speech = game.u.noticeUI.VisibleDescendants().Single(node => node.Name == "GuideSpeech").Bounds;
            game.Pointer.ClickAt(new(speech.Left + 30, speech.MidY));
            game.Run(1);
            Assert.True(notices.guide.isPaused);
            Assert.Equal("", Words(game));
            game.Click(tab);
        }
        game.Run(3);

        Assert.False(notices.guide.isPaused, hands);
        Assert.NotNull(game.GuidePointer());
        Assert.NotEqual("", Words(game));
    }

    // Going back the way they came, out of the build menu, takes a player past nothing: the guide they put away keeps
    // quiet until they take its way again.
    [Fact]
    public void A_guide_put_away_stays_quiet_on_the_way_back()
    {
        using var game = GuideSteps.Newcomer();
        var notices = game.u.ctlNoticeUI;
        game.FollowGuide(() => notices.guide.step?.Hint == "GuideTab" && game.GuidePointer() != null);
        var speech = game.u.noticeUI.VisibleDescendants().Single(node => node.Name == "GuideSpeech").Bounds;
        game.Pointer.ClickAt(new(speech.Left + 30, speech.MidY));
        game.Run(1);
        game.Escape();
        game.Run(3);

        Assert.True(notices.guide.isPaused);
        Assert.Equal("", Words(game));
        Assert.Null(game.GuidePointer());
    }

    // A button on the guide's screen that opens another, as the build menu's help does, takes the words away with it;
    // they are not put away: the help's close leads to the city, and the guide shows the way from there.
    [Theory]
    [InlineData(1280, 720, "EN")]
    [InlineData(1920, 1080, "AR")]
    public void A_screen_opened_over_the_guides_words_and_closed_leaves_the_guide_speaking_in_the_city(
        int width,
        int height,
        string language
    )
    {
        using var game = GuideSteps.Newcomer(width, height, language);
        var notices = game.u.ctlNoticeUI;
        game.FollowGuide(() =>
            notices.guide.spot?.Control == game.u.ctlShopBuilding.item("Barrack").btnBuild
            && game.GuidePointer() != null
        );
        var menu = game.u.topScreen;
        game.Click(menu!.VisibleDescendants().Single(node => node.TryGet<CtlInfoJump>() != null));
        game.Run(3);
        Assert.Same(game.u.guideUI, game.u.topScreen);
        Assert.Equal("", Words(game));
        Assert.Null(game.GuidePointer());

        game.Escape();
        game.Run(1);

        Assert.Null(game.u.topScreen);
        Assert.NotEqual("", Words(game));
        Assert.NotNull(game.GuidePointer());
    }

    // A HUD button that answers only with a toast, as "Brothers" does before an Embassy stands, is the player doing
    // something, not a tap beside the lit spot: the words come back, and the guide goes on with the Barracks' training.
    [Theory]
    [InlineData(800, 600, "DE")]
    [InlineData(1920, 1080, "AR")]
    public void A_button_that_only_toasts_leaves_the_guide_speaking(int width, int height, string language)
    {
        using var game = GuideSteps.Newcomer(width, height, language);
        var notices = game.u.ctlNoticeUI;
        game.FollowGuide(() =>
            notices.activeIndex == "n7" && notices.guide.step?.Hint == null && game.GuidePointer() != null
        );
        var way = Words(game);

        game.Click(game.u.ctlNormal.btnBrotherhood);
        game.Run(0.5);
        Assert.True(game.SeesText("BroNeedsMinistry", LngManager.getText("ForeignMinistry")));
        Assert.Null(game.u.topScreen);
        // The words wait for the toast to go.
        game.Run(3);

        Assert.False(notices.guide.isPaused);
        AssertSpeaks(game, way);
        var shown = new List<string>();
        game.FollowGuide(
            () => game.i.isQuestFinished("task2"),
            notice =>
            {
                shown.Add(notice);
                return true;
            }
        );
        Assert.Contains("n7a", shown);
        Assert.Contains("n7b", shown);
    }

    // Each click is judged by its own press: a click on the words that puts the guide away stays so though a button is
    // pressed in the very next frame, before the guide has judged it.
    [Fact]
    public void Words_put_away_stay_away_when_a_button_is_pressed_at_once()
    {
        using var game = GuideSteps.Newcomer();
        var notices = game.u.ctlNoticeUI;
        game.FollowGuide(() =>
            notices.activeIndex == "n7" && notices.guide.step?.Hint == null && game.GuidePointer() != null
        );
        var speech = game.u.noticeUI.VisibleDescendants().Single(node => node.Name == "GuideSpeech").Bounds;

        var button = game.Pointer.Reach(game.u.ctlNormal.btnBrotherhood);

        // A click with no frame between its press and its release, as the window may report one.
        void clickAt(Vector2 point)
        {
            game.Pointer.Down(point);
            game.Scene.Handle(new InputEvent.PointerUp(game.Scene.ToWindow(point)));
        }
        clickAt(new(speech.Left + 30, speech.MidY));
        game.Step();
        clickAt(button);
        game.Run(1);

        Assert.True(notices.guide.isPaused);
        Assert.Null(game.GuidePointer());
    }

    // A click on a screen is the player looking at it, and a greyed button, though it answers nothing, was pressed to
    // do something: on the training, neither the Train button before any unit is chosen nor the title puts the guide
    // away from its slider.
    [Theory]
    [InlineData("BtnTrain")]
    [InlineData("title")]
    public void A_click_on_the_screen_beside_the_spot_leaves_the_guide_speaking(string clicked)
    {
        using var game = GuideSteps.Newcomer();
        var notices = game.u.ctlNoticeUI;
        game.FollowGuide(() => notices.guide.step?.Hint == "GuideSlider");
        var way = Words(game);
        var train = game.Pointer.Find("BtnTrain", game.u.topScreen);
        Assert.False(Assert.IsAssignableFrom<Control>(train).Interactable);

        if (clicked == "title")
            game.Pointer.ClickAt(game.Pointer.Find(LngManager.getText("TrainUnits"), game.u.topScreen).Bounds.Middle());
        else
            game.Click(train);
        game.Run(1);

        Assert.False(notices.guide.isPaused);
        Assert.Equal("GuideSlider", notices.guide.step?.Hint);
        AssertSpeaks(game, way);
    }

    // Another tab of the training is a look aside: the guide points back at the training's tab, not at the way out.
    [Fact]
    public void Another_tab_of_the_training_leads_back_to_the_slider()
    {
        using var game = GuideSteps.Newcomer();
        var notices = game.u.ctlNoticeUI;
        game.FollowGuide(() => notices.guide.step?.Hint == "GuideSlider");
        var training = game.Pointer.Find("Training", game.u.topScreen);

        game.Click(game.Pointer.Find("UnitItemBuffs", game.u.topScreen));
        game.Run(1);

        Assert.Equal("GuideTab", notices.guide.step?.Hint);
        Assert.Same(training, notices.guide.spot?.Control);
        game.Pointer.ClickAt(game.GuidePointer()!.Bounds.Middle());
        game.Run(1);
        Assert.Equal("GuideSlider", notices.guide.step?.Hint);
    }

    // The inventory's chapter ends as the scroll's page closes, on the inventory it led the player to: the quests'
    // chapter that comes next shows the way back from there, and goes on in the city.
    [Fact]
    public void The_end_of_a_chapter_on_its_screen_shows_the_way_back()
    {
        using var game = GuideSteps.Newcomer();
        var notices = game.u.ctlNoticeUI;
        game.FollowGuide(() => notices.activeIndex == "n33b" && game.GuidePointer() != null);

        game.Pointer.ClickAt(game.GuidePointer()!.Bounds.Middle());
        game.Run(2);

        Assert.True(game.u.isShowing<CtlInventoryUI>());
        Assert.Equal("GuideClose", notices.guide.step?.Hint);
        Assert.Equal(LngManager.getText("GuideClose"), Words(game));
        // A look at another scroll's page and back finds the way back there still.
        game.Click(
            game.u.inventoryUI.FindAll<CtlInventoryItem>()
                .First(cell => cell.Node.Visible && cell.itemType == ScrollKind.Scroll.Name)
                .Node
        );
        game.Run(1);
        Assert.True(game.u.isShowing<CtlInventoryOperate>());
        game.Escape();
        game.Run(2);
        Assert.Equal(LngManager.getText("GuideClose"), Words(game));
        game.Pointer.ClickAt(game.GuidePointer()!.Bounds.Middle());
        game.Run(2);
        Assert.Null(game.u.topScreen);
        Assert.Equal("n11", notices.activeIndex);
        Assert.NotNull(game.GuidePointer());
    }

    // A click on another building than the one the guide points at, or on its name, selects it: the guide shows how to
    // put its buttons away, and then points at the Barracks again.
    [Theory]
    [InlineData("building")]
    [InlineData("name")]
    public void Another_building_selected_leads_back_to_the_guides(string clicked)
    {
        using var game = GuideSteps.Newcomer();
        var notices = game.u.ctlNoticeUI;
        game.FollowGuide(() =>
            notices.activeIndex == "n7" && notices.guide.step?.Hint == null && game.GuidePointer() != null
        );
        var barracks = notices.guide.spot?.Control;

        if (clicked == "name")
        {
            var camp = game.ObjectOf("Camp");
            game.LookAt(camp.Position);
            var name = camp.Get<CtlBuildingAnimation>().captionBounds;
            game.Pointer.ClickAt(new(name.Left + 2, name.MidY));
            Assert.Same(camp, game.u.activeBuildingObj);
        }
        else
            game.Select("Camp");
        game.Run(1);

        Assert.False(notices.guide.isPaused);
        Assert.Equal("GuideDeselect", notices.guide.step?.Hint);
        game.Pointer.ClickAt(game.GuidePointer()!.Bounds.Middle());
        game.Run(1);
        Assert.Null(game.u.activePopupButtons);
        Assert.Same(barracks, notices.guide.spot?.Control);
        Assert.NotNull(game.GuidePointer());
    }

    // Words with a button ask for a press on it: a click on the words just beside the button only missed it, in the
    // city and over a screen alike.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_click_beside_the_words_button_leaves_the_guide_speaking(bool overScreen)
    {
        using var game = GuideSteps.Newcomer();
        var notices = game.u.ctlNoticeUI;
        game.FollowGuide(() =>
            (game.u.topScreen != null) == overScreen
            && game.u.noticeUI.VisibleDescendants().Any(node => node.Name == "GuideNext")
        );
        var way = Words(game);
        var next = game.u.noticeUI.VisibleDescendants().First(node => node.Name == "GuideNext").Bounds;
        var speech = game.u.noticeUI.VisibleDescendants().First(node => node.Name == "GuideSpeech").Bounds;
        var beside = new Vector2(next.MidX, next.Top - 3);
        Assert.True(speech.Contains(beside.X, beside.Y));

        game.Pointer.ClickAt(beside);
        game.Run(1);

        Assert.False(notices.guide.isPaused);
        Assert.Equal(way, Words(game));
    }

    // The chests' Shop takes their place in the popup slot, and its close leads to the city: the chests' chapter, which
    // asked only that they be closed, is over, and the guide goes on from the city.
    [Fact]
    public void The_chests_shop_closes_the_chests_and_their_chapter_with_them()
    {
        using var game = GuideSteps.Newcomer();
        var notices = game.u.ctlNoticeUI;
        game.FollowGuide(() =>
            notices.guide.step?.Hint == "GuideClose"
            && game.u.isShowing<CtlKingChestUI>()
            && game.GuidePointer() != null
        );
        var chests = game.u.topScreen;

        game.Click("BtnShop", chests);
        game.Run(1);
        Assert.Same(game.u.shopEntranceUI, game.u.topScreen);
        game.Escape();
        game.Run(1);

        Assert.Null(game.u.activePopupUI);
        Assert.False(game.u.isShowing<CtlKingChestUI>());
        Assert.NotEqual("GuideClose", notices.guide.step?.Hint);
    }

    // The inventory looked into before the first battle, as the daily tasks' button leads there, does not count as the
    // way that the army's report shows after it.
    [Fact]
    public void The_inventory_opened_before_the_first_battle_leaves_the_report_to_be_shown()
    {
        using var game = GuideSteps.Newcomer();
        var notices = game.u.ctlNoticeUI;
        game.FollowGuide(() => notices.activeIndex == "n7");
        game.Click(game.u.ctlNormal.btnInventory);
        game.Run(1);
        game.Escape();
        game.FollowGuide(() => notices.activeIndex == "n27" && game.u.isShowing<CtlBattleUI>());
        game.FollowGuide(() => notices.activeIndex != "n27");

        game.Until(() => game.GuidePointer() != null);
        Assert.Equal("n28", notices.activeIndex);
        Assert.Equal(LngManager.getText("Notice28"), Words(game));
    }

    [Fact]
    public void Screens_opened_on_the_way_hear_no_words_and_the_farewell_follows_the_daily_gift()
    {
        using var game = GuideSteps.Newcomer();
        var notices = game.u.ctlNoticeUI;
        game.FollowGuide(() => notices.activeIndex == "n15");
        var way = Words(game);
        foreach (var button in new[] { game.u.ctlNormal.btnChat, game.u.ctlNormal.btnDailyTasks })
        {
            game.Click(button);
            game.Run(3);
            Assert.Equal("", Words(game));
            game.Escape();
            game.Run(1);
            Assert.Equal(way, Words(game));
        }

        var farewell = LngManager.getText("Notice24");
        game.FollowGuide(
            () => notices.isFinished("n24"),
            _ =>
            {
                Assert.False(
                    Words(game).Contains(farewell) && game.i.isQuestAssigned(QuestKeys.DailyReward),
                    "The guide says farewell while the quest strip asks for the daily gift."
                );
                return true;
            }
        );
        Assert.False(game.i.isQuestAssigned(QuestKeys.DailyReward));
    }

    [Fact]
    public void The_daily_tasks_visited_before_the_guide_asks_leave_the_quest_strip_on_the_guides_way()
    {
        using var game = GuideSteps.Newcomer();
        var (hud, notices) = (game.u.ctlNormal, game.u.ctlNoticeUI);
        var daily = LngManager.getText("task13Name");
        Assert.True(game.StripNamesAnOpenQuest());
        game.Click(hud.btnDailyTasks);
        game.Click("DailyReward");
        while (game.u.activePopupUI != null)
            game.Escape();
        game.Run(3);

        // The gift claimed is no longer named.
        Assert.True(game.StripNamesAnOpenQuest());
        var gift = LngManager.getText("Notice23");
        game.FollowGuide(
            () => notices.isFinished("n24"),
            _ =>
            {
                Assert.False(
                    !hud.btnGuideDetails.isNormalTask
                        && hud.guideTitleText.Text == daily
                        && !game.i.isQuestAssigned(QuestKeys.LastOfGuide),
                    $"The quest strip asks for the daily tasks while the guide asks for {notices.activeIndex}."
                );
                Assert.DoesNotContain(gift, Words(game));
                return true;
            }
        );
        Assert.True(game.i.isQuestFinished(QuestKeys.LastOfGuide));
    }

    /// <summary>
    /// The gift's card is one line, from its name to its button: the guide's words over the daily tasks leave it whole,
    /// those of the claim and those that show the way out once it is claimed.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, "AR")]
    [InlineData(1280, 720, "EN")]
    [InlineData(800, 600, "DE")]
    public void The_words_over_the_daily_gift_leave_its_card_whole(int width, int height, string language)
    {
        using var game = Journey.InCity(
            palaceLevel: 2,
            player =>
            {
                Array.ForEach(["n22", "n23", "n24"], id => player.Info.At("notice").SetField(id + "Finished", false));
                var gift = player.Record.At("tasks.task13");
                gift.SetField("assigned", 1);
                gift.SetField("rewarded", 0);
            },
            new() { Window = (width, height), Language = language }
        );
        var (card, hints) = (game.u.ctlDailyTaskUI.rewardCard, new HashSet<string?>());
        game.Click(game.u.ctlNormal.btnDailyTasks);
        game.FollowGuide(
            () => hints.Contains("GuideClose"),
            _ =>
            {
                var words = game.u.noticeUI.VisibleDescendants().Single(node => node.Name == "GuideSpeech").Bounds;
                var hint = game.u.ctlNoticeUI.guide.step?.Hint;
                hints.Add(hint);
                Assert.False(words.IntersectsWith(card.Bounds), $"{hint}: {words} over {card.Bounds}");
                Assert.Empty(Placement.Overlaps(game.u));
                return hint != "GuideClose";
            }
        );
        Assert.Contains("GuideClaim", hints);
        Assert.True(game.SeesText("DailyGiftClaimed"));
    }

    /// <summary>What the guide says now, or "".</summary>
    /// <summary>The guide says these words again, and its hand is back.</summary>
    static void AssertSpeaks(Journey game, string way)
    {
        Assert.Equal(way, Words(game));
        Assert.NotNull(game.GuidePointer());
    }

    static string Words(Journey game) =>
        string.Join(
            " / ",
            game.u.noticeUI.VisibleDescendants()
                .Where(node => node.Name == "GuideSpeech")
                .SelectMany(speech => speech.VisibleDescendants().OfType<Label>())
                .Select(label => label.PlainText)
        );

    [Fact]
    public void The_hand_takes_up_its_way_after_a_restart()
    {
        using var game = GuideSteps.Newcomer();
        HashSet<string> stops = ["n2", "n5", "n6b", "n7b", "n10a", "n27", "n29", "n33", "n14", "n15b", "n20b", "n23"];

        game.FollowGuide(
            () => game.u.ctlNoticeUI.isFinished("n24"),
            notice =>
            {
                if (!stops.Remove(notice))
                    return true;
                game.Restart();
                game.Run(0.5);
                // The news of this version has its turn first, and the guide waits for it.
                if (game.u.isShowing<CtlUpgradeNotice>())
                {
                    Assert.Null(game.GuidePointer());
                    game.Click("Sure", game.u.upgradeNotice);
                }
                return false;
            }
        );

        Assert.Empty(stops);
        GuideJourneys.AssertGuideIsOver(game);
    }
}
