namespace Halvereth.Game;

/// <summary>Orders a brotherhood's member records: the president first, then by one field, the largest first.</summary>
public abstract class MemberComparer(string field) : IComparer<XSONObject>
{
    public int Compare(XSONObject? a, XSONObject? b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        bool aPresides = a.Num("president") == 1;
        bool bPresides = b.Num("president") == 1;
        // Mended fault: two presidents (or one record with itself) compare equal, since a record ordered before itself breaks the sort.
        return aPresides || bPresides ? bPresides.CompareTo(aPresides) : b.Num(field).CompareTo(a.Num(field));
    }
}

public sealed class MemberContributionComparer() : MemberComparer("contribution");

public sealed class MemberHonorComparer() : MemberComparer("gloryMedals");

public sealed class MemberWarPointsComparer() : MemberComparer("warPoints");
