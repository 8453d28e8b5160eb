using System.Globalization;

namespace Halvereth.Common;

// The forgiving reader of the tree text: strings are taken raw, and what does not read becomes a NULL node.
public abstract partial class Tree<T>
{
    const int NoDepthLimit = -2;
    const int AtDepthLimit = -1;

    /// <summary>Fills this new node from a text.</summary>
    /// <param name="maxDepth">How many levels of members are read; below -1 there is no limit.</param>
    /// <param name="storeExcessLevels">Whether members beyond the limit are kept as baked text rather than dropped.</param>
    /// <param name="strict">Whether only an object or an array is accepted.</param>
    /// <exception cref="OverflowException">A number is beyond 64 bits.</exception>
    /// <exception cref="InvalidDataException">The text is nested deeper than <see cref="Tree.MaxNesting"/>.</exception>
    public void Parse(string? str, int maxDepth = NoDepthLimit, bool storeExcessLevels = false, bool strict = false)
    {
        ReadOnlySpan<char> text = str.AsSpan().Trim(WHITESPACE);
        type = Type.NULL;
        if (text.IsEmpty)
            return;
        if (strict && text[0] is not ('[' or '{'))
            xDebug.Write(
                ConsoleLevel.Warning,
                $"Improper (strict) {formatName} formatting.  First character must be [ or {{"
            );
        else if (maxDepth != NoDepthLimit || !readPlain(text))
            readValue(text, maxDepth, storeExcessLevels, quiet: false, nesting: 0);
    }

    /// <summary>Reads a peer's text. What does not read is not logged: it may hold a password, or be there to flood the log.</summary>
    public static T ParseQuietly(string str)
    {
        var tree = new T();
        if (str.AsSpan().Trim(WHITESPACE) is { IsEmpty: false } text && !tree.readPlain(text))
            tree.readValue(text, NoDepthLimit, storeExcessLevels: false, quiet: true, nesting: 0);
        return tree;
    }

    void readValue(ReadOnlySpan<char> text, int maxDepth, bool storeExcessLevels, bool quiet, int nesting)
    {
        if (text[0] is '[' or '{')
            readContainer(text, maxDepth, storeExcessLevels, quiet, nesting);
        else if (text is INFINITY or NEGINFINITY or NaN)
            type = Type.NUMBER;
        else if (text[0] == '"')
            (type, _str) = (Type.STRING, text.Length > 1 ? text[1..^1].ToString() : "");
        else if (text.Equals("true", StringComparison.OrdinalIgnoreCase))
            (type, _b) = (Type.BOOL, true);
        else if (text.Equals("false", StringComparison.OrdinalIgnoreCase))
            (type, _b) = (Type.BOOL, false);
        else if (!text.Equals("null", StringComparison.OrdinalIgnoreCase) && !readNumber(text) && !quiet)
            xDebug.Write(ConsoleLevel.Warning, $"improper {formatName} formatting:{text}");
    }

    // Integer text is read exactly first, since going through a double would throw on the largest 64-bit values.
    // Other text is read as a double, rounded, and kept only when it has a decimal point.
    bool readNumber(ReadOnlySpan<char> text)
    {
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long whole))
        {
            (type, _n, useInt) = (Type.NUMBER, whole, true);
            return true;
        }
        bool hasDigits = text.ContainsAnyInRange('0', '9');
        if (!hasDigits || !double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double real))
            return false;
        long rounded = round(real);
        if (!text.Contains('.'))
            return false;
        (type, _n) = (Type.NUMBER, rounded);
        return true;
    }

    void readContainer(ReadOnlySpan<char> text, int maxDepth, bool storeExcessLevels, bool quiet, int nesting)
    {
        if (nesting >= MaxNesting)
            throw new InvalidDataException($"The tree text is nested more than {MaxNesting} levels deep.");
        ChildList<T> own = becomeContainer(text[0] == '{' ? Type.OBJECT : Type.ARRAY);
        if (maxDepth == AtDepthLimit && !storeExcessLevels)
            return;
        var scanner = new MemberScanner(text);
        while (scanner.Next(out ReadOnlySpan<char> value))
        {
            T child = maxDepth == AtDepthLimit ? CreateBakedObject(value.ToString()) : new();
            if (child.IsNull)
                child.readValue(
                    value,
                    maxDepth < 0 ? NoDepthLimit : maxDepth - 1,
                    storeExcessLevels: false,
                    quiet,
                    nesting + 1
                );
            if (IsArray)
                own.Append(child);
            else
                own.Append(scanner.Key, child);
        }
    }
}
