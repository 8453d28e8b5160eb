/*
 * Collects SVG fragments in four buffers while drawing calls are chained, and joins them in ToSvg.
 * Figures are first placed under the current transform by Figures.Place, so the buffers hold
 * finished coordinates. Raised pieces and rods go into both silhouette and body, while hollows and
 * plain paint go into body alone and get no contour of their own. Within is the one place that
 * changes transform and zoom, and it puts them back after the nested drawing.
 */
using System.Text;
using SkiaSharp;

namespace Halvereth.Generators;

/// <summary>
/// Builds one icon, back to front, on a square that runs from -60 to 60 with y down. However a piece is turned, it is
/// lit from the upper left, and the whole gets one dark contour and a shadow, so that it reads on any ground.
/// </summary>
public sealed class Icon
{
    const string Contour = "#23170f";
    const double ContourWidth = 5.5;
    const double EdgeWidth = 1.6;

    /// <summary>
    /// Holds paths, gradients and clips that other fragments refer to by id. The paths carry no
    /// paint, so that each use can set its own fill and stroke.
    /// </summary>
    readonly StringBuilder definitions = new();
    readonly StringBuilder backdrop = new();
    /// <summary>
    /// Shapes that make up the contour and shadow. They are gathered apart from body so that the
    /// contour lies behind the whole icon and draws no line between touching pieces.
    /// </summary>
    readonly StringBuilder silhouette = new();
    readonly StringBuilder body = new();
    SKMatrix transform = SKMatrix.Identity;
    /// <summary>
    /// The scale gathered by nested At calls. Coordinates are scaled by the transform, but stroke
    /// widths are plain numbers and must be multiplied by this.
    /// </summary>
    double zoom = 1;
    int lastId;

    /// <summary>Draws a motif moved, scaled and turned (in degrees, clockwise).</summary>
    public Icon At(double x, double y, double scale, double turn, Action<Icon> draw) =>
        Within(
            SKMatrix
                .CreateTranslation((float)x, (float)y)
                .PreConcat(SKMatrix.CreateRotationDegrees((float)turn))
                .PreConcat(SKMatrix.CreateScale((float)scale, (float)scale)),
            scale,
            draw
        );

    public Icon At(double x, double y, double scale, Action<Icon> draw) => At(x, y, scale, 0, draw);

    /// <summary>Draws a motif and its mirror image about the upright axis.</summary>
    public Icon Mirrored(Action<Icon> draw)
    {
        // The callback runs twice, so it must give the same drawing both times. The reflected copy
        // goes first and lies underneath where the halves meet. Its zoom factor is 1, not -1, to
        // keep stroke widths positive.
        Within(SKMatrix.CreateScale(-1, 1), 1, draw);
        draw(this);
        return this;
    }

    /// <summary>A raised piece: shaded, bevelled and edged.</summary>
    public Icon Solid(string figure, Material material)
    {
        var (id, bounds) = Define(figure);
        // The gradient's points are fractions of the piece's bounding box. As the path is already
        // turned, the light end stays at the upper left.
        var shading = Gradient(
            "linearGradient",
            """x1=".15" y1="0" x2=".8" y2="1" """,
            Material.Mix(material.Base, material.Light, .6),
            material.Base,
            material.Dark
        );
        return Raise(id, bounds, shading, material);
    }

    /// <summary>A rounded piece, with its light gathered in one spot.</summary>
    public Icon Round(string figure, Material material)
    {
        var (id, bounds) = Define(figure);
        var shading = Gradient(
            "radialGradient",
            """cx=".34" cy=".28" r=".8" """,
            material.Light,
            material.Base,
            material.Dark
        );
        return Raise(id, bounds, shading, material);
    }

    /// <summary>
    /// The gleam is a small oval up and left of the centre: for radius 20 it sits 6.8 left and 8.4
    /// up, measuring 4.8 by 3.2 in radii.
    /// </summary>
    public Icon Ball(double x, double y, double radius, Material material) =>
        Round(Figures.Circle(x, y, radius), material)
            .Flat(Figures.Oval(x - radius * .34, y - radius * .42, radius * .24, radius * .16), "#fff", .75);

