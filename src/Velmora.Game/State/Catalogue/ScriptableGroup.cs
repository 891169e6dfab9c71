namespace Velmora.Game.State.Catalogue;

/// <summary>Content that holds a list of other content, each entry with its own uid and quantity.</summary>
public abstract class ScriptableGroup : ScriptableItem
{
    public bool quantified;

    public List<ScriptableGroupItem> list = [];

    public ScriptableItem? GetItem(int index) => list[index].item;

    /// <summary>The entries' items of one kind, in list order; entries of other kinds are passed over.</summary>
    public List<T> GetItems<T>()
        where T : ScriptableItem
    {
        var items = new List<T>(list.Count);
        foreach (var entry in list)
        {
            if (entry.item is T item)
                items.Add(item);
        }

        return items;
    }
}

/// <summary>A group of any entries, such as a set of offers shown together.</summary>
public sealed class PlainGroup : ScriptableGroup;
