/*
 * Drives the quest rules on game data that each test prepares with Given, and reads the outcome
 * from d.tasks. Most tests append task999 through AddLastQuest and then call Pass, which takes a
 * snapshot of the player's figures before it checks the quests against it. A pass either opens a
 * quest or completes one that is open, so reaching "done" takes two passes. The later tests check
 * the quest list, the guide and the shipped content itself.
 */
namespace Halvereth.Tests;

public sealed class QuestEngineTests : RulesTest
{
    /// <summary>
    /// The quest unlocks at campLv 3 and its target is campLv 1. With buildings, level 2 leaves it
    /// shut and level 3 opens it. Battles and strategy stay shut even at 4, because their category
    /// does not open by this figure, and a guide quest is not opened by a pass at all.
    /// </summary>
    [Theory]
    [InlineData("buildings", 2, 0)]
    [InlineData("buildings", 3, 1)]
    [InlineData("battles", 4, 0)]
    [InlineData("strategy", 4, 0)]
    [InlineData("gloryMedals", 4, 1)]
    [InlineData("interact", 2, 0)]
    [InlineData("interact", 4, 1)]
    [InlineData("guide", 3, 0)]
    public void A_quest_opens_by_its_category_and_is_done_a_pass_later(string category, int campLv, int expected)
    {
        AddLastQuest(category, "campLv", 3, "campLv", 1);
        Given("buildings", $"{{'campLv':{campLv}}}");

        Assert.Equal((expected, 0), Pass());
        // The target was met from the start, yet completion comes with this second pass; a quest
        // that did not open stays at (0, 0).
        Assert.Equal((expected, expected), Pass());
    }

    [Fact]
    public void A_snapshot_that_fails_keeps_the_failing_group_and_the_later_ones_as_they_were()
    {
        i.tk.refreshInfo();
        // 4294967298 is 2^32 + 2, so it arrives as 2 once it is cut down to an int.
        Given("buildings", "{'campLv':4294967298}");
        Given("civilizations.civilization5", "{'unlocked':1}");
        Given("playerInfo", "{'wwBattleCount':9}");
        var (civilizations, battles) = (i.tk.civUnlocked5, i.tk.wwBattleCount);
        // The missing civilization makes its group fail. Buildings were read before it and keep
        // their new value; battles come after it and keep the old one.
        d.civilizations.RemoveField("civilization20");

        i.tk.refreshInfo();

        Assert.Equal((2, 2), (i.tk.hashTable["campLv"], i.tk.campLv));
        Assert.Equal((civilizations, battles), (i.tk.hashTable["civUnlocked5"], i.tk.hashTable["wwBattleCount"]));
        // Shows that the values kept from the first snapshot differ from the new (1, 9); otherwise
        // the comparison above would prove nothing.
        Assert.NotEqual((1, 9), (civilizations, battles));
    }

    [Fact]
    public void A_civilization_quest_follows_its_evolution()
    {
        // The target "5" picks civilization5. Its unlocked member opens the quest, and with a
        // target level of 0, curStat 0 does not complete it but curStat 1 does.
        AddLastQuest("civilizations", "", 5, "5", 0);
        Given("civilizations.civilization5", "{'unlocked':0,'curStat':0}");
        Assert.Equal((0, 0), Pass());

        Given("civilizations.civilization5", "{'unlocked':1}");
        Assert.Equal((1, 0), Pass());
        // Completion may lag a pass behind opening, so a second pass is needed to show that the
        // quest really stays open.
        Assert.Equal((1, 0), Pass());

        Given("civilizations.civilization5", "{'curStat':1}");
        Assert.Equal((1, 1), Pass());
    }

    [Fact]
    public void A_council_quest_opens_at_its_threshold_and_only_its_button_completes_it()
    {
        AddLastQuest("council", "palaceLv", 1, "", 0);
        Given("buildings", "{'palaceLv':2}");
        Assert.Equal((1, 0), Pass());
        Assert.Equal((1, 0), Pass());

        // The second key belongs to no quest: it is logged and passed over, while task999 is
        // completed.
        i.finishQuest("task999");
        i.finishQuest("task1000");

        Assert.Equal((1, 1), Pass());
        Assert.True(i.tk.needUpdate);
        Assert.Equal(["位置task key  @finishTasktask1000"], log.Texts.Where(line => line.Contains("@finishTask")));
    }

    [Fact]
    public void A_scroll_quest_for_any_unit_opens_and_the_last_quest_is_claimed_with_the_rest()
    {
        AddLastQuest("scrolls", "any", 0, "18", 1);
        Pass();
        Assert.Equal((1, 1), Pass());
        var gems = d.playerInfo.Num("gem");

        // The second claim must pay nothing: the gems rise by the quest's 7 once, not by 14.
        i.tk.getAllRewards();
        i.tk.getAllRewards();

        Assert.Equal(gems + 7, d.playerInfo.Num("gem"));
        Assert.Empty(log.Caught);
    }

