using System.Numerics;
using Velmora.Engine.Animation;
using Velmora.Game.Avatar.Clips;
using Velmora.Lab.Shots;

namespace Velmora.Lab.Avatar;

/// <summary>A strip of eight frames of one court clip, so that a stroke can be named from its picture alone.</summary>
public sealed class StripsSubject(string name, Func<AnimationClip> clip, float contact, Func<float, Vector3?> ball, bool fromLeft = false) : IShotSubject
{
    public string Name => "Strip-" + name;

    public SubjectKind Kind => SubjectKind.Other;

    /// <summary>One strip per stroke at the middle height, the run and the serve.</summary>
    public static IEnumerable<IShotSubject> All()
    {
        foreach (var timing in StrokeTiming.Swings)
        {
            var heights = ContactPoints.Heights(timing.Id);
            var height = heights[heights.Count / 2];
            var point = ContactPoints.For(timing.Id, height);
            yield return new StripsSubject(timing.Name.Replace(' ', '-'), () => CourtClips.Swing(timing.Id, height), timing.Contact,
                time => MathF.Abs(time - timing.Contact) < 1e-4f ? point : null, fromLeft: point.X < 0);
        }


        yield return new StripsSubject("Serve", () => CourtClips.ServeSwing, Serve.ContactTime,
            time => time >= Serve.TossTime && time <= Serve.ContactTime + 1e-4f ? Serve.TossPoint with { Y = Serve.BallHeight(time) } : null);
        yield return new StripsSubject("Run", () => CourtClips.Strafes[0], CourtClips.Strafes[0].Length / 2, _ => null);
        yield return new StripsSubject("Side-run", () => CourtClips.Strafes[2], CourtClips.Strafes[2].Length / 2, _ => null);
        yield return new StripsSubject("Sprint-start", () => CourtClips.SprintStarts[6], CourtClips.SprintStarts[6].Length / 2, _ => null);
        yield return new StripsSubject("Sprint-stop", () => CourtClips.SprintStops[4], CourtClips.SprintStops[4].Length / 2, _ => null);
        foreach (var state in new MenuAnimator().Controller.States)
        {
            if (state.Motion is AnimationClip menu)
                yield return new StripsSubject("Menu-" + menu.Name, () => menu, menu.Length / 2, _ => null);
        }
    }

    public Task<ShotFrame> Build(ShotContext context)
    {
        var shown = clip();
        var moments = Moments(shown.Length, contact);
        return Task.FromResult(new ShotFrame(new StripsSheet(Name, shown, moments, ball, fromLeft)));
    }

    /// <summary>Eight moments: three through the preparation, contact as the fifth, three through the follow-through.</summary>
    private static float[] Moments(float length, float contact) =>
    [
        0, contact * 0.35f, contact * 0.6f, contact * 0.82f, contact,
        contact + ((length - contact) * 0.22f), contact + ((length - contact) * 0.55f), length,
    ];
}
