namespace Velmora.Game.State.Catalogue.Drops;

/// <summary>The rows that a bag, a card group or a nested table draws its rewards from.</summary>
public sealed class DropTable : ScriptableItem
{
    public List<DropTableRow> rows = [];
}
