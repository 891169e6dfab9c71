namespace Velmora.Engine.Graphics;

/// <summary>Ray tests against the active colliders of the running game.</summary>
public static class Physics
{
    public const uint AllLayers = uint.MaxValue;

    /// <summary>The nearest collider hit along the ray, among those whose layer is in the mask.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, uint layerMask = AllLayers)
    {
        hit = default;
        var found = false;
        var colliders = RenderWorld.Of(Stage.Current).Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if ((layerMask & (1u << collider.Layer)) == 0 || !collider.Raycast(ray, maxDistance, out var candidate))
                continue;
            if (!found || candidate.Distance < hit.Distance)
                (hit, found) = (candidate, true);
        }

        return found;
    }

    public static uint Mask(params ReadOnlySpan<int> layers)
    {
        var mask = 0u;
        foreach (var layer in layers)
            mask |= 1u << layer;
        return mask;
    }
}
