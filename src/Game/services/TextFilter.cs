namespace Halvereth.Game;

/// <summary>Keeps typed text to the characters that fit one UTF-16 code unit.</summary>
public static class TextFilter
{
    public static string check(string? s)
    {
        if (s is not null)
            return string.Concat(s.Where(c => !char.IsSurrogate(c)));
        xDebug.LogError("TextFilter 发生错误");
        return "";
    }
}
