namespace Halvereth.Game;

/// <summary>The heart of the city: its level gates all others. It produces time sand and restores stamina.</summary>
public sealed class Palace : Building
{
    const int LevelThatEndsItsNotice = 2;

    public float staminaTimer;

    /// <summary>Seconds for one point of stamina.</summary>
    public float staminaRec;

    protected override bool isUnique => true;
    protected override bool savesWhenMoved => false;
    protected override bool savesWhenCompleted => false;

    /// <summary>What a new level does beyond the palace's own record, whether it was built or bought, in this order.</summary>
    public static void applyLevel(DataEngine i, long level, XSONObject row)
    {
        i.d.playerInfo.SetField("palaceLv", level);
        i.d.playerInfo.At("timeSand").SetField("maxPoints", row.Num("maxTimeSand"));
        i.d.buildings.SetField("palaceLv", level);
        i.d.battles.SetField("maxAtkTimes", row.Num("maxAtkTimes"));
        i.incExp(row.Num("expGained"));
        if (level == LevelThatEndsItsNotice)
            i.u.ctlNoticeUI.finishNotice("n20");
        i.checkKingSlotUnlock();
        i.checkChestSlotUnlock();
    }

    public void checkAutoProduce()
    {
        if (level >= 1)
            i.incTimeSand(nearest(levelRow(level).Num("auto") * (1 + i.bm.getTimesandProductBuff())));
    }

    // Unlike the other kinds, the palace keeps real time whatever the frame rate.
    public override void timerUpdate()
    {
        if (elapses(ref timer, 1, Scene.FrameTime))
            checkAutoProduce();
        if (elapses(ref staminaTimer, staminaRec, Scene.FrameTime))
        {
            restartStaminaClock();
            i.incStamina(1);
        }
    }

    protected override void OnStarted() => restartStaminaClock();

    protected override void register() => u.palaceObj = Node;

    protected override bool mayReach(int nextLv) =>
        d.playerInfo.Num("prestigeLv") >= levelRow(nextLv).Num("unlockPres");

    /// <returns>Whether a level was completed.</returns>
    public new bool checkUpgrade() => completeIfDue();

    protected override bool isUpgradeDue() => record.Flag("upgrading") && d.serverTime >= record.Num("upgradeUntil");

    protected override void applyLevel(XSONObject row) => applyLevel(i, level, row);

    void restartStaminaClock()
    {
        staminaTimer = 0;
        staminaRec = d.gameSettings.Num("pvpControl.staminaRecMin") * 60;
    }
}
