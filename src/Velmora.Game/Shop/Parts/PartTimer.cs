using System.Numerics;
using Velmora.Game.UI.Common;

namespace Velmora.Game.Shop.Parts;

/// <summary>Puts a part's refresh countdown at the right end of its title row.</summary>
public static class PartTimer
{
    public static void Place(ShopCell cell, TimerLabel timer)
    {
        cell.Add(timer);
        timer.AnchorMin = new Vector2(0, 1);
        timer.AnchorMax = Vector2.One;
        timer.Pivot = new Vector2(1, 1);
        timer.SizeDelta = new Vector2(-ShopCell.Gap * 2, ShopCell.TitleHeight);
        timer.AnchoredPosition = new Vector2(-ShopCell.Gap, 0);
    }
}
