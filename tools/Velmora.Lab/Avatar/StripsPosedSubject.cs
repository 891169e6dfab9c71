/*
 * Shows a stroke on real athletes by freezing eight moments of one clip side by side. Build picks
 * the moments around the contact time, dresses the athletes in pairs, then samples the clip and
 * applies one pose to each. The ball is added only beside the athlete at the moment of contact.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Animation;
using Velmora.Engine.Graphics;
using Velmora.Game.Avatar.Clips;
using Velmora.Game.Avatar.Rigging;
using Velmora.Lab.Shots;

namespace Velmora.Lab.Avatar;

/// <summary>Eight dressed athletes in a row, each holding one moment of a clip, seen from the racket side, the ball where it is met.</summary>
public sealed class StripsPosedSubject(string name, Func<AnimationClip> clip, float contact, Vector3? ball) : IShotSubject
{
    /// <summary>
    /// Must stay even, because the dressing loop takes athletes i and i + 1, and must match the
    /// number of moments listed in Build.
    /// </summary>
    private const int Count = 8;
    private const float Spacing = 2.3f;

    public string Name => "StripPosed-" + name;

    public SubjectKind Kind => SubjectKind.Other;

    /// <summary>The strokes and the serve, at the middle height, on the real athlete.</summary>
    public static IEnumerable<IShotSubject> All()
    {
        // The height 0.8 goes to both the swing and the contact point; if they differed, the ball
        // would float away from the racket. The clip is passed as a function, so it is fetched
        // only when the subject is built.
        yield return new StripsPosedSubject("Forehand", () => CourtClips.Swing(StrokeTiming.ForehandLong, 0.8f), StrokeTiming.FhLong.Contact, ContactPoints.For(StrokeTiming.ForehandLong, 0.8f));
        yield return new StripsPosedSubject("Backhand", () => CourtClips.Swing(StrokeTiming.BackhandLong, 0.8f), StrokeTiming.BhLong.Contact, ContactPoints.For(StrokeTiming.BackhandLong, 0.8f));
        // The ball keeps the toss's sideways and forward place but takes the height of the
        // contact.
        yield return new StripsPosedSubject("Serve", () => CourtClips.ServeSwing, Serve.ContactTime, Serve.TossPoint with { Y = Serve.ContactHeight });
    }

    public async Task<ShotFrame> Build(ShotContext context)
    {
        StudyScene? scene = null;
        await context.Stage.Scenes.Load(() => scene = new StudyScene(Name));
        var shown = clip();
        // Four moments lead up to and one lands on contact, at index 4, and three follow through
        // to the end. With contact 0.5 and length 1.5 they are 0, 0.175, 0.3, 0.41, 0.5, 0.72,
        // 1.05 and 1.5.
        float[] moments =
        [
            0, contact * 0.35f, contact * 0.6f, contact * 0.82f, contact,
            contact + ((shown.Length - contact) * 0.22f), contact + ((shown.Length - contact) * 0.55f), shown.Length,
        ];

        // Side on, facing +x, so that the camera behind the row sees each athlete's racket side.
        var athletes = new Athlete[Count];
        // Centres the row on x = 0: the places run from -3.5 × 2.3 = -8.05 to 8.05.
        for (var i = 0; i < Count; i++)
            athletes[i] = scene!.AddAthlete(new Vector3((i - ((Count - 1) / 2f)) * Spacing, 0, 0), 90);
        var bots = Dressing.Content.Settings.botSettings;
        for (var i = 0; i < Count; i += 2)
            await Dressing.Dress(athletes[i], Dressing.Loadout(bots[0]), true, athletes[i + 1], Dressing.Loadout(bots[0]), true);

        // One pose serves the whole row: each sample is applied to its athlete before the next one
        // refills it.
        var pose = new Pose(AthleteRig.Shared);
        for (var i = 0; i < Count; i++)
        {
            shown.Sample(moments[i], pose);
            athletes[i].Armature.Apply(pose);
            if (ball is { } point && MathF.Abs(moments[i] - contact) < 1e-4f)
            {
                // The contact point is given relative to the athlete, so it is carried through the
                // athlete's place and turn into the scene.
                scene!.Add(new MeshRenderer
                {
                    Mesh = new MeshBuilder { Color = Color.Hex(0xE6F53C) }.Sphere(0.034f).Build("Ball"),
                    Position = athletes[i].TransformPoint(point),
                });
            }
        }

        scene!.AddView(new Rect(0, 0, 1, 1), new Vector3(0, 1.25f, -19), new Vector3(0, 1.1f, 0), 13);
        return new ShotFrame(null, context.World);
    }
}
