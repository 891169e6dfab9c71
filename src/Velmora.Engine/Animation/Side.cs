namespace Velmora.Engine.Animation;

/// <summary>A side of the body.</summary>
public enum Side
{
    Left,
    Right,
}
