using System.Text.RegularExpressions;

namespace Halvereth.Game;

/// <summary>Keeps typed text to the characters that fit one UTF-16 code unit.</summary>
public static class TextFilter
{
    static readonly Regex Surrogates = new(@"\p{Cs}", RegexOptions.Compiled);

    public static string check(string? s)
    {
        if (s is not null)
            return Surrogates.Replace(s, "");
        xDebug.LogError("TextFilter 发生错误");
        return "";
    }
}
