namespace Halvereth.Game;

/// <summary>The marshal who guides the player, framed beside his words, at whatever size the words leave him.</summary>
public static class MarshalPortrait
{
    const string Whole = "Pikeman";
    const string Bust = "marshalBust";

    /// <summary>Below this size his whole figure is too small to be told; his head and shoulders are shown instead.</summary>
    const float BustBelow = 80;

    /// <summary>The figure's margin within the frame, a share of its side, as the kit frames every picture.</summary>
    const float MarginShare = 1f / 14;

    public static Node Of(float size) => resize(Picture(Whole, size, size, Theme.Dusk), size);

    /// <summary>Gives a portrait another size, and the figure that can be told at that size.</summary>
    public static Node resize(Node portrait, float size)
    {
        portrait.Sized(size, size);
        var figure = (Image)portrait.Children[0];
        figure.Padding = size * MarginShare;
        figure.Sprite = size < BustBelow ? Bust : Whole;
        return portrait;
    }
}
