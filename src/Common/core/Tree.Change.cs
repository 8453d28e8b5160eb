namespace Halvereth.Common;

// Changing a node. A node that is stored is not copied, so it can stand in two trees.
public abstract partial class Tree<T>
{
    /// <summary>The last step of every array element's path, whatever its position.</summary>
    const string ElementName = "0";

    public void SetNumber(long val) => n = val;

    /// <summary>Adds to the number; a negative sum is reported and leaves 0.</summary>
    public void IncNumber(long val)
    {
        long before;
        lock (xlock)
        {
            before = _n;
            n = Math.Max(0, before + val);
        }
        if (before + val < 0)
            xDebug.Write(
                ConsoleLevel.Error,
                $"IncNumber 出现负数 原始值 {decimalText(before)} 增量 {decimalText(val)}"
            );
    }

    /// <summary>Appends an element, making this node an array.</summary>
    public void Add(T? obj)
    {
        if (obj is null)
            return;
        lock (xlock)
        {
            stored(obj, ElementName);
            becomeContainer(Type.ARRAY).Append(obj);
            changed();
        }
    }

    public void Add(bool val) => Add(Create(val));

    public void Add(long val) => Add(Create(val));

    public void Add(double val) => Add(Create(val));

    public void Add(string? str) => Add(CreateStringObject(str));

    /// <summary>For collection initialisers: <c>new BSONObject { { "lv", 1 }, { "name", "x" } }</c>.</summary>
    public void Add(string name, T? obj) => SetField(name, obj);

    public void Add(string name, bool val) => SetField(name, val);

    public void Add(string name, long val) => SetField(name, val);

    public void Add(string name, double val) => SetField(name, val);

    public void Add(string name, string? val) => SetField(name, val);

    /// <summary>Appends a member, making this node an object. A key that is present keeps its value.</summary>
    public void AddField(string name, T? obj)
    {
        if (obj is null)
            return;
        lock (xlock)
        {
            ChildList<T> own = becomeObject();
            if (own.PositionOf(name) < 0)
            {
                stored(obj, name);
                own.Append(name, obj);
            }
            changed();
        }
    }

    public void AddField(string name, bool val) => AddField(name, Create(val));

    public void AddField(string name, long val) => AddField(name, Create(val));

    public void AddField(string name, double val) => AddField(name, Create(val));

    public void AddField(string name, string? val) => AddField(name, CreateStringObject(val));

    /// <summary>Replaces a member's value in its place, or appends the member. Null empties a present member.</summary>
    public void SetField(string name, T? obj)
    {
        lock (xlock)
        {
            int position = positionOf(name);
            if (position < 0)
            {
                AddField(name, obj);
                return;
            }
            if (obj is not null)
                stored(obj, name);
            this[position] = obj;
        }
    }

    public void SetField(string name, bool val) => SetField(name, Create(val));

    public void SetField(string name, long val) => SetField(name, Create(val));

    public void SetField(string name, double val) => SetField(name, Create(val));

    public void SetField(string name, string? val) => SetField(name, CreateStringObject(val));

    public void RemoveField(string name)
    {
        lock (xlock)
            RemoveAt(positionOf(name));
    }

    /// <summary>Removes the child at a position, if there is one.</summary>
    public void RemoveAt(int index)
    {
        lock (xlock)
        {
            if (children == null || !children.Holds(index))
                return;
            children.RemoveAt(index);
            changed();
        }
    }

    /// <summary>Removes the first element of an array that prints the same as the given node.</summary>
    public void Remove(T? obj)
    {
        if (obj is null || !IsArray)
            return;
        // Comparing prints the elements, which takes their locks, so it is done outside this node's.
        T? match = snapshot().Values.FirstOrDefault(element => element?.Equals((object)obj) == true);
        if (match is null)
        {
            xDebug.Write(ConsoleLevel.Error, $"Remove({formatName}Object obj)  failed{obj}");
            changed();
            return;
        }
        lock (xlock)
            RemoveAt(Array.FindIndex(snapshot().Values, element => ReferenceEquals(element, match)));
    }

    public void Remove(string str) => Remove(CreateStringObject(str));

    /// <summary>Makes this a NULL node. To empty a container and keep its kind, replace it.</summary>
    public void Clear()
    {
        lock (xlock)
        {
            children?.Clear();
            (type, _str, _n, _b) = (Type.NULL, "", 0, false);
            changed();
        }
    }

    /// <summary>Appends another node's children, shared, and takes over its kind and values.</summary>
    public void Absorb(T obj)
    {
        var (names, values) = obj.snapshot();
        lock (xlock)
        {
            if (obj.children != null)
                appendAll(names, values);
            (type, _str, _n, _b, useInt) = (obj.type, obj._str, obj._n, obj._b, obj.useInt);
            changed();
        }
    }

    /// <summary>Appends another node's children, shared, and touches nothing else: it raises no write signal.</summary>
    public void AbsorbArray(T? obj)
    {
        T?[] values = obj?.snapshot().Values ?? [];
        lock (xlock)
            appendAll([], values);
    }

    public void Merge(T obj) => MergeRecur((T)this, obj);

    /// <summary>Merges right into left: objects by key, arrays by position. Right's nodes are shared, not copied.</summary>
    public static void MergeRecur(T left, T right)
    {
        if (left.IsNull)
            left.Absorb(right);
        else if (left.type == Type.OBJECT && right.type == Type.OBJECT)
            mergeMembers(left, right);
        else if (left.IsArray && right.IsArray)
            mergeElements(left, right);
    }

    static void mergeMembers(T left, T right)
    {
        foreach (var (key, value) in right.Members)
        {
            if (value.isContainer && left.GetField(key) is { } present)
                MergeRecur(present, value);
            else
                left.SetField(key, value);
        }
    }

    static void mergeElements(T left, T right)
    {
        T?[] elements = right.snapshot().Values;
        if (elements.Length > left.Count)
        {
            xDebug.Write(ConsoleLevel.Error, "Cannot merge arrays when right object has more elements");
            return;
        }
        for (int index = 0; index < elements.Length; index++)
        {
            if (left[index] is not { } present || elements[index] is not { } value || present.type != value.type)
                continue;
            if (value.isContainer)
                MergeRecur(present, value);
            else
                left[index] = value;
        }
    }

    /// <summary>
    /// Elements that have no key become members named by their position. Keys left from an earlier kind
    /// count as the first elements' keys, so that keys and values stay in step.
    /// </summary>
    ChildList<T> becomeObject()
    {
        ChildList<T> own = becomeContainer(Type.OBJECT);
        while (own.KeyCount < own.Count)
            own.AppendKey(decimalText(own.KeyCount));
        return own;
    }

    void appendAll(string[] names, T?[] values)
    {
        children ??= new();
        foreach (string name in names)
            children.AppendKey(name);
        foreach (T? value in values)
            children.Append(value);
    }
}
