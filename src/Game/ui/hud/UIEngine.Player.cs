namespace Halvereth.Game;

// The player's name, level and honour as texts.
public sealed partial class UIEngine
{
    /// <summary>Level L is reached at this much prestige times the square of L.</summary>
    const float PrestigePerLevel = 200;

    public string getPlayerName() => i.d.playerInfo.Text("username");

    public string getGloryMedals() => $"{i.d.battles.Num("gloryMedals")}";

    public string getPlayerLvByPrestige(long prestige) => $"{(int)exactLevel(prestige)}";

    public string getCurrentLv() => getPlayerLvByPrestige(i.d.playerInfo.Num("prestige"));

    public int getCurrentLvNumber() => (int)exactLevel(i.d.playerInfo.Num("prestige"));

    /// <summary>The progress towards the next level, from 0 to 1.</summary>
    public float getCurrentLvPercent() => exactLevel(i.d.playerInfo.Num("prestige")) % 1;

    static float exactLevel(long prestige) => MathF.Sqrt(prestige / PrestigePerLevel);
}
