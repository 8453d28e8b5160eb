namespace Halvereth.Game;

public enum ExpeditionStatus
{
    Preparing,
    Fighting,
    Ended,
}

/// <summary>
/// A run of the expedition. Each fight is computed at its start and then shown for ten seconds. The run's position
/// lives here alone, and is lost when the screen is hidden.
/// </summary>
public sealed partial class CtlExpeditionUI : ScreenController
{
    public const long FightTime = 10_000;

    const long ResurrectDelay = 500;

    static readonly string[] attackerSections = ["playerInfo", "strategies", "buff", "battles"];

    int battleIndex;
    long battleStartTime;

    /// <summary>The city's units, strategies and buffs, in the numbers of the expedition's army.</summary>
    XSONObject? attacker;

    /// <summary>The counts at the run's start.</summary>
    XSONObject? attackerUnitsBkp;

    public ExpeditionStatus battleStatus { get; private set; }

    /// <summary>The army's worth at the run's start, which prices every resurrect.</summary>
    public int armyValue { get; private set; }

    /// <summary>False beside the old marks of a run that was abandoned.</summary>
    public bool canResurrect => battleStatus == ExpeditionStatus.Ended;

    XSONObject pointer => i.expeditionRecord.At("units");
    XSONObject opponents => i.expeditionOppList ?? XSONObject.obj;

    public void startBattle()
    {
        (battleStatus, battleIndex, battleStartTime) = (ExpeditionStatus.Fighting, 0, i.d.serverTime);
        unitLeftUI.updateUI();
        (phase1UI.Shown, phase2UI.Shown) = (false, true);
        i.incDailyTaskNumber("task7", 1);
        i.expeditionRecord.SetField("nextAvailable", i.d.serverTime + DefaultRecords.LongDay);
        i.saveExpedition();
    }

    /// <summary>The attacking side, with the counts that the last fight left.</summary>
    public XSONObject rebuildUnits()
    {
        attacker ??= muster();
        copyCounts(from: pointer, to: attacker.At("units"));
        return attacker;
    }

    public override void close() => quit();

    public void quit()
    {
        if (battleStatus == ExpeditionStatus.Preparing)
            u.unsetPopupUI();
        else
            confirmUI.Show();
    }

    public void confirmQuit()
    {
        i.resetExpeditionUnits();
        i.expeditionOppList = null;
        i.checkExpeditionReset();
        i.saveExpedition();
        confirmUI.Hide();
        u.unsetPopupUI();
    }

    public void tryResurrect()
    {
        resurrectPrice.Text = u.getNumberText(i.getExpeditionResurrectPrice(armyValue));
        resurrectUI.Show();
    }

    /// <summary>Brings back the army of the run's start, and fights the lost battle again.</summary>
    public void confirmResurrect()
    {
        resurrectUI.Hide();
        if (attackerUnitsBkp == null)
            return;
        (battleStatus, battleStartTime) = (ExpeditionStatus.Fighting, i.d.serverTime + ResurrectDelay);
        xDebug.LogError($"battleStatus 重置为1 {(int)battleStatus}");
        copyCounts(from: attackerUnitsBkp, to: pointer);
        xDebug.LogError("恢复之后的兵力状态 " + pointer);
        opponents.At(opponents.keys[battleIndex]).SetField("battling", false);
        enemyList.rereadRows();
        int price = i.getExpeditionResurrectPrice(armyValue);
        i.incGem(-price);
        i.analysisEvent("gemBuyExpeditionResurrect", "", "", -price);
        i.saveExpedition();
    }

    protected override void OnShown()
    {
        foreach (
            var (label, key) in (ReadOnlySpan<(Label, string)>)
                [
                    (trainButtonTitle, "BtnTrain"),
                    (attackBtnTitle, "BtnAttack"),
                    (confirmTitle, "QuitExpeditionHint"),
                    (confirmYesTitle, "Sure"),
                    (confirmNoTitle, "Cancel"),
                    (resurrectTitle, "ResurrectHint"),
                    (resurrectYesTitle, "Sure"),
                    (resurrectNoTitle, "Cancel"),
                ]
        )
            label.Text = LngManager.getText(key);
        (attacker, attackerUnitsBkp) = (null, null);
        (battleStatus, battleIndex, armyValue) = (ExpeditionStatus.Preparing, 0, 0);
        (phase1UI.Shown, phase2UI.Shown) = (true, false);
        confirmUI.Shown = resurrectUI.Shown = false;
    }

    protected override void OnFrame(float dt)
    {
        if (battleStatus == ExpeditionStatus.Preparing)
        {
            attackBtn.Interactable = UnitTypes.All.Any(type => pointer.At(type).Num("own") != 0);
            unitLeftUI.updateUI();
        }
        else if (
            battleStatus == ExpeditionStatus.Fighting
            && i.d.serverTime >= battleStartTime
            && battleIndex < opponents.Count
        )
            fight(opponents.keys[battleIndex]);
    }

    static void copyCounts(XSONObject from, XSONObject to)
    {
        foreach (string type in UnitTypes.All)
            to.At(type).SetField("own", from.At(type).Num("own"));
    }

    // Copies, because a section that is attached to another tree no longer has its changes saved.
    XSONObject muster()
    {
        xDebug.LogError("首次设置 attacker 数据");
        var side = XSONObject.ObjectOf(
            attackerSections.Prepend("units").Select(name => (name, i.d.db.At(name).Copy()))
        );
        copyCounts(from: pointer, to: side.At("units"));
        (attackerUnitsBkp, armyValue) = (pointer.Copy(), i.calcArmyValue(side));
        return side;
    }

    void fight(string id)
    {
        XSONObject opponent = opponents.At(id);
        opponent.SetField("battling", true);
        opponent.SetField("battleUntil", battleStartTime + FightTime);
        // The set-up prices the player's own units. The simulator, which the server shares, prices the record that it
        // is given: here a copy of those units, priced alike when it was made.
        i.updateUnitPrice(null);
        i.f.initNormalPVP(rebuildUnits(), opponent, "expedition", id, ignoreS: false);
        i.f.toBattle();
        XSONObject result = i.f.getExpeditionResult();
        opponent.SetField("battleResult", result.Int("stars"));
        opponent.SetField("chestOpened", false);
        foreach (string type in UnitTypes.All)
            pointer.At(type).Inc("own", -result.NumOr("unitsLost." + type));
        progress.Text = $"{battleIndex + 1} / {opponents.Count}";

        if (battleIndex == opponents.Count - 1 || result.Int("stars") < 1)
        {
            battleStatus = ExpeditionStatus.Ended;
            i.resetExpeditionUnits();
        }
        else
            (battleStartTime, battleIndex) = (battleStartTime + FightTime, battleIndex + 1);
        unitLeftUI.updateUI();
        i.saveExpedition();
        u.ctlAudio.playEffect("clash");
    }
}
