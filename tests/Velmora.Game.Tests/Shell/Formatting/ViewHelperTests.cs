/*
 * Pins the exact rich-text strings that ViewHelper builds for numbers, prices, rewards and tour
 * rounds. Culture.Under runs a call as on a device set to another language, which separates the
 * texts that must stay the same everywhere from prices in money, which follow the device.
 */
using Velmora.Game.Shell.Formatting;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.Tests.Shell.Fixtures;

namespace Velmora.Game.Tests.Shell.Formatting;

public sealed class ViewHelperTests
{
    /// <summary>
    /// The markup a formatted zero carries by itself; currency formatting wraps it in the same tag
    /// again, hence the nesting expected below.
    /// </summary>
    private const string Zero = "<mspace=.6em>0</mspace>";

    /// <summary>
    /// German groups digits with a dot, so the expected comma shows that whole numbers ignore the
    /// device culture.
    /// </summary>
    [Theory]
    [InlineData(1234567, "1,234,567")]
    [InlineData(-1500, "-1,500")]
    [InlineData(7, "7")]
    [InlineData(0, Zero)]
    public void Whole_numbers_are_grouped_and_only_zero_is_tagged(int number, string expected) =>
        Assert.Equal(expected, Culture.Under("de-DE", () => ViewHelper.FormatNumber(number)));

    [Fact]
    public void Currencies_wrap_the_number_and_nest_the_tagged_zero()
    {
        Assert.Equal("<sprite=3><mspace=.6em>" + Zero + "</mspace>", ViewHelper.FormatCurrency(CurrencyEnum.GEM, 0));
        Assert.Equal("<sprite=4><mspace=.6em>1,200</mspace>", ViewHelper.FormatCurrency(CurrencyEnum.COIN, 1200));
        Assert.Equal("<mspace=.6em>5</mspace>€", ViewHelper.FormatCurrency(CurrencyEnum.REAL, 5));
        // A fraction of a coin is cut off, not rounded: 12.9 gives 12.
        Assert.Equal("<sprite=4><mspace=.6em>12</mspace>", ViewHelper.FormatCurrency(CurrencyEnum.COIN, 12.9f));
        Assert.Equal("<sprite=0><mspace=.6em>" + Zero + "</mspace>", ViewHelper.FormatCondition(0));
    }

    [Theory]
    [InlineData("de-DE", "<mspace=.6em>4,99</mspace>€")]
    [InlineData("en-US", "<mspace=.6em>4.99</mspace>€")]
    [InlineData("fr-FR", "<mspace=.6em>1\u202f234,50</mspace>€")]
    public void Prices_in_money_take_the_device_culture(string culture, string expected)
    {
        var value = culture == "fr-FR" ? 1234.5f : 4.99f;
        Assert.Equal(expected, Culture.Under(culture, () => ViewHelper.FormatCurrency(CurrencyEnum.REAL, value)));
    }

    [Theory]
    [InlineData("TROPHIES", "Trophies")]
    [InlineData("shop", "Shop")]
    [InlineData("x", "X")]
    [InlineData("", "")]
    public void Capitalising_gives_the_same_key_under_turkish_casing(string value, string expected) =>
        Assert.Equal(expected, Culture.Under("tr-TR", () => ViewHelper.CapitalizeFirstLetter(value)));

    [Fact]
    public void A_reward_list_drops_zero_gems_keeps_zero_coins_and_ends_with_a_space()
    {
        // An amount of -1 leaves its entry out, and so does 0 gems. In the dictionaries the key is
        // the icon's index and the value the amount.
        Assert.Equal("<sprite=4>100 <sprite=\"iconsLootbags\" index=2>1 ",
            ViewHelper.BuildRewardListText(-1, 100, 0, -1, lootbags: new Dictionary<int, int> { [2] = 1 }));
        // Coins come first although they are the second argument, and a zero amount of them is
        // still listed.
        Assert.Equal("<sprite=4>" + Zero + " <sprite=2>5 <sprite=3>3 <sprite=0>2 <sprite=\"iconsBoosters\" index=1>2 <sprite=\"iconsCards\" index=4>1,000 ",
            ViewHelper.BuildRewardListText(5, 0, 3, 2, new Dictionary<int, int> { [1] = 2 }, new Dictionary<int, int> { [4] = 1000 }));
    }

    [Fact]
    public void A_round_hands_its_number_to_the_text_and_its_short_name_has_its_own_key()
    {
        var asked = new List<(string Key, string? Value)>();
        string Translate(string key, IReadOnlyDictionary<string, string>? parameters)
        {
            // Null is recorded when no parameters are passed, as for the final, whose text has no
            // number in it.
            asked.Add((key, parameters?["VALUE"]));
            return key;
        }

        ViewHelper.BuildRoundText(new TourRound(0, "Final", 0), Translate, shortVersion: false);
        ViewHelper.BuildRoundText(new TourRound(1, "RoundValue", 3), Translate, shortVersion: true);
        Assert.Null(ViewHelper.BuildRoundText(null, Translate, shortVersion: false));
        // Two entries for three calls: the null round returned null without asking for a
        // translation.
        Assert.Equal([("Final", null), ("RoundValue_SHORT", "3")], asked);
    }
}
