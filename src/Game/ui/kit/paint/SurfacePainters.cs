using SkiaSharp;
using static Halvereth.Game.Brush;

namespace Halvereth.Game;

/// <summary>A popup's frame with the parchment in it, as one picture so that each pixel is drawn once.</summary>
sealed record FramePainter(float HeaderHeight, float Border) : IPainter
{
    const float Radius = 18;

    public float Overhang => 36;

    public void Paint(SKCanvas canvas, SKRect box)
    {
        var page = new SKRect(Border, HeaderHeight, box.Right - Border, box.Bottom - Border);
        canvas.Save();
        canvas.ClipRect(page.Inset(Theme.Corner), SKClipOperation.Difference);
        canvas.Shadow(box, Radius, 10, 6, Black(0.55f));
        canvas.Fill(box, Radius, Theme.Night.Lighter(0.03f), Theme.Night.Darker(0.15f));
        canvas.Restore();
        canvas.Within(box, Radius, () => PaintHeader(canvas, box with { Bottom = HeaderHeight }));
        canvas.Edge(box.Inset(-1), Radius + 1, 1.5f, Black(0.7f));
        canvas.Edge(box, Radius, 3, Gilding);
        canvas.Edge(box.Inset(3), Radius - 3, 1, Black(0.5f));

        canvas.Edge(page.Inset(-2), Theme.Corner + 2, 3, Theme.GoldDark, Theme.Gold.Darker(0.15f));
        PaintParchment(canvas, page);
        canvas.Stud(box.MidX, box.Bottom - 2, 6);
        canvas.Stud(box.MidX - 17, box.Bottom - 1.5f, 3.5f);
        canvas.Stud(box.MidX + 17, box.Bottom - 1.5f, 3.5f);
    }

    static void PaintHeader(SKCanvas canvas, SKRect header)
    {
        const float latticeStep = 18;
        canvas.Fill(header, 0, Theme.NightLight, Theme.Night.Lighter(0.03f));
        canvas.Glow(SKRect.Inflate(header, -header.Width / 8, header.Height / 3), Theme.Sky.WithAlpha(0.2f));
        using var thread = new SKPaint
        {
            IsAntialias = true,
            Color = White(0.04f),
            StrokeWidth = 1,
        };
        for (var x = -header.Height; x < header.Right; x += latticeStep)
        {
            canvas.DrawLine(x, 0, x + header.Height, header.Height, thread);
            canvas.DrawLine(x + header.Height, 0, x, header.Height, thread);
        }
    }

    static void PaintParchment(SKCanvas canvas, SKRect page)
    {
        const float areaPerFibre = 900;
        canvas.Fill(page, Theme.Corner, Theme.Parchment.Lighter(0.2f), Theme.Parchment, Theme.Parchment.Darker(0.02f));
        var random = new Random(1);
        var field = page.Inset(Theme.Corner);
        using var fibre = new SKPaint
        {
            IsAntialias = true,
            Color = Theme.GoldDark.WithAlpha(0.055f),
            StrokeWidth = 1,
        };
        for (var left = field.Width * field.Height / areaPerFibre; left > 0; left--)
        {
            var (x, y) = (
                field.Left + random.NextSingle() * field.Width,
                field.Top + random.NextSingle() * field.Height
            );
            canvas.DrawLine(x, y, x + random.Next(-8, 9), y + random.Next(-2, 3), fibre);
        }
        canvas.InnerShadow(page, Theme.Corner, 9, Theme.GoldDark.WithAlpha(0.3f));
    }
}

/// <summary>A night-blue plate with a gold edge, for what stands over the city.</summary>
sealed record PlatePainter(float Radius) : IPainter
{
    public float Overhang => 12;