    /// <summary>A hollow sunk into the piece below it.</summary>
    public Icon Sunk(string figure, Material material)
    {
        // Adds nothing to the silhouette, so the hollow should lie within a piece that has been
        // drawn already.
        var (id, _) = Define(figure);
        var shading = Gradient(
            "linearGradient",
            """x1=".2" y1="0" x2=".8" y2="1" """,
            material.Dark,
            material.Base,
            Material.Mix(material.Base, material.Light, .25)
        );
        body.Append(
            $"""<use href="#{id}" fill="url(#{shading})" stroke="{material.Edge}" stroke-opacity=".6" stroke-width="1.2"/>"""
        );
        return this;
    }

    /// <summary>A hollow that is lit in its middle, to set off what stands in it.</summary>
    public Icon Well(string figure, Material material)
    {
        var (id, _) = Define(figure);
        var middle = Material.Mix(material.Base, material.Dark, .4);
        var shading = Gradient("radialGradient", """r=".75" """, material.Light, middle, material.Edge);
        body.Append($"""<use href="#{id}" fill="url(#{shading})" stroke="{material.Edge}" stroke-width="1.5"/>""");
        return this;
    }

    /// <summary>A bar or wire that follows an open path.</summary>
    public Icon Rod(string path, Material material, double width)
    {
        var (id, _) = Define(path);
        width *= zoom;
        // The contour is added after scaling, so its thickness is the same for small and large
        // rods. The fill is switched off here because the group's fill would close and flood an
        // open path.
        silhouette.Append($"""<use href="#{id}" fill="none" stroke-width="{width + ContourWidth:0.#}"/>""");
        // Narrowing strokes build up the roundness, the last two shifted towards the light. A
        // width of 10 gives 11.6 for the edge, 9.2 dark, 6.2 base and 2 light.
        Stroke(id, material.Edge, width + EdgeWidth, 0);
        Stroke(id, material.Dark, width - EdgeWidth / 2, 0);
        Stroke(id, material.Base, width * .62, -width * .1);
        Stroke(id, material.Light, width * .2, -width * .2);
        return this;
    }

    /// <summary>Plain paint: a facet, a marking, a gleam.</summary>
    public Icon Flat(string figure, string colour, double opacity = 1)
    {
        body.Append($"""<path d="{Figures.Place(figure, transform).Data}" fill="{colour}"{Opacity(opacity)}/>""");
        return this;
    }

    public Icon Line(string path, string colour, double width = 2, double opacity = 1)
    {
        var data = Figures.Place(path, transform).Data;
        body.Append(
            $"""<path d="{data}" fill="none" stroke="{colour}" stroke-width="{width * zoom:0.#}"{Opacity(opacity)}/>"""
        );
        return this;
    }

    /// <summary>A halo behind the whole icon.</summary>
    public Icon Glow(double x, double y, double radius, string colour)
    {
        // Goes to the backdrop, so it lies behind the pieces whenever it is called. The colour
        // holds to .35 of the radius and fades to nothing at the rim.
        var id = NextId();
        var halo = Figures.Place(Figures.Circle(x, y, radius), transform).Data;
        definitions.Append(
            $"""<radialGradient id="{id}"><stop offset=".35" stop-color="{colour}" stop-opacity=".9"/><stop offset="1" stop-color="{colour}" stop-opacity="0"/></radialGradient>"""
        );
        backdrop.Append($"""<path d="{halo}" fill="url(#{id})"/>""");
        return this;
    }

    /// <summary>
    /// The star is drawn with radius 10, hence the division: a radius of 13 becomes a scale of 1.3.
    /// </summary>
    public Icon Sparkle(double x, double y, double radius) =>
        At(
            x,
            y,
            radius / 10,
            star => star.Flat("M0-10Q1.3-1.3 10 0Q1.3 1.3 0 10Q-1.3 1.3-10 0Q-1.3-1.3 0-10z", "#fff")
        );

