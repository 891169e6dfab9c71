/*
 * Checks settings whose authored value can be overridden by a text from outside, one at a time and
 * through MasterSettings.Merge. A blank text removes the override, a text that converts sets it,
 * and one that does not convert throws and leaves the earlier override in place.
 */
using System.Globalization;
using Velmora.Game.State.Catalogue;

namespace Velmora.Game.Tests.State.Catalogue;

public sealed class RemoteAttributeTests
{
    [Theory]
    [InlineData(" 15 ", true, 15)]
    [InlineData("-3", true, -3)]
    [InlineData("", false, 7)]
    [InlineData("   ", false, 7)]
    [InlineData(null, false, 7)]
    public void A_whole_number_text_overrides_and_a_blank_one_gives_the_authored_value_back(string? text, bool taken, int value)
    {
        var attribute = new RemoteAttributeInt(7);
        // An override is set first, so that a blank text is seen to clear it and not merely to
        // leave the authored 7 alone.
        attribute.SetRemoteValue("99");

        // The result tells whether the text was taken as an override, not whether the value
        // changed.
        Assert.Equal(taken, attribute.SetRemoteValue(text));
        Assert.Equal(value, attribute.GetValue());
    }

    [Theory]
    [InlineData("1.5")]
    [InlineData("ten")]
    [InlineData("99999999999")]
    public void A_text_that_does_not_convert_fails_and_changes_nothing(string text)
    {
        var attribute = new RemoteAttributeInt(7);
        attribute.SetRemoteValue("12");

        // ThrowsAny accepts different exception types: a malformed text and a number too large for
        // an int fail in different ways.
        Assert.ThrowsAny<Exception>(() => attribute.SetRemoteValue(text));
        Assert.Equal(12, attribute.GetValue());
    }

    [Fact]
    public void Decimal_texts_read_the_same_in_every_language_of_the_system()
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes decimals with a comma, so reading by the system's language would swap the
        // two results below.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var attribute = new RemoteAttributeFloat(1);

            attribute.SetRemoteValue("2.5");
            Assert.Equal(2.5f, attribute.GetValue());
            attribute.SetRemoteValue("2,5");
            // The comma is read as a group separator and dropped, which makes 25 and not 2.5.
            Assert.Equal(25f, attribute.GetValue());
        }
        finally
        {
            // The culture is restored even when an assertion fails, so that later code on this
            // thread does not run in German.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_merge_sets_and_clears_the_overrides_and_stops_at_a_bad_value()
    {
        var settings = new MasterSettings();
        settings.costSkipWeek.value = 50;
        settings.costLootbag.value = 1;
        settings.timeRentSlot.value = 7;
        settings.Merge(new Dictionary<string, string?> { ["costSkipWeek"] = "80", ["timeRentSlot"] = "3" });

        Assert.Equal((80, 3), (settings.costSkipWeek.GetValue(), settings.timeRentSlot.GetValue()));

        // costLootbag comes between the two in the order of application.
        var error = Record.Exception(() =>
            settings.Merge(new Dictionary<string, string?> { ["costSkipWeek"] = " ", ["costLootbag"] = "x", ["timeRentSlot"] = "9" }));

        Assert.IsType<FormatException>(error);
        // The blank text had already cleared costSkipWeek back to 50 when the bad value stopped
        // the merge. Nothing is rolled back, and timeRentSlot keeps its earlier 3.
        Assert.Equal((50, 1, 3), (settings.costSkipWeek.GetValue(), settings.costLootbag.GetValue(), settings.timeRentSlot.GetValue()));
        Assert.Equal(24, settings.RemoteAttributes().Count());
        // These three settings are left out of the overridable list, so a new attribute changes
        // the count above only if it is added to that list.
        Assert.DoesNotContain(settings.RemoteAttributes(), pair => pair.Name is "costCard" or "cooldownSpeedUpUpgrade" or "cooldownSpeedUpLootbag");
    }
}
