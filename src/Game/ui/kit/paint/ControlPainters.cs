/*
 * Paints glossy controls in layers, back to front, with shades derived from one Color. Each Paint
 * takes its geometry from the box it is given and keeps nothing between calls. A translucent white
 * shine goes over the upper part of the fill, and the darker outline comes last, over the layers'
 * rims.
 */
using SkiaSharp;
using static Halvereth.Game.Brush;

namespace Halvereth.Game;

/// <summary>A raised, glossy key that stands on a darker lip.</summary>
sealed record KeyPainter(Color Color, float Radius = Theme.Corner) : IPainter
{
    public const float Lip = 4;

    public float Overhang => 8;

    public void Paint(SKCanvas canvas, SKRect box)
    {
        var face = box with { Bottom = box.Bottom - Lip };
        canvas.Shadow(box, Radius, 2, 1.5f, Black(0.3f));
        // Fills the whole box, so it must precede the face: a box 44 high gets a face 40 high, and
        // the 4 left uncovered are the lip.
        canvas.Fill(box, Radius, Color.Darker(0.42f));
        canvas.Fill(face, Radius, Color.Lighter(0.2f), Color, Color.Darker(0.12f));
        canvas.Within(
            face.Inset(3),
            Radius - 3,
            () => canvas.Fill(face with { Bottom = face.MidY }, 0, White(0.2f), White(0.04f))
        );
        // The radius shrinks by the inset, which keeps the corners concentric with the face's.
        canvas.Edge(face.Inset(1.25f), Radius - 1.25f, 1.25f, White(0.55f), White(0.08f));
        canvas.Edge(box, Radius, 1.25f, Color.Darker(0.58f));
    }
}

/// <summary>An enamel disc in a gold ring.</summary>
sealed record MedallionPainter(Color Color) : IPainter
{
    public float Overhang => 12;

    public void Paint(SKCanvas canvas, SKRect box)
    {
        var radius = box.Height / 2;
        // The ring is an eighth of the radius but at least 2.5 wide: 4 for a box 64 high, 2.5 for
        // any up to 40.
        var enamel = box.Inset(Math.Max(2.5f, radius / 8));
        canvas.Shadow(box, radius, 2.5f, 2, Black(0.45f));
        canvas.Fill(box, radius, Gilding);
        canvas.Edge(box, radius, 1, Theme.GoldDark.Darker(0.5f));
        canvas.Fill(enamel, radius, Color.Lighter(0.18f), Color, Color.Darker(0.3f));
        canvas.Glow(enamel.Inset(radius / 8) with { Top = enamel.Top, Bottom = enamel.MidY }, White(0.3f));
        canvas.Edge(enamel, radius, 1.25f, Color.Darker(0.55f));
    }
}

/// <summary>A glossy capsule: the filling of a bar, a pill, a badge.</summary>
sealed record CapsulePainter(Color Color) : IPainter
{
    public void Paint(SKCanvas canvas, SKRect box)
    {
        var radius = box.Height / 2;
        canvas.Fill(box, radius, Color.Lighter(0.22f), Color, Color.Darker(0.16f));
        canvas.Within(
            box.Inset(1.5f),
            radius,
            () => canvas.Fill(box with { Bottom = box.Height * 0.45f }, 0, White(0.3f), White(0.06f))
        );
        canvas.Edge(box, radius, 1, Color.Darker(0.35f));
    }
}
