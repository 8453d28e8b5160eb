namespace Halvereth.Game;

// Whether there is a war, and what the server needs to pair the player with a member of the opposing brotherhood.
public sealed partial class DataEngine
{
    public int getBrotherhoodWarStatus() => d.brotherhood.IntOr("warStatus");

    public bool isBrotherhoodInWar() => getBrotherhoodWarStatus() == BroWarStatus.AtWar;

    public string getOppBroUBID() => d.brotherhood.Text("oppBro.ubid");

    public int getBroMemberCount() => d.brotherhood.At("members").keys.Count;

    /// <summary>The member's place by honour, from 1, with the president first; -1 for one who is not a member.</summary>
    public int getBroMemberHonorRank(string id)
    {
        var ranked = d.brotherhood.At("members").Items.Order(new MemberHonorComparer()).ToList();
        var index = ranked.FindIndex(member => member.TextOr("memberID") == id);
        return index < 0 ? -1 : index + 1;
    }
}
