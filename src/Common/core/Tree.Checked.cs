using System.Globalization;

namespace Halvereth.Common;

// Reading by path. A path is a key, or keys and array positions joined by dots: "king.slotData.0".
public abstract partial class Tree<T>
{
    /// <summary>The members of an object, in order. It is safe to change the object while walking them.</summary>
    public IEnumerable<(string Key, T Value)> Members
    {
        get
        {
            var (names, values) = IsObject ? snapshot() : ([], []);
            for (int index = 0; index < Math.Min(names.Length, values.Length); index++)
            {
                if (values[index] is not { } child)
                    continue;
                reachedChecked(child, names[index]);
                yield return (names[index], child);
            }
        }
    }

    /// <summary>The elements of an array, or the values of an object. It is safe to change it while walking them.</summary>
    public IEnumerable<T> Items =>
        IsObject ? Members.Select(entry => entry.Value) : snapshot().Values.OfType<T>().Select(asElement);

    /// <summary>The node at a path, or null when a step of it is missing.</summary>
    public T? Find(string path)
    {
        // The whole path is tried as a key first, because an identifier may hold a dot.
        if (step(path) is { } child)
            return child;
        int dot = path.IndexOf('.');
        return dot < 0 ? null : step(path[..dot])?.Find(path[(dot + 1)..]);
    }

    /// <summary>The node at a path that must be there.</summary>
    public T At(string path) => Find(path) ?? throw missing(path);

    /// <summary>The child at a position that must be there.</summary>
    public T At(int index) => Find(index) ?? throw missing(decimalText(index));

    public long Num(string path) => At(path)._n;

    /// <summary>A number held to the 32-bit range.</summary>
    public int Int(string path) => int.CreateSaturating(Num(path));

    public string Text(string path) => At(path)._str;

    public bool Flag(string path) => At(path)._b;

    /// <summary>Adds to a number that must be there, with a floor of 0.</summary>
    public void Inc(string path, long amount) => At(path).IncNumber(amount);

    public long NumOr(string path, long fallback = 0) => Find(path) is { IsNull: false } node ? node._n : fallback;

    public int IntOr(string path, int fallback = 0) => int.CreateSaturating(NumOr(path, fallback));

    public string TextOr(string path, string fallback = "") =>
        Find(path) is { IsNull: false } node ? node._str : fallback;

    public bool FlagOr(string path, bool fallback = false) => Find(path) is { IsNull: false } node ? node._b : fallback;

    T? Find(int index)
    {
        var (names, values) = snapshot();
        if (values.ElementAtOrDefault(index) is not { } child)
            return null;
        reachedChecked(child, IsObject && index < names.Length ? names[index] : ElementName);
        return child;
    }

    T? step(string name)
    {
        if (IsArray)
            return int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out int at) ? Find(at) : null;
        T? child = member(name);
        if (child is not null)
            reachedChecked(child, name);
        return child;
    }

    T asElement(T child)
    {
        reachedChecked(child, ElementName);
        return child;
    }

    KeyNotFoundException missing(string path) =>
        new($"The tree has no \"{(location.Length == 0 ? path : $"{location}.{path}")}\".");
}
