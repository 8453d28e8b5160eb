namespace Halvereth.Game;

/// <summary>
/// The grounds of the army's rows: a row of something reached has its card and a violet ground behind its texts; a row
/// of something still to come has no card and a pale ground.
/// </summary>
public static class RowGrounds
{
    public static readonly Color Hidden = new(1, 1, 1, 0);
    public static readonly Color LockedText = new(1, 1, 1, 0.38f);
    public static readonly Color Text = new(0.27f, 0.13f, 0.85f, 0.6f);

    /// <summary>A plain pale ground for texts, for a row to tint; it lets the pointer through.</summary>
    public static Panel TextGround() => new(new BoxPainter(Color.White, Theme.Corner)) { BlocksPointer = false };

    /// <summary>Shows a row as reached or still to come.</summary>
    public static void showGrounds(Panel card, Panel texts, bool isReached)
    {
        card.Tint = isReached ? Color.White : Hidden;
        texts.Tint = isReached ? Text : LockedText;
    }

    /// <summary>Texts read light on the violet ground, and dark on the pale one.</summary>
    public static void showOnGround(bool isReached, Label heading, Label? note = null)
    {
        heading.Color = isReached ? Theme.Light : Theme.InkHeading;
        heading.Shadow = isReached ? Theme.TextShadow : Color.Clear;
        if (note == null)
            return;
        note.Color = isReached ? Theme.Light : Theme.InkSoft;
        note.Shadow = heading.Shadow;
    }
}
