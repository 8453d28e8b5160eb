namespace Halvereth.Common;

/// <summary>The fields that must reach neither a log nor another player.</summary>
public static class WireSecrets
{
    static readonly string[] names = ["password", "permKey", "fileKey", "translationKey"];

    /// <summary>A copy of the tree that lacks those fields at every depth.</summary>
    public static BSONObject without(BSONObject tree)
    {
        if (!tree.isContainer)
            return tree.Copy();

        var copy = tree.IsArray ? BSONObject.arr : BSONObject.obj;
        if (tree.IsArray)
        {
            foreach (var item in tree.Items)
                copy.Add(without(item));
        }
        else
        {
            foreach (var (key, value) in tree.Members)
                if (!names.Contains(key))
                    copy.AddField(key, without(value));
        }
        return copy;
    }
}
