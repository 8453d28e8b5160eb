namespace Halvereth.Game;

/// <summary>The HUD's battle button. It looks unavailable while no attack is possible, and a press then says why.</summary>
public sealed class BtnBattleOpenUI : GameComponent
{
    /// <summary>The guide quest that opening the menu completes.</summary>
    public string taskIndex = "";
    public string finishNotice = "";
    public string startNotice = "";

    // Read each frame, and held while the game's frame work is off.
    bool unitCountCheck;
    bool barrackLvCheck;
    bool battlingCheck;

    /// <summary>The popup that the button opens.</summary>
    Node battleUI => u.battleEntranceUI;

    string? obstacle =>
        !barrackLvCheck ? "BattleNeedBarrack"
        : !unitCountCheck ? "BattleNeedTroop"
        : !battlingCheck ? "BattleNeedWait"
        : null;

    public void finishTask(string index) => i.finishQuest(index);

    protected override void OnFrame(float dt)
    {
        if (!i.enableFrameUpdate)
            return;
        unitCountCheck = UnitTypes.All.Any(type => i.d.units.NumOr($"{type}.own") > 0);
        barrackLvCheck = i.d.buildings.Num("barrackLv") > 0;
        battlingCheck = !u.isMatchBattling() && u.canBattle;
        bool isReady = obstacle == null && u.canShowButtons && i.itemCacheBuilt;
        Node.Tint = isReady ? Color.White : Color.Unavailable;
    }

    protected override void OnClick()
    {
        if (!i.enableFrameUpdate)
            return;
        if (obstacle is { } reason)
        {
            u.toastFailure(reason);
            return;
        }
        if (i.isTranslationReady())
        {
            u.waiting = true;
            i.r.getTranslationList();
            i.d.playerInfo.SetField("translationHelped", true);
            return;
        }
        u.setPopupUI(battleUI);
        finishTask(taskIndex);
        u.ctlNoticeUI.finishAndStartNotice(finishNotice, startNotice);
    }
}

/// <summary>Pays for a search and starts it. The reply opens the battle screen.</summary>
public sealed class BtnBattleFindMatch : GameComponent
{
    protected override void OnClick()
    {
        if (!i.isMatchTSEnough())
        {
            u.toastFailure("DeployPlayerTSHint");
            return;
        }
        i.decMatchTS();
        i.randomMatch();
        u.waiting = true;
        i.analysisEvent("FindMatch", "", "", 1);
    }
}

/// <summary>For debugging: fights a chosen player, or the player's own army on this machine.</summary>
public sealed class BtnBattleTest : Controller
{
    const int TestBattles = 4;

    readonly TextField targetField = Field().Named("targetUUID");

    public string targetUUID => targetField.Text;

    public void testTargetAttack() => i.getTargetMatch(targetUUID, isRevenge: true, urid: "test");

    public void testSelfAttack()
    {
        float lostPercent = 0;
        long armyValue = 0;
        for (int battle = 0; battle < TestBattles; battle++)
        {
            // A copy, since a node that is stored elsewhere loses its place in the database.
            XSONObject mirror = i.d.db.Copy();
            i.playerMatchList.SetField(i.d.uuid, mirror);
            i.f.initNormalPVP(i.d.db, mirror, "normal", i.d.uuid, ignoreS: false);
            i.f.toBattle();
            XSONObject result = i.finale.normalBattleFinale();
            lostPercent += result.Num("attackerLostPercentage");
            armyValue = result.Num("attackerTotalValue");
            i.d.battles.SetField("attackReports", XSONObject.arr);
        }
        // The player's own record is no opponent to be matched with later.
        i.playerMatchList.RemoveField(i.d.uuid);
        xDebug.LogError(
            $"平均损失率 {lostPercent / 100 / TestBattles} 总计战斗次数 {TestBattles} totalValue {armyValue}"
        );
    }

    protected override Node View() =>
        Row(
            targetField.Growing(),
            Secondary("BtnTestTarget", testTargetAttack).Small(),
            Secondary("BtnTestSelf", testSelfAttack).Small()
        );
}
