namespace Velmora.Game.State.Saving;

/// <summary>The settings that a record's empty form reads, for documents that lack the key.</summary>
public sealed record SaveDefaults(int EntriesBullseye)
{
    public static SaveDefaults None { get; } = new(0);
}
