/*
 * Samples the court, official, menu and coach clips at 60 frames a second and checks that no foot
 * sinks below the ground or slides while it bears weight. Each frame is compared with the one
 * before, and Down decides from height alone whether a foot is planted. A separate test measures
 * the knee bend and stance of the ready position.
 */
using System.Numerics;
using Velmora.Engine.Animation;
using Velmora.Game.Avatar.Clips;
using Velmora.Game.Avatar.Rigging;

namespace Velmora.Game.Tests.Avatar.Clips;

public sealed class FootingTests
{
    private const float Frame = 1 / 60f;

    /// <summary>A foot this close to its standing height bears weight.</summary>
    private const float Planted = 0.004f;

    /// <summary>
    /// Only names go into the theory data; the test looks its clip up again with Single, so clip
    /// names must be unique.
    /// </summary>
    public static TheoryData<string> Clips => [.. All().Select(clip => clip.Name)];

    [Theory]
    [MemberData(nameof(Clips))]
    public void A_foot_on_the_ground_does_not_slide_and_no_foot_sinks_into_it(string name)
    {
        var clip = All().Single(c => c.Name == name);
        var probe = new PoseProbe();
        foreach (var foot in new[] { AthleteBones.LeftFoot, AthleteBones.RightFoot })
        {
            var before = probe.Sample(clip, 0).Position(foot);
            for (var time = Frame; time <= clip.Length; time += Frame)
            {
                var now = probe.Sample(clip, time).Position(foot);
                Assert.True(now.Y >= AthleteProportions.AnkleHeight - 0.005f, $"{foot} of {name} sinks to {now.Y} at {time}");
                // The foot must be down in both frames, which leaves lifting off and landing free
                // to move. The limit of 3 mm a frame comes to 0.18 m a second.
                if (Down(before) && Down(now))
                {
                    var slide = Vector2.Distance(new(before.X, before.Z), new(now.X, now.Z));
                    Assert.True(slide < 0.003f, $"{foot} of {name} slides {slide} m at {time}");
                }

                before = now;
            }
        }
    }

    [Fact]
    public void The_ready_position_bends_the_knees_over_feet_set_wider_than_the_hips()
    {
        var probe = new PoseProbe().Sample(CourtClips.Ready, 0);
        var hip = probe.Position(AthleteBones.RightUpperLeg);
        var knee = probe.Position(AthleteBones.RightLowerLeg);
        var ankle = probe.Position(AthleteBones.RightFoot);

        // Thigh and shin directions agree in a straight leg, giving a dot product of 1 and an
        // angle of 0°; a right-angled knee gives 90°.
        var bend = Vector3.Dot(Vector3.Normalize(knee - hip), Vector3.Normalize(ankle - knee));
        Assert.InRange(float.RadiansToDegrees(MathF.Acos(bend)), 30, 90);
        Assert.True(ankle.X > hip.X + 0.05f);
    }

    /// <summary>
    /// Two levels count as support: the ground, where anything at or below the margin is down, and
    /// a raised one 0.28 m under the seat height, where the foot must be within the margin either
    /// way.
    /// </summary>
    private static bool Down(Vector3 foot) => foot.Y <= AthleteProportions.AnkleHeight + Planted
        || MathF.Abs(foot.Y - (AthleteProportions.AnkleHeight + OfficialClips.SeatHeight - 0.28f)) <= Planted;

    private static IEnumerable<AnimationClip> All()
    {
        foreach (var timing in StrokeTiming.Swings)
        {
            foreach (var height in ContactPoints.Heights(timing.Id))
                yield return CourtClips.Swing(timing.Id, height);
        }

        IEnumerable<AnimationClip> rest =
        [
            CourtClips.Ready, .. CourtClips.Strafes, .. CourtClips.SprintStarts, .. CourtClips.SprintTurns, .. CourtClips.SprintStops,
            .. CourtClips.StrafeStops, CourtClips.LetGo, CourtClips.Recover, CourtClips.RecoverBackhand, .. CourtClips.Emotes,
            CourtClips.ServeSettle, CourtClips.ServeWait, CourtClips.ServeSwing,
        ];
        foreach (var clip in rest)
            yield return clip;

        AnimationClip[] officials =
        [
            OfficialClips.UmpireSeated, OfficialClips.LineJudgeCrouched, OfficialClips.LineJudgeStanding,
            OfficialClips.BallKidReady, OfficialClips.BallKidWaiting,
        ];
        foreach (var clip in officials)
            yield return clip;
        // Menu and coach clips are reached through their controllers' states; a state whose motion
        // isn't a plain clip is passed over.
        foreach (var state in new MenuAnimator().Controller.States.Concat(new CoachAnimator().Controller.States))
        {
            if (state.Motion is AnimationClip clip)
                yield return clip;
        }
    }
}
