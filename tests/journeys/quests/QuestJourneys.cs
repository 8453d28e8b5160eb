/*
 * Plays the running client through quests, daily tasks and guided notices, then compares what is
 * shown, paid and stored with the game's own tables. A test starts a Journey in a city of a set
 * palace level or brotherhood role, or a newcomer's game from GuideSteps, and changes player or
 * settings data directly when the wanted state would take long to reach. Presses go by control
 * name, and time is moved by Step, Run, Skip and Until before the assertions, because panels and
 * notices follow the data with a delay. Notices are followed by their ids through ctlNoticeUI, and
 * FollowGuide plays them until a condition holds.
 */
namespace Halvereth.Journeys;

public sealed class QuestJourneys
{
    /// <summary>
    /// The gem sum is taken before the first claim and compared after the second, so a double
    /// payment would show as two rewards instead of one.
    /// </summary>
    [Fact]
    public void A_met_target_lights_the_badge_and_is_paid_once()
    {
        using var game = Journey.InCity(palaceLevel: 2);
        // The quest is found by its goal, the bank at level 4, instead of by a fixed key. First
        // throws if no quest has that goal, so a change in the task table fails here.
        var key = game.d.Tasks.Members.First(quest => Wants(quest.Value, "bankLv", 4)).Key;
        game.u.ctlNoticeSystem.taskChecked();
        game.Select("Bank");
        game.Click("BtnUpgrade");
        game.Click("BtnUpgrade");
        game.Skip(TimeSpan.FromMinutes(5));
        game.Until(() => game.i.isQuestFinished(key));
        // One more frame runs after the quest counts as finished, because the badge belongs to the
        // notice system and is not read from the quest state itself.
        game.Step();
        Assert.True(game.u.ctlNoticeSystem.taskNoticeObj?.Visible);

        var gems = game.Gems;
        game.Click("BtnMission");
        game.Click($"{key}/BtnClaim");
        // This second claim goes past the button, so it tests the rule in getReward and not merely
        // that the button has gone.
        game.i.tk.getReward(key);
        game.Heartbeat();

        Assert.Equal(gems + game.d.Tasks.Num($"{key}.gem"), game.Gems);
        Assert.Equal(1, game.Stored.Num($"tasks.{key}.rewarded"));
        Assert.False(game.Pointer.Has(key) || game.u.ctlNoticeSystem.newTaskDone);

        static bool Wants(XSONObject quest, string target, int level) =>
            quest.Text("targetObj") == target && quest.Num("targetLv") == level;
    }

    [Theory]
    [InlineData("AR")]
    [InlineData("EN")]
    public void A_newcomers_quest_list_opens_at_its_top_and_stays_there_as_the_palace_brings_more(string language)
    {
        using var game = GuideSteps.Newcomer(1280, 720, language);
        game.Click("BtnMission");
        game.Run(1);
        var list = game.u.ctlMissionUI.questList;
        var first = game.u.ctlMissionUI.questArray.Count;
        AssertAtTop();

        game.Skip(TimeSpan.FromMinutes(10));
        // The wait is for growth past the count taken on opening. Without it the second check at
        // the top could look at the same list as the first.
        game.Until(() => game.u.ctlMissionUI.questArray.Count > first, seconds: 40);
        game.Run(1);

        // A range above zero means the list is longer than its view and could have scrolled, which
        // gives the zero offset checked next its meaning.
        Assert.True(list.View.Range > 0);
        AssertAtTop();

        // Being at the top takes three things: no scroll offset, the first item bound to the first
        // quest of the array, and the first shown row close under the view's edge. Hidden children
        // are passed over when that row is looked for.
        void AssertAtTop()
        {
            Assert.Equal(0, list.View.Offset);
            var top = list.Content.Children.First(row => row.Shown);
            Assert.Equal(game.u.ctlMissionUI.questArray[0], game.u.ctlMissionUI.questItemList[0].index);
            // The first row sits right under the top edge, past the padding of the content only.
            Assert.InRange(top.Bounds.Top - list.View.Bounds.Top, 0, 12);
        }
    }

