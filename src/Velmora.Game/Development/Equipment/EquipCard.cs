using System.Numerics;
using Velmora.Engine.Widgets;

namespace Velmora.Game.Development.Equipment;

/// <summary>The card of one equipment carousel: its header over the whole card and the item's picture on its left.</summary>
public sealed class EquipCard : Panel
{
    public EquipCard(EquipHeader header, bool isPlayer)
    {
        Radius = Theme.Radius.Card;
        Shadow = Theme.Shadows.Card;
        Stretch();
        Header = Add(header);
        var well = Add(new Panel { Fill = Theme.Colors.Well, Radius = Theme.Radius.Well }.At(32, 96, 292, 304));
        Selector = well.Add(new EquipSelector(header, isPlayer));
        Selector.Stretch();
        Selector.OffsetMax = new Vector2(0, -12);
        Selector.OffsetMin = new Vector2(0, 36);
    }

    public EquipHeader Header { get; }

    public EquipSelector Selector { get; }
}
