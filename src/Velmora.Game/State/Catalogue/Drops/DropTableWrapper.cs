namespace Velmora.Game.State.Catalogue.Drops;

/// <summary>A bag row that stands for a nested table: a card of some rarity, or a booster.</summary>
public sealed class DropTableWrapper : ScriptableItem
{
    public DropTable dropTable = new();

    public bool isBooster;
}
