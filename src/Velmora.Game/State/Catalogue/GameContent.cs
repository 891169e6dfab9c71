using Velmora.Game.State.Catalogue.Timers;

namespace Velmora.Game.State.Catalogue;

/// <summary>Everything the catalogue files hold, read and checked.</summary>
public sealed class GameContent(MasterSettings settings, TimerSettings timers, IReadOnlyDictionary<string, string> flags)
{
    public MasterSettings Settings { get; } = settings;

    public TimerSettings Timers { get; } = timers;

    /// <summary>The flag picture of every country that a profile, a bot or a place names, by upper-case code.</summary>
    public IReadOnlyDictionary<string, string> Flags { get; } = flags;
}
