using System.Numerics;

namespace Velmora.Engine.Graphics;

/// <summary>The node's flat ground: its local x-z plane, facing its up, hit only from above and within <see cref="Size"/>.</summary>
public sealed class PlaneCollider : Collider
{
    /// <summary>Extent along local x and z; infinite by default.</summary>
    public Vector2 Size { get; set; } = new(float.PositiveInfinity);

    protected override bool HitLocal(Vector3 origin, Vector3 direction, out float along, out Vector3 normal)
    {
        (along, normal) = (0, Vector3.UnitY);
        if (origin.Y <= 0 || direction.Y >= 0)
            return false;

        along = -origin.Y / direction.Y;
        var point = origin + direction * along;
        return MathF.Abs(point.X) <= Size.X / 2 && MathF.Abs(point.Z) <= Size.Y / 2;
    }
}
