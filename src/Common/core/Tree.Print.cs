using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Halvereth.Common;

// The text form, compact or indented by tabs. Nothing is escaped.
public abstract partial class Tree<T>
{
    static readonly Stopwatch printWatch = new();

    public override string ToString() => Print();

    public string ToString(bool pretty) => Print(pretty);

    public string Print(bool pretty = false)
    {
        var builder = new StringBuilder();
        Stringify(0, builder, pretty);
        return builder.ToString();
    }

    public void Stringify(int depth, StringBuilder builder, bool pretty = false)
    {
        if (writeLeaf(depth, builder))
            return;
        foreach (T child in writeAroundChildren(depth, builder, pretty))
            child.Stringify(depth + 1, builder, pretty);
    }

    /// <summary>Appends the same text as <see cref="Stringify"/>, pausing whenever a time slice is used up.</summary>
    public IEnumerable<string?> StringifyAsync(int depth, StringBuilder builder, bool pretty = false)
    {
        if (depth <= MAX_DEPTH && printWatch.Elapsed.TotalSeconds > maxFrameTime)
        {
            printWatch.Reset();
            yield return null;
            printWatch.Start();
        }
        if (writeLeaf(depth, builder))
            yield break;
        foreach (T child in writeAroundChildren(depth, builder, pretty))
        foreach (string? pause in child.StringifyAsync(depth + 1, builder, pretty))
            yield return pause;
    }

    /// <summary>Yields null at each pause, and the whole text last.</summary>
    public IEnumerable<string?> PrintAsync(bool pretty = false)
    {
        var builder = new StringBuilder();
        printWatch.Restart();
        foreach (string? pause in StringifyAsync(0, builder, pretty))
            yield return pause;
        yield return builder.ToString();
    }

    /// <summary>Freezes the node as its compact text.</summary>
    public void Bake()
    {
        if (type != Type.BAKED)
            freeze(Print());
    }

    public IEnumerable<string?> BakeAsync()
    {
        if (type == Type.BAKED)
            yield break;
        foreach (string? text in PrintAsync())
        {
            if (text == null)
                yield return null;
            else
                freeze(text);
        }
    }

    void freeze(string text)
    {
        str = text;
        type = Type.BAKED;
    }

    /// <summary>False for a container that has yet to be written.</summary>
    bool writeLeaf(int depth, StringBuilder builder)
    {
        if (depth > MAX_DEPTH)
        {
            xDebug.Write(ConsoleLevel.Information, "reached max depth!");
            return true;
        }
        StringBuilder? written = type switch
        {
            Type.NULL => builder.Append("null"),
            Type.STRING => builder.Append('"').Append(_str).Append('"'),
            Type.NUMBER => builder.Append(CultureInfo.InvariantCulture, $"{_n}"),
            Type.BOOL => builder.Append(_b ? "true" : "false"),
            Type.BAKED => builder.Append(_str),
            _ => null,
        };
        return written != null;
    }

    /// <summary>Writes a container's brackets, keys and separators, and yields each child where its text belongs.</summary>
    IEnumerable<T> writeAroundChildren(int depth, StringBuilder builder, bool pretty)
    {
        bool isArray = IsArray;
        bool any = false;
        builder.Append(isArray ? '[' : '{');
        foreach (var (key, child) in printedChildren(isArray))
        {
            if (any)
                builder.Append(',');
            if (pretty)
                builder.Append('\n').Append('\t', depth + 1);
            if (!isArray)
                builder.Append('"').Append(key).Append("\":");
            any = true;
            yield return child;
        }
        if (pretty && any)
            builder.Append('\n').Append('\t', depth);
        builder.Append(isArray ? ']' : '}');
    }

    /// <summary>The text form leaves out emptied members and the NULL elements of an array.</summary>
    IEnumerable<(string Key, T Child)> printedChildren(bool isArray)
    {
        var (names, values) = snapshot();
        int count = isArray ? values.Length : Math.Min(names.Length, values.Length);
        for (int index = 0; index < count; index++)
        {
            if (values[index] is { } child && !(isArray && child.IsNull))
                yield return (isArray ? "" : names[index], child);
        }
    }
}
