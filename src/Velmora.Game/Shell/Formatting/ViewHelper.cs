using System.Globalization;
using System.Text;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Career;

namespace Velmora.Game.Shell.Formatting;

/// <summary>Turns amounts, prices, condition, rewards and round names into the rich text every screen shows them in.</summary>
/// <remarks>Digits sit in a fixed-width run so that a counting number does not jitter.</remarks>
public static class ViewHelper
{
    public const string MonoOpen = "<mspace=.6em>";
    public const string MonoClose = "</mspace>";
    public const string Euro = "€";

    public const int SpriteCondition = 0;
    public const int SpriteTrophies = 2;
    public const int SpriteGems = 3;
    public const int SpriteCoins = 4;

    /// <summary>Whole numbers grouped by three with ","; only 0 is tagged, so a caller's own tag may enclose it.</summary>
    public static string FormatNumber(int number) =>
        number == 0 ? MonoOpen + "0" + MonoClose : number.ToString("#,#", CultureInfo.InvariantCulture);

    /// <summary>A decimal number with the marks of the player's own culture.</summary>
    public static string FormatNumber(float number, int decimalPlaces) =>
        MonoOpen + number.ToString("n" + decimalPlaces.ToString(CultureInfo.InvariantCulture), CultureInfo.CurrentCulture) + MonoClose;

    public static string FormatCurrency(CurrencyEnum currency, int value)
    {
        var prefix = currency switch
        {
            CurrencyEnum.COIN => Sprite(SpriteCoins) + MonoOpen,
            CurrencyEnum.REAL => MonoOpen,
            _ => Sprite(SpriteGems) + MonoOpen,
        };
        return prefix + FormatNumber(value) + (currency == CurrencyEnum.REAL ? MonoClose + Euro : MonoClose);
    }

    /// <summary>Real money with two decimals; coins and gems lose their fraction.</summary>
    public static string FormatCurrency(CurrencyEnum currency, float value) =>
        currency == CurrencyEnum.REAL ? FormatNumber(value, 2) + Euro : FormatCurrency(currency, (int)value);

    public static string FormatCondition(int value) => Sprite(SpriteCondition) + MonoOpen + FormatNumber(value) + MonoClose;

    /// <summary>"TROPHIES" becomes "Trophies". The result is often a text key, so the casing is the same in every culture.</summary>
    public static string CapitalizeFirstLetter(string value)
    {
        if (value.Length == 0)
            return value;
        var lower = value.ToLowerInvariant();
        return char.ToUpperInvariant(lower[0]) + lower[1..];
    }

    /// <summary>One line of rewards: coins, trophies, gems, condition, boosters, cards and bags, each followed by a space.</summary>
    /// <remarks>An amount below 0 is left out; so are 0 gems, while 0 coins, trophies or condition still show.</remarks>
    public static string BuildRewardListText(
        int trophies, int coins, int gems, int condition,
        IReadOnlyDictionary<int, int>? boosters = null,
        IReadOnlyDictionary<int, int>? cards = null,
        IReadOnlyDictionary<int, int>? lootbags = null)
    {
        var text = new StringBuilder();
        Amount(text, SpriteCoins, coins, coins >= 0);
        Amount(text, SpriteTrophies, trophies, trophies >= 0);
        Amount(text, SpriteGems, gems, gems > 0);
        Amount(text, SpriteCondition, condition, condition >= 0);
        Sheet(text, "iconsBoosters", boosters);
        Sheet(text, "iconsCards", cards);
        Sheet(text, "iconsLootbags", lootbags);
        return text.ToString();
    }

    /// <summary>The round's name, or its short name; a round with a number hands it to the text as {VALUE}.</summary>
    public static string? BuildRoundText(
        TourRound? round, Func<string, IReadOnlyDictionary<string, string>?, string> doTranslate, bool shortVersion)
    {
        if (round is null)
            return null;
        var key = shortVersion ? round.labelPhrase + "_SHORT" : round.labelPhrase;
        var parameters = round.labelValue > 0
            ? new Dictionary<string, string> { ["VALUE"] = round.labelValue.ToString(CultureInfo.InvariantCulture) }
            : null;
        return doTranslate(key, parameters);
    }

    private static string Sprite(int index) => "<sprite=" + index.ToString(CultureInfo.InvariantCulture) + ">";

    private static void Amount(StringBuilder text, int sprite, int value, bool shown)
    {
        if (shown)
            text.Append(Sprite(sprite)).Append(FormatNumber(value)).Append(' ');
    }

    private static void Sheet(StringBuilder text, string sheet, IReadOnlyDictionary<int, int>? counts)
    {
        foreach (var (icon, count) in counts ?? new Dictionary<int, int>())
        {
            text.Append(CultureInfo.InvariantCulture, $"<sprite=\"{sheet}\" index={icon}>").Append(FormatNumber(count)).Append(' ');
        }
    }
}
