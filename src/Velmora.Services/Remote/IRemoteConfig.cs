using Velmora.Engine;

namespace Velmora.Services.Remote;

/// <summary>The game's settings from afar: fetched at start-up, then read by key with a default for keys that are absent.</summary>
public interface IRemoteConfig
{
    /// <summary>Raised after every fetch that completed.</summary>
    GameEvent<RemoteFetch> FetchCompleted { get; }

    /// <summary>Fetches the configuration for these attributes; completes on a later frame.</summary>
    /// <exception cref="ServiceException">The fetch failed; the values stay as they were.</exception>
    Task Fetch(FetchAttributes attributes);

    bool HasKey(string key);

    /// <summary>A text, or a JSON object or array as its text.</summary>
    string GetString(string key, string fallback = "");

    bool GetBool(string key, bool fallback = false);

    long GetLong(string key, long fallback = 0);

    int GetInt(string key, int fallback = 0);

    float GetFloat(string key, float fallback = 0);

    /// <summary>The value as JSON text, whatever its kind, or none.</summary>
    string? GetJson(string key);
}

/// <summary>Who is asking, which the configuration may depend on.</summary>
public sealed record FetchAttributes(
    IReadOnlyDictionary<string, string> User, IReadOnlyDictionary<string, string> App, IReadOnlyDictionary<string, string> Filter);

/// <summary>Where the fetched values came from: the shipped ones, or the shipped ones under the data folder's overrides.</summary>
public sealed record RemoteFetch(bool Overridden, int Keys);
