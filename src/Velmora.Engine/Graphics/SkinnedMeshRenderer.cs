using System.Numerics;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Graphics;

/// <summary>Draws a mesh bent by a skeleton of nodes and reshaped by blend-shape weights.</summary>
/// <remarks>
/// Each bone's bind pose is its pose relative to this renderer when the mesh fits it unbent; <see cref="CaptureBindPoses"/>
/// takes the present one. Moving the renderer and the bones together moves the mesh without bending it.
/// </remarks>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    /// <summary>The most bones a mesh may follow: the shader keeps a matrix for each, within what every OpenGL 3.3 card holds.</summary>
    public const int MaxBones = 56;

    private Node3D[] bones = [];
    private Matrix4x4[] inverseBindPoses = [];
    private float[] weights = [];

    /// <summary>The bones that the mesh's bone indices point at.</summary>
    public IReadOnlyList<Node3D> Bones => bones;

    /// <summary>Grows whenever a blend-shape weight changes, so that the renderer reshapes the mesh only then.</summary>
    public int BlendVersion { get; private set; }

    public override Bounds WorldBounds
    {
        get
        {
            // Bent limbs leave the mesh's own box; the bones' spread, padded, is a fair box for culling.
            var bounds = base.WorldBounds;
            foreach (var bone in bones)
                bounds = bounds.Encapsulate(bone.Position);
            var pad = new Vector3(0.25f);
            return bounds.IsEmpty ? bounds : new Bounds(bounds.Min - pad, bounds.Max + pad);
        }
    }

    /// <summary>Binds the mesh to bones in their present pose, which becomes the pose at rest.</summary>
    public void SetBones(IReadOnlyList<Node3D> skeleton)
    {
        if (skeleton.Count > MaxBones)
            throw new ArgumentException($"A skinned mesh takes at most {MaxBones} bones.", nameof(skeleton));
        bones = [.. skeleton];
        CaptureBindPoses();
    }

    /// <summary>Makes the bones' present pose the one in which the mesh is unbent.</summary>
    public void CaptureBindPoses()
    {
        inverseBindPoses = new Matrix4x4[bones.Length];
        var toRenderer = ToRenderer();
        for (var i = 0; i < bones.Length; i++)
        {
            Matrix4x4.Invert(bones[i].WorldMatrix * toRenderer, out var inverse);
            inverseBindPoses[i] = inverse;
        }
    }

    /// <summary>Writes a matrix per bone that takes a vertex from its rest place to its bent one, both relative to this renderer.</summary>
    public void ComputePalette(Span<Matrix4x4> palette)
    {
        var toRenderer = ToRenderer();
        for (var i = 0; i < bones.Length && i < palette.Length; i++)
            palette[i] = inverseBindPoses[i] * bones[i].WorldMatrix * toRenderer;
    }

    /// <summary>Weight from 0 to 100 of a blend shape by index; indices the mesh does not have are ignored.</summary>
    public void SetBlendShapeWeight(int index, float weight)
    {
        if (Mesh is null || (uint)index >= (uint)Mesh.BlendShapes.Count)
            return;
        if (weights.Length != Mesh.BlendShapes.Count)
            Array.Resize(ref weights, Mesh.BlendShapes.Count);
        if (weights[index] == weight)
            return;
        weights[index] = weight;
        BlendVersion++;
    }

    public float GetBlendShapeWeight(int index) => (uint)index < (uint)weights.Length ? weights[index] : 0;

    /// <summary>The weights by blend-shape index; shorter than the mesh's list when the last ones were never set.</summary>
    public ReadOnlySpan<float> BlendShapeWeights => weights;

    /// <summary>Whether any blend shape has a weight, so that the mesh must be reshaped before drawing.</summary>
    public bool IsBlended => Array.Exists(weights, static weight => weight != 0);

    private Matrix4x4 ToRenderer() => Matrix4x4.Invert(WorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;
}
