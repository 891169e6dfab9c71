using System.Numerics;
using Velmora.Engine.Widgets;

namespace Velmora.Game.Development.Equipment;

/// <summary>The card of one equipment carousel: its header over the whole card and the item's picture on its left.</summary>
public sealed class EquipCard : Panel
{
    /// <param name="wide">The picture spans the card under the name, as on the upgrades screen.</param>
    public EquipCard(EquipHeader header, bool isPlayer, bool wide = false)
    {
        Radius = Theme.Radius.Card;
        Shadow = Theme.Shadows.Card;
        Stretch();
        Header = Add(header);
        var well = Add(wide
            ? new Panel { Fill = Theme.Colors.Well, Radius = Theme.Radius.Well }.At(32, 140, 496, 264)
            : new Panel { Fill = Theme.Colors.Well, Radius = Theme.Radius.Well }.At(32, 96, 292, 304));
        Selector = well.Add(new EquipSelector(header, isPlayer, wide ? 496 : EquipSelector.CellWidth));
        Selector.Stretch();
        Selector.OffsetMax = new Vector2(0, -12);
        Selector.OffsetMin = new Vector2(0, 36);
    }

    public EquipHeader Header { get; }

    public EquipSelector Selector { get; }
}
