/*
 * Builds the trial frame's pictures from SVG text written in code. Each factory wraps its shapes
 * through Svg and hands the result to Pictures.FromSvg under a "bench/" name. BuildTrialScene
 * takes the plates, screws, panel and spark from here and cycles through the arrays by index.
 */
using System.Globalization;

namespace Quorvandel.Platform;

public static partial class RenderBench
{
    /// <summary>Drawings for the trial frame, made here so the figures do not depend on the game's art.</summary>
    static class TrialArt
    {
        static readonly string[] PlateShapes =
        [
            "<rect x='6' y='6' width='288' height='108' rx='40'/>",
            "<path d='M150 8 L292 112 L8 112 Z' stroke-linejoin='round'/>",
            "<circle cx='150' cy='60' r='54'/>",
            "<path d='M40 8 L260 8 L292 112 L8 112 Z' stroke-linejoin='round'/>",
        ];

        /// <summary>
        /// Plates pairs shapes with tints by index, so this needs at least as many entries as
        /// PlateShapes. Screws makes one picture per entry.
        /// </summary>
        static readonly string[] Tints = ["#FF4D6A", "#3D9BFF", "#4CC93B", "#FFB81F", "#7B5CF0"];

        /// <summary>
        /// The highlight bar sits outside the tinted group, so it takes neither the group's stroke
        /// nor its 0.55 fill opacity.
        /// </summary>
        public static Picture[] Plates() =>
        [
            .. PlateShapes.Select((shape, i) => Pictures.FromSvg($"bench/plate{i}", Svg(300, 120,
                $"<g fill='{Tints[i]}' fill-opacity='0.55' stroke='#2B2160' stroke-width='6'>{shape}</g>"
                + "<rect x='40' y='18' width='120' height='10' rx='5' fill='#FFFFFF' fill-opacity='0.6'/>"))),
        ];

        public static Picture[] Screws() =>
        [
            .. Tints.Select((tint, i) => Pictures.FromSvg($"bench/screw{i}", Svg(44, 44,
                "<defs><radialGradient id='g' cx='0.35' cy='0.3' r='0.8'><stop offset='0' stop-color='#FFFFFF'/>"
                + $"<stop offset='0.5' stop-color='{tint}'/><stop offset='1' stop-color='#2B2160'/></radialGradient></defs>"
                + "<circle cx='22' cy='22' r='20' fill='url(#g)' stroke='#2B2160' stroke-width='3'/>"
                + "<path d='M14 22 H30 M22 14 V30' stroke='#2B2160' stroke-width='4' stroke-linecap='round'/>"))),
        ];

        /// <summary>
        /// The slice of 40 a side leaves a 40-unit middle of the 120. The outer corners, inset 4
        /// with radius 30, end at 34, inside the border.
        /// </summary>
        public static Picture Panel() => Pictures.FromSvg("bench/panel", Svg(120, 120,
            "<rect x='4' y='10' width='112' height='106' rx='30' fill='#2B2160'/>"
            + "<rect x='4' y='4' width='112' height='104' rx='30' fill='#2B2160'/>"
            + "<rect x='10' y='10' width='100' height='90' rx='24' fill='#FFF6E3'/>", "40 40 40 40"));

        public static Picture Spark() => Pictures.FromSvg("bench/spark", Svg(24, 24,
            "<path d='M12 0 L15 9 L24 12 L15 15 L12 24 L9 15 L0 12 L9 9 Z' fill='#FFFFFF'/>"));

        /// <summary>
        /// The body goes in unescaped, so it must be valid markup; a null slice omits the
        /// data-slice attribute.
        /// </summary>
        static string Svg(int width, int height, string body, string? slice = null) =>
            string.Create(CultureInfo.InvariantCulture,
                $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 {width} {height}'{(slice != null ? $" data-slice='{slice}'" : "")}>{body}</svg>");
    }
}
