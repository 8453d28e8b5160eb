namespace Halvereth.Game;

/// <summary>One thing that the guide shows.</summary>
/// <param name="Spot">What it points at; null while that is not before the player.</param>
/// <param name="Hint">A text to show in place of the notice's own title and button.</param>
public sealed record GuideStep(string Notice, Func<GuideSpot?> Spot, string? Hint = null)
{
    public const string Wait = "GuideWait";
}

/// <summary>
/// The way to one goal. The guide shows the first step whose notice is unfinished and whose spot is in sight, so a
/// player who strays is picked up wherever they are. Once the goal is met, all the chapter's notices are finished.
/// </summary>
/// <param name="Quest">The guide quest that it leads through, if any.</param>
public sealed record GuideChapter(string Quest, Func<bool> When, Func<bool> Goal, params GuideStep[] Steps)
{
    public IReadOnlyList<string> Notices { get; } = [.. Steps.Select(step => step.Notice).Distinct()];
}

/// <summary>
/// The guide, from the end of the tutorial on. Some notices are finished by the rules as the player acts, so a step
/// that may be needed a second time is listed again under a notice that lasts to the chapter's end.
/// </summary>
public sealed class GuideScript(DataEngine i)
{
    readonly GuideSpots at = new(i.u);

    /// <summary>What the steps point at, and which screens they have asked about.</summary>
    public GuideSpots spots => at;

    UIEngine u => i.u;
    CtlNormal hud => u.ctlNormal;

    /// <summary>The farewell is the last, so that no news that is due already comes after it.</summary>
    public IReadOnlyList<GuideChapter> Chapters => field ??= [.. army, .. spoils, .. economy, .. laterOn, Farewell];

    /// <summary>The daily tasks, and the guide's last words, which it says in the city once all else is closed.</summary>
    // csharpier-ignore
    public GuideChapter Farewell => field ??=
        new("task13", () => done("task12"), () => seen("n24"),
            new("n22", () => at.page<CtlDailyTaskUI>(() => u.ctlDailyTaskUI.rows)),
            // The gift's words only while it waits: one claimed early has nothing more to ask.
            new("n23", () => isDailyGiftDue ? at.page<CtlDailyTaskUI>(() => u.ctlDailyTaskUI.rewardCard) : null),
            new("n24", () => at.named<CtlDailyTaskUI>("DailyReward"), "GuideClaim"),
            // While the gift waits, as the quest strip says, the way to it comes before the last words.
            new("n24", () => isDailyGiftDue ? at.inCity(hud.btnDailyTasks) : null, "Notice21"),
            new("n24", () => at.isInCity ? at.anywhere() : null));

    // csharpier-ignore
    GuideChapter[] army =>
    [
        new("", () => true, () => stands("Barrack"),
            new("n1", at.ground),
            new("n3", at.ground, "Notice1"),
            new("n2", at.ground, "Notice1"),
            new("n2", () => at.buildTab("Barrack"), "GuideTab"),
            new("n2", () => at.buildButton("Barrack")),
            new("n3a", () => at.confirmButton("Barrack"), "GuideConfirm")),
        new("", () => stands("Barrack"), () => seen("n5") || stands("Camp"),
            new("n4", () => at.inCity(hud.resources)),
            new("n5", () => at.inCity(hud.guideUI))),
        build("task1", "Camp", "n6", tab: "n6a", button: "n6d", confirm: "n6b"),
        new("", () => stands("Camp"), () => seen("n6c") || done("task2"),
            new GuideStep("n6c", () => at.inCity(hud.guideUI), "GuideNextQuest")),
        new("task2", () => due("task2") && stands("Barrack"), () => done("task2"),
            new("n7", () => at.construction("Barrack") ?? at.construction("Camp"), GuideStep.Wait),
            new("n7", () => at.building("Barrack")),
            new("n7a", () => at.action("Barrack", row => row.buttonTrain), "GuideTrain"),
            new("n7b", () => at.tab<CtlBarrackTrain>("Training"), "GuideTab"),
            new("n7b", at.trainSlider, "GuideSlider"),
            new("n7b", () => at.named<CtlBarrackTrain>("BtnTrain"), "GuideOrder")),
        new("task3", () => due("task3"), () => done("task3"),
            new GuideStep("n8", () => at.control(hud.battleButton))),
        new("", () => done("task3"), () => hasFought,
            new("n9", () => at.named<CtlBattleEntranceUI>("MatchBattle")),
            new("n10", () => at.named<CtlBattleEntranceUI>("Campaign")),
            new("n10a", () => at.named<CtlBattleEntranceUI>("MatchBattle")),
            new("n25", () => at.section<CtlBattleUI>("BattleSpoils")),
            new("n26", () => at.section<CtlBattleUI>("BattleIntelligence")),
            new("n27", () => at.named<CtlBattleUI>("BtnAttack")),
            new("n27", () => at.named<CtlBattleEntranceUI>("MatchBattle"), "N10ATitle"),
            new("n27", () => u.canBattle ? at.control(hud.battleButton) : null, "Notice8")),
    ];

