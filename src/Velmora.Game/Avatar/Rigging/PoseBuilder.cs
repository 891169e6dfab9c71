using System.Numerics;
using Velmora.Engine.Animation;

namespace Velmora.Game.Avatar.Rigging;

/// <summary>Writes a pose by aiming bones in the athlete's space, for rigs bound with no rotation.</summary>
/// <remarks>Aim bones parents first: each aim is taken relative to the parent's turn as it stands at that moment.</remarks>
public sealed class PoseBuilder
{
    private readonly Rig rig;
    private readonly Quaternion[] world;
    private readonly Vector3[] bindAxes;

    public PoseBuilder(Rig rig)
    {
        this.rig = rig;
        Pose = new Pose(rig);
        world = new Quaternion[rig.Count];
        Array.Fill(world, Quaternion.Identity);
        bindAxes = new Vector3[rig.Count];
        for (var child = 0; child < rig.Count; child++)
        {
            var parent = rig.Parents[child];
            if (parent >= 0 && bindAxes[parent] == Vector3.Zero)
                bindAxes[parent] = Vector3.Normalize(rig.BindPoses[child].Position);
        }
    }

    public Pose Pose { get; }

    /// <summary>Moves the root (the hips) by an offset from its bind place.</summary>
    public PoseBuilder MoveRoot(Vector3 offset)
    {
        Pose.Bones[0].Position = rig.BindPoses[0].Position + offset;
        return this;
    }

    /// <summary>Gives a bone a turn in the athlete's space, whatever its parents do.</summary>
    public PoseBuilder Turn(string bone, Quaternion worldTurn)
    {
        var index = rig.IndexOf(bone);
        var parent = rig.Parents[index];
        var parentTurn = parent < 0 ? Quaternion.Identity : world[parent];
        Pose.Bones[index].Rotation = Quaternion.Normalize(Quaternion.Inverse(parentTurn) * worldTurn);
        Propagate(index);
        return this;
    }

    /// <summary>Points a bone's axis (towards its first child) along a direction in the athlete's space, with the least twist.</summary>
    public PoseBuilder Aim(string bone, Vector3 direction) =>
        Turn(bone, TwoBoneIK.Turn(bindAxes[rig.IndexOf(bone)], direction));

    /// <summary>The bone's turn in the athlete's space as the pose now stands.</summary>
    public Quaternion WorldTurn(string bone) => world[rig.IndexOf(bone)];

    private void Propagate(int from)
    {
        for (var i = from; i < rig.Count; i++)
        {
            var parent = rig.Parents[i];
            if (i == from || (parent >= from && IsBelow(i, from)))
                world[i] = parent < 0 ? Pose.Bones[i].Rotation : world[parent] * Pose.Bones[i].Rotation;
        }
    }

    private bool IsBelow(int bone, int ancestor)
    {
        for (var at = rig.Parents[bone]; at >= 0; at = rig.Parents[at])
        {
            if (at == ancestor)
                return true;
        }

        return false;
    }
}
