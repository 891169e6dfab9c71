using System.Numerics;

namespace Velmora.Engine.Animation;

/// <summary>The bones of a skeleton, parents before children, each with its bind pose: plain data that clips and meshes are
/// made for.</summary>
/// <remarks>Mirroring assumes that a bone and its mirror have mirrored bind poses, as a rig built with zero bind rotations has.</remarks>
public sealed class Rig
{
    private readonly List<string> names = [];
    private readonly List<int> parents = [];
    private readonly List<BoneTransform> bindPoses = [];
    private readonly Dictionary<string, int> indices = new(StringComparer.Ordinal);
    private int[]? mirrors;

    public int Count => names.Count;

    public IReadOnlyList<string> Names => names;

    public IReadOnlyList<int> Parents => parents;

    public IReadOnlyList<BoneTransform> BindPoses => bindPoses;

    /// <summary>Each bone's mirror, found by <see cref="HumanBones.Mirror"/>.</summary>
    public IReadOnlyList<int> Mirrors =>
        mirrors ??= [.. names.Select((name, i) => IndexOf(HumanBones.Mirror(name)) is >= 0 and var other ? other : i)];

    /// <summary>Adds a bone at an offset from its parent (none for the root), with no bind rotation.</summary>
    public Rig Add(string name, string? parent, Vector3 offset) =>
        Add(name, parent, new BoneTransform(offset, Quaternion.Identity, Vector3.One));

    public Rig Add(string name, string? parent, BoneTransform bind)
    {
        if (indices.ContainsKey(name))
            throw new ArgumentException($"The rig already has a bone \"{name}\".", nameof(name));

        var parentIndex = -1;
        if (parent is not null && !indices.TryGetValue(parent, out parentIndex))
            throw new ArgumentException($"The parent \"{parent}\" of \"{name}\" is not in the rig yet.", nameof(parent));
        if (parent is null && Count > 0)
            throw new ArgumentException($"Only the first bone may be the root, not \"{name}\".", nameof(parent));

        indices[name] = Count;
        names.Add(name);
        parents.Add(parentIndex);
        bindPoses.Add(bind);
        mirrors = null;
        return this;
    }

    /// <summary>The index of a bone, or -1 when the rig has none of that name.</summary>
    public int IndexOf(string name) => indices.GetValueOrDefault(name, -1);

    /// <summary>Each bone's pose in the space of the rig's root parent, from poses relative to their parents.</summary>
    public void ToModelSpace(ReadOnlySpan<BoneTransform> local, Span<Matrix4x4> model)
    {
        for (var i = 0; i < Count; i++)
            model[i] = parents[i] < 0 ? local[i].ToMatrix() : local[i].ToMatrix() * model[parents[i]];
    }
}
