namespace Halvereth.Common;

/// <summary>Colour tags that a label shows and a log keeps, for what is written with no screen at hand.</summary>
public static class TextColours
{
    public static string redText(string text) => $"<color=#A12727>{text}</color>";
}
