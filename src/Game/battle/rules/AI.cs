namespace Halvereth.Game;

/// <summary>The progress through a ladder of battles, for a database that has the section "AI".</summary>
public sealed class AI(DataEngine i)
{
    const int Won = 1;
    const int Open = 2;
    const int Locked = 3;

    public int getBattleStatus(int battleIndex)
    {
        XSONObject ladder = i.d.db.At("AI");
        int won = ladder.Int($"battle{battleIndex}.won");
        if (won != 0)
            return won == 1 ? Won : Locked;
        XSONObject before = ladder.At($"battle{battleIndex - 1}");
        return before.Int("won") == 1 && i.d.buildings.Int("barrackLv") >= before.Int("unlockBarrackLv")
            ? Open
            : Locked;
    }
}
