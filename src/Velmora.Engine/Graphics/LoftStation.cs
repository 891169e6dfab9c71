using System.Numerics;

namespace Velmora.Engine.Graphics;

/// <summary>One stop on a loft's path: where the profile passes, how far it is stretched across and up, and how far turned.</summary>
/// <param name="Scale">Multiplies the profile's x and y.</param>
/// <param name="Twist">Degrees about the path.</param>
public readonly record struct LoftStation(Vector3 Position, Vector2 Scale, float Twist = 0)
{
    public LoftStation(Vector3 position, float scale = 1)
        : this(position, new Vector2(scale))
    {
    }

    /// <summary>The bones that move this ring of vertices; unset, the builder's own weights apply.</summary>
    public BoneWeights? Weights { get; init; }
}