    public void Paint(SKCanvas canvas, SKRect box)
    {
        canvas.Shadow(box, Radius, 3, 2, Black(0.45f));
        canvas.Fill(
            box,
            Radius,
            Theme.NightLight.WithAlpha(0.95f),
            Theme.Night.WithAlpha(0.95f),
            Theme.Night.Darker(0.15f).WithAlpha(0.95f)
        );
        canvas.Edge(box.Inset(2), Radius - 2, 1, White(0.22f), Black(0.3f));
        canvas.Edge(box, Radius, 2, Gilding);
    }
}

/// <summary>
/// A parchment plate with a gold edge, for a line of words over the city: the game's dark inks, and the green and red
/// of its highlights, stand out on it as they do on a page.
/// </summary>
sealed record ParchmentPlatePainter(float Radius) : IPainter
{
    public float Overhang => 12;

    public void Paint(SKCanvas canvas, SKRect box)
    {
        canvas.Shadow(box, Radius, 3, 2, Black(0.45f));
        canvas.Fill(box, Radius, Theme.Parchment.Lighter(0.4f), Theme.Parchment, Theme.ParchmentDark);
        canvas.Edge(box.Inset(2), Radius - 2, 1, White(0.5f), Theme.ParchmentEdge);
        canvas.Edge(box, Radius, 2, Gilding);
    }
}

/// <summary>A hollow in the surface: the bed of a bar, a field or a list.</summary>
sealed record WellPainter(Color Color, float Radius) : IPainter
{
    public Color Rim { get; init; } = Black(0.2f);
    public float RimWidth { get; init; } = 1;

    public void Paint(SKCanvas canvas, SKRect box)
    {
        canvas.Fill(box, Radius, Color);
        canvas.Within(box, Radius, () => canvas.Fill(box with { Bottom = 6 }, 0, Black(0.15f), Black(0)));
        canvas.Edge(box, Radius, RimWidth, Rim);
    }
}

/// <summary>A lit stage in a gilded frame, for a building, a unit or a prize.</summary>
sealed record StagePainter(Color Color) : IPainter
{
    public void Paint(SKCanvas canvas, SKRect box)
    {
        canvas.Fill(box, Theme.Corner, Color.Lighter(0.25f), Color, Color.Darker(0.18f));
        canvas.Glow(box.Inset(2), Theme.GoldLight.WithAlpha(0.5f));
        canvas.InnerShadow(box, Theme.Corner, 5, Color.Darker(0.6f).WithAlpha(0.4f));
        canvas.Edge(box, Theme.Corner, 3.5f, Theme.GoldDark.Darker(0.25f));
        canvas.Edge(box.Inset(0.75f), Theme.Corner - 0.75f, 2, Gilding);
    }
}

/// <summary>A thin rule that fades away from a stud at its start or, reversed, at its end.</summary>
sealed record RulePainter(Color Color, bool Reversed = false) : IPainter
{
    public void Paint(SKCanvas canvas, SKRect box)
    {
        const float stud = 3;
        if (box.Width < 6 * stud)
            return;
        if (Reversed)
            canvas.Scale(-1, 1, box.MidX, box.MidY);
        SKColor[] colors = [Color, Color.WithAlpha(0)];
        using var fade = SKShader.CreateLinearGradient(new(0, 0), new(box.Right, 0), colors, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = fade };
        canvas.DrawRect(2 * stud, box.MidY - 0.75f, box.Width - 2 * stud, 1.5f, paint);
        canvas.Stud(2 * stud, box.MidY, stud);
    }
}

/// <summary>Rays of light from the middle, behind a reward.</summary>
sealed record RaysPainter(Color Color) : IPainter
{
    public void Paint(SKCanvas canvas, SKRect box)
    {
        const int rays = 12;
        SKColor[] colors = [Color, Color.WithAlpha(0)];
        using var fade = SKShader.CreateRadialGradient(
            new(box.MidX, box.MidY),
            box.Width / 2,
            colors,
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { IsAntialias = true, Shader = fade };
        for (var ray = 0; ray < rays; ray++)
            canvas.DrawArc(box, ray * 360f / rays, 180f / rays, useCenter: true, paint);
        canvas.Glow(box.Inset(box.Width / 8), Color);
    }
}
