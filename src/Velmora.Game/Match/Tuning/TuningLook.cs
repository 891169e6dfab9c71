/*
 * Derives the panels' card colour and text formats from the shared theme, working them out at each
 * read, so a change to the theme's values reaches them.
 */
using Velmora.Engine;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;

namespace Velmora.Game.Match.Tuning;

/// <summary>How the testers' panels look: dark cards over the court, light text.</summary>
internal static class TuningLook
{
    public static Color Card => Theme.Colors.Bar.WithAlpha(0.92f);

    public static TextFormat Heading => Styles.From(Theme.Text.Body, Color.White) with { Weight = FontWeight.Bold, Wrap = false };

    public static TextFormat Text => Styles.From(Theme.Text.Small, Theme.Colors.QuietText) with { Wrap = false, VerticalAlign = TextVerticalAlign.Middle };

    /// <summary>
    /// Centred for numbers in fixed-width boxes; TesterControls takes a copy with wrapping on.
    /// </summary>
    public static TextFormat Value => Styles.From(Theme.Text.Small, Color.White) with
    {
        Wrap = false,
        Align = TextAlign.Center,
        VerticalAlign = TextVerticalAlign.Middle,
    };
}
