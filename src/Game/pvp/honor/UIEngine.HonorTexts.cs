/*
 * Display texts and sprites are looked up by number: a stage lies in honorControl under its bare
 * number, a group under "group" and its number. The last of either is known by the absence of the
 * next key, so both must be numbered without gaps. The current numbers come from the data engine
 * and are fed back into the same look-ups.
 */
namespace Halvereth.Game;

// The badges, titles and ranges of the honour stages and of their groups.
public sealed partial class UIEngine
{
    XSONObject honorControl => i.d.gameSettings.At("honorControl");

    public bool isHonorStageMax(int index) => !honorControl.HasField($"{index + 1}");

    public string getHonorStageSection(int index) => honorRange($"{index}", isHonorStageMax(index));

    public string getHonorStageRewardNr(int index) => getNumberText(i.getHonorStageRewardNr(index));

    public string getHonorStageLimitNr(int index) => getNumberText(i.getHonorStageLimitNr(index));

    public string getHonorStageIcon(int index) => getSprite($"Honor{index}");

    public bool isHonorGroupMax(int index) => !honorControl.HasField($"group{index + 1}");

    public string getHonorGroupSection(int index) => honorRange($"group{index}", isHonorGroupMax(index));

    public string getHonorGroupTitle(int index) => LngManager.getText($"HonorGroup{index}");

    public int getCurrentHonorStageNr() => i.getCurrentHonorStageNr();

    public int getCurrentHonorGroupNr() => i.getCurrentHonorGroupNr();

    public string getCurrentHonorStageIcon() => getHonorStageIcon(getCurrentHonorStageNr());

    public string getCurrentHonorGroupTitle() => getHonorGroupTitle(getCurrentHonorGroupNr());

    /// <summary>
    /// With a min of 500 and a max of 999 this gives "500 - 999", or "500+" for the last row, whose
    /// max is not read.
    /// </summary>
    string honorRange(string key, bool isLast)
    {
        XSONObject row = honorControl.At(key);
        return isLast ? $"{row.Num("min")}+" : $"{row.Num("min")} - {row.Num("max")}";
    }
}
