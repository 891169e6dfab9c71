using Velmora.Engine.Text;

namespace Velmora.Engine.Widgets.Controls;

/// <summary>The theme's text styles as labels set them.</summary>
public static class Styles
{
    public static TextFormat Title => From(Theme.Text.Title, Theme.Colors.Ink);

    public static TextFormat Body => From(Theme.Text.Body, Theme.Colors.Ink);

    public static TextFormat Secondary => From(Theme.Text.Body, Theme.Colors.InkSecondary);

    public static TextFormat Small => From(Theme.Text.Small, Theme.Colors.InkSecondary);

    public static TextFormat Figure => From(Theme.Text.Figure, Theme.Colors.Ink);

    /// <summary>Quiet text on bars and dark panels.</summary>
    public static TextFormat Quiet => From(Theme.Text.Body, Theme.Colors.QuietText);

    /// <summary>Words on a button: bold, centred, shrinking rather than spilling out, and cut short only past the smallest size.</summary>
    public static TextFormat Button(Color color) => From(Theme.Text.Body, color) with
    {
        Weight = FontWeight.Bold,
        Align = TextAlign.Center,
        VerticalAlign = TextVerticalAlign.Middle,
        Wrap = false,
        MinSize = Theme.Text.Small.Size,
        MaxSize = Theme.Text.Body.Size,
        Overflow = TextOverflow.Ellipsis,
    };

    public static TextFormat From(TextStyle style, Color color) => new(style.Size, WeightOf(style.Weight), color);

    private static FontWeight WeightOf(TextWeight weight) => weight switch
    {
        TextWeight.Light => FontWeight.Light,
        TextWeight.Bold => FontWeight.Bold,
        _ => FontWeight.Regular,
    };
}