    // A short title wrapped in two would leave a word alone on its second line, and push what lies below down.
    [Theory]
    [InlineData("EN")]
    [InlineData("DE")]
    [InlineData("FR")]
    [InlineData("ES")]
    [InlineData("RU")]
    [InlineData("AR")]
    [InlineData("JP")]
    public void Every_quest_title_keeps_to_one_line_of_the_strip(string language)
    {
        using var game = Journey.InCity(options: new() { Language = language });
        var title = game.u.ctlNormal.guideTitleText;
        // A title's text key is the task key plus "Name", so task1 gives task1Name. HudNoQuest is
        // added because the strip shows that text when no quest is left to name.
        var keys = game.d.Tasks.Members.Select(task => task.Key + "Name").Append("HudNoQuest");
        var wrapped = new List<string>();
        foreach (var text in keys.Select(key => LngManager.getText(key)).Distinct())
        {
            title.Text = text;
            // The measures read below come from layout, so it has to run after each change of
            // text.
            game.Scene.LayOut();
            // One line is told from two by height against font size: at size 20 a height up to 30
            // passes, while two lines would come to about 40. The floor of 14 keeps a long title
            // from passing by being shrunk until it fits.
            if (title.Overflows || title.TextBounds.Height > 1.5f * title.DrawnFontSize || title.DrawnFontSize < 14)
                wrapped.Add($"\"{text}\" at {title.DrawnFontSize}");
        }
        // Failing titles are gathered instead of asserted one by one, so a single run names them
        // all with their sizes.
        Assert.True(wrapped.Count == 0, string.Join(", ", wrapped));
    }

    [Fact]
    public void A_row_jumps_to_the_screen_of_its_quest()
    {
        // The screens are given as functions, so the field is read after the jump and not when the
        // table is built.
        using var game = Journey.InCity(palaceLevel: 3);
        (string Category, Func<Node> Screen)[] jumps =
        [
            ("scrolls", () => game.u.inventoryUI),
            ("civilizations", () => game.u.civilizationUI),
            ("battles", () => game.u.battleEntranceUI),
            ("strategy", () => game.u.researchUI),
            ("council", () => game.u.councilUI),
        ];
        foreach (var (category, screen) in jumps)
        {
            game.Click("BtnMission");
            var key = game.u.ctlMissionUI.questArray.Last(each => game.d.Tasks.Text($"{each}.category") == category);
            game.Click($"{key}/Jump");
            Assert.Same(screen(), game.u.activePopupUI);
            // Closing the popup brings the city back, where the next round has to press BtnMission
            // again.
            game.Escape();
        }
        // The last round of the loop opened the council, and that visit must itself finish the
        // quest for it.
        Assert.True(game.i.isQuestFinished(QuestKeys.CouncilVisit));
    }

    [Fact]
    public void A_row_does_not_jump_to_battle_without_a_barrack()
    {
        using var game = Journey.InCity();
        game.Click("BtnMission");
        var key = game.u.ctlMissionUI.questArray.Last(each => game.d.Tasks.Text($"{each}.category") == "battles");

        game.Click($"{key}/Jump");

        game.Until(() => game.SeesText("BattleNeedBarrack"));
        // The mission list must still be the active popup, which shows that the jump was refused
        // and not merely accompanied by a message.
        Assert.Same(game.u.missionUI, game.u.activePopupUI);
    }

    [Fact]
    public void Daily_tasks_and_the_gift_are_claimed_once_and_renewed_after_23_hours()
    {
        // One alchemy at the bank is enough to make the chest of task18 claimable. The heartbeat
        // after the claim comes before the look at the stored flag.
        using var game = Journey.InCity(palaceLevel: 2);
        game.Select("Bank");
        game.Click("BtnAlchemy");
        game.Heartbeat();
        game.Escape();
        game.Click("GuidePanel");
        game.Click("task18Daily/DailyChest");
        Assert.True(game.u.rewardUI.Visible);
        game.Heartbeat();
        Assert.True(game.Stored.Flag("playerInfo.dailyTask.task18.rewarded"));
        // The shield's task is one VIP level ahead, and the gem bet's two.
        Assert.True(game.Sees("VIP Lv. 2"));
        Assert.False(game.u.dailyTaskUI.Find("task17Daily")?.Shown);

        // The points are read after the chest was claimed, so the one point expected below can
        // come from the renewal alone.
        var points = game.i.getVIPPoints();
        game.u.rewardUI.Hide();
        game.Skip(TimeSpan.FromHours(23));
        game.Until(() => game.i.isQuestAssigned(QuestKeys.DailyReward), seconds: 40);
        game.Settle();
        Assert.Equal(points + 1, game.i.getVIPPoints());
        // Comparing the whole text checks that the count and the claimed mark are both reset, and
        // that no other field is left in the task.
        Assert.Equal("""{"current":0,"rewarded":false}""", game.d.playerInfo.At("dailyTask.task18").ToString());

        var gems = game.Gems;
        game.Click("DailyReward");
        // The gift has just been claimed through its button, so this direct call must add nothing.
        // The gems may rise by one task13 reward, not two.
        game.i.getDailyRewards();
        Assert.Equal(gems + game.d.Tasks.Num("task13.gem"), game.Gems);
    }

