namespace Velmora.Services.Analytics;

/// <summary>Where the game's events go, once the player has agreed to it.</summary>
public interface IAnalytics
{
    /// <summary>Whether events are kept; off until the game switches it on after the player's consent.</summary>
    bool CollectionEnabled { get; set; }

    /// <summary>Answers on a later frame whether the service can be used.</summary>
    Task<bool> CheckDependencies();

    /// <summary>Keeps one event, if collection is on. Values are whole numbers or texts.</summary>
    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters);
}
