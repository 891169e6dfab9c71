using System.Numerics;
using Velmora.Game.Avatar.Clips;
using Velmora.Game.Avatar.Rigging;

namespace Velmora.Game.Tests.Avatar.Clips;

public sealed class ForehandShapeTests
{
    public static TheoryData<int, float> Forehands
    {
        get
        {
            var data = new TheoryData<int, float>();
            foreach (var id in new[] { StrokeTiming.ForehandLong, StrokeTiming.ForehandShort })
            {
                foreach (var height in ContactPoints.Heights(id))
                    data.Add(id, height);
            }

            return data;
        }
    }

    /// <summary>
    /// The take-back keeps the elbow bent and the hand near the shoulder, not the arm thrown straight out to the side; after
    /// contact the arm extends out towards the ball before it wraps, not folded against the chest.
    /// </summary>
    [Theory]
    [MemberData(nameof(Forehands))]
    public void The_take_back_bends_the_elbow_and_the_arm_extends_through_the_ball(int id, float height)
    {
        var timing = StrokeTiming.Swings.Single(swing => swing.Id == id);
        var clip = CourtClips.Swing(id, height);
        var probe = new PoseProbe();
        var (straightest, straightestAt) = (0f, 0f);
        for (var t = timing.Contact * 0.35f; t <= timing.Contact * 0.85f; t += 0.01f)
        {
            var angle = ElbowAngle(probe.Sample(clip, t));
            if (angle > straightest)
                (straightest, straightestAt) = (angle, t);
        }

        Assert.True(straightest < 140, $"the arm straightens to {straightest:0}° at {straightestAt:0.00} s in the take-back");

        // Just after contact the hand is still well out from the chest.
        probe.Sample(clip, timing.Contact + ((timing.Length - timing.Contact) * 0.22f));
        var chest = probe.Position(AthleteBones.UpperChest);
        var hand = probe.Position(AthleteBones.RightHand);
        Assert.True(Vector3.Distance(hand, chest) > 0.45f, $"the hand is {Vector3.Distance(hand, chest):0.00} m from the chest after contact");
    }

    /// <summary>Dropping into the slot the wrist is laid back: forearm and racket make an angle, they never line up as one stick.</summary>
    [Theory]
    [MemberData(nameof(Forehands))]
    public void The_forehand_lays_the_racket_back_into_the_slot(int id, float height)
    {
        var timing = StrokeTiming.Swings.Single(swing => swing.Id == id);
        var clip = CourtClips.Swing(id, height);
        var probe = new PoseProbe();
        for (var t = timing.Contact * 0.58f; t <= timing.Contact * 0.8f; t += 0.01f)
        {
            probe.Sample(clip, t);
            var (elbow, hand) = (probe.Position(AthleteBones.RightLowerArm), probe.Position(AthleteBones.RightHand));
            var wrist = StrokeShapeTests.Angle(hand - elbow, probe.Racket().Axis);
            Assert.True(wrist > 40, $"{clip.Name} at {t:0.00} s: the racket lies {wrist:0}° off the forearm");
        }
    }

    private static float ElbowAngle(PoseProbe probe)
    {
        var (shoulder, elbow, wrist) = (probe.Position(AthleteBones.RightUpperArm), probe.Position(AthleteBones.RightLowerArm), probe.Position(AthleteBones.RightHand));
        var cos = Vector3.Dot(Vector3.Normalize(shoulder - elbow), Vector3.Normalize(wrist - elbow));
        return MathF.Acos(Math.Clamp(cos, -1, 1)) * 180 / MathF.PI;
    }
}