    /// <summary>
    /// Four calls to guideTask compete for each deadline and one of them may pay. Over 20 rounds
    /// that makes 80 calls for 20 points; the repetition gives a race more chances to show itself.
    /// </summary>
    [Fact]
    public void Threads_that_meet_the_same_deadline_pay_one_VIP_point()
    {
        using var game = Journey.InCity();
        var points = game.i.getVIPPoints();
        const int days = 20;

        for (var day = 0; day < days; day++)
        {
            // A deadline of zero lies in the past, so the daily notice is due again for this
            // round.
            game.d.playerInfo.SetField("dailyNoticeUntil", 0);
            Parallel.For(0, 4, _ => game.i.tk.guideTask());
        }
        game.Settle();

        Assert.Equal(points + days, game.i.getVIPPoints());
    }

    [Fact]
    public void The_palace_notice_gives_an_idle_lab_no_level()
    {
        using var game = Journey.InCity(palaceLevel: 2);
        // The level is read before the notice starts and compared with itself afterwards, so the
        // test does not depend on what a city of this palace level begins with.
        var level = game.d.buildings.Num("evolutionLabLv");
        game.d.playerInfo.At("notice").SetField("n20Finished", false);

        game.u.ctlNoticeUI.startNotice("n20");
        game.Run(2);

        Assert.Equal(level, game.d.buildings.Num("evolutionLabLv"));
    }

    [Fact]
    public void The_later_notices_introduce_what_a_greater_palace_opens()
    {
        string[] later = ["n34", "n35", "n36", "n37"];
        // The callback marks the four notices as untold in the starting player's data, so that the
        // guide has them to tell.
        using var game = Journey.InCity(
            palaceLevel: 3,
            player => Array.ForEach(later, id => player.Info.At("notice").SetField(id + "Finished", false))
        );

        game.FollowGuide(() => later.All(game.u.ctlNoticeUI.isFinished));

        Assert.Null(game.GuidePointer());
    }

    /// <summary>
    /// The quest's notice n15 is interrupted, not replaced: the guide must switch to n34 within 2
    /// seconds, and the second FollowGuide ends when n15 is active again with its pointer.
    /// </summary>
    [Fact]
    public void News_that_falls_due_during_a_quest_is_told_at_once_and_the_quest_goes_on_after_it()
    {
        using var game = GuideSteps.Newcomer();
        var notices = game.u.ctlNoticeUI;
        game.FollowGuide(() => notices.activeIndex == "n15" && game.GuidePointer() != null);

        // A palace of this level opens kingship and the arena.
        game.d.buildings.SetField("palaceLv", 3);
        game.Until(() => notices.activeIndex == "n34" && game.GuidePointer() != null, 2);
        var met = new List<string>();
        game.FollowGuide(
            () => notices.isFinished("n37") && notices.activeIndex == "n15" && game.GuidePointer() != null,
            notice =>
            {
                met.Add(notice);
                return true;
            }
        );

        // Superset asks that the notices met contain these three. Others met on the way, such as
        // n36, do not fail the test.
        Assert.Superset(new HashSet<string> { "n34", "n35", "n37" }, met.ToHashSet());
    }

    [Fact]
    public void The_strip_stops_naming_the_daily_gift_once_it_is_claimed()
    {
        using var game = GuideSteps.Newcomer();
        var strip = game.u.ctlNormal.guideTitleText;
        // Mind the capital: d.tasks holds the player's own state, such as assigned, while d.Tasks
        // holds the definitions, such as goals and gems. With the other quests unassigned, the
        // daily gift, task13, is the one left for the strip to name.
        foreach (var (_, quest) in game.d.tasks.Members.Where(quest => quest.Key != QuestKeys.DailyReward))
            quest.SetField("assigned", 0);
        game.Run(0.5);
        Assert.Equal(LngManager.getText("task13Name"), strip.Text);

        game.i.getDailyRewards();
        game.Run(0.5);
        Assert.Equal(LngManager.getText("HudNoQuest"), strip.Text);
    }

