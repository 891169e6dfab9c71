namespace Velmora.Game.Match.Flight;

/// <summary>The height class of a point of the ball's path: which swing can meet it there.</summary>
public enum ShotHeight
{
    LOW = 0,
    MEDIUM = 1,
    HIGH = 2,
    OUT = 3,
    SMATCH = 4,
}

/// <summary>Classes heights in metres.</summary>
public static class ShotHeights
{
    public static ShotHeight Of(float height) => height switch
    {
        < 0.2f => ShotHeight.OUT,
        < 0.4f => ShotHeight.LOW,
        < 1.2f => ShotHeight.MEDIUM,
        < 1.9f => ShotHeight.HIGH,
        < 3f => ShotHeight.SMATCH,
        _ => ShotHeight.OUT,
    };
}
