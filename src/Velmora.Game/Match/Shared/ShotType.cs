namespace Velmora.Game.Match.Shared;

/// <summary>Which side of the body a shot is played on.</summary>
public enum ShotType
{
    FOREHAND = 0,
    BACKHAND = 1,
    UNDEFINED = 2,
}
