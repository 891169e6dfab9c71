namespace Velmora.Game.Match.Flight;

/// <summary>The kind of a ball's current flight.</summary>
[Flags]
public enum BallType
{
    SERVE = 0,
    FOREHAND = 1,
    SHORT_FOREHAND = 2,
    BACKHAND = 4,
    SHORT_BACKHAND = 8,
    LOB = 16,
    SMATCH = 32,
    DROP_SHOT = 64,

    /// <summary>The serve's toss.</summary>
    THROW = 128,
}
