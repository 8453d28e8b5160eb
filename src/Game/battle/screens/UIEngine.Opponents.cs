using static Halvereth.Game.LngManager;

namespace Halvereth.Game;

// What the screens show of a player who is an opponent. One who is not cached gives empty texts and the "none" picture.
public sealed partial class UIEngine
{
    /// <summary>What a full win gains and a defeat costs.</summary>
    public string getOppHonorEstimateText(string mode, string id)
    {
        if (playerOpponent(mode, id, inArena: false) is not { } opponent)
            return "";
        XSONObject honor = i.getBattleHonorInfo(i.getPlayerHonor(), opponent.Int("battles.gloryMedals"), 3, false);
        return $"+{honor.Num("attackWin")} / {getText("Lose")}{honor.Num("attackLose")}";
    }

    public string getOppLvText(string mode, string id) =>
        $"{getText("PlayerLv")} {getPlayerLvByPrestige(playerOpponent(mode, id)?.Int("playerInfo.prestige") ?? 1)}";

    public string getOppNameText(string mode, string id) => playerOpponent(mode, id)?.Text("playerInfo.username") ?? "";

    public string getOppNationAB(string mode, string id) => playerOpponent(mode, id)?.Text("playerInfo.nation") ?? "";

    public string getOppNationIcon(string mode, string id) =>
        getOppNationAB(mode, id) is not "" and var nation ? getCountryIcon(nation) : NoSprite;

    public string getOppNationName(string mode, string id) =>
        getOppNationAB(mode, id) is not "" and var nation ? getCountryFullName(nation) : "";

    public string getOppBroName(string mode, string id)
    {
        if (playerOpponent(mode, id)?.GetField("brotherhood") is not { } brotherhood)
            return "";
        xDebug.Log(brotherhood.ToString());
        return brotherhood.TextOr("brotherhoodName");
    }

    /// <returns>The "none" sprite for an opponent who is not cached or not in a brotherhood; no sprite for another mode.</returns>
    public string? getOppBroIcon(string mode, string id)
    {
        XSONObject? opponent = playerOpponent(mode, id);
        if (opponent == null && !isPlayerMode(mode))
            return null;
        return getSprite(opponent?.Find("brotherhood.brotherhoodIcon")?.str ?? NoSprite);
    }

    XSONObject? playerOpponent(string mode, string id, bool inArena = true)
    {
        if (isPlayerMode(mode, inArena))
            return i.getOpponent(mode, id);
        xDebug.LogError("unknown mode");
        return null;
    }

    static bool isPlayerMode(string mode, bool inArena = true) =>
        mode is "normal" or "target" or "broWar" || (mode == "arena" && inArena);
}
