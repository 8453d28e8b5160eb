/*
 * Draws a single pointing hand in a glove, layering seams, a cuff and a button over one outline.
 */
using static Halvereth.Generators.Figures;
using static Halvereth.Generators.Material;

namespace Halvereth.Generators;

/// <summary>The gloved hand with which the guide points.</summary>
public sealed class GuideIcons() : IconFamily("guide")
{
    /// <summary>
    /// The first subpath holds the whole hand, with the raised finger ending at y -58; the short
    /// strokes drawn later part the folded fingers.
    /// </summary>
    const string Glove =
        "M-22-48a10 10 0 0 1 20 0V-14a8.5 8.5 0 0 1 16 3a8.5 8.5 0 0 1 16 4a8 8 0 0 1 15 5V18Q45 34 35 44H-14"
        + "Q-26 34-42 8a9 9 0 0 1 14-11L-22 5Z";

    protected override Dictionary<string, Action<Icon>> Icons =>
        new()
        {
            ["guideHand"] = i =>
                i.Solid(Glove, Ivory)
                    .Line("M-2-14V2M14-11V4M30-7V6", Ivory.Edge, 2.5)
                    .Solid(Rect(-19, 41, 59, 18, 5), Sapphire)
                    .Ball(28, 50, 4.5, Gold),
        };
}
