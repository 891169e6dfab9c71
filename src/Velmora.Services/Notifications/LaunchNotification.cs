using Velmora.Engine;

namespace Velmora.Services.Notifications;

/// <summary>The reminder whose tap started the game, as the program was told on its command line; none for a plain start.</summary>
/// <example><c>--launch-notification scene=3</c> sets <c>UserInfo</c> to { "scene": "3" } before start-up asks for it.</example>
public static class LaunchNotification
{
    private static readonly GameLocal<IReadOnlyDictionary<string, string>?> userInfo = new(() => null);

    public static ref IReadOnlyDictionary<string, string>? UserInfo => ref userInfo.Value;

    /// <summary>Reads "key=value" pairs; an entry without "=" is a key with an empty value.</summary>
    public static IReadOnlyDictionary<string, string> Parse(IEnumerable<string> pairs)
    {
        var parsed = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var pair in pairs)
        {
            var split = pair.IndexOf('=', StringComparison.Ordinal);
            var key = (split < 0 ? pair : pair[..split]).Trim();
            if (key.Length > 0)
                parsed[key] = split < 0 ? "" : pair[(split + 1)..].Trim();
        }

        return parsed;
    }
}
