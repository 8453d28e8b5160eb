using System.Globalization;
using System.Text;

namespace Halvereth.Common;

/// <summary>The game-database tree: a node knows its path, and a change under the player database's root is told to the
/// client's store, which raises the write signals of its section.</summary>
public sealed class XSONObject : Tree<XSONObject>
{
    /// <summary>The path of the player database's root.</summary>
    public const string RootPath = "$";

    /// <summary>What the owner of the player database hears of its nodes.</summary>
    public interface IChangeListener
    {
        /// <summary>A node of any tree was made.</summary>
        void NodeMade();

        /// <summary>A node whose path lies under the root changed.</summary>
        void Changed(string path);
    }

    /// <summary>The client's store, from the client's first line on; a process without a client has none.</summary>
    public static IChangeListener? changeListener;

    /// <summary>The dotted path from the root, given when the node is stored or first reached; empty until then.</summary>
    public string path = newNodePath();

    public XSONObject() { }

    // Making a node stores its values with the empty path: that raises no signal, but the run's first store makes the
    // signal table.
    static string newNodePath()
    {
        changeListener?.NodeMade();
        return "";
    }

    public XSONObject(Type t)
        : base(t) { }

    public XSONObject(bool b)
        : base(b) { }

    public XSONObject(int i)
        : base(i) { }

    public XSONObject(long l)
        : base(l) { }

    public XSONObject(double d)
        : base(d) { }

    /// <summary>The tree that a text reads as; for a string node see <c>CreateStringObject</c>.</summary>
    public XSONObject(string? str) => Parse(str);

    public XSONObject(IEnumerable<XSONObject> objs)
        : base(objs) { }

    public XSONObject(IReadOnlyDictionary<string, string> dic)
        : base(dic) { }

    public XSONObject(IReadOnlyDictionary<string, XSONObject> dic)
        : base(dic) { }

    /// <summary>Receives a new node to fill.</summary>
    public delegate void AddXSONContents(XSONObject node);

    public XSONObject(AddXSONContents content) => content(this);

    public static XSONObject Create(AddXSONContents content) => new(content);

    public void Add(AddXSONContents content) => Add(Create(content));

    public void AddField(string name, AddXSONContents content) => AddField(name, Create(content));

    public bool isString => IsString;

    private protected override string formatName => "XSON";

    private protected override string location
    {
        get => path;
        set => path = value;
    }

    bool isInDatabase => path.StartsWith(RootPath, StringComparison.Ordinal);

    public BSONObject ToBSONObject() => copyAs<BSONObject>();

    public override int GetHashCode() => ToString().GetHashCode();

    public static string RemoveDiacritics(string text)
    {
        IEnumerable<char> bare = Normalized(text, NormalizationForm.FormD)
            .Where(letter => char.GetUnicodeCategory(letter) != UnicodeCategory.NonSpacingMark);
        return string.Concat(bare).Normalize(NormalizationForm.FormC);
    }

    // A path outside the root names no section, so a tree of the server's, whose paths all are, raises nothing.
    private protected override void changed()
    {
        if (isInDatabase)
            changeListener?.Changed(path);
    }

    private protected override void stored(XSONObject child, string name) => child.path = $"{path}.{name}";

    private protected override void reached(XSONObject child, string name)
    {
        if (child.path.Length == 0)
            stored(child, name);
    }

    // The walking accessors also give a path to a child reached from before its subtree joined the database, so that a
    // change to it is saved. GetField gives a path only to a child without one.
    private protected override void reachedChecked(XSONObject child, string name)
    {
        if (isInDatabase && !child.isInDatabase)
            stored(child, name);
    }
}
