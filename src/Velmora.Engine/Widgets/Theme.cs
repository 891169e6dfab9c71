using System.Numerics;

namespace Velmora.Engine.Widgets;

/// <summary>Every colour, radius, shadow, spacing and text style of the game's menus.</summary>
public static class Theme
{
    /// <summary>The five rarities, from common to legendary.</summary>
    public static IReadOnlyList<Color> Rarity { get; } =
        [Color.Hex(0x8992B5), Color.Hex(0x19A7A0), Color.Hex(0x2F7BEA), Color.Hex(0x9752E7), Color.Hex(0xFFA63D)];

    /// <summary>A length of so many spacing steps of 8 units.</summary>
    public static float Space(int steps) => Spacing.Step * steps;

    public static class Colors
    {
        /// <summary>Bars and dark panels.</summary>
        public static Color Bar => Color.Hex(0x16103A);

        /// <summary>Pills on bars and dark panels.</summary>
        public static Color Pill => Color.Hex(0x2B2262);

        /// <summary>Quiet text on bars and dark panels.</summary>
        public static Color QuietText => Color.Hex(0xAB94E8);

        public static Color BackdropTop => Color.Hex(0x43308F);

        public static Color BackdropBottom => Color.Hex(0x1C1544);

        /// <summary>Cards and dialogs.</summary>
        public static Color Card => Color.White;

        /// <summary>Wells inside cards.</summary>
        public static Color Well => Color.Hex(0xF3F1FA);

        /// <summary>Text on cards.</summary>
        public static Color Ink => Color.Hex(0x2A2350);

        public static Color InkSecondary => Color.Hex(0x7A7399);

        public static Color Gain => Color.Hex(0x00AC5A);

        public static Color Loss => Color.Hex(0xE5484D);

        /// <summary>The one main action of a panel; its text is <see cref="Ink"/>.</summary>
        public static Color Main => Color.Hex(0xCBF243);

        /// <summary>The darker lower edge of the main action.</summary>
        public static Color MainEdge => Color.Hex(0x9CC21E);

        /// <summary>Other actions, and selection.</summary>
        public static Color Accent => Color.Hex(0x6C4BE0);

        /// <summary>The lower edge of other actions.</summary>
        public static Color AccentEdge => Color.Hex(0x4E31B8);

        public static Color Badge => Color.Hex(0xFF4D6D);

        /// <summary>The faint court lines on the backdrop.</summary>
        public static Color CourtLine => Color.White.WithAlpha(0.07f);

        /// <summary>Screens behind a dialog.</summary>
        public static Color Dim => Color.Hex(0x0B0820).WithAlpha(0.65f);

        /// <summary>What a disabled widget is drawn towards.</summary>
        public static Color Disabled => Color.Hex(0xB9B5C9);
    }

    public static class Text
    {
        public static TextStyle Title => new(38, TextWeight.Bold);

        public static TextStyle Body => new(28);

        public static TextStyle Small => new(24);

        /// <summary>Large figures: prices, scores, levels.</summary>
        public static TextStyle Figure => new(48, TextWeight.Bold);
    }

    public static class Radius
    {
        public const float Card = 24;
        public const float Well = 16;
        public const float Button = 20;

        /// <summary>Ends of pills and badges are half circles: use half the height.</summary>
        public const float Pill = float.PositiveInfinity;
    }

    public static class Spacing
    {
        public const float Step = 8;

        /// <summary>Between a card's edge and its content.</summary>
        public const float CardPadding = 32;

        /// <summary>Between neighbours in a row or column.</summary>
        public const float Gap = 16;
    }

    public static class Shadows
    {
        /// <summary>The short shadow under cards and dialogs.</summary>
        public static Shadow Card => new(new Vector2(0, -6), 12, Color.Hex(0x0B0820).WithAlpha(0.28f));

        /// <summary>The smaller shadow under buttons and pills.</summary>
        public static Shadow Raised => new(new Vector2(0, -3), 6, Color.Hex(0x0B0820).WithAlpha(0.22f));
    }
}

/// <summary>A soft drop shadow: its offset (y up) and blur, in canvas units.</summary>
public readonly record struct Shadow(Vector2 Offset, float Blur, Color Color);
