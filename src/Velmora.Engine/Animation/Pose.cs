namespace Velmora.Engine.Animation;

/// <summary>One pose of every bone of a rig, reused from frame to frame.</summary>
public sealed class Pose
{
    public Pose(Rig rig)
    {
        Rig = rig;
        Bones = new BoneTransform[rig.Count];
        Reset();
    }

    public Rig Rig { get; }

    public BoneTransform[] Bones { get; }

    /// <summary>Back to the bind pose.</summary>
    public void Reset()
    {
        for (var i = 0; i < Bones.Length; i++)
            Bones[i] = Rig.BindPoses[i];
    }

    public void CopyFrom(Pose other) => other.Bones.CopyTo(Bones, 0);

    /// <summary>Moves this pose the share <paramref name="amount"/> of the way towards <paramref name="other"/>.</summary>
    public void BlendTowards(Pose other, float amount)
    {
        for (var i = 0; i < Bones.Length; i++)
            Bones[i] = BoneTransform.Lerp(Bones[i], other.Bones[i], amount);
    }

    /// <summary>Swaps each bone with its mirror and reflects it, so that a right-handed stroke becomes a left-handed one.</summary>
    public void Mirror()
    {
        var mirrors = Rig.Mirrors;
        for (var i = 0; i < Bones.Length; i++)
        {
            var j = mirrors[i];
            if (j < i)
                continue;
            (Bones[i], Bones[j]) = (Bones[j].Mirrored(), Bones[i].Mirrored());
        }
    }
}
