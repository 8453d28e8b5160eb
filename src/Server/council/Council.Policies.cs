namespace Halvereth.Server;

// Enacting and ending policies, and the attack bonus that follows from them.
public sealed partial class Council
{
    const int BasisPointsPerPercent = 100;

    BSONObject AllPolicies => Current.At("policies");

    public BSONObject Policy(int index) => AllPolicies.At(Policies.Key(index));

    /// <summary>A mission that is over may be started again; any other policy only once it has lapsed.</summary>
    public bool MayEnact(int index, long time) =>
        Policies.MayBeEnacted(Current, index)
        && (!IsActive(index) || Policies.IsMission(index) && time > Policy(index).Num("funcEnd"));

    public void Enact(int index, long time)
    {
        var policy = Policy(index);
        var isMission = Policies.IsMission(index);
        policy.SetField("status", Policies.Active);
        policy.SetField("funcStart", time);
        policy.SetField("funcEnd", time + (isMission ? Policies.MissionDuration : Policies.BonusDuration));
        if (MissionKind.Of(index) is { } mission)
            StartMission(mission);
        ShareBuff();
    }

    bool IsActive(int index) => Policy(index).Num("status") == Policies.Active;

    /// <summary>A mission stays active after its end, or the policies after it would be blocked.</summary>
    void EndPolicies(long time)
    {
        foreach (var index in Policies.All.Where(index => IsActive(index) && time > Policy(index).Num("funcEnd")))
        {
            if (MissionKind.Of(index) is { } mission)
                EndMission(mission);
            else if (!Policies.IsWarBuff(index))
                Policy(index).SetField("status", 0);
        }
    }

    /// <summary>The next council begins anew, but bonuses and missions that still run have their full time.</summary>
    void RepealPolicies(long time)
    {
        foreach (var index in Policies.All)
            if (Policies.IsWarBuff(index) || time > Policy(index).Num("funcEnd"))
                Policy(index).SetField("status", 0);
    }

    /// <summary>The highest war policy gives the total, which the seats share by their donations.</summary>
    void ShareBuff()
    {
        var highest = Policies.All.LastOrDefault(index => Policies.IsWarBuff(index) && IsActive(index));
        AllPolicies.SetField("activeBuffPolicy", highest == 0 ? "" : Policies.Key(highest));
        var total = highest == 0 ? 0 : Policy(highest).Num("funcNum") * BasisPointsPerPercent;
        var donated = Current.Num("civPoints");
        foreach (var seat in Seats.Items)
            seat.SetField("buff", donated == 0 ? total / Seats.Count : total * seat.Num("civPoints") / donated);
    }
}
