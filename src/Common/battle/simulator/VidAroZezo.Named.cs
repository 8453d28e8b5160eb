namespace Halvereth.Common;

// Members of the simulator that no step of the battle reads.
public sealed partial class VidAroZezo
{
    public bool isOver;
    public int targetMoney;
    public int targetMaterial;
    public int targetCivilizationRes;
    public int expGained;

    /// <summary>Set at the end of every set-up; nothing reads it.</summary>
    public bool init;

    public BSONObject? battleFinaleObj;
}
