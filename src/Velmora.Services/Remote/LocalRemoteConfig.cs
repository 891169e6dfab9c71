/*
 * Fetch builds a fresh table from the shipped defaults, lays the tester's overrides over it key by
 * key, swaps it in and then raises FetchCompleted. The getters read whichever table is current and
 * convert leniently, so a missing key or a value of an unsuitable kind gives the caller's fallback
 * instead of an exception. The attributes do not affect the values; only the device id is used,
 * for the log.
 */
using System.Globalization;
using System.Text.Json;
using Microsoft.Extensions.Logging;
using Velmora.Engine;
using Velmora.Engine.Assets;
using Velmora.Engine.Storage;
using Velmora.Engine.Timing;

namespace Velmora.Services.Remote;

/// <summary>
/// The values shipped in content/remote/defaults.json, under those of an optional remote-config.json in the data folder,
/// with which testers switch settings (for instance "Developer") without a server.
/// </summary>
public sealed class LocalRemoteConfig(Stage stage, ServiceFaults faults) : IRemoteConfig
{
    public const string ShippedPath = "remote/defaults.json";
    public const string OverrideFileName = "remote-config.json";

    private readonly SafeFile overrides = stage.Data.File(OverrideFileName, static _ => true);
    /// <summary>
    /// Empty until the first fetch completes, so before that the getters return their fallbacks.
    /// </summary>
    private Dictionary<string, JsonElement> values = [];

    public GameEvent<RemoteFetch> FetchCompleted { get; } = new();

    public async Task Fetch(FetchAttributes attributes)
    {
        await Delay.NextFrame();
        if (faults.Is("remote", "fetch", "fail"))
            throw new ServiceException("The remote configuration could not be fetched (services.json)");

        // Filled aside, so that a fetch that throws leaves the previous values in place.
        var fetched = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        if (Content.Exists(ShippedPath))
            Merge(fetched, Content.ReadBytes(ShippedPath), ShippedPath);
        else
            stage.Log.LogWarning("No remote defaults are shipped at content/{Path}", ShippedPath);
        // The overrides must merge second to win. The flag is true for any readable object, even
        // one without keys.
        var overridden = overrides.Read().Content is { } content && Merge(fetched, content, OverrideFileName);
        // Swapped in before the event is raised, so that listeners already read the new values.
        values = fetched;
        stage.Log.LogInformation("Remote values fetched for the device {Device}: {Count} keys{Overridden}",
            attributes.User.GetValueOrDefault("deviceId", ""), values.Count, overridden ? ", some from " + OverrideFileName : "");
        FetchCompleted.Raise(new RemoteFetch(overridden, values.Count));
    }

    /// <summary>
    /// True also for a key whose value a getter cannot convert and answers with the fallback.
    /// </summary>
    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>
    /// Numbers, booleans and null are not turned into text: a stored 5 gives the fallback here,
    /// while GetJson gives "5".
    /// </summary>
    public string GetString(string key, string fallback = "") => values.TryGetValue(key, out var value) switch
    {
        false => fallback,
        true when value.ValueKind == JsonValueKind.String => value.GetString()!,
        true when value.ValueKind is JsonValueKind.Object or JsonValueKind.Array => value.GetRawText(),
        _ => fallback,
    };

    /// <summary>
    /// Accepts true and the text "true" alike, but a number such as 1 gives the fallback.
    /// </summary>
    public bool GetBool(string key, bool fallback = false) => values.TryGetValue(key, out var value) switch
    {
        true when value.ValueKind is JsonValueKind.True or JsonValueKind.False => value.GetBoolean(),
        true when value.ValueKind == JsonValueKind.String && bool.TryParse(value.GetString(), out var flag) => flag,
        _ => fallback,
    };

    /// <summary>
    /// Both 42 and "42" give 42, while 3.5 gives the fallback because it is no whole number.
    /// </summary>
    public long GetLong(string key, long fallback = 0) => values.TryGetValue(key, out var value) switch
    {
        true when value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out var number) => number,
        true when value.ValueKind == JsonValueKind.String
            && long.TryParse(value.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) => number,
        _ => fallback,
    };

    public int GetInt(string key, int fallback = 0) => (int)GetLong(key, fallback);

    /// <summary>
    /// The invariant culture makes the text "1.5" read the same on a device that writes decimals
    /// with a comma.
    /// </summary>
    public float GetFloat(string key, float fallback = 0) => values.TryGetValue(key, out var value) switch
    {
        true when value.ValueKind == JsonValueKind.Number => value.GetSingle(),
        true when value.ValueKind == JsonValueKind.String
            && float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var number) => number,
        _ => fallback,
    };

    /// <summary>
    /// Text keeps its JSON quotes here, and a stored null comes back as the text "null", unlike an
    /// absent key.
    /// </summary>
    public string? GetJson(string key) => values.TryGetValue(key, out var value) ? value.GetRawText() : null;

    /// <summary>Adds a file's values over those before it; a file that is not one JSON object is logged and adds nothing.</summary>
    private bool Merge(Dictionary<string, JsonElement> into, byte[] content, string name)
    {
        try
        {
            using var document = JsonDocument.Parse(content);
            // Thrown so that an array or a bare value takes the same path as malformed JSON below.
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("it holds no object of keys");
            // Whole values are replaced, so an override object does not blend with the shipped
            // one. Clone is needed because the elements belong to the document, which is disposed
            // on leaving this block.
            foreach (var entry in document.RootElement.EnumerateObject())
                into[entry.Name] = entry.Value.Clone();
            return true;
        }
        catch (JsonException exception)
        {
            stage.Log.LogWarning("{File} is not readable and is passed over: {Reason}", name, exception.Message);
            return false;
        }
    }
}
