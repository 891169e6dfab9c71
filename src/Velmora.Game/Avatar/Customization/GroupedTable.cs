namespace Velmora.Game.Avatar.Customization;

/// <summary>Entries by uid, and for each group identifier the uids registered under it, in registration order.</summary>
/// <remarks>A uid registered twice in one group is listed twice there, and its later entry replaces the earlier.</remarks>
internal sealed class GroupedTable<TEntry>
{
    private readonly Dictionary<string, TEntry> entries = [];
    private readonly Dictionary<string, List<string>> groups = [];

    public void Register(string groupIdentifier, string uid, TEntry entry)
    {
        if (!groups.TryGetValue(groupIdentifier, out var group))
            groups[groupIdentifier] = group = [];
        entries[uid] = entry;
        group.Add(uid);
    }

    public void Unregister(string groupIdentifier)
    {
        if (!groups.Remove(groupIdentifier, out var group))
            return;
        foreach (var uid in group)
            entries.Remove(uid);
    }

    public void Clear()
    {
        entries.Clear();
        groups.Clear();
    }

    public bool TryGet(string uid, out TEntry entry) => entries.TryGetValue(uid, out entry!);

    /// <summary>The group's entries that are still registered, in order; null for a group never registered.</summary>
    public List<TEntry>? InGroup(string groupIdentifier)
    {
        if (!groups.TryGetValue(groupIdentifier, out var group))
            return null;
        var found = new List<TEntry>(group.Count);
        foreach (var uid in group)
        {
            if (entries.TryGetValue(uid, out var entry))
                found.Add(entry);
        }

        return found;
    }
}
