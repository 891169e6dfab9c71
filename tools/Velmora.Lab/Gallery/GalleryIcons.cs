/*
 * Draws the gallery's pictures from SVG text held in the code, so no image files are needed. Svg
 * wraps a body in a shared 64 by 64 canvas, while Flag supplies its own canvas, rounded clip and
 * faint outline. Labels reach the pictures in Sheet through sprite tags, by position or by name;
 * Plus and Gear stand outside the sheet and are handed to buttons and images directly.
 */
using Velmora.Engine.Assets;
using Velmora.Engine.Text;

namespace Velmora.Lab.Gallery;

/// <summary>The gallery's inline pictures: the five resource icons by index, and flags by country code.</summary>
internal static class GalleryIcons
{
    /// <summary>
    /// Holds only the opening tag; Svg adds the closing one, so a body must be a run of complete
    /// elements drawn within 0 to 64 on both axes.
    /// </summary>
    private const string Open = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 64 64'>";

    /// <summary>
    /// Order matters here, because markup such as "&lt;sprite=2&gt;" picks by position: 0
    /// condition, 1 overall, 2 trophies, 3 gems, 4 coins. A picture put before these would change
    /// what the top bar, the ranking and the text card show, so add new ones at the end. Flags are
    /// looked up by code instead. Their stripes must cover y from 8 to 56, the part Flag's canvas
    /// shows: Spain's bands are 12 + 24 + 12 = 48 high, and France's 22 + 20 + 22 = 64 wide.
    /// </summary>
    public static SpriteSheet Sheet { get; } = new("gallery", [
        Svg("condition", """
            <path d='M37 4 L12 36 H29 L25 60 L52 26 H35 Z' fill='#2EE6A0'/>
            <path d='M37 4 L12 36 H22 L36 14 Z' fill='#8FF5CB'/>
            """),
        Svg("overall", """
            <path d='M32 3 L57 17.5 V46.5 L32 61 L7 46.5 V17.5 Z' fill='#9752E7'/>
            <path d='M32 3 L57 17.5 L32 32 L7 17.5 Z' fill='#B07CF0'/>
            <path d='M32 16 L36.5 26.5 L48 27.5 L39.3 35 L42 46 L32 40 L22 46 L24.7 35 L16 27.5 L27.5 26.5 Z' fill='#FFFFFF'/>
            """),
        Svg("trophies", """
            <path d='M14 10 H4 V18 C4 28 10 32 18 33' fill='none' stroke='#E08420' stroke-width='5'/>
            <path d='M50 10 H60 V18 C60 28 54 32 46 33' fill='none' stroke='#E08420' stroke-width='5'/>
            <path d='M14 6 H50 V22 C50 34 42 41 32 41 C22 41 14 34 14 22 Z' fill='#FFA63D'/>
            <path d='M20 6 H28 V30 C24 28 20 24 20 18 Z' fill='#FFC87A'/>
            <rect x='28' y='40' width='8' height='10' fill='#E08420'/>
            <rect x='18' y='50' width='28' height='9' rx='3' fill='#FFA63D'/>
            """),
        Svg("gems", """
            <path d='M16 8 H48 L60 24 L32 58 L4 24 Z' fill='#2F9BF0'/>
            <path d='M16 8 H48 L60 24 H4 Z' fill='#6CC4FF'/>
            <path d='M4 24 H60 L32 58 Z' fill='#1D74D6'/>
            <path d='M22 24 L32 8 L42 24 L32 58 Z' fill='#4FB3FF'/>
            <path d='M16 8 L22 24 H4 Z' fill='#B5E4FF'/>
            """),
        Svg("coins", """
            <circle cx='32' cy='32' r='28' fill='#E5A21E'/>
            <circle cx='32' cy='30' r='26' fill='#FFC83D'/>
            <circle cx='32' cy='30' r='17' fill='none' stroke='#E5A21E' stroke-width='4'/>
            <path d='M18 18 A20 20 0 0 1 40 11' fill='none' stroke='#FFE9A8' stroke-width='4' stroke-linecap='round'/>
            """),
        Flag("DE", "<rect width='64' height='16' y='8' fill='#1A1A1A'/><rect width='64' height='16' y='24' fill='#DD0000'/><rect width='64' height='16' y='40' fill='#FFCE00'/>"),
        Flag("FR", "<rect x='0' width='22' y='8' height='48' fill='#0055A4'/><rect x='22' width='20' y='8' height='48' fill='#FFFFFF'/><rect x='42' width='22' y='8' height='48' fill='#EF4135'/>"),
        Flag("IT", "<rect x='0' width='22' y='8' height='48' fill='#009246'/><rect x='22' width='20' y='8' height='48' fill='#FFFFFF'/><rect x='42' width='22' y='8' height='48' fill='#CE2B37'/>"),
        Flag("ES", "<rect width='64' height='12' y='8' fill='#C60B1E'/><rect width='64' height='24' y='20' fill='#FFC400'/><rect width='64' height='12' y='44' fill='#C60B1E'/>"),
        Flag("PT", "<rect width='26' height='48' y='8' fill='#046A38'/><rect x='26' width='38' height='48' y='8' fill='#DA291C'/><circle cx='26' cy='32' r='9' fill='#FFE900'/>"),
    ]);

