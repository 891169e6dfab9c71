namespace Velmora.Engine.Animation;

/// <summary>The curves of one bone in a clip; a missing curve leaves that part of the bone at its bind pose.</summary>
public sealed record BoneTrack(string Bone, Curve? Position = null, Curve? Rotation = null, Curve? Scale = null)
{
    public void Sample(float time, ref BoneTransform bone)
    {
        if (Position is not null)
            bone.Position = Position.SampleVector3(time);
        if (Rotation is not null)
            bone.Rotation = Rotation.SampleRotation(time);
        if (Scale is not null)
            bone.Scale = Scale.SampleVector3(time);
    }
}
