using System.Numerics;
using Velmora.Engine.Widgets;

namespace Velmora.Game.Shop.Coaches;

/// <summary>A dot under the trainings that stands for a page of three; a tap turns to its page.</summary>
public sealed class PageMarker : Panel, IClickHandler
{
    public const float Diameter = 28;

    private readonly Action tapped;

    public PageMarker(Action tapped)
    {
        this.tapped = tapped;
        Fill = Theme.Colors.Pill;
        Radius = Diameter / 2;
        SizeDelta = new Vector2(Diameter);
        Scale = new Vector2(0.75f);
        RaycastTarget = true;
    }

    public void OnClick(PointerEvent pointer)
    {
        if (TakesInput)
            tapped();
    }
}
