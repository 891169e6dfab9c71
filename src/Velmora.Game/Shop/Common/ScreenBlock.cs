using System.Numerics;
using Velmora.Engine.Widgets;
using Velmora.Game.UI.Bars;

namespace Velmora.Game.Shop.Common;

/// <summary>
/// The part of a screen between the bars, as tall as on a wide window and centred on a taller one, so that the cards keep
/// their shape from 4:3 to 21:9.
/// </summary>
public static class ScreenBlock
{
    /// <summary>The canvas's height on a window of 16:9 or wider.</summary>
    public const float CanvasHeight = 1080;

    public static Widget Add(Widget screen, float topGap, float bottomGap, float side = 0)
    {
        var area = screen.Add(new Widget());
        area.Stretch();
        area.OffsetMin = new Vector2(side, BottomBar.Height + bottomGap);
        area.OffsetMax = new Vector2(-side, -TopBar.Height - topGap);
        var block = area.Add(new Widget());
        block.AnchorMin = new Vector2(0, 0.5f);
        block.AnchorMax = new Vector2(1, 0.5f);
        block.Pivot = new Vector2(0.5f);
        block.SizeDelta = new Vector2(0, CanvasHeight - TopBar.Height - BottomBar.Height - topGap - bottomGap);
        return block;
    }
}
