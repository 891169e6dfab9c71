using Velmora.Engine.Scenes;

namespace Velmora.Engine.Animation;

/// <summary>A rig made into nodes: each bone a <see cref="Node3D"/> under its parent bone, starting in its bind pose.</summary>
/// <remarks>Things held in a hand, such as a racket, are children of that hand's bone.</remarks>
public sealed class Skeleton : Node3D
{
    private readonly Node3D[] bones;

    public Skeleton(Rig rig)
    {
        Rig = rig;
        bones = new Node3D[rig.Count];
        for (var i = 0; i < rig.Count; i++)
        {
            var bind = rig.BindPoses[i];
            bones[i] = new Node3D { LocalPosition = bind.Position, LocalRotation = bind.Rotation, LocalScale = bind.Scale };
            (rig.Parents[i] < 0 ? this : bones[rig.Parents[i]]).Add(bones[i]);
        }
    }

    public Rig Rig { get; }

    public IReadOnlyList<Node3D> Bones => bones;

    /// <summary>A bone by its name, for wiring at set-up; it fails when the rig has no such bone.</summary>
    public Node3D Bone(string name) =>
        Rig.IndexOf(name) is >= 0 and var index
            ? bones[index]
            : throw new ArgumentException($"The rig has no bone \"{name}\".", nameof(name));

    public void Apply(Pose pose)
    {
        var local = pose.Bones;
        for (var i = 0; i < bones.Length; i++)
        {
            var bone = bones[i];
            bone.LocalPosition = local[i].Position;
            bone.LocalRotation = local[i].Rotation;
            bone.LocalScale = local[i].Scale;
        }
    }
}
