/*
 * A march turns the whole stock of spies into loot after a wait. The march method empties the
 * stock, fixes the worth of what left and stores a due time in server milliseconds. The building's
 * one-second tick calls checkMarch, which draws random loot from that stored worth, files a battle
 * report and credits the player. All state lives in the building's record, and the marching flag
 * decides which of the two steps may run.
 */
namespace Halvereth.Game;

// The spies' march. All of them go and none comes back; their loot does.
public sealed partial class BlackSuite
{
    const int MarchSeconds = 4 * SecondsPerHour;
    const int MaterialPerTimeSand = 3;

    const float WidestShareDraw = 0.3f;
    const float LeastYield = 0.9f;
    const float GreatestYield = 3;
    const float LeastTimeSandYield = 0.6f;
    const float ValuePerCivRes = 10;
    const float ValuePerTimeSand = 3.3f;
    const int GemLimit = 10;

    readonly record struct Loot(long Money, long CivRes, long TimeSand, long Gems);

    public bool isMarching() => record.Flag("marching");

    public bool canMarch() => !isMarching() && record.Num("currentAmount") > 0;

    /// <summary>
    /// The clamp covers the moment between the due time and the next tick, when the march still
    /// counts as running.
    /// </summary>
    public long getMarchCountdownTime() => isMarching() ? Math.Max(0, record.Num("marchUntil") - d.serverTime) : 0;

    public bool march()
    {
        if (!canMarch())
            return false;
        var timeFactor = i.bm.getKingSpyMarchTimeBuff();
        xDebug.Log(" 间谍出征时间 buff " + timeFactor);
        // A factor of 0.5 gives 7,200 seconds instead of 14,400, while debug mode cuts the wait to
        // one second.
        var seconds = i.allowDebug ? 1 : nearest(timeFactor * MarchSeconds);
        var spies = record.Num("currentAmount");
        // The level's plain figures count here, without the training buffs: 100 material and 20
        // time sand make a spy worth 100 + 3 x 20 = 160.
        var worthOfOne = figures.Num("trainMaterial") + MaterialPerTimeSand * figures.Num("trainTime");

        record.SetField("marching", true);
        record.SetField("marchUntil", d.serverTime + seconds * SecondMs);
        // The worth is stored at departure, so a level gained during the march does not change the
        // loot.
        record.SetField("marchValue", spies * worthOfOne);
        record.SetField("currentAmount", 0);
        record.SetField("marchSpy", spies);
        markAndSave();
        return true;
    }

    /// <summary>Ends a march that has fallen due: reports its loot and credits it.</summary>
    public void checkMarch()
    {
        if (!isMarching() || d.serverTime < record.Num("marchUntil"))
            return;
        // The flag falls before anything is credited, so the next tick finds no march to pay. The
        // marchSpy field stays, because reportOf still reads it for the losses.
        record.SetField("marching", false);
        record.SetField("marchUntil", 0);

        var loot = drawLoot(record.Num("marchValue"));
        d.battles.At("attackReports").Add(reportOf(loot));
        i.incMoney(loot.Money);
        i.incMaterial(0);
        i.incTimeSand(loot.TimeSand);
        i.incCivilizationRes(loot.CivRes);
        i.incGem(loot.Gems);
        i.analysisEvent("gemFromSpy", "", "", loot.Gems);
        markAndSave();
    }

    /// <summary>
    /// Each resource gets its own draw plus a third of what the draws leave. With draws of 0.3, 0
    /// and 0, the rest is 0.7 / 3, and the shares are about 0.533, 0.233 and 0.233. Each share is
    /// then multiplied by its own yield, so the total paid can lie below or above the value.
    /// </summary>
    Loot drawLoot(long value)
    {
        var moneyDraw = between(0, WidestShareDraw);
        var civResDraw = between(0, WidestShareDraw);
        var timeSandDraw = between(0, WidestShareDraw);
        var moneyYield = between(LeastYield, GreatestYield);
        var civResYield = between(LeastYield, GreatestYield);
        var timeSandYield = between(LeastTimeSandYield, d.gameSettings.Num("spyTSRatio") / 100f);

        // What the three draws leave is spread evenly, so that the shares add up to 1.
        var rest = (1 - moneyDraw - civResDraw - timeSandDraw) / 3;
        var timeSand = (long)(value * (timeSandDraw + rest) * timeSandYield / ValuePerTimeSand);
        return new(
            Money: (long)(value * (moneyDraw + rest) * moneyYield),
            CivRes: (long)(value * (civResDraw + rest) * civResYield / ValuePerCivRes),
            TimeSand: Math.Min(timeSand, d.gameSettings.Num("spyTSMax")),
            Gems: (long)between(1, GemLimit)
        );

        // NextSingle stays below 1, so the upper bound is not reached: the gem draw, once
        // truncated, gives 1 to 9, whatever the march was worth.
        float between(float least, float most) => least + (most - least) * i.random.NextSingle();
    }

    XSONObject reportOf(Loot loot) =>
        new()
        {
            { "mode", "spyMarch" },
            { "oppLootMoney", loot.Money },
            { "oppLootMoneyWithReward", loot.Money },
            { "oppLootMaterial", 0 },
            { "oppLootMaterialWithReward", 0 },
            { "oppLootCivRes", loot.CivRes },
            { "oppLootTimeSand", loot.TimeSand },
            { "oppLootGem", loot.Gems },
            { "lostSpy", record.Num("marchSpy") },
            { "validTimestamp", d.serverTime },
            { "urid", $"{d.serverTime}" },
            { "stars", 3 },
            { "expGained", 0 },
            { "handled", true },
            { "defenderPlayerInfo", XSONObject.obj },
            { "msg", "Your spy march has finished!" },
        };
}
