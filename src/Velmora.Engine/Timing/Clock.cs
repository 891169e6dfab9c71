namespace Velmora.Engine.Timing;

/// <summary>Which time a wait or a tween counts.</summary>
public enum Clock
{
    /// <summary>Goes on whatever the time scale: menus, the interface and the shell.</summary>
    Real,

    /// <summary>Follows <see cref="GameTime.Scale"/>, and so stops in a pause: play on court.</summary>
    Scaled,
}
