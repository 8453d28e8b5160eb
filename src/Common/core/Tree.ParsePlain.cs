namespace Halvereth.Common;

// A quicker reader for the plain form that the printers write, the network's and the files' alike. The forgiving reader
// cuts each container's text into its members and reads each member anew, so that a node deep in a tree is scanned
// once for each level above it: a first heartbeat's 40 to 50 KB took 2 to 3 ms at either end of the link, and a
// stored record as much again. This one reads the text once. It takes only what it can read exactly as the forgiving
// reader would, and gives up on anything else, which the forgiving reader then reads from the start.
public abstract partial class Tree<T>
{
    /// <summary>Reads a whole text in one pass into this new node; false, with the node untouched, where it gives up.</summary>
    bool readPlain(ReadOnlySpan<char> text)
    {
        if (children != null)
            return false;
        var reader = new PlainReader(text);
        var read = new T();
        if (!reader.Value(read, nesting: 0) || !reader.AtEnd)
            return false;
        (type, _str, _n, _b, useInt, children) = (read.type, read._str, read._n, read._b, read.useInt, read.children);
        return true;
    }

    ref struct PlainReader(ReadOnlySpan<char> text)
    {
        readonly ReadOnlySpan<char> text = text;
        int at;

        public bool AtEnd
        {
            get
            {
                SkipSpace();
                return at == text.Length;
            }
        }

        public bool Value(T node, int nesting)
        {
            SkipSpace();
            if (at == text.Length)
                return false;
            switch (text[at])
            {
                case '{' or '[':
                    return Container(node, nesting, isObject: text[at] == '{');
                case '"':
                    if (!Quoted(out var quoted))
                        return false;
                    // The printer's forms of the numbers that have none; the forgiving reader takes them as 0.
                    if (quoted is "INFINITY" or "NEGINFINITY" or "NaN")
                        node.type = Type.NUMBER;
                    else
                        (node.type, node._str) = (Type.STRING, quoted.ToString());
                    return true;
                case 't':
                    return Word("true", node, Type.BOOL, value: true);
                case 'f':
                    return Word("false", node, Type.BOOL, value: false);
                case 'n':
                    return Word("null", node, Type.NULL, value: false);
                default:
                    return Whole(node);
            }
        }

        /// <summary>An object's members or an array's elements, up to the end that matches.</summary>
        bool Container(T node, int nesting, bool isObject)
        {
            if (nesting >= MaxNesting)
                return false;
            var own = node.becomeContainer(isObject ? Type.OBJECT : Type.ARRAY);
            var end = isObject ? '}' : ']';
            at++;
            if (Closes(end))
                return true;
            do
            {
                string? key = null;
                if (isObject)
                {
                    SkipSpace();
                    if (at == text.Length || text[at] != '"' || !Quoted(out var quoted))
                        return false;
                    key = quoted.ToString();
                    SkipSpace();
                    if (at == text.Length || text[at++] != ':')
                        return false;
                }
                var child = new T();
                if (!Value(child, nesting + 1))
                    return false;
                if (key is null)
                    own.Append(child);
                else
                    own.Append(key, child);
            } while (Continues(end));
            return at <= text.Length && text[at - 1] == end;
        }

        /// <summary>Passes an empty container's end.</summary>
        bool Closes(char end)
        {
            SkipSpace();
            if (at < text.Length && text[at] == end)
            {
                at++;
                return true;
            }
            return false;
        }

        /// <summary>Passes a comma, and tells whether a member follows; passes the end too, and tells not.</summary>
        bool Continues(char end)
        {
            SkipSpace();
            if (at == text.Length)
            {
                // Leaves the check of the end failing.
                at = text.Length + 1;
                return false;
            }
            var found = text[at++];
            if (found == ',')
                return true;
            if (found != end)
                at = text.Length + 1;
            return false;
        }

        /// <summary>A quoted text without backslashes, which the forgiving reader keeps as they stand.</summary>
        bool Quoted(out ReadOnlySpan<char> quoted)
        {
            var rest = text[(at + 1)..];
            var length = rest.IndexOfAny('"', '\\');
            quoted = length < 0 ? default : rest[..length];
            if (length < 0 || rest[length] != '"')
                return false;
            at += length + 2;
            return true;
        }

        bool Word(string word, T node, Type kind, bool value)
        {
            if (!text[at..].StartsWith(word, StringComparison.Ordinal) || !EndsValue(at + word.Length))
                return false;
            at += word.Length;
            (node.type, node._b) = (kind, value);
            return true;
        }

        /// <summary>A whole number within 64 bits; a fraction or an exponent is left to the forgiving reader.</summary>
        bool Whole(T node)
        {
            var start = at;
            var end = at < text.Length && text[at] == '-' ? at + 1 : at;
            while (end < text.Length && char.IsAsciiDigit(text[end]))
                end++;
            if (end == start || text[end - 1] == '-' || !EndsValue(end))
                return false;
            if (!long.TryParse(text[start..end], System.Globalization.CultureInfo.InvariantCulture, out var whole))
                return false;
            at = end;
            (node.type, node._n, node.useInt) = (Type.NUMBER, whole, true);
            return true;
        }

        readonly bool EndsValue(int end) => end == text.Length || text[end] is ',' or ']' or '}' || IsSpace(text[end]);

        void SkipSpace()
        {
            while (at < text.Length && IsSpace(text[at]))
                at++;
        }

        static bool IsSpace(char letter) => letter is ' ' or '\r' or '\n' or '\t' or '\uFEFF';
    }
}
