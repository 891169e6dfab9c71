using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Velmora.Game.State.Catalogue;

/// <summary>Applies the remote configuration's "master_settings": a JSON object from setting names to values.</summary>
public static class RemoteSettings
{
    /// <summary>
    /// Sets or clears every override; a blank text or an absent name gives the authored value back. A value that does not
    /// convert is logged, and the settings keep what was applied up to it, so that start-up can go on.
    /// </summary>
    /// <returns>Whether every value was taken.</returns>
    public static bool Apply(MasterSettings settings, string? json, ILogger log)
    {
        try
        {
            settings.Merge(Parse(json));
            return true;
        }
        catch (Exception error) when (error is JsonException or FormatException or OverflowException)
        {
            log.LogError(error, "The remote settings were not applied in full: {Reason}", error.Message);
            return false;
        }
    }

    /// <summary>Names to texts; a number is taken as the text it is written with.</summary>
    private static Dictionary<string, string?> Parse(string? json)
    {
        var texts = new Dictionary<string, string?>(StringComparer.Ordinal);
        if (string.IsNullOrWhiteSpace(json))
            return texts;
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException($"the remote settings are a JSON {document.RootElement.ValueKind}, not an object");
        foreach (var property in document.RootElement.EnumerateObject())
        {
            texts[property.Name] = property.Value.ValueKind switch
            {
                JsonValueKind.String => property.Value.GetString(),
                JsonValueKind.Null => null,
                _ => property.Value.GetRawText(),
            };
        }

        return texts;
    }
}
