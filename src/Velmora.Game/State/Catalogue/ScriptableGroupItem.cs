namespace Velmora.Game.State.Catalogue;

/// <summary>One entry of a group: an item and how many of it.</summary>
public sealed class ScriptableGroupItem
{
    /// <summary>The entry's own identifier, distinct from the item's.</summary>
    public string uid = "";

    public ScriptableItem? item;

    public int quantity;
}