    /// <summary>
    /// Two bars, each 12 thick and 48 long, cross at the centre (32, 32), leaving a margin of 8 all
    /// round.
    /// </summary>
    public static Sprite Plus { get; } = Svg("plus", "<path d='M26 8 H38 V26 H56 V38 H38 V56 H26 V38 H8 V26 H26 Z' fill='#fff'/>");

    /// <summary>
    /// One tooth is repeated eight times, turned by 45 degrees about the centre. The ring's stroke
    /// of 13 around radius 15.5 covers radii 9 to 22, and a tooth reaches from 15 to 29, so the two
    /// overlap by 7 and no gap shows between them. The shape is plain white, and GalleryTopBar
    /// gives it its colour through Tint.
    /// </summary>
    public static Sprite Gear { get; } = Svg("gear", """
        <g fill='#fff'>
          <rect x='27' y='3' width='10' height='14' rx='2' transform='rotate(0 32 32)'/>
          <rect x='27' y='3' width='10' height='14' rx='2' transform='rotate(45 32 32)'/>
          <rect x='27' y='3' width='10' height='14' rx='2' transform='rotate(90 32 32)'/>
          <rect x='27' y='3' width='10' height='14' rx='2' transform='rotate(135 32 32)'/>
          <rect x='27' y='3' width='10' height='14' rx='2' transform='rotate(180 32 32)'/>
          <rect x='27' y='3' width='10' height='14' rx='2' transform='rotate(225 32 32)'/>
          <rect x='27' y='3' width='10' height='14' rx='2' transform='rotate(270 32 32)'/>
          <rect x='27' y='3' width='10' height='14' rx='2' transform='rotate(315 32 32)'/>
        </g>
        <circle cx='32' cy='32' r='15.5' fill='none' stroke='#fff' stroke-width='13'/>
        """);

    /// <summary>
    /// Both parts are joined as they stand, with no escaping, so the body has to be valid SVG
    /// already.
    /// </summary>
    private static Sprite Svg(string name, string body) => Sprite.FromSvg(name, Open + body + "</svg>");

    /// <summary>A flag in a rounded frame, a little wider than tall as flags are.</summary>
    private static Sprite Flag(string code, string stripes) => Sprite.FromSvg(code, $"""
        <svg xmlns='http://www.w3.org/2000/svg' viewBox='0 8 64 48'>
          <defs><clipPath id='c'><rect x='0' y='8' width='64' height='48' rx='7'/></clipPath></defs>
          <g clip-path='url(#c)'>{stripes}</g>
          <rect x='1' y='9' width='62' height='46' rx='6.5' fill='none' stroke='#000' stroke-opacity='0.12' stroke-width='2'/>
        </svg>
        """);
}
