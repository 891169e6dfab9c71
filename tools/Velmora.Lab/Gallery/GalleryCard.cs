using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;

namespace Velmora.Lab.Gallery;

/// <summary>A white card with a coloured header band, as the tour cards of the career screen have, and a column for its content.</summary>
internal sealed class GalleryCard : Panel
{
    public const float Width = 432;
    private const float HeaderHeight = 76;
    private const float Inset = Theme.Spacing.CardPadding - 4;

    /// <summary>The width left for the content.</summary>
    public const float InnerWidth = Width - 2 * Inset;

    public GalleryCard(string title, Color header)
    {
        Radius = Theme.Radius.Card;
        Shadow = Theme.Shadows.Card;
        var band = Add(new Mask { Radius = Theme.Radius.Card });
        band.Stretch();
        var strip = band.Add(new Panel { Fill = header, AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1) });
        strip.SizeDelta = new Vector2(0, HeaderHeight);
        var name = strip.Add(new Label(title, Styles.Title with { Size = 32, Color = Color.White, VerticalAlign = TextVerticalAlign.Middle }));
        name.Stretch();
        name.SizeDelta = new Vector2(-2 * Theme.Spacing.CardPadding + 8, 0);

        Body = Add(new Column
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.One,
            Padding = Insets.Symmetric(Inset, Theme.Spacing.CardPadding - 8),
            Spacing = Theme.Spacing.Gap,
            Alignment = new Vector2(0, 1),
            StretchAcross = true,
        });
        Body.AnchoredPosition = new Vector2(0, -HeaderHeight / 2);
        Body.SizeDelta = new Vector2(0, -HeaderHeight);
    }

    public Column Body { get; }

    /// <summary>A small upper-case heading over a group of controls.</summary>
    public static Label Caption(string text) => new(text.ToUpperInvariant(), Styles.Small with { Weight = FontWeight.Bold });
}
