/*
 * Solves a quadratic for where a ray meets a sphere, giving the nearest crossing not behind the
 * origin.
 */
using System.Numerics;

namespace Velmora.Engine.Graphics;

public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    protected override bool HitLocal(Vector3 origin, Vector3 direction, out float along, out Vector3 normal)
    {
        var offset = origin - Center;
        var a = direction.LengthSquared();
        var b = Vector3.Dot(offset, direction);
        var c = offset.LengthSquared() - Radius * Radius;
        // With b half the usual linear term, the formula's 4 and 2 cancel.
        var discriminant = b * b - a * c;
        (along, normal) = (0, Vector3.Zero);
        if (discriminant < 0 || a == 0)
            return false;

        var root = MathF.Sqrt(discriminant);
        along = (-b - root) / a;
        // From the centre, radius 0.5 and unit direction, the roots are -0.5 and 0.5, so the exit
        // counts.
        if (along < 0)
            along = (-b + root) / a;
        if (along < 0)
            return false;
        // Points outward, even for hits from inside.
        normal = Vector3.Normalize(offset + direction * along);
        return true;
    }
}
