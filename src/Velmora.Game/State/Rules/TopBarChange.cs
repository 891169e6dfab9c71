namespace Velmora.Game.State.Rules;

/// <summary>What the top bar shows a change of.</summary>
public enum TopBarType
{
    PLAYER_NAME = 0,
    CONDITION = 1,
    OVERALL = 2,
    OVERALL_BONUS = 3,
    TROPHIES = 4,
    GEMS = 5,
    COINS = 6,
}

/// <summary>One change for the top bar: what changed, by how much, and whether its pill should resize.</summary>
public readonly record struct TopBarChange(TopBarType Type, int Addable, bool Resize);
