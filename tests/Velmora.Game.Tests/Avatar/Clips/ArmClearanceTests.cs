using System.Numerics;
using Velmora.Engine.Animation;
using Velmora.Game.Avatar.Body;
using Velmora.Game.Avatar.Clips;
using Velmora.Game.Avatar.Rigging;

namespace Velmora.Game.Tests.Avatar.Clips;

public sealed class ArmClearanceTests
{
    /// <summary>
    /// The skull less the flesh an arm may squash against it: an arm's bones inside this are an arm through the head, which no
    /// camera angle hides. Brushing past the face, as a wrapped follow-through does, is left alone.
    /// </summary>
    private const float Core = 0.8f;

    public static TheoryData<string> Clips => [.. Strokes().Select(clip => clip.Name)];

    [Theory]
    [MemberData(nameof(Clips))]
    public void No_arm_passes_through_the_head(string name)
    {
        var clip = Strokes().Single(clip => clip.Name == name);
        var probe = new PoseProbe();
        var through = new List<string>();
        for (var t = 0f; t <= clip.Length; t += 0.01f)
        {
            probe.Sample(clip, t);
            var (head, neck) = (probe.Position(AthleteBones.Head), probe.Position(AthleteBones.Neck));

            // The skull's middle lies on above the head's joint, along the neck, as in the standing rig.
            var centre = head + (Vector3.Normalize(head - neck) * (HeadShape.Centre.Y - AthleteRig.BindPositions(AthleteRig.Shared)[AthleteRig.Shared.IndexOf(AthleteBones.Head)].Y));
            foreach (var side in new[] { Side.Left, Side.Right })
            {
                var (shoulder, elbow, wrist) = (probe.Position(AthleteBones.Sided(side, "UpperArm")), probe.Position(AthleteBones.Sided(side, "LowerArm")), probe.Position(AthleteBones.Sided(side, "Hand")));
                for (var k = 0f; k <= 1; k += 0.1f)
                {
                    foreach (var point in new[] { Vector3.Lerp(shoulder, elbow, k), Vector3.Lerp(elbow, wrist, k) })
                    {
                        if (((point - centre) / (HeadShape.Size * Core)).Length() < 1)
                        {
                            through.Add($"{side} arm in the head at {t:0.00} s, {point - centre:0.00} from its middle, wrist {wrist - centre:0.00}");
                            goto nextSide;
                        }
                    }
                }

            nextSide:;
            }
        }

        Assert.True(through.Count == 0, string.Join(", ", through.Distinct().Take(6)));
    }

    /// <summary>The serve and every swing at every height.</summary>
    private static IEnumerable<AnimationClip> Strokes()
    {
        yield return CourtClips.ServeSwing;
        foreach (var timing in StrokeTiming.Swings)
        {
            foreach (var height in ContactPoints.Heights(timing.Id))
                yield return CourtClips.Swing(timing.Id, height);
        }
    }
}
