using System.Numerics;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;

namespace Velmora.Game.Development.Common;

/// <summary>The pieces the bag slots and the upgrade slots share: the card, the empty well and the small labels.</summary>
public static class SlotArt
{
    public static Panel Card(Vector2 size) => new() { Radius = Theme.Radius.Card, Shadow = Theme.Shadows.Card, SizeDelta = size };

    /// <summary>An outlined empty place with its words in the middle.</summary>
    public static (Panel Well, Label Text) EmptyWell()
    {
        var well = new Panel { Fill = Theme.Colors.Pill.WithAlpha(0.55f), Radius = Theme.Radius.Card, BorderColor = Theme.Colors.QuietText.WithAlpha(0.5f), BorderWidth = 3 };
        well.Stretch();
        var label = well.Add(new Label(string.Empty, Styles.Quiet with { Align = TextAlign.Center, VerticalAlign = TextVerticalAlign.Middle, MinSize = 18, MaxSize = 26, Size = 26 }));
        label.Stretch(12);
        return (well, label);
    }

    public static Label Small(TextAlign align = TextAlign.Center) =>
        new(string.Empty, Styles.Small with { Align = align, Color = Theme.Colors.Ink, Weight = FontWeight.SemiBold, MinSize = 16, MaxSize = 24, Wrap = false, VerticalAlign = TextVerticalAlign.Middle });

    public static T Place<T>(this T widget, Vector2 anchor, Vector2 position, Vector2 size)
        where T : Widget
    {
        widget.Anchor = anchor;
        widget.AnchoredPosition = position;
        widget.SizeDelta = size;
        return widget;
    }
}
