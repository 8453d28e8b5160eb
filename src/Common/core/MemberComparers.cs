namespace Halvereth.Common;

/// <summary>Orders a brotherhood's member records: the president first, then by one field, the largest first.</summary>
public abstract class MemberComparer(string field) : IComparer<XSONObject>
{
    public int Compare(XSONObject? a, XSONObject? b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        bool aPresides = (int)a.Num("president") == 1;
        bool bPresides = (int)b.Num("president") == 1;
        // Two presidents compare equal (a record with itself, or a record the server got wrong); putting
        // the first of them first either way round would let the sort see a before b and b before a, and fail.
        return aPresides || bPresides ? bPresides.CompareTo(aPresides) : b.Num(field).CompareTo(a.Num(field));
    }
}

public sealed class MemberContributionComparer() : MemberComparer("contribution");

public sealed class MemberHonorComparer() : MemberComparer("gloryMedals");

public sealed class MemberWarPointsComparer() : MemberComparer("warPoints");