    // csharpier-ignore
    GuideChapter[] spoils =>
    [
        // The inventory opened before the first battle, from the daily tasks say, leads to no report yet.
        new("", () => hasReport, () => hasReport && u.isShowing<CtlInventoryUI>(),
            new("n28", () => at.control(hud.btnMsg)),
            new("n28", () => at.tab<CtlMessageUI>("AttackReport"), "GuideTab"),
            new("n29", () => at.named<CtlMessageUI>("ReportDetails")),
            new("n30", () => at.named<CtlAttackReportUI>("BtnInventory"))),
        new("", () => hasFought, () => seen("n33") && !isOpen<CtlInventoryOperate>(),
            new("n33e", () => at.control(hud.btnInventory), "GuideInventory"),
            new("n33e", () => at.tab<CtlInventoryUI>("Scroll"), "GuideTab"),
            new("n32", at.unitStars),
            new("n31", at.scrollCell),
            new("n33e", at.scrollCell, "Notice31"),
            new("n33", () => at.page<CtlInventoryOperate>(() => u.inventoryActivateUI)),
            new("n33a", at.firstActivation, "GuideActivate"),
            new("n33b", () => at.named<CtlInventoryOperate>("Close"))),
        new("task4", () => due("task4"), () => done("task4"),
            new("n11", () => at.control(hud.btnMission)),
            new("n11", () => at.tab<CtlMissionUI>("Quest"), "GuideTab"),
            new("n12", () => at.page<CtlMissionUI>(() => u.ctlMissionUI.questList)),
            new("n11", () => at.named<CtlMissionUI>("BtnClaimAll"), "GuideClaim")),
        new("task5", () => due("task5"), () => done("task5") && !isOpen<CtlKingChestUI>(),
            new("n13", () => at.control(hud.btnChests)),
            new("n14", at.firstChest),
            new("n14a", () => at.named<CtlKingChestUI>("Prepare"), "GuideUnlock"),
            new("n14a", () => at.named<CtlKingChestUI>("Close"), "GuideClose")),
    ];

    // csharpier-ignore
    GuideChapter[] economy =>
    [
        build("task6", "Bank", "n15", tab: "n15a", button: "n15b", confirm: "n15c"),
        build("task7", "Treasury", "n16", tab: "n16a", button: "n16b", confirm: "n16c"),
        build("task8", "Factory", "n17", tab: "n17a", button: "n17b", confirm: "n17c"),
        build("task9", "Warehouse", "n18", tab: "n18a", button: "n18b", confirm: "n18c"),
        build("task10", "EvolutionLab", "n19", tab: "n19a", button: "n19b", confirm: "n19c"),
        new("task11", () => due("task11"), () => palaceLv >= 2,
            new("n20", () => at.construction("Palace") ?? at.busyBuilder(), GuideStep.Wait),
            new("n20", () => at.building("Palace")),
            new("n20a", () => at.action("Palace", row => row.buttonUpgrade), "GuideUpgrade"),
            new("n20b", () => at.upgradeButton("Palace"), "GuideUpgradeCost")),
        new("task12", () => due("task12"), () => done("task12"),
            new GuideStep("n21", () => at.control(hud.btnDailyTasks))),
    ];

    // csharpier-ignore
    GuideChapter[] laterOn =>
    [
        new("", () => isUnlocked("kingship"), () => seen("n35"),
            new("n34", () => at.control(hud.btnKingship)),
            new("n35", () => u.kingUI.Visible ? at.anywhere() : null)),
        // A player who is in a brotherhood already needs no word of how to join one.
        news("n36", () => i.d.buildings.Num("foreignMinistryLv") > 0, () => at.control(hud.btnBrotherhood),
            () => at.named<CtlBroInitUI>("Join") ?? (u.broInfoUI.Visible ? at.anywhere() : null),
            found: i.isPlayerInBrotherhood),
        // A player who has found the arena already needs no word of where it is, nor to be sent out of it.
        news("n37", () => isUnlocked("arena"), () => at.control(hud.battleButton),
            () => at.named<CtlBattleEntranceUI>("Arena"), found: u.isShowing<CtlArenaMatchUI>),
        new("", u.isShowing<CtlWorldWarUI>, () => seen("n39"),
            new("n38", at.anywhere),
            new("n39", at.anywhere)),
    ];

    long palaceLv => i.d.buildings.Num("palaceLv");

    bool isDailyGiftDue => due(QuestKeys.DailyReward);

    bool hasFought => i.d.playerInfo.Num("matchBattleCount") > 0;

    bool hasReport => hasFought || i.getAllAttackReports().Count > 0;

    // csharpier-ignore
    GuideChapter build(string quest, string type, string ground, string tab, string button, string confirm) =>
        new(quest, () => due(quest), () => stands(type),
            new(ground, at.ground),
            new(tab, at.ground, GuideNotices.titleKey(ground)),
            new(tab, () => at.buildTab(type), "GuideTab"),
            new(button, () => at.buildButton(type), "BtnClick"),
            new(confirm, () => at.confirmButton(type), "GuideConfirm"));

    /// <summary>Points at the way into something new, and tells of it there to a player who has gone in already.</summary>
    GuideChapter news(
        string notice,
        Func<bool> when,
        Func<GuideSpot?> way,
        Func<GuideSpot?> inside,
        Func<bool>? found = null
    ) => new("", when, () => seen(notice) || found?.Invoke() == true, new(notice, way), new(notice, inside));

    bool isOpen<T>()
        where T : ScreenController => u.isShowing<T>();

    bool stands(string type) => i.d.buildings.Num(Building.countKey(type)) > 0;

    bool due(string quest) => i.isQuestAssigned(quest);

    bool done(string quest) => i.isQuestFinished(quest);

    bool seen(string notice) => u.ctlNoticeUI.isFinished(notice);

    bool isUnlocked(string feature) => palaceLv >= i.d.gameSettings.Num($"pvpControl.{feature}UnlockPalaceLv");
}