    [Fact]
    public void Until_the_barrack_stands_the_strip_names_an_open_quest_while_the_hand_leads_to_the_barrack()
    {
        using var game = GuideSteps.Newcomer();
        var notices = game.u.ctlNoticeUI;
        var strip = game.u.ctlNormal.guideTitleText;
        game.FollowGuide(() => notices.activeIndex == "n2");
        // Opened twice: the first press also puts the hand away.
        for (var visit = 0; visit < 2; visit++)
        {
            game.Escape();
            game.Click("BtnMission");
            game.Escape();
            game.Run(1.5);
        }
        // The barrack quest is not yet assigned at this point, so the strip has to name some other
        // open quest although the hand points to the barrack.
        Assert.False(game.i.isQuestAssigned("task1"));
        Assert.True(game.StripNamesAnOpenQuest());

        game.Click("GuidePanel");
        Assert.True(game.u.isShowing<CtlMissionUI>());
        game.Escape();
        // Building the barrack is what changes the strip: a short while later it must name task1.
        game.FollowGuide(() => game.d.buildings.Num("barrackNr") > 0);
        game.Run(1.5);
        Assert.Equal(LngManager.getText("task1Name"), strip.Text);
    }

    [Fact]
    public void News_is_told_in_the_city_to_a_player_who_waved_the_farewell_away()
    {
        using var game = GuideSteps.Newcomer();
        var notices = game.u.ctlNoticeUI;
        WaveTheFarewellAway(game);
        Assert.Null(game.GuidePointer());

        // A palace of this level opens kingship and the arena.
        game.d.buildings.SetField("palaceLv", 3);
        game.Until(() => notices.activeIndex == "n34" && game.GuidePointer() != null, 5);
        // The farewell that was waved away does not come back between the news.
        game.FollowGuide(() => notices.isFinished("n37"), notice => notice != "n24" ? true : throw new("n24 again"));
        game.Run(3);
        Assert.Null(game.GuidePointer());
    }

    // Its words, pressed, are heard as its button is; a tap on the ground only puts them away, to be said again once
    // the player is back in the city from elsewhere, and after a restart.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_farewell_pressed_away_is_heard_for_good_and_one_tapped_away_elsewhere_is_said_again(bool onWords)
    {
        using var game = GuideSteps.Newcomer();
        WaveTheFarewellAway(game, onWords);
        // The parameter is also the expected result: true means the farewell counts as heard,
        // false that it is still owed. Either way the pointer is gone for now.
        Assert.Equal(onWords, game.u.ctlNoticeUI.isFinished("n24"));
        Assert.Null(game.GuidePointer());
        // Opening the chat and leaving it is the trip elsewhere after which an unheard farewell is
        // said again.
        game.Click(game.u.ctlNormal.btnChat);
        game.Run(1);
        game.Escape();
        game.Run(1);
        Assert.Equal(onWords, game.GuidePointer() == null);

        game.Restart();
        game.Run(3);
        // Screens that open over the city after a start are closed first, since the farewell is
        // looked for in the city itself.
        while (game.u.topScreen != null)
            game.Escape();
        game.Run(3);

        Assert.Equal(onWords, game.GuidePointer() == null);
        Assert.Equal(onWords, game.Stored.Flag("playerInfo.notice.n24Finished"));
    }

    /// <param name="onWords">A press on the farewell's words, else on the ground away from them.</param>
    static void WaveTheFarewellAway(Journey game, bool onWords = true)
    {
        // Follows the guide to the farewell n24, puts it away in one of two ways and leaves the
        // player in the city with no screen open. The callers rely on that last state when they
        // look at the pointer.
        var notices = game.u.ctlNoticeUI;
        game.FollowGuide(() => notices.activeIndex == "n24" && game.u.topScreen == null && game.GuidePointer() != null);
        var speech = game.u.noticeUI.VisibleDescendants().Single(node => node.Name == "GuideSpeech").Bounds;
        var size = game.u.root.Scene!.Size;
        // A bare spot of the HUD's top bar, which opens nothing.
        var away = new Vector2(size.X * 0.3f, size.Y * 0.08f);
        game.Pointer.ClickAt(onWords ? new(speech.Left + 30, speech.MidY) : away);
        game.Run(1);
        // The two presses part here: a tap beside the words pauses the guide, a press on them does
        // not.
        Assert.Equal(!onWords, game.u.ctlNoticeUI.guide.isPaused);
        while (game.u.topScreen != null)
            game.Escape();
        game.Run(1);
    }

