using System.Globalization;
using System.Text.RegularExpressions;
using Velmora.Game.State.Records;

namespace Velmora.Game.Tests.Shop;

/// <summary>Reads the figures a tile or a dialog draws, as the player reads them.</summary>
internal static partial class Shown
{
    /// <summary>The figure a label shows, its markup, digit grouping and decimal mark left out.</summary>
    public static int Number(string text) =>
        int.Parse(Digits().Replace(Markup().Replace(text, string.Empty), string.Empty), CultureInfo.InvariantCulture);

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Markup();

    [GeneratedRegex("[^0-9]")]
    private static partial Regex Digits();
}

/// <summary>The player's coins, gems and condition, the three balances the shop's goods move.</summary>
internal sealed record Figures(int Coins, int Gems, int Condition)
{
    public static Figures Of(DataFormula.State state) => new(state.coins, state.gems, state.condition);
}
