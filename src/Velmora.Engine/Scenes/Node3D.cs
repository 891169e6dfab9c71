/*
 * Keeps a local position, rotation and scale, and derives the world pose from them on demand.
 * Setting a local part marks the cached matrix stale here and below; the next read of WorldMatrix
 * rebuilds it, first asking the nearest Node3D above for its own. World setters convert into that
 * node's space and store only local values.
 */
using System.Numerics;

namespace Velmora.Engine.Scenes;

/// <summary>A node with a place in the world: metres, left-handed, y up, facing +z with +x to the right.</summary>
/// <remarks>Its pose is relative to the nearest <see cref="Node3D"/> above it, and stays so when it is re-parented.</remarks>
public class Node3D : Node
{
    private Matrix4x4 world;
    private bool worldIsStale = true;

    public Vector3 LocalPosition
    {
        get;
        set
        {
            field = value;
            Invalidate(this);
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            field = value;
            Invalidate(this);
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            Invalidate(this);
        }
    } = Vector3.One;

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        // A Space scaled to zero on an axis has no inverse, so the local position then becomes
        // zero.
        set => LocalPosition = Space?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        // The right-hand quaternion applies first, the reverse of the matrix products in
        // WorldMatrix. Under a parent yawed 90°, setting a world yaw of 120° stores 30°.
        get => Space is { } space ? space.Rotation * LocalRotation : LocalRotation;
        set => LocalRotation = Space is { } space ? Quaternion.Inverse(space.Rotation) * value : value;
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (worldIsStale)
            {
                // Scale acts first, then rotation, then translation: with scale 2 and position (1,
                // 0, 0), local (1, 0, 0) lands on (3, 0, 0).
                world = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
                world.Translation = LocalPosition;
                if (Space is { } space)
                    world *= space.WorldMatrix;
                worldIsStale = false;
            }

            return world;
        }
    }

    private Node3D? Space => Parent?.FindAncestor<Node3D>();

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 point) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(point, inverse) : Vector3.Zero;

    public void LookAt(Vector3 target) => Rotation = Rotations.Facing(target - Position);

    internal static void Invalidate(Node node)
    {
        if (node is Node3D spatial)
        {
            // Nothing below a stale node can be fresh.
            if (spatial.worldIsStale)
                return;
            spatial.worldIsStale = true;
        }

        // Plain nodes hold no matrix but are walked too, since a Node3D may hang below them.
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Invalidate(children[i]);
    }
}
