namespace Velmora.Game.State.Catalogue;

/// <summary>A piece of authored content, named in saves by its uid.</summary>
public abstract class ScriptableItem
{
    public string uid = "";

    /// <summary>The text key of the item's name.</summary>
    public string label = "";

    public string description = "";

    public override string ToString() => $"{GetType().Name} '{uid}'";
}
