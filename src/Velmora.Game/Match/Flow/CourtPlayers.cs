using Velmora.Game.Match.Player;

namespace Velmora.Game.Match.Flow;

/// <summary>The players a real match plays with.</summary>
public static class CourtPlayers
{
    public static CourtPlayerFactory Default { get; } = static (model, ai) => new PlayerController(model, ai);
}
