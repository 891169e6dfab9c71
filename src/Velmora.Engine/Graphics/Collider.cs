using System.Numerics;

namespace Velmora.Engine.Graphics;

/// <summary>A shape that rays can hit, in the node's own space: the net, the training targets, a tapped character.</summary>
public abstract class Collider : WorldNode3D
{
    /// <summary>From 0 to 31; a ray test looks only at the layers in its mask.</summary>
    public int Layer { get; set; }

    /// <summary>The nearest hit along a ray within a distance, in world space.</summary>
    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var world = WorldMatrix;
        if (!Matrix4x4.Invert(world, out var toLocal))
            return false;

        // Tested in local space, where the shape is simple; distances are measured back in the world.
        var localOrigin = Vector3.Transform(ray.Origin, toLocal);
        var localDirection = Vector3.TransformNormal(ray.Direction, toLocal);
        if (!HitLocal(localOrigin, localDirection, out var localDistance, out var localNormal) || localDistance < 0)
            return false;

        var point = Vector3.Transform(localOrigin + localDirection * localDistance, world);
        var distance = Vector3.Distance(ray.Origin, point);
        if (distance > maxDistance)
            return false;

        var normal = Vector3.Normalize(Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(toLocal)));
        hit = new RaycastHit(this, point, normal, distance);
        return true;
    }

    /// <summary>The first hit along a ray whose direction need not be unit length, as a multiple of that direction.</summary>
    protected abstract bool HitLocal(Vector3 origin, Vector3 direction, out float along, out Vector3 normal);

    private protected override void Join(RenderWorld world) => world.Colliders.Add(this);

    private protected override void Leave(RenderWorld world) => world.Colliders.Remove(this);
}
