/*
 * Derives the far edges, centre and hit tests from one corner and a size, so a rectangle whose
 * width or height is zero or negative contains no point.
 */
using System.Numerics;

namespace Velmora.Engine;

/// <summary>An axis-aligned rectangle that contains its minimum edges and not its maximum ones.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(XMax, YMax);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => Min + Size / 2;

    public static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);

    public bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    /// <summary>
    /// Sharing only an edge is no overlap: x from 0 to 2 against 2 to 4 fails, since 2 &lt; 2 is
    /// false.
    /// </summary>
    public bool Overlaps(Rect other) => other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;
}
