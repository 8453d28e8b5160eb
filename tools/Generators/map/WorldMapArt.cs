/*
 * Builds the map as one SVG text, joining path data for coasts, grid and cities before a single
 * write. All of it shares one space of tenths of a degree, with longitude as x and latitude as y
 * counted downwards, so north is negative. The dots take their places from MapGenerator.Positions,
 * which reads the same table as the city records.
 */
using System.Text;

namespace Halvereth.Generators;

/// <summary>
/// Draws the world map: a plain grid of degrees from 58 south to 84 north, with a dot for each city.
/// The coasts in land.txt are Natural Earth's (public domain): one outline a line, in tenths of a degree, y down.
/// </summary>
public sealed class WorldMapArt : IGenerator
{
    /// <summary>
    /// One rectangle clips the picture, fills the sea and draws the frame, so it must agree with
    /// the viewBox and with the ends of the grid lines.
    /// </summary>
    const string Box = "x=\"-1800\" y=\"-840\" width=\"3600\" height=\"1420\" rx=\"36\"";
    const int GridStep = 300;

    public string Name => "art/world-map";

    public void Generate(ContentFolder content)
    {
        // Each outline becomes a closed subpath of one path, and the even-odd fill turns an
        // outline inside another into a hole.
        var land = string.Concat(content.ReadSource("map/land.txt").Select(outline => $"M{outline}z"));
        var grid = new StringBuilder();
        for (var x = -1500; x <= 1500; x += GridStep)
            grid.Append($"M{x}-840V580");
        for (var y = -600; y <= 300; y += GridStep)
            grid.Append($"M-1800 {y}H1800");
        // Positions come in hundredths of a degree, and whole division by 10 brings them to
        // tenths: latitude 5151 and longitude -12 give "M-1 -515h.1". The round caps turn that
        // tiny stroke into a dot.
        var cities = string.Concat(
            MapGenerator.Positions(content).Select(city => $"M{city.Longitude / 10} {-city.Latitude / 10}h.1")
        );

        // Later shapes cover earlier ones, so the frame comes last; the clip hides the outer half
        // of its stroke.
        content.WriteText(
            "art/worldwar/worldMap.svg",
            $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="1152" height="454.4" viewBox="-1800 -840 3600 1420">
            <defs>
            <radialGradient id="sea" cx=".45" cy=".4" r=".75"><stop stop-color="#4f8fc4"/><stop offset="1" stop-color="#24497c"/></radialGradient>
            <linearGradient id="climate" gradientUnits="userSpaceOnUse" x1="0" y1="-840" x2="0" y2="580">
            <stop stop-color="#f4f6f4"/><stop offset=".12" stop-color="#d3ddc4"/><stop offset=".22" stop-color="#8fb56c"/>
            <stop offset=".33" stop-color="#b3c57a"/><stop offset=".43" stop-color="#ead59a"/><stop offset=".58" stop-color="#7fb060"/>
            <stop offset=".76" stop-color="#dfcb8e"/><stop offset="1" stop-color="#a9c28a"/>
            </linearGradient>
            <clipPath id="frame"><rect {Box}/></clipPath>
            <path id="land" d="{land}"/>
            </defs>
            <g clip-path="url(#frame)" stroke-linejoin="round">
            <rect {Box} fill="url(#sea)"/>
            <path d="{grid}" stroke="#fff" stroke-opacity=".14" stroke-width="2.5"/>
            <use href="#land" fill="none" stroke="#9fd4ee" stroke-opacity=".3" stroke-width="26"/>
            <use href="#land" fill="url(#climate)" fill-rule="evenodd" stroke="#4d4a2c" stroke-width="2.5"/>
            <path d="{cities}" stroke="#6b3d1a" stroke-opacity=".7" stroke-width="8" stroke-linecap="round"/>
            <rect {Box} fill="none" stroke="#a5742a" stroke-width="16"/>
            </g>
            </svg>

            """
        );
    }
}