    /// <summary>
    /// The notice first points at the button that leads to the screen. Once the player has gone in
    /// unasked, the same notice must point at the control inside, so n36 moves from BtnBrotherhood
    /// to Join.
    /// </summary>
    [Theory]
    [InlineData("n36", 2, "BtnBrotherhood", "Join")]
    [InlineData("n37", 3, "BtnBattle", "Arena")]
    public void A_later_notice_is_told_inside_to_a_player_who_went_in_first(
        string notice,
        int palace,
        string way,
        string inside
    )
    {
        using var game = Journey.InCity(
            palaceLevel: palace,
            player => player.Info.At("notice").SetField(notice + "Finished", false)
        );
        var notices = game.u.ctlNoticeUI;
        game.Until(() => notices.activeIndex == notice && game.GuidePointer() != null);
        Assert.Equal(way, notices.guide.spot?.Control?.Name);

        game.Click(way);
        game.Run(1);
        var screen = game.u.topScreen;
        Assert.Equal(notice, notices.guide.step?.Notice);
        Assert.Equal(inside, notices.guide.spot?.Control?.Name);

        game.Click("GuideNext");
        game.Until(() => notices.isFinished(notice));
        // Finishing the notice must leave the player on the screen entered, not send them back to
        // the city.
        Assert.Same(screen, game.u.topScreen);
    }

    [Fact]
    public void A_player_who_finds_the_arena_first_is_neither_told_of_it_nor_sent_out_of_it()
    {
        using var game = Journey.InCity(
            palaceLevel: 3,
            player => player.Info.At("notice").SetField("n37Finished", false)
        );
        var notices = game.u.ctlNoticeUI;
        game.Until(() => notices.activeIndex == "n37" && game.GuidePointer() != null);

        // The arena is opened directly, without the button the guide points at, and that alone
        // must finish n37.
        game.u.setPopupUI(game.u.arenaMatchUI);
        game.Run(2);

        Assert.True(notices.isFinished("n37"));
        Assert.True(game.u.isShowing<CtlArenaMatchUI>());
        Assert.False(game.SeesText("GuideClose"));
    }

    [Fact]
    public void A_member_of_a_brotherhood_is_not_told_how_to_join_one()
    {
        using var game = Journey.InBrotherhood(
            Role.Member,
            palaceLevel: 2,
            player: player => player.Info.At("notice").SetField("n36Finished", false)
        );
        var notices = game.u.ctlNoticeUI;
        var told = false;
        // The notice is looked for once a second over ten seconds, as a single look at the end
        // could miss one that came and went. The loop stops early once it has been told.
        for (var second = 0; second < 10 && !told; second++)
        {
            game.Run(1);
            told = notices.activeIndex == "n36";
        }
        game.Click("BtnBrotherhood");
        game.Run(2);

        Assert.False(told || game.SeesText("Notice36"));
    }

    [Fact]
    public void The_world_war_is_explained_at_the_first_visit_only()
    {
        string[] notices = ["n38", "n39"];
        using var game = Journey.InCity(
            palaceLevel: 5,
            player => Array.ForEach(notices, id => player.Info.At("notice").SetField(id + "Finished", false))
        );
        // Two days pass while the game is closed, before the war is opened for the first time.
        game.Restart(away: TimeSpan.FromDays(2));
        game.OpenWorldWar();
        var met = new List<string>();

        game.FollowGuide(
            () => notices.All(game.u.ctlNoticeUI.isFinished),
            notice =>
            {
                met.Add(notice);
                return true;
            }
        );

        // The lists are compared in order and length, so n38 must come before n39 and neither may
        // be met twice.
        Assert.Equal(notices, met);
        game.Escape();
        game.OpenWorldWar();
        game.Run(1);
        Assert.Null(game.GuidePointer());
    }

