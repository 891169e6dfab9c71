namespace Velmora.Game.State.Persistence;

/// <summary>What became of a saved document that could not be read.</summary>
public enum SaveRecovery
{
    /// <summary>The last copy that could be read took its place; what came after it is gone.</summary>
    LastGoodCopy,

    /// <summary>No earlier copy could be read either, so the document starts afresh.</summary>
    StartedAfresh,
}

/// <summary>A saved document, "state" or "preference", that could not be read, and how the game went on without it.</summary>
public readonly record struct SaveLoadProblem(string Key, SaveRecovery Recovery);