    /// <summary>
    /// The view reaches 64, leaving 4 units beyond the drawing square for contour and shadow. The
    /// silhouette group is used twice, first shifted and faint as the shadow, then in full under
    /// the body. The even-odd rule is what turns a figure joined inside another into a hole.
    /// </summary>
    public string ToSvg() =>
        $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="128" height="128" viewBox="-64 -64 128 128" fill-rule="evenodd" stroke-linejoin="round" stroke-linecap="round">
            <defs>{definitions}<g id="all" fill="{Contour}" stroke="{Contour}" stroke-width="{ContourWidth}">{silhouette}</g></defs>
            {backdrop}<use href="#all" x="1" y="2.5" opacity=".28"/><use href="#all"/>
            {body}
            </svg>

            """;

    Icon Within(SKMatrix local, double scale, Action<Icon> draw)
    {
        // The local matrix applies before the outer one, so motifs nest: scale .8 inside .5 draws
        // at .4. Saving the pair lets the next chained call start from the outer frame.
        var outer = (transform, zoom);
        (transform, zoom) = (transform.PreConcat(local), zoom * scale);
        draw(this);
        (transform, zoom) = outer;
        return this;
    }

    // The bevel is the piece's own edge, shifted each way and clipped to the piece.
    Icon Raise(string id, SKRect bounds, string shading, Material material)
    {
        // A sixteenth of the shorter side, measured after placing: 8 units would give .5 and is
        // raised to .7, 64 would give 4 and is cut to 2.
        var bevel = Math.Clamp(Math.Min(bounds.Width, bounds.Height) / 16, .7, 2);
        silhouette.Append($"""<use href="#{id}"/>""");
        // Clipping has its own rule, which the root's fill rule does not set; without it the bevel
        // could spill into holes.
        definitions.Append($"""<clipPath id="c{id}"><use href="#{id}" clip-rule="evenodd"/></clipPath>""");
        body.Append($"""<use href="#{id}" fill="url(#{shading})"/><g clip-path="url(#c{id})">""");
        // Moved up and left, the dark stroke shows inside the lower right edge; the light one,
        // moved the other way, shows inside the upper left. The edge line follows outside the clip
        // and covers the seam.
        Stroke(id, material.Dark, bevel * 2, -bevel * .8, .55);
        Stroke(id, material.Light, bevel * 1.4, bevel * .9, .85);
        body.Append("</g>");
        Stroke(id, material.Edge, EdgeWidth, 0);
        return this;
    }

    /// <summary>
    /// Takes the final width, so callers scale it themselves. The shift is equal on both axes,
    /// negative being up and left.
    /// </summary>
    void Stroke(string id, string colour, double width, double shift, double opacity = 1)
    {
        // The raw literal needs a space between its last quote and the closing delimiter, and
        // TrimEnd removes it. The leading space must stay, to part the attributes.
        var moved = shift == 0 ? "" : $""" x="{shift:0.#}" y="{shift:0.#}" """.TrimEnd();
        body.Append(
            $"""<use href="#{id}"{moved} fill="none" stroke="{colour}" stroke-width="{width:0.#}"{Opacity(opacity)}/>"""
        );
    }

    (string Id, SKRect Bounds) Define(string figure)
    {
        var id = NextId();
        var (data, bounds) = Figures.Place(figure, transform);
        definitions.Append($"""<path id="{id}" d="{data}"/>""");
        return (id, bounds);
    }

    string Gradient(string kind, string geometry, string first, string middle, string last)
    {
        var id = NextId();
        definitions.Append(
            $"""<{kind} id="{id}" {geometry}><stop stop-color="{first}"/><stop offset=".48" stop-color="{middle}"/><stop offset="1" stop-color="{last}"/></{kind}>"""
        );
        return id;
    }

    /// <summary>
    /// Paths and gradients share one counter, so no id occurs twice within an icon. Clips put a c
    /// in front of their path's id.
    /// </summary>
    string NextId() => $"p{++lastId}";

    static string Opacity(double opacity) => opacity < 1 ? $" opacity=\"{opacity:0.##}\"" : "";
}
