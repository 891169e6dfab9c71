using Velmora.Engine;

namespace Velmora.Game.State.Rules;

public sealed partial class DataCenter
{
    /// <summary>Condition, trophies, gems, coins, overall or the name changed; the top bar follows.</summary>
    public static GameEvent<TopBarChange> TopBarDataUpdated { get; } = new();
}
