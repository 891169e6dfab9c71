namespace Velmora.Game.State.Cache;

/// <summary>What a run keeps and never saves: the badge groups, the first-start flag and the match hand-off record.</summary>
public sealed class CacheCenter
{
    private readonly Dictionary<ReminderGroupEnum, ReminderGroup> reminderGroups = [];

    /// <summary>True while the gameplay tutorial has not been completed.</summary>
    public bool FirstStart { get; private set; }

    public GameConfig? GameConfig { get; private set; }

    public void SetFirstStart(bool firstStart) => FirstStart = firstStart;

    public void SetGameConfig(GameConfig? config) => GameConfig = config;

    /// <summary>A group keeps the kind it was made with until the cache is rebuilt.</summary>
    public void SetReminderGroup(ReminderGroupEnum group, int value)
    {
        if (reminderGroups.GetValueOrDefault(group) is ValueBasedReminderGroup existing)
            existing.value = value;
        else
            reminderGroups.TryAdd(group, new ValueBasedReminderGroup(group, value));
    }

    public void SetReminderGroup(ReminderGroupEnum group, List<string> identifiers)
    {
        if (reminderGroups.GetValueOrDefault(group) is IdentifierBasedReminderGroup existing)
            existing.identifiers = identifiers;
        else
            reminderGroups.TryAdd(group, new IdentifierBasedReminderGroup(group, identifiers));
    }

    public void SetReminderGroup(ReminderGroupEnum group, List<ReminderGroupEnum> relations)
    {
        if (reminderGroups.GetValueOrDefault(group) is RelationBasedReminderGroup existing)
            existing.relations = relations;
        else
            reminderGroups.TryAdd(group, new RelationBasedReminderGroup(group, relations));
    }

    /// <summary>The badge count; with an identifier, whether that one thing deserves attention.</summary>
    public int GetReminderGroupValue(ReminderGroupEnum group, string? identifier = null) => reminderGroups.GetValueOrDefault(group) switch
    {
        null => 0,
        ValueBasedReminderGroup counted => counted.value,
        IdentifierBasedReminderGroup listed when string.IsNullOrWhiteSpace(identifier) => listed.identifiers.Count,
        IdentifierBasedReminderGroup listed => listed.identifiers.Contains(identifier!) ? 1 : 0,
        RelationBasedReminderGroup parent => parent.relations.Sum(child => GetReminderGroupValue(child)),
        _ => 0,
    };

    /// <summary>Whether the second group is the first or lies below it.</summary>
    public bool HasReminderGroupRelation(ReminderGroupEnum group, ReminderGroupEnum other) =>
        group == other
        || (reminderGroups.GetValueOrDefault(group) is RelationBasedReminderGroup parent
            && parent.relations.Exists(child => HasReminderGroupRelation(child, other)));
}
