using System.Numerics;

namespace Velmora.Engine.Widgets;

/// <summary>The pointer as a widget hears of it. Positions are canvas units from the bottom left; one object is reused.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>How far the pointer moved since the last drag notice.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Wheel notches, y away from the player.</summary>
    public Vector2 Scroll { get; internal set; }

    /// <summary>The real time of the event, in seconds.</summary>
    public double Time { get; internal set; }
}
