/*
 * Checks how RemoteSettings.Apply lays a JSON text over a MasterSettings. xUnit builds a new
 * instance for each case, so the constructor hands out the same authored values and an empty log,
 * and no override leaks into the next case. The tests look at the returned bool and at the
 * effective numbers from GetValue, and where errors matter, at what the nested logger kept.
 */
using Microsoft.Extensions.Logging;
using Velmora.Game.State.Catalogue;

namespace Velmora.Game.Tests.State.Catalogue;

public sealed class RemoteSettingsTests
{
    private readonly MasterSettings settings = new();
    private readonly ErrorLog log = new();

    public RemoteSettingsTests()
    {
        settings.costSkipWeek.value = 50;
        settings.costLootbag.value = 1;
        settings.timeRentSlot.value = 7;
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("""{"costSkipWeek": "  ", "timeRentSlot": null}""")]
    public void Blank_or_absent_values_keep_the_authored_settings(string? json)
    {
        // With an override already in place, the expected 50 proves that a text without a value
        // drops the earlier remote one. Without this line, an Apply that did nothing would pass.
        settings.costSkipWeek.SetRemoteValue("80");

        Assert.True(RemoteSettings.Apply(settings, json, log));

        Assert.Equal((50, 7), (settings.costSkipWeek.GetValue(), settings.timeRentSlot.GetValue()));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Numbers_and_number_texts_both_override()
    {
        // Spaces around a number text are tolerated, and a name that matches no setting does not
        // turn the result false.
        Assert.True(RemoteSettings.Apply(settings, """{"costSkipWeek": 80, "timeRentSlot": " 3 ", "unknown": 5}""", log));

        Assert.Equal((80, 3), (settings.costSkipWeek.GetValue(), settings.timeRentSlot.GetValue()));
    }

    [Theory]
    [InlineData("""{"costSkipWeek": 80, "costLootbag": "1.5", "timeRentSlot": 3}""")]
    [InlineData("""{"costSkipWeek": 80, "costLootbag": true, "timeRentSlot": 3}""")]
    [InlineData("""{"costSkipWeek": 80, "costLootbag": 99999999999, "timeRentSlot": 3}""")]
    public void A_bad_value_is_logged_and_the_settings_after_it_stay_as_they_were(string json)
    {
        Assert.False(RemoteSettings.Apply(settings, json, log));

        // Nothing is rolled back: costSkipWeek keeps the 80 set before the bad value, while
        // timeRentSlot stays at 7 although the text offers 3.
        Assert.Equal((80, 1, 7), (settings.costSkipWeek.GetValue(), settings.costLootbag.GetValue(), settings.timeRentSlot.GetValue()));
        Assert.Single(log.Errors);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    public void A_text_that_is_no_object_is_logged_and_changes_nothing(string json)
    {
        Assert.False(RemoteSettings.Apply(settings, json, log));

        Assert.Equal(50, settings.costSkipWeek.GetValue());
        Assert.Single(log.Errors);
    }

    private sealed class ErrorLog : ILogger
    {
        public List<string> Errors { get; } = [];

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            // Lower levels are dropped, so a warning would not upset the assertions on Errors.
            if (logLevel >= LogLevel.Error)
                Errors.Add(formatter(state, exception));
        }
    }
}
