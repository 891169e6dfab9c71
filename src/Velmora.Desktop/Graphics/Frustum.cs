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

    /// <summary>Whether any of the box may be in view: false once its corner furthest inside some plane lies behind it.</summary>
    /// <remarks>Tighter than a sphere round the box for the long, thin boxes of a stand's pieces, which a sphere would let through
    /// where they pass a corner of the view.</remarks>
    public readonly bool Sees(Bounds bounds)
    {
        if (bounds.IsEmpty)
            return false;
        return Inside(left, bounds) && Inside(right, bounds) && Inside(bottom, bounds) && Inside(top, bounds) && Inside(near, bounds)
            && Inside(far, bounds);
    }

    private static bool Inside(Plane plane, Bounds bounds)
    {
        var n = plane.Normal;
        var furthest = new Vector3(n.X >= 0 ? bounds.Max.X : bounds.Min.X, n.Y >= 0 ? bounds.Max.Y : bounds.Min.Y, n.Z >= 0 ? bounds.Max.Z : bounds.Min.Z);
        return Plane.DotCoordinate(plane, furthest) >= 0;
    }

    private static Plane Make(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));
}
