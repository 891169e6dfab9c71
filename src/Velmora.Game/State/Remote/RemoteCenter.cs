using System.Globalization;
using System.Text.Json;
using Microsoft.Extensions.Logging;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Hosting;

namespace Velmora.Game.State.Remote;

/// <summary>The fetched remote values read by type, applied to the settings, and a tapped notification's start-up request.</summary>
/// <remarks>A value may be given as JSON or as a text holding JSON; a key without a value keeps what the catalogue says.</remarks>
public sealed class RemoteCenter(IRemoteConfigService service)
{
    public const string MasterSettingsKey = "master_settings";
    public const string ProductsSale20Key = "products_sale20";
    public const string ProductsSale50Key = "products_sale50";
    public const string InterstitialSettingsKey = "InterstitialSettings";
    public const string RateUsSettingsKey = "RateUsSettings";
    public const string SceneParam = "scene";

    private IReadOnlyDictionary<string, string> startupParams = new Dictionary<string, string>();

    /// <summary>The gem packs on sale since the last resolve.</summary>
    public ProductsSale Sale { get; private set; } = ProductsSale.None;

    /// <summary>A text as it stands, any other value as its JSON; empty when absent or null.</summary>
    public string GetString(string key)
    {
        var json = service.GetJson(key);
        if (string.IsNullOrWhiteSpace(json))
            return "";
        try
        {
            using var value = JsonDocument.Parse(json);
            return value.RootElement.ValueKind switch
            {
                JsonValueKind.String => value.RootElement.GetString()!,
                JsonValueKind.Null => "",
                _ => value.RootElement.GetRawText(),
            };
        }
        catch (JsonException)
        {
            // A bare text is taken as it stands.
            return json;
        }
    }

    /// <summary>True for a true value or the text "true"; false otherwise.</summary>
    public bool GetBool(string key) => bool.TryParse(GetString(key), out var flag) && flag;

    /// <summary>A whole number, or 0.</summary>
    public long GetLong(string key) => long.TryParse(GetString(key), CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <summary>A JSON array of texts; nothing for a blank value.</summary>
    /// <exception cref="JsonException">The value is not an array of texts.</exception>
    public List<string> GetList(string key) =>
        JsonText(key) is { } json ? JsonSerializer.Deserialize<List<string>>(json) ?? [] : [];

    /// <summary>Applies everything in order; the first value that does not apply is reported and ends the step.</summary>
    /// <returns>Whether every value was applied; what was applied before a failure stays in force.</returns>
    public bool ResolveRemoteConfig(MasterSettings settings, ILogger log, IFaultReport faults)
    {
        if (!RemoteSettings.Apply(settings, JsonText(MasterSettingsKey), log))
            return false;
        try
        {
            Sale = new ProductsSale(GetList(ProductsSale20Key), GetList(ProductsSale50Key));
            ResolveInterstitialSettings(settings);
            ResolveRateSettings(settings);
            return true;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            var partly = new FormatException($"The remote configuration was not applied in full: {error.Message}", error);
            faults.ReportException(partly, silent: true, fatal: false);
            return false;
        }
    }

    /// <summary>A tapped notification's parameters; without a scene, any earlier ones are forgotten.</summary>
    public void SetStartupParams(IReadOnlyDictionary<string, string> parameters) =>
        startupParams = parameters.ContainsKey(SceneParam) ? parameters : new Dictionary<string, string>();

    public string? GetStartupParam(string key) => startupParams.GetValueOrDefault(key);

    public bool IsStartUpParamsAvailable() => !string.IsNullOrWhiteSpace(GetStartupParam(SceneParam));

    /// <summary>Opens the shop when the notification asked for it; any other scene, or no number, is no request.</summary>
    public bool ResolveStartUpParams(Action<SceneEnum> loadScene)
    {
        if (!int.TryParse(GetStartupParam(SceneParam), CultureInfo.InvariantCulture, out var scene) || scene != (int)SceneEnum.SHOP)
            return false;
        loadScene(SceneEnum.SHOP);
        return true;
    }

    private void ResolveInterstitialSettings(MasterSettings settings)
    {
        if (JsonText(InterstitialSettingsKey) is not { } json)
            return;
        using var document = JsonDocument.Parse(json);
        var matches = document.RootElement.GetProperty("matchNum");
        settings.interstitialMatchNum = [.. matches.EnumerateArray().Select(static match => match.GetInt32())];
    }

    private void ResolveRateSettings(MasterSettings settings)
    {
        if (JsonText(RateUsSettingsKey) is not { } json)
            return;
        using var document = JsonDocument.Parse(json);
        var rate = document.RootElement;
        settings.rateAttributes = new RateAttributes
        {
            inAppReview = rate.GetProperty("inAppReview").GetBoolean(),
            firstShowAfterWins = rate.GetProperty("firstShowAfterWins").GetInt32(),
            repeatedShowAfterWins = rate.GetProperty("repeatedShowAfterWins").GetInt32(),
            maxRateUsShows = rate.GetProperty("maxRateUsShows").GetInt32(),
        };
    }

    /// <summary>The JSON a key holds, unwrapped when it is a text holding JSON; none when blank or absent.</summary>
    private string? JsonText(string key)
    {
        var text = GetString(key);
        return string.IsNullOrWhiteSpace(text) ? null : text;
    }
}
