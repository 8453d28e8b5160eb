namespace Halvereth.Common;

/// <summary>Cuts the text of an object or array into the texts of its members.</summary>
ref struct MemberScanner(ReadOnlySpan<char> container)
{
    readonly ReadOnlySpan<char> text = container;
    readonly bool isObject = container[0] == '{';
    int position = 1;
    int memberStart = 1;
    int depth;
    bool inValue;

    /// <summary>The last quoted key seen: a member without one takes that of the member before it.</summary>
    public string Key { get; private set; } = "";

    readonly bool atOwnMembers => isObject && depth == 0;

    /// <summary>Moves to the next member that is closed and not empty.</summary>
    public bool Next(out ReadOnlySpan<char> value)
    {
        while (position < text.Length)
        {
            int at = position++;
            if (!endsMember(at))
                continue;
            value = text[memberStart..at].Trim(Tree.WHITESPACE);
            memberStart = position;
            inValue = false;
            if (!value.IsEmpty)
                return true;
        }
        value = default;
        return false;
    }

    bool endsMember(int at)
    {
        switch (text[at])
        {
            case ' ' or '\r' or '\n' or '\t' or '\uFEFF':
                return false;
            case '\\':
                position++;
                return false;
            case '"':
                passString(at);
                return false;
            case ':' when atOwnMembers:
                memberStart = position;
                inValue = true;
                break;
            case '[' or '{':
                depth++;
                break;
            case ']' or '}':
                depth--;
                break;
            case ',' when depth == 0:
                return true;
        }
        return depth < 0;
    }

    void passString(int opening)
    {
        while (position < text.Length && text[position] != '"')
            position += text[position] == '\\' ? 2 : 1;
        if (atOwnMembers)
        {
            memberStart = opening;
            if (!inValue && position < text.Length)
                Key = text[(opening + 1)..position].ToString();
        }
        position++;
    }
}
