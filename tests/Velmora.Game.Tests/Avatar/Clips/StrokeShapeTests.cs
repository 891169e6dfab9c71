using System.Numerics;
using Velmora.Game.Avatar.Clips;
using Velmora.Game.Avatar.Rigging;

namespace Velmora.Game.Tests.Avatar.Clips;

/// <summary>The shapes that make a stroke readable from the stands: a long arm to a high backhand or to a reach.</summary>
public sealed class StrokeShapeTests
{
    public static TheoryData<float> HighBackhands => [.. ContactPoints.Heights(StrokeTiming.BackhandLong).Where(height => height > 1.3f)];

    /// <summary>
    /// A ball above the shoulder is met with the arm long out at the side, the racket head level with the hand or above it and the
    /// hitting side of the strings towards the net, not with the elbow folded and the racket stood up by the ear.
    /// </summary>
    [Theory]
    [MemberData(nameof(HighBackhands))]
    public void A_high_backhand_is_met_with_a_long_arm_and_the_head_up(float height)
    {
        var probe = new PoseProbe().Sample(CourtClips.Swing(StrokeTiming.BackhandLong, height), StrokeTiming.BackhandLongHighContact);
        var (fist, axis, face, _) = probe.RacketFrame();
        var (reach, length) = Arm(probe);

        Assert.True(reach > 0.85f * length, $"at {height} m the hand is {reach:0.00} m from the shoulder, the arm {length:0.00} m long");
        Assert.True(axis.Y >= 0, $"at {height} m the racket points {axis:0.00} from the hand");
        Assert.True(axis.X < -0.6f, $"at {height} m the racket points {axis:0.00}, not out to the backhand side");
        // The backhand hits with the strings' back, so the racket's face looks away from the net.
        Assert.True(-face.Z > 0.8f, $"at {height} m the strings face {-face:0.00}");
        Assert.True(fist.X < probe.Position(AthleteBones.RightUpperArm).X - 0.3f, "the hand is not out on the backhand side");
    }

    /// <summary>A reach is a lunge at full stretch: the arm straight, the racket in its line, the outside foot planted far out.</summary>
    [Theory]
    [InlineData(StrokeTiming.ForehandReach)]
    [InlineData(StrokeTiming.BackhandReach)]
    public void A_reach_stretches_arm_and_racket_out_to_the_ball(int id)
    {
        var timing = StrokeTiming.Swings.Single(swing => swing.Id == id);
        var probe = new PoseProbe().Sample(CourtClips.Swing(id, ContactPoints.ReachHeight), timing.Contact);
        var (reach, length) = Arm(probe);
        var (elbow, hand) = (probe.Position(AthleteBones.RightLowerArm), probe.Position(AthleteBones.RightHand));
        var wrist = Angle(hand - elbow, probe.Racket().Axis);
        var side = MathF.Sign(ContactPoints.For(id, ContactPoints.ReachHeight).X);
        var outside = probe.Position(side > 0 ? AthleteBones.RightFoot : AthleteBones.LeftFoot);

        Assert.True(reach > 0.9f * length, $"the hand is {reach:0.00} m from the shoulder, the arm {length:0.00} m long");
        Assert.True(wrist < 40, $"the racket turns {wrist:0}° off the forearm");
        Assert.True(side * outside.X > 0.85f, $"the lunging foot is at {outside:0.00}");
        Assert.True(outside.Y < 0.1f, $"the lunging foot is off the ground at {outside:0.00}");
    }

    private static (float Reach, float Length) Arm(PoseProbe probe)
    {
        var (shoulder, elbow, hand) = (probe.Position(AthleteBones.RightUpperArm), probe.Position(AthleteBones.RightLowerArm), probe.Position(AthleteBones.RightHand));
        return (Vector3.Distance(shoulder, hand), Vector3.Distance(shoulder, elbow) + Vector3.Distance(elbow, hand));
    }

    internal static float Angle(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1, 1)) * 180 / MathF.PI;
}
