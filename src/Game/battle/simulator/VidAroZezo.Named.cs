namespace Halvereth.Game;

// Members of the simulator that no step of the battle reads.
public sealed partial class VidAroZezo
{
    public bool isOver;
    public int targetMoney;
    public int targetMaterial;
    public int targetCivilizationRes;
    public int expGained;

    /// <summary>Not used: the set-up asks the rules component's buff manager.</summary>
    public BuffManager? bm;

    /// <summary>Set at the end of every set-up; nothing reads it.</summary>
    public bool init;

    public BSONObject? battleFinaleObj;
}
