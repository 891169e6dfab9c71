using Velmora.Engine;

namespace Velmora.Services.Cloud;

/// <summary>
/// A key-value store of texts with a local copy, which changes at once, and a cloud copy, which a synchronise exchanges it with.
/// </summary>
public interface ICloudStore
{
    bool IsAvailable { get; }

    /// <summary>The local copy's text, or none.</summary>
    string? GetString(string key);

    /// <summary>Changes the local copy; it is on the disk when the frame ends, and goes to the cloud at the next synchronise.</summary>
    void SetString(string key, string value);

    /// <summary>Earlier texts of the key that were kept whole, the newest first: the device's version before its last write,
    /// and the cloud's copy.</summary>
    IReadOnlyList<string> GetLastGood(string key);

    /// <summary>Keeps a text that could not be read beside the saves, under a name of its own.</summary>
    void SetAside(string key, string text);

    /// <summary>Exchanges the copies; the answer comes as <see cref="SynchronizeCompleted"/> on a later frame.</summary>
    void Synchronize();

    /// <summary>Tells the store who is signed in; the answer comes as <see cref="UserChanged"/> on a later frame.</summary>
    void ChangeUser(string playerId);

    /// <summary>True when the exchange worked.</summary>
    GameEvent<bool> SynchronizeCompleted { get; }

    /// <summary>The keys whose local text the cloud's replaced, before the synchronisation completes.</summary>
    GameEvent<IReadOnlyList<string>> SavedDataChanged { get; }

    /// <summary>The error, if the change of user failed.</summary>
    GameEvent<string?> UserChanged { get; }
}
