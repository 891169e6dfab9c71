using System.Globalization;
using Velmora.Game.Shell.Formatting;
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Career.Common;

/// <summary>The career screens' texts: translations with parameters, round names and what a player typed.</summary>
internal static class CareerText
{
    public static string Get(string key) => UiText.Get(key);

    /// <summary>The text with each "{KEY}" replaced by its value.</summary>
    public static string Get(string key, IReadOnlyDictionary<string, string>? parameters)
    {
        var text = UiText.Get(key);
        foreach (var (name, value) in parameters ?? new Dictionary<string, string>())
            text = text.Replace("{" + name + "}", value, StringComparison.Ordinal);
        return text;
    }

    public static string Get(string key, string name, int value) =>
        Get(key, new Dictionary<string, string> { [name] = Number(value) });

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string? Round(TourRound? round, bool shortVersion) => ViewHelper.BuildRoundText(round, Get, shortVersion);

    /// <summary>A name as typed, kept out of the markup around it: an opening bracket can never start a tag.</summary>
    public static string Plain(string? typed) => (typed ?? "").Replace("<", "<\u200B", StringComparison.Ordinal);

    /// <summary>Flag, first name and the surname in bold.</summary>
    public static string FullName(string? country, string? name, string? surname) =>
        "<sprite name=\"" + (country ?? "").ToUpperInvariant() + "\"> " + Plain(name) + " <font=\"GilroyBold SDF\">" + Plain(surname) + "</font>";
}
