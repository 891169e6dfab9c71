using System.Numerics;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;

namespace Velmora.Game.UI.Common;

/// <summary>The round cross in a dialog card's top right corner.</summary>
public static class CloseButton
{
    public const float Size = 72;

    /// <summary>A cross button pinned to the corner of <paramref name="card"/>, half outside it.</summary>
    public static Button On(Widget card, Action close)
    {
        var button = card.Add(new Button(ButtonStyle.Icon) { Icon = PartsArt.Get("close"), SizeDelta = new Vector2(Size) });
        button.Anchor = Vector2.One;
        button.Pivot = new Vector2(0.5f);
        button.AnchoredPosition = new Vector2(-Size / 3, -Size / 3);
        return button.OnClick(close);
    }
}
