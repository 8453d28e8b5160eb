/*
 * Makes nodes in two ways: constructors for derived classes, and static factories that start from
 * an empty T and fill its fields. Scalars set the kind and the one value field that goes with it,
 * while objects and arrays go through becomeContainer, which gives them a child list. Text goes
 * through Parse, and the collection factories add their nodes one by one to a fresh container.
 */
namespace Halvereth.Common;

// Making nodes.
public abstract partial class Tree<T>
{
    private protected Tree() { }

    private protected Tree(Type kind) => become(kind);

    private protected Tree(bool value) => (type, _b) = (Type.BOOL, value);

    private protected Tree(long value) => (type, _n, useInt) = (Type.NUMBER, value, true);

    /// <summary>
    /// Unlike the long form, this one rounds and leaves useInt alone.
    /// </summary>
    private protected Tree(double value) => (type, _n) = (Type.NUMBER, round(value));

    private protected Tree(IEnumerable<T> elements)
    {
        ChildList<T> own = becomeContainer(Type.ARRAY);
        foreach (T element in elements)
            own.Append(element);
    }

    private protected Tree(IEnumerable<KeyValuePair<string, T>> members)
    {
        ChildList<T> own = becomeContainer(Type.OBJECT);
        foreach (var (key, value) in members)
            own.Append(key, value);
    }

    /// <summary>
    /// A null text in the table becomes an empty STRING node, since each value passes through
    /// CreateStringObject.
    /// </summary>
    private protected Tree(IReadOnlyDictionary<string, string> texts)
        : this(texts.Select(entry => KeyValuePair.Create(entry.Key, CreateStringObject(entry.Value)))) { }

    /// <summary>A new node of kind NULL.</summary>
    public static T nullJO => new();

    /// <summary>A new empty object.</summary>
    public static T obj => Create(Type.OBJECT);

    /// <summary>A new empty array.</summary>
    public static T arr => Create(Type.ARRAY);

    public static T Create() => new();

    public static T Create(Type t)
    {
        T node = new();
        node.become(t);
        return node;
    }

    public static T Create(bool val) => new() { type = Type.BOOL, _b = val };

    // Without this form a literal 0 would fit the kind as well as the number.
    public static T Create(int val) => Create((long)val);

    public static T Create(long val) =>
        new()
        {
            type = Type.NUMBER,
            _n = val,
            useInt = true,
        };

    public static T Create(double val) => new() { type = Type.NUMBER, _n = round(val) };

    /// <summary>
    /// Null gives an empty STRING, not a NULL node. The text is not parsed, so "[1]" stays three
    /// characters and prints inside quotes.
    /// </summary>
    public static T CreateStringObject(string? val) => new() { type = Type.STRING, _str = val ?? "" };

    public static T StringObject(string? val) => CreateStringObject(val);

    /// <summary>
    /// The text is printed as it stands, without quotes, so "[1,2]" appears in its parent as an
    /// array.
    /// </summary>
    public static T CreateBakedObject(string val) => new() { type = Type.BAKED, _str = val };

    /// <summary>The tree that a text reads as; for a string node see <see cref="CreateStringObject"/>.</summary>
    public static T Create(
        string? val,
        int maxDepth = NoDepthLimit,
        bool storeExcessLevels = false,
        bool strict = false
    )
    {
        // Text that does not read leaves a NULL node, never a null reference: "12" gives a NUMBER,
        // "abc" a NULL. Exceptions from Parse reach the caller.
        T node = new();
        node.Parse(val, maxDepth, storeExcessLevels, strict);
        return node;
    }

    public static T Create(IReadOnlyDictionary<string, string> dic) =>
        ObjectOf(dic.Select(entry => (entry.Key, CreateStringObject(entry.Value))));

    /// <summary>An array of the given nodes, which are not copied.</summary>
    public static T ArrayOf(IEnumerable<T> elements)
    {
        T array = arr;
        foreach (T element in elements)
            array.Add(element);
        return array;
    }

    public static T ArrayOf(IEnumerable<string> texts) => ArrayOf(texts.Select(CreateStringObject));

    public static T ArrayOf(IEnumerable<long> numbers) => ArrayOf(numbers.Select(number => Create(number)));

    /// <summary>An object of the given members, which are not copied.</summary>
    public static T ObjectOf(IEnumerable<(string Key, T Value)> members)
    {
        T node = obj;
        foreach (var (key, value) in members)
            node.SetField(key, value);
        return node;
    }

    /// <summary>
    /// Containers need a child list as well as a kind; for other kinds the value fields stay as
    /// they were.
    /// </summary>
    void become(Type kind)
    {
        if (kind is Type.OBJECT or Type.ARRAY)
            becomeContainer(kind);
        else
            type = kind;
    }

    ChildList<T> becomeContainer(Type kind)
    {
        // An existing list is kept, children included, and it is in place before the kind says
        // container. Callers append straight to the returned list.
        children ??= new();
        type = kind;
        return children;
    }
}
