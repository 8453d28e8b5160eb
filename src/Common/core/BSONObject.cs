namespace Halvereth.Common;

/// <summary>The plain tree: requests, replies, chat frames and file texts.</summary>
public sealed class BSONObject : Tree<BSONObject>
{
    public BSONObject() { }

    public BSONObject(Type t)
        : base(t) { }

    public BSONObject(bool b)
        : base(b) { }

    public BSONObject(int i)
        : base(i) { }

    public BSONObject(long l)
        : base(l) { }

    public BSONObject(double d)
        : base(d) { }

    /// <summary>The tree that a text reads as; for a string node see <c>CreateStringObject</c>.</summary>
    public BSONObject(string? str) => Parse(str);

    public BSONObject(IEnumerable<BSONObject> objs)
        : base(objs) { }

    public BSONObject(IReadOnlyDictionary<string, string> dic)
        : base(dic) { }

    public BSONObject(IReadOnlyDictionary<string, BSONObject> dic)
        : base(dic) { }

    /// <summary>Receives a new node to fill.</summary>
    public delegate void AddBSONContents(BSONObject node);

    public BSONObject(AddBSONContents content) => content(this);

    public static BSONObject Create(AddBSONContents content) => new(content);

    public void Add(AddBSONContents content) => Add(Create(content));

    public void AddField(string name, AddBSONContents content) => AddField(name, Create(content));

    private protected override string formatName => "BSON";

    public XSONObject ToXSONObject() => copyAs<XSONObject>();
}