    [Fact]
    public void The_guide_waits_for_its_notice_and_then_runs_as_far_as_its_targets_are_met()
    {
        // The notice time lies one second ahead, so the guide names no task until n3Finished is
        // set. The palace and camp given next already meet the first target, which is why it then
        // goes straight on to task2.
        Given("playerInfo", $"{{'dailyNoticeUntil':{Now + 1}}}");
        Given("buildings", "{'palaceLv':1,'campNr':1}");
        i.tk.refreshGuideInfo();
        Assert.Equal("", i.getAvaiableGuideTask());

        Given("playerInfo.notice", "{'n3Finished':true}");
        i.tk.guideTask();

        Assert.Equal("task2", i.getAvaiableGuideTask());
        Assert.Equal(["task1", "task2"], i.getAvaiableQuests());
        Assert.Empty(log.Caught);
    }

    [Fact]
    public void The_list_has_finished_quests_first_and_two_open_ones_of_a_category()
    {
        // Four building quests and the daily reward are open and the fourth is done. That one
        // leads the list, the first two follow, and the third is left out as one too many of its
        // category.
        string[] keys = [.. d.Tasks.keys.Where(key => d.Tasks.Text($"{key}.category") == "buildings").Take(4)];
        foreach (var key in keys.Append(QuestKeys.DailyReward))
            Given($"tasks.{key}", "{'assigned':1}");
        Given($"tasks.{keys[3]}", "{'done':1}");

        Assert.Equal([keys[3], keys[0], keys[1]], i.getAvaiableQuests());
    }

    [Fact]
    public void The_shipped_quests_are_valid_and_a_bad_last_one_is_named()
    {
        AddLastQuest("buildings", "palaceLv", 1, "blackSuiteLv", 1);
        i.tk.refreshInfo();
        // Drops what the refresh logged, so that the three lines below are all that validTask
        // wrote: a start, one complaint about task999 and an end.
        log.Lines.Clear();

        i.tk.validTask();

        Assert.Equal([" task检查开始 ", "task999 建筑key不存在 blackSuiteLv", " 任务 key 检查完毕"], log.Texts);
    }

    [Fact]
    public void Every_quest_and_notice_has_its_texts_and_every_building_target_is_within_its_palace()
    {
        // Tasks holds the quest definitions and tasks the player's progress; both must have the
        // same keys in the same order.
        Assert.Equal(d.Tasks.keys, d.tasks.keys);
        Assert.Equal(QuestKeys.DailyTasks, d.gameSettings.At("dailyTask").keys);
        ContentIndex.AssertTexts(d.Tasks.keys.SelectMany(key => new[] { key + "Name", key + "Desc" }));
        ContentIndex.AssertTexts(QuestKeys.DailyTasks.Select(key => key + "Daily"));
        var steps = new GuideScript(i).Chapters.SelectMany(chapter => chapter.Steps).ToList();
        ContentIndex.AssertTexts(steps.Select(step => step.Hint ?? GuideNotices.titleKey(step.Notice) ?? step.Notice));
        ContentIndex.AssertSprites([.. CtlDailyTaskContent.Icons, .. QuestCategory.All.Select(each => each.Icon)]);
        Assert.Equal(GuideNotices.Ids.Order(), steps.Select(step => step.Notice).Distinct().Order());

        foreach (
            var quest in d
                .Tasks.Members.Select(entry => entry.Value)
                .Where(each => each.Text("category") == "buildings")
        )
        {
            // A target is a building with a two-letter ending. "campNr" gives the type "Camp",
            // whose amount may not exceed maxCamp of the palace level that unlocks the quest;
            // "campLv" asks that this camp level need no higher palace than that.
            var (target, palace, amount) = (quest.Text("targetObj"), quest.Num("unlockLv"), quest.Num("targetLv"));
            var type = char.ToUpperInvariant(target[0]) + target[1..^2];
            Assert.True(
                target.EndsWith("Nr")
                    ? d.Buildings.Num($"Palace.lv{palace}.max{type}") >= amount
                    : d.Buildings.Num($"{type}.lv{amount}.unlockPalaceLv") <= palace,
                $"{quest}"
            );
        }
    }

    void AddLastQuest(string category, string unlockObj, int unlockLv, string targetObj, int targetLv)
    {
        // A quest needs a definition in Tasks and a progress entry in tasks. The 7 gems are what
        // the claiming test counts on.
        Given(
            "Tasks",
            $"{{'task999':{{'category':'{category}','unlockObj':'{unlockObj}','unlockLv':{unlockLv},'targetObj':'{targetObj}',"
                + $"'targetLv':{targetLv},'expGained':0,'gem':7,'timeSand':0}}}}"
        );
        Given("tasks", "{'task999':{'assigned':0,'done':0,'rewarded':0}}");
    }

    (int Assigned, int Done) Pass()
    {
        // The snapshot has to come first, as checkTask judges by it. Errors are caught and logged
        // on the way, so an empty Caught list is what shows that the pass ran through.
        i.tk.refreshInfo();
        i.tk.checkTask();
        Assert.Empty(log.Caught);
        return (d.tasks.Int("task999.assigned"), d.tasks.Int("task999.done"));
    }
}
