namespace Velmora.Game.State.Persistence;

/// <summary>The key-value store that keeps the two documents.</summary>
/// <remarks>Its local copy changes at once; the cloud copy is exchanged on request.</remarks>
public interface ISaveStore
{
    bool IsAvailable { get; }

    string? GetString(string key);

    void SetString(string key, string value);

    /// <summary>Earlier versions of the key that the store kept, the newest first.</summary>
    IReadOnlyList<string> GetLastGood(string key);

    /// <summary>Keeps a text that could not be read, so that it is never overwritten unseen.</summary>
    void SetAside(string key, string text);

    /// <summary>Asks for an exchange with the cloud; the answer comes as <see cref="SynchronizeCompleted"/>.</summary>
    void Synchronize();

    event Action<bool> SynchronizeCompleted;

    /// <summary>The cloud copy changed these keys.</summary>
    event Action<IReadOnlyList<string>> SavedDataChanged;

    /// <summary>The signed-in user changed; the text is the error, if any.</summary>
    event Action<string?> UserChanged;
}

/// <summary>The device's small store of numbers, and the dialogs that loading the save may need.</summary>
public interface ISaveDevice
{
    int GetInt(string key, int fallback);

    void SetInt(string key, int value);

    /// <summary>Tells the player which save could not be read and what took its place; answers once they have closed it.</summary>
    Task ShowLoadError(SaveLoadProblem problem);

    /// <summary>The save could not be reached; the player may retry from the connection check.</summary>
    void ShowInitFailed(string message);
}