    [Fact]
    public void A_daily_task_is_shown_under_its_lock_or_hidden_by_its_rule()
    {
        using var game = Journey.InCity(palaceLevel: 4);
        var (settings, vip) = (game.d.gameSettings.At("dailyTask"), game.i.getVIPLevel());
        // The city's palace is at level 4, so asking for 6 puts task16 under its lock.
        game.d.gameSettings.At("pvpControl").SetField("casinoUnlockPalaceLv", 6);
        (string Task, string Unlock, int? VipAhead, bool Shown, string? Lock)[] rows =
        [
            ("task16", "casinoUnlockPalaceLv", null, true, LngManager.getText("TownHallLv") + "6"),
            ("task10", "inbro", null, true, LngManager.getText("BtnBrotherhood")),
            ("task8", "nobro", null, true, null),
            ("task11", "everyone", null, false, null),
            ("task12", "any", 0, true, null),
            ("task13", "any", 1, true, $"VIP Lv. {vip + 1}"),
            ("task15", "any", 2, false, null),
        ];
        // Each row's rule is written over the settings. An unlockVIP already there is removed
        // where the table gives none, or it could lock or hide a row meant to test the unlock word
        // alone.
        foreach (var (task, unlock, vipAhead, _, _) in rows)
        {
            var rule = settings.At(task);
            rule.SetField("unlock", unlock);
            if (vipAhead is { } ahead)
                rule.SetField("unlockVIP", vip + ahead);
            else if (rule.HasField("unlockVIP"))
                rule.RemoveField("unlockVIP");
        }

        game.Click("BtnDailyTasks");

        // The VIP rows show the steps: a task 0 levels ahead is open, 1 ahead is shown under its
        // lock, and 2 ahead is hidden.
        Assert.Equal(rows.Select(row => (row.Task, row.Shown, row.Lock)), rows.Select(row => Shown(row.Task)));
        // The demand now equals the palace level, which must be enough to open the task. The panel
        // stays open meanwhile, so it has to refresh itself within the 2.1 seconds.
        game.d.gameSettings.At("pvpControl").SetField("casinoUnlockPalaceLv", 4);
        game.Run(2.1);
        Assert.Equal(("task16", true, (string?)null), Shown("task16"));

        (string, bool, string?) Shown(string task)
        {
            var row = game.u.dailyTaskUI.Find(task + "Daily")!;
            var cover = row.Find("DailyLock")!;
            // The lock text is null both for a hidden row and for a shown row without its cover,
            // which is why hidden rows in the table expect null too.
            return (task, row.Shown, row.Shown && cover.Shown ? string.Join(" ", game.Pointer.Texts(cover)) : null);
        }
    }

    [Fact]
    public void The_task_for_players_without_a_brotherhood_is_hidden_from_members()
    {
        using var game = Journey.InBrotherhood();
        game.d.gameSettings.At("dailyTask.task8").SetField("unlock", "nobro");
        game.Click("BtnDailyTasks");
        Assert.False(game.u.dailyTaskUI.Find("task8Daily")?.Shown);

        game.d.interact.SetField("ubid", "");
        // The update is called directly, so the change of brotherhood shows at once without
        // waiting for the next refresh.
        game.u.ctlNoticeUI.updateDailyTask();
        Assert.True(game.u.dailyTaskUI.Find("task8Daily")?.Shown);
    }

    [Fact]
    public void The_notice_layer_keeps_the_daily_panel_current_while_it_is_closed()
    {
        using var game = Journey.InBrotherhood();
        game.d.gameSettings.At("dailyTask.task8").SetField("unlock", "nobro");
        // The row is fetched once and kept, so both checks look at the same node as its visibility
        // changes.
        var (panel, row) = (game.u.ctlDailyTaskUI, game.u.dailyTaskUI.Find("task8Daily")!);

        // The panel is not opened anywhere in this test, so whatever changes in it comes from the
        // notice layer while time runs.
        game.Run(2.1);
        Assert.False(game.u.isShowing<CtlDailyTaskUI>());
        Assert.False(row.Shown);
        Assert.NotEqual("", panel.dailyCountdownText.Text);
        Assert.Equal(
            new[] { "DailyTitle", "BtnMission", "BtnInventory" }.Select(LngManager.getText),
            new[] { panel.dailyTitleText, panel.missionTitleText, panel.toInventoryTitleText }.Select(label =>
                label.Text
            )
        );

        game.d.interact.SetField("ubid", "");
        game.Run(2.1);
        Assert.True(row.Shown);
    }
}
