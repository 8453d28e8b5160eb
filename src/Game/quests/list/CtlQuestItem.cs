/*
 * Keeps one quest's row in step with the quest data. manualUpdate reads the quest by its index and
 * fills in texts, picture and rewards, then hands over to fastUpdate, which reads the quest's two
 * numbers again and sets the buttons. OnFrame repeats only fastUpdate, when the timer is due, so
 * index must be set and manualUpdate called first, and again whenever index changes.
 */
using static Halvereth.Game.LngManager;

namespace Halvereth.Game;

/// <summary>One quest of the list: its goal, its rewards, and a button that claims it or leads to its screen.</summary>
public sealed partial class CtlQuestItem : Controller
{
    /// <summary>The quest's key.</summary>
    public string index = "";

    readonly ServerTimer nextUpdate = new(200);

    /// <summary>The quest's category, kept for the jump.</summary>
    public string category = "";

    // The quest's state and definition, and the state's two numbers, as the last refresh read them.
    XSONObject? quest;
    XSONObject? questInfo;
    int taskDone;
    int taskRewarded;

    /// <summary>
    /// Looked up on each read, so it follows category; null leaves the row without a jump.
    /// </summary>
    QuestCategory? kind => QuestCategory.Find(category);

    public void manualUpdate()
    {
        (quest, questInfo) = (i.getQuest(index), i.getQuestInfo(index));
        if (quest == null || questInfo == null)
        {
            Node.Hide();
            return;
        }
        Node.Name = index;
        // Set before the lines below, because kind, pictureOf and blanksOf all choose by it.
        category = questInfo.Text("category");
        questIcon.Sprite = pictureOf(questInfo);
        questTitle.Text = getText(index + "Name");
        questContent.Text = getText(index + "Desc", blanksOf(questInfo));
        // An empty caption is what tells fastUpdate that there is nowhere to jump to.
        jumpButtonTitle.Text = kind?.JumpKey is { } caption ? getText(caption) : "";
        questHint.Shown = category is "scrolls" or "compoundScrolls";
        if (questHint.Shown)
            questHint.Text = getText("QuestScrollHint") + unitOf(questInfo);
        rewards.show(questInfo);
        fastUpdate();
    }

    public void fastUpdate()
    {
        if ((quest = i.getQuest(index)) == null)
        {
            Node.Hide();
            return;
        }
        (taskDone, taskRewarded) = (quest.Int("done"), quest.Int("rewarded"));
        // With done 0 and a caption, the jump button shows; with done 0 and none, a claim button
        // that can't be pressed. Done 1 shows the claim button, live while rewarded is 0 and dead
        // once it is 1.
        var isDone = taskDone == 1;
        claimButton.Interactable = isDone && taskRewarded == 0;
        jumpButton.Shown = !isDone && jumpButtonTitle.Text != "";
        claimButton.Shown = !jumpButton.Shown;
        card.Highlight(claimButton.Interactable);
    }

    /// <summary>
    /// Leaves the row as it is: the buttons change when fastUpdate next reads the quest.
    /// </summary>
    public void claimRewards()
    {
        u.ctlAudio.playEffect("coins");
        i.tk.getReward(index);
        i.syncLocalDB();
    }

    public void jumpToUI() => kind?.Jump?.Invoke(u);

    protected override void OnFrame(float dt)
    {
        if (nextUpdate.isDue(i.d.serverTime))
            fastUpdate();
    }

    /// <summary>What fills the placeholders of the description.</summary>
    object[] blanksOf(XSONObject quest)
    {
        var (target, amount) = (quest.Text("targetObj"), $"{quest.Num("targetLv")}");
        // The order within each case is the order in which getText receives the blanks. An
        // unlisted battle counter gives an empty second blank rather than one too few.
        return category switch
        {
            "scrolls" => [scrollName("scroll"), unitOf(quest)],
            "compoundScrolls" => [scrollName("compoundScroll"), unitOf(quest)],
            "civilizations" => [green("civilizationName" + target)],
            "battles" => [u.getRedText(amount), battleKindKey(target) is { } kind ? green(kind) : ""],
            "gloryMedals" => [u.getGreenText(amount)],
            "strategy" => [green(target + "Name"), u.getGreenText(u.getBuildingNameByType("Intelligence"))],
            _ => [],
        };

        string green(string key) => u.getGreenText(getText(key));

        // The item's name is its type and target joined: "scroll" with target "3" asks for
        // "scroll3".
        string scrollName(string type) => u.getGreenText(u.getInventoryItemName(type, type + target));
    }

    string unitOf(XSONObject quest) => u.getGreenText(u.getUnitShowNameByName(quest.Text("unlockObj")));

    static string? battleKindKey(string counter) =>
        counter switch
        {
            "matchBattleCount" => "MatchBattle",
            "campaignBattleCount" => "Campaign",
            "broBattleCount" => "BroWar",
            "wwBattleCount" => "WorldWar",
            _ => null,
        };

    /// <summary>The thing that the quest is about, where it has a picture of its own.</summary>
    string pictureOf(XSONObject quest)
    {
        // Buildings are tried first, whatever the category: a target equal to a type's level or
        // count key takes that building's sprite at targetLv.
        var target = quest.Text("targetObj");
        if (
            Building.Types.FirstOrDefault(type =>
                target == Building.levelKey(type) || target == Building.countKey(type)
            ) is
            { } building
        )
            return u.getBuildingSprite(building, quest.Int("targetLv"));
        return category switch
        {
            "scrolls" => u.getInventoryItemSprite("scroll", "scroll" + target),
            "compoundScrolls" => u.getInventoryItemSprite("compoundScroll", "compoundScroll" + target),
            "civilizations" => u.getCivilizationKeyNameByID(target),
            _ => kind?.Icon ?? "iconQuest",
        };
    }
}
