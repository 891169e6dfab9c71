using Velmora.Engine;
using Velmora.Engine.Widgets;

namespace Velmora.Game.UI.Root;

/// <summary>A full-window dim that covers what lies under it and, while it is clickable, reports taps.</summary>
public sealed class DimLayer : Panel, IClickHandler
{
    public DimLayer()
    {
        Fill = Theme.Colors.Dim.WithAlpha(1);
        Stretch();
        Alpha = 0;
        Visible = false;
    }

    public GameEvent Tapped { get; } = new();

    /// <summary>Taps pass to <see cref="Tapped"/>; when not, the dim still covers and swallows them.</summary>
    public bool Clickable { get; set; }

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (Clickable)
            Tapped.Raise();
    }
}
