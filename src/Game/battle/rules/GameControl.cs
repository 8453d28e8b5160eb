namespace Halvereth.Game;

/// <summary>A daily money counter and rob percentages by palace level, for settings that have <c>resControl</c> and <c>thReduce</c>.</summary>
public sealed class GameControl
{
    /// <summary>The rules whose database the operations read and write. Nothing sets it but its user.</summary>
    public DataEngine i = null!;

    const int Full = 100;
    const int GreatestLevelGap = 4;
    const int HonorStages = 19;
    const int OpenStageMax = 9_999_999;

    XSONObject resControl => i.d.gameSettings.At("resControl");
    int palaceLv => i.d.buildings.Int("palaceLv");

    public void checkReset()
    {
        if (i.d.serverTime < resControl.Num("resetUntil"))
            return;
        resControl.SetField("moneyReduction", Full);
        resControl.SetField("materialReduction", Full);
        resControl.WithZeros("moneyGot", "materialGot");
        resControl.SetField("resetUntil", i.d.serverTime + DayMs);
    }

    public float getMoneyReduction() => resControl.Int("moneyReduction") / 100f;

    /// <summary>Past the day's limit the percentage falls, to 0 at twice the limit and below 0 from there.</summary>
    public void increaseMoney(int incMoney)
    {
        resControl.Inc("moneyGot", incMoney);
        var (limit, got) = (resControl.Num($"th{palaceLv}"), resControl.Num("moneyGot"));
        resControl.SetField("moneyReduction", limit < got ? (int)((1 - (float)(got - limit) / limit) * Full) : Full);
    }

    public bool isHighResourcePlayer() => isHalfFull("money") || isHalfFull("material");

    public float getResRobPercent(int tartgetTHLv) => robShare("resRobPercent", tartgetTHLv);

    public float getCivRobPercent(int tartgetTHLv) => robShare("civRobPercent", tartgetTHLv);

    public int getHonorRewards(int honor) => stageOf(honor)?.Int("reward") ?? 0;

    public int getHonorLimit(int honor) => stageOf(honor)?.Int("limit") ?? 0;

    bool isHalfFull(string resource) =>
        (float)i.d.playerInfo.Num($"{resource}.curPoints") / i.d.playerInfo.Num($"{resource}.maxPoints") >= 0.5f;

    float robShare(string table, int targetLv) =>
        i.d.gameSettings.Int($"{table}.th{palaceLv}")
        / 100f
        * i.d.gameSettings.Int($"thReduce.{Math.Clamp(palaceLv - targetLv, 0, GreatestLevelGap)}");

    XSONObject? stageOf(int honor) =>
        Enumerable
            .Range(1, HonorStages)
            .Select(stage => i.d.gameSettings.Find($"honorControl.{stage}"))
            .FirstOrDefault(row => row != null && BattleRules.holdsHonor(row, honor, OpenStageMax));
}
