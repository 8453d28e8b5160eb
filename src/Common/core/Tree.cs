using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;

namespace Halvereth.Common;

/// <summary>The kinds, limits and character rules that the plain tree and the database tree share.</summary>
public abstract class Tree
{
    public enum Type
    {
        NULL,
        STRING,
        NUMBER,
        OBJECT,
        ARRAY,
        BOOL,

        /// <summary>A subtree frozen as its compact text.</summary>
        BAKED,
    }

    public delegate void FieldNotFound(string name);

    /// <summary>The deepest level that is printed or copied.</summary>
    public const int MAX_DEPTH = 100;

    /// <summary>Text nested deeper than this fails to parse, so that outside input cannot exhaust the stack.</summary>
    public const int MaxNesting = 128;

    public const string INFINITY = "\"INFINITY\"";
    public const string NEGINFINITY = "\"NEGINFINITY\"";
    public const string NaN = "\"NaN\"";

    /// <summary>What the parser trims and skips; the tab stands in it twice.</summary>
    public const string WHITESPACE = " \r\n\t\uFEFF\t";

    /// <summary>The time slice of the step-wise printers, in seconds.</summary>
    public const double maxFrameTime = 0.008;

    /// <summary>Whether a text is sure to survive printing and parsing: the text form escapes nothing.</summary>
    public static bool CanCarry(string text) =>
        !text.AsSpan().ContainsAny('"', '\\') && $"\"{text}\"" is not (INFINITY or NEGINFINITY or NaN);

    /// <summary>Normalises outside text, replacing first the non-character U+FFFE, on which it throws.</summary>
    public static string Normalized(string text, NormalizationForm form) =>
        text.Replace('\uFFFE', '\uFFFD').Normalize(form);

    /// <summary>Rounds to the nearest integer, a tie to the even one; overflows beyond 64 bits.</summary>
    private protected static long round(double value) => double.IsNaN(value) ? 0 : Convert.ToInt64(value);

    private protected static string decimalText(long value) => value.ToString(CultureInfo.InvariantCulture);
}

/// <summary>
/// A node of a JSON-like tree with ordered members, integer numbers and raw text. Any thread may read or change it:
/// the children are guarded by the node's lock, and whatever walks them walks a snapshot.
/// </summary>
public abstract partial class Tree<T> : Tree, IEnumerable
    where T : Tree<T>, new()
{
    /// <summary>No operation holds the locks of two nodes at once.</summary>
    public readonly object xlock = new();

    public Type type;

    /// <summary>Whether the number came from an integer rather than from a rounded fraction.</summary>
    public bool useInt;

    ChildList<T>? children;
    string _str = "";
    long _n;
    bool _b;

    /// <summary>The text of a string or baked node; empty on other kinds.</summary>
    [AllowNull]
    public string str
    {
        get => _str;
        set
        {
            _str = value ?? "";
            changed();
        }
    }

    public long n
    {
        get => _n;
        set
        {
            _n = value;
            changed();
        }
    }

    public bool b
    {
        get => _b;
        set
        {
            _b = value;
            changed();
        }
    }

    public float f => _n;

    public bool isContainer => type is Type.OBJECT or Type.ARRAY;
    public bool IsNull => type == Type.NULL;
    public bool IsString => type == Type.STRING;
    public bool IsNumber => type == Type.NUMBER;
    public bool IsBool => type == Type.BOOL;
    public bool IsArray => type == Type.ARRAY;
    public bool IsObject => type is Type.OBJECT or Type.BAKED;

    /// <summary>The number of children; -1 on a node that has never been a container.</summary>
    public int Count => children?.Count ?? -1;

    // Both lists are read-only snapshots taken under the node's lock, since the main thread and the
    // workers share the tree, and a walk over a live list that another thread changes fails part-way.
    /// <summary>A snapshot of the keys, in order.</summary>
    public IReadOnlyList<string> keys => snapshot().Keys;

    /// <summary>A snapshot of the children, parallel to <see cref="keys"/>. An emptied member is null.</summary>
    public IReadOnlyList<T?> list => snapshot().Values;

    /// <summary>The name of the format in console messages.</summary>
    private protected abstract string formatName { get; }

    /// <summary>Where the node lies in its tree, if it knows.</summary>
    private protected virtual string location
    {
        get => "";
        set { }
    }

    private protected virtual void changed() { }

    private protected virtual void stored(T child, string name) { }

    private protected virtual void reached(T child, string name) { }

    private protected virtual void reachedChecked(T child, string name) { }

    (string[] Keys, T?[] Values) snapshot()
    {
        lock (xlock)
            return children?.Snapshot() ?? ([], []);
    }

    // Collection initialisers need the interface; walk a node with Members or Items.
    IEnumerator IEnumerable.GetEnumerator() => Items.GetEnumerator();

    /// <summary>Identity, except that a node of kind NULL equals null. <c>is null</c> and <c>?.</c> do not do that.</summary>
    public static bool operator ==(Tree<T>? a, Tree<T>? b) => b is null ? a is null || a.IsNull : ReferenceEquals(a, b);

    public static bool operator !=(Tree<T>? a, Tree<T>? b) => !(a == b);

    // Not a conversion to bool: that would let a node of the other tree be stored as "true" by mistake.
    public static bool operator true([NotNullWhen(true)] Tree<T>? node) => node != null;

    public static bool operator false([NotNullWhen(false)] Tree<T>? node) => node == null;

    public static bool operator !([NotNullWhen(false)] Tree<T>? node) => node == null;

    /// <summary>Whether both print the same compact text.</summary>
    public bool Equals(T? other) => other == null ? IsNull : ToString() == other.ToString();

    public override bool Equals(object? obj) =>
        obj is null ? IsNull : obj is T { IsNull: false } other && Equals(other);

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);
}
