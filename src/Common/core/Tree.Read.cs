/*
 * Looks children up by key or position and hands them out as nodes, plain values, texts or form
 * fields. Key lookups rest on positionOf, which runs under xlock, and callbacks run after that
 * lock is released. The typed GetField forms share take, which writes the caller's variable only
 * when a child is found. A member may hold its key but no node, so being present and having a
 * value are separate questions.
 */
namespace Halvereth.Common;

// Reading what may be absent.
public abstract partial class Tree<T>
{
    public T? this[string name]
    {
        get => GetField(name);
        set => SetField(name, value);
    }

    /// <summary>The child at a position. Outside the list, reading gives null and writing does nothing.</summary>
    public T? this[int index]
    {
        get
        {
            // The bounds check and the read share one lock, so that both see the same list.
            lock (xlock)
                return children != null && children.Holds(index) ? children[index] : null;
        }
        set
        {
            lock (xlock)
            {
                if (children == null || !children.Holds(index))
                    return;
                // Storing null empties the slot; the child's place in the list remains.
                children[index] = value;
                changed();
            }
        }
    }

    /// <summary>
    /// The kind is not checked.
    /// </summary>
    public long GetNumber() => _n;

    /// <summary>The value under a key, or null.</summary>
    public T? GetField(string name)
    {
        T? child = member(name);
        if (child is not null)
            reached(child, name);
        return child;
    }

    /// <summary>
    /// True for an emptied member too, although GetField(name) gives null for it.
    /// </summary>
    public bool HasField(string name)
    {
        lock (xlock)
            return positionOf(name) >= 0;
    }

    /// <summary>
    /// With no names given, this is true for any object.
    /// </summary>
    public bool HasFields(params string[] names) => IsObject && names.All(HasField);

    /// <summary>Receives the child that was found: no node when the member was emptied by a setter.</summary>
    public delegate void GetFieldResponse(T? child);

    public void GetField(string name, GetFieldResponse? response, FieldNotFound? fail = null)
    {
        bool present;
        T? child;
        // Position and child are taken under one lock, then the callbacks run outside it, so they
        // do not hold up other users of the tree.
        lock (xlock)
        {
            int position = positionOf(name);
            present = position >= 0;
            child = present ? children![position] : null;
        }
        if (response != null && present)
            response(child);
        else
            fail?.Invoke(name);
    }

    /// <summary>
    /// Needs the kind to be exactly OBJECT, as does the double form; the other typed forms rely
    /// only on the IsObject test in positionOf.
    /// </summary>
    public bool GetField(ref bool field, string name, FieldNotFound? fail = null) =>
        take(ref field, name, fail, child => child._b, fromBaked: false);

    public bool GetField(ref double field, string name, FieldNotFound? fail = null) =>
        take(ref field, name, fail, child => child._n, fromBaked: false);

    /// <summary>
    /// Narrowed by a plain cast, where Int holds the number to the 32-bit range.
    /// </summary>
    public bool GetField(ref int field, string name, FieldNotFound? fail = null) =>
        take(ref field, name, fail, child => (int)child._n);

    public bool GetField(ref uint field, string name, FieldNotFound? fail = null) =>
        take(ref field, name, fail, child => (uint)child._n);

    public bool GetField(ref long field, string name, FieldNotFound? fail = null) =>
        take(ref field, name, fail, child => child._n);

    public bool GetField(ref string field, string name, FieldNotFound? fail = null) =>
        take(ref field, name, fail, child => child._str);

    /// <summary>
    /// The fallback is written first and the lookup then works on the same variable. With a
    /// fallback of true and no such member, the field ends as true and the result is false.
    /// </summary>
    public bool GetField(ref bool field, string name, bool fallback) => GetField(ref preset(ref field, fallback), name);

    public bool GetField(ref double field, string name, double fallback) =>
        GetField(ref preset(ref field, fallback), name);

    public bool GetField(ref int field, string name, int fallback) => GetField(ref preset(ref field, fallback), name);

    public bool GetField(ref uint field, string name, uint fallback) => GetField(ref preset(ref field, fallback), name);

    public bool GetField(ref long field, string name, long fallback) => GetField(ref preset(ref field, fallback), name);

    public bool GetField(ref string field, string name, string fallback) =>
        GetField(ref preset(ref field, fallback), name);

    /// <summary>The scalar members of an object as texts; null for any other kind.</summary>
    public Dictionary<string, string>? ToDictionary()
    {
        if (type != Type.OBJECT)
        {
            xDebug.Write(ConsoleLevel.Information, $"Tried to turn non-Object {formatName}Object into a dictionary");
            return null;
        }
        Dictionary<string, string> table = [];
        foreach (var (key, value) in Members)
        {
            // Booleans come out as "True" and "False", not in the lower case of the printed form.
            // NULL, baked and container members have no text here and are left out with a warning.
            string? text = value.type switch
            {
                Type.STRING => value._str,
                Type.NUMBER => decimalText(value._n),
                Type.BOOL => value._b.ToString(),
                _ => null,
            };
            if (text != null)
                table.Add(key, text);
            else
                xDebug.Write(ConsoleLevel.Warning, $"Omitting object: {key} in dictionary conversion");
        }
        return table;
    }

    /// <summary>One text field for each child, named by its key or its index.</summary>
    public IEnumerable<(string Name, string Value)> ToFormFields()
    {
        var (names, values) = snapshot();
        for (int index = 0; index < values.Length; index++)
        {
            // An emptied slot is skipped but still counts, so an array whose middle one of three
            // is empty yields the names "0" and "2".
            if (values[index] is not { } child)
                continue;
            string name = type == Type.OBJECT && index < names.Length ? names[index] : decimalText(index);
            // Strings lose every double quote inside them; other kinds give their compact printed
            // text, so a nested array arrives as one field.
            yield return (name, child.IsString ? child._str.Replace("\"", "") : child.ToString());
        }
    }

    /// <summary>Where a key's value stands, or -1. The caller holds the lock.</summary>
    int positionOf(string name)
    {
        int position = IsObject && children != null ? children.PositionOf(name) : -1;
        // A key whose position lies beyond the counted values is treated as absent.
        return position < Count ? position : -1;
    }

    T? member(string name)
    {
        // Null means either no such key or an emptied member; callers that must tell them apart
        // use positionOf.
        lock (xlock)
            return positionOf(name) is >= 0 and var position ? children?[position] : null;
    }

    bool take<TValue>(ref TValue field, string name, FieldNotFound? fail, Func<T, TValue> read, bool fromBaked = true)
    {
        // An emptied member counts as missing here: the field keeps its value and fail is told the
        // name. The child's kind is not checked, so reading a STRING member as a number still
        // succeeds and gives its number field.
        if ((fromBaked || type == Type.OBJECT) && member(name) is { } child)
        {
            field = read(child);
            return true;
        }
        fail?.Invoke(name);
        return false;
    }

    static ref TValue preset<TValue>(ref TValue field, TValue fallback)
    {
        field = fallback;
        // Returns the caller's own variable rather than a copy, so the lookup that follows can
        // overwrite the fallback in place.
        return ref field;
    }
}
