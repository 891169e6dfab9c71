using Velmora.Game.UI.Common;

namespace Velmora.Game.Shop.Parts;

/// <summary>Puts a part's refresh countdown on its title's line, just after the title.</summary>
public static class PartTimer
{
    public static void Place(ShopCell cell, TimerLabel timer) => cell.TitleRow.Add(timer);
}
