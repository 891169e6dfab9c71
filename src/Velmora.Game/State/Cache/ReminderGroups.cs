namespace Velmora.Game.State.Cache;

/// <summary>One badge group; its kind decides how it counts.</summary>
public abstract class ReminderGroup(ReminderGroupEnum type)
{
    public ReminderGroupEnum type = type;
}

/// <summary>A group whose count is a number.</summary>
public sealed class ValueBasedReminderGroup(ReminderGroupEnum type, int value) : ReminderGroup(type)
{
    public int value = value;
}

/// <summary>A group that counts the things that deserve attention, by uid or fixed word.</summary>
public sealed class IdentifierBasedReminderGroup(ReminderGroupEnum type, List<string> identifiers) : ReminderGroup(type)
{
    public List<string> identifiers = identifiers;
}

/// <summary>A group that sums its children.</summary>
public sealed class RelationBasedReminderGroup(ReminderGroupEnum type, List<ReminderGroupEnum> relations) : ReminderGroup(type)
{
    public List<ReminderGroupEnum> relations = relations;
}
