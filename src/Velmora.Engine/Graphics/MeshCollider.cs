using System.Numerics;

namespace Velmora.Engine.Graphics;

/// <summary>Every front-facing triangle of a mesh; fine for a few hundred triangles.</summary>
public sealed class MeshCollider : Collider
{
    public Mesh? Mesh { get; set; }

    protected override bool HitLocal(Vector3 origin, Vector3 direction, out float along, out Vector3 normal)
    {
        (along, normal) = (float.PositiveInfinity, Vector3.Zero);
        if (Mesh is not { } mesh)
            return false;

        var (positions, indices) = (mesh.Positions, mesh.Indices);
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (positions[indices[i]], positions[indices[i + 1]], positions[indices[i + 2]]);
            if (Intersect(origin, direction, a, b, c) is { } distance && distance < along)
            {
                along = distance;
                normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            }
        }

        return normal != Vector3.Zero;
    }

    /// <summary>Where a ray meets the front of a clockwise triangle, by the usual barycentric test.</summary>
    private static float? Intersect(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c)
    {
        var (edge1, edge2) = (b - a, c - a);
        var p = Vector3.Cross(direction, edge2);
        var determinant = Vector3.Dot(edge1, p);

        // A front face has its normal against the ray, which makes the determinant positive for clockwise winding.
        if (determinant < 1e-12f)
            return null;

        var t = origin - a;
        var u = Vector3.Dot(t, p) / determinant;
        if (u < 0 || u > 1)
            return null;
        var q = Vector3.Cross(t, edge1);
        var v = Vector3.Dot(direction, q) / determinant;
        if (v < 0 || u + v > 1)
            return null;
        var distance = Vector3.Dot(edge2, q) / determinant;
        return distance >= 0 ? distance : null;
    }
}
