namespace Velmora.Game.Match.Shared;

/// <summary>The two sides of a match; every two-element match array is indexed by it.</summary>
public enum PlayerSide
{
    /// <summary>The user, on the negative-z half.</summary>
    PLAYER = 0,

    /// <summary>The computer opponent, on the positive-z half.</summary>
    AI = 1,
}
