using System.Numerics;

namespace Velmora.Engine.Graphics;

/// <summary>An axis-aligned box in metres.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>A box that contains nothing, so that the first point encapsulated becomes the whole of it.</summary>
    public static Bounds Empty => new(new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));

    public Vector3 Center => (Min + Max) / 2;

    public Vector3 Size => Max - Min;

    public bool IsEmpty => Min.X > Max.X;

    public static Bounds Of(ReadOnlySpan<Vector3> points)
    {
        var bounds = Empty;
        foreach (var point in points)
            bounds = bounds.Encapsulate(point);
        return bounds;
    }

    public Bounds Encapsulate(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Encapsulate(Bounds other) => other.IsEmpty ? this : Encapsulate(other.Min).Encapsulate(other.Max);

    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.Y >= Min.Y && point.Z >= Min.Z && point.X <= Max.X && point.Y <= Max.Y && point.Z <= Max.Z;

    /// <summary>The box around this one after a transform: its eight corners, moved.</summary>
    public Bounds Transform(Matrix4x4 matrix)
    {
        if (IsEmpty)
            return this;

        var result = Empty;
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? Min.X : Max.X, (corner & 2) == 0 ? Min.Y : Max.Y, (corner & 4) == 0 ? Min.Z : Max.Z);
            result = result.Encapsulate(Vector3.Transform(point, matrix));
        }

        return result;
    }
}
