using Velmora.Game.State.Catalogue.Timers;

namespace Velmora.Game.State.Catalogue;

/// <summary>Everything the catalogue files hold, read and checked.</summary>
public sealed class GameContent(
    MasterSettings settings,
    TimerSettings timers,
    IReadOnlyDictionary<string, string> flags,
    IReadOnlyDictionary<BillingProductEnum, float> prices)
{
    public MasterSettings Settings { get; } = settings;

    public TimerSettings Timers { get; } = timers;

    /// <summary>The flag picture of every country that a profile, a bot or a place names, by upper-case code.</summary>
    public IReadOnlyDictionary<string, string> Flags { get; } = flags;

    /// <summary>What each product sold for real money costs while no store gives its own price.</summary>
    public IReadOnlyDictionary<BillingProductEnum, float> Prices { get; } = prices;
}
