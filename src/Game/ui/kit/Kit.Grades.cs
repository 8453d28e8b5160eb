namespace Halvereth.Game;

public static partial class Kit
{
    /// <summary>Five marks on a band, which may take the colour of a quality.</summary>
    public static Grade Grade(string mark = "iconStar", float size = 18) => new(mark, size);
}

/// <summary>A level as a row of marks that begins anew after every fifth.</summary>
public sealed class Grade : Node
{
    const int Marks = 5;

    readonly Panel band = Decor(new BoxPainter(Color.White, Theme.Corner) { Edge = Theme.Slate });
    readonly Image[] marks;

    internal Grade(string mark, float size)
    {
        marks = [.. Enumerable.Range(0, Marks).Select(_ => Icon(mark, size))];
        this.Holding(band, Row(marks).Gap(1).Padding(new(Theme.TightGap, 2)));
        Band = Theme.NightLight;
    }

    public Color Band
    {
        get => band.Tint;
        set => band.Tint = value;
    }

    /// <summary>How many marks are lit.</summary>
    public int Lit { get; private set; }

    /// <summary>Levels 1 to 5 light one to five marks, and level 6 one again.</summary>
    public void ShowLevel(int level)
    {
        Lit = (level - 1) % Marks + 1;
        foreach (var (index, mark) in marks.Index())
            (mark.Tint, mark.Opacity) = index < Lit ? (Color.White, 1) : (Color.Unavailable, 0.35f);
    }
}
