using System.Numerics;
using Velmora.Engine.Graphics;

namespace Velmora.Desktop.Graphics;

/// <summary>The six planes of a view, for skipping what lies wholly outside it.</summary>
internal struct Frustum
{
    private Plane left, right, bottom, top, near, far;

    /// <summary>From a row-vector view-projection: each plane is a sum or difference of its columns.</summary>
    public static Frustum Of(Matrix4x4 m)
    {
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum
        {
            left = Make(w + x),
            right = Make(w - x),
            bottom = Make(w + y),
            top = Make(w - y),
            near = Make(w + z),
            far = Make(w - z),
        };
    }

    public readonly bool Sees(Bounds bounds)
    {
        if (bounds.IsEmpty)
            return false;
        var center = bounds.Center;
        var radius = bounds.Size.Length() / 2;
        return Inside(left, center, radius) && Inside(right, center, radius) && Inside(bottom, center, radius)
            && Inside(top, center, radius) && Inside(near, center, radius) && Inside(far, center, radius);
    }

    private static bool Inside(Plane plane, Vector3 center, float radius) => Plane.DotCoordinate(plane, center) >= -radius;

    private static Plane Make(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));
}
