using System.Numerics;
using SkiaSharp;
using Velmora.Desktop.Rendering;
using Velmora.Engine;
using Velmora.Engine.Animation;
using Velmora.Engine.Graphics;
using Velmora.Engine.Text;
using Velmora.Game.Avatar.Clips;
using Velmora.Game.Avatar.Rigging;
using Velmora.Lab.Shots;

namespace Velmora.Lab.Avatar;

/// <summary>
/// Eight moments of one clip on the dressed athlete, four to a row, each in its own view: three through the preparation,
/// contact as the fifth, three through the follow-through, so that a stroke can be named from its picture alone.
/// </summary>
/// <param name="look">Where the camera stands, in the athlete's space: x to the right, z ahead.</param>
/// <param name="aimHeight">How high the cameras aim: higher for the strokes met over the head.</param>
public sealed class StripsSubject(string name, Func<AnimationClip> clip, float contact, Func<float, Vector3?> ball, Vector3 look, float aimHeight = 1.05f) : IShotSubject
{
    private const int Count = 8;
    private const int Columns = 4;

    /// <summary>Far enough apart that no view catches a neighbour.</summary>
    private const float Spacing = 9;

    private static readonly Vector3 RacketSide = new(4.5f, 1.2f, 1.5f);
    /// <summary>A backhand is seen from ahead on its own side, so that a racket laid out sideways at the ball is seen along its length.</summary>
    private static readonly Vector3 FreeSide = new(-1.7f, 1.2f, 4.4f);
    private static readonly Vector3 Beside = new(4.7f, 1.2f, 0.4f);

    public string Name => "Strip-" + name;

    public SubjectKind Kind => SubjectKind.Sheet;

    /// <summary>Every swing at its low, middle and high heights, the serve, the run's start, turn and stop, the strafes,
    /// the let-go, the recoveries, the emotes and the menu clips.</summary>
    public static IEnumerable<IShotSubject> All()
    {
        foreach (var timing in StrokeTiming.Swings)
        {
            var heights = ContactPoints.Heights(timing.Id);
            var shown = heights.Count == 1 ? heights : timing.Id == StrokeTiming.Smash ? [heights[1], heights[3], heights[^1]] : [heights[1], heights[(heights.Count / 2) - 1], heights[^3]];
            foreach (var height in shown)
            {
                var point = ContactPoints.For(timing.Id, height);
                var time = ContactPoints.ContactTime(timing, height);
                var label = heights.Count == 1 ? "" : height < ContactPoints.LowTop ? "-low" : height < ContactPoints.MediumTop ? "-middle" : "-high";
                if (timing.Id == StrokeTiming.Smash)
                    label = height < 2.2f ? "-low" : height < 2.6f ? "-middle" : "-high";
                // An overhead is met up to 3 m high: the camera stands back and aims higher.
                var overhead = timing.Id == StrokeTiming.Smash;
                // A reach lunges out sideways: it is seen from ahead, a little further back, so that the stretch shows whole.
                var reach = timing.Id is StrokeTiming.ForehandReach or StrokeTiming.BackhandReach;
                var look = reach ? new Vector3(MathF.Sign(point.X) * 1.5f, 1.2f, 6.4f) : (point.X < 0 ? FreeSide : RacketSide) * (overhead ? 1.3f : 1);
                yield return new StripsSubject(timing.Name.Replace(' ', '-') + label, () => CourtClips.Swing(timing.Id, height), time,
                    at => MathF.Abs(at - time) < 1e-4f ? point : null, look, overhead ? 1.6f : 1.05f);
            }
        }

        yield return new StripsSubject("Serve", () => CourtClips.ServeSwing, Serve.ContactTime,
            time => time >= Serve.TossTime && time <= Serve.ContactTime + 1e-4f ? Serve.TossPoint with { Y = Serve.BallHeight(time) } : null, Beside * 1.4f, 1.75f);
        yield return Plain("Sprint-start", CourtClips.SprintStarts[4], Beside);
        yield return Plain("Sprint-start-turning-right", CourtClips.SprintStarts[6], RacketSide);
        yield return Plain("Sprint-turn", CourtClips.SprintTurns[6], RacketSide);
        yield return Plain("Sprint-stop", CourtClips.SprintStops[4], Beside);
        yield return Plain("Strafe-ahead", CourtClips.Strafes[0], Beside);
        yield return Plain("Strafe-right", CourtClips.Strafes[2], new Vector3(0.6f, 1.2f, 5.6f));
        yield return Plain("Strafe-back", CourtClips.Strafes[4], Beside);
        yield return Plain("Ready", CourtClips.Ready, RacketSide);
        yield return Plain("Let-go", CourtClips.LetGo, RacketSide);
        yield return Plain("Recover", CourtClips.Recover, RacketSide);
        yield return Plain("Recover-backhand", CourtClips.RecoverBackhand, FreeSide);
        for (var i = 0; i < CourtClips.Emotes.Count; i++)
            yield return Plain($"Emote-{CourtClips.EmoteIds[i]}-" + CourtClips.Emotes[i].Name.Replace("Emote ", "").Replace(" ", "-"), CourtClips.Emotes[i], new Vector3(0.9f, 1.2f, 4.6f));
        foreach (var state in new MenuAnimator().Controller.States)
        {
            if (state.Motion is AnimationClip menu)
                yield return Plain("Menu-" + menu.Name, menu, new Vector3(0.9f, 1.2f, 4.6f));
        }
    }

    /// <summary>A clip without a contact, shown at eight even moments.</summary>
    private static StripsSubject Plain(string name, AnimationClip clip, Vector3 look) => new(name, () => clip, float.NaN, _ => null, look);

    public async Task<ShotFrame> Build(ShotContext context)
    {
        StudyScene? scene = null;
        await context.Stage.Scenes.Load(() => scene = new StudyScene(Name, floor: Spacing * (Count + 2)));
        var shown = clip();
        float[] moments = float.IsNaN(contact)
            ? [.. Enumerable.Range(0, Count).Select(i => shown.Length * i / (Count - 1))]
            :
            [
                0, contact * 0.35f, contact * 0.6f, contact * 0.82f, contact,
                contact + ((shown.Length - contact) * 0.22f), contact + ((shown.Length - contact) * 0.55f), shown.Length,
            ];

        // The athletes face -z, into the studio's key light; the clip's space is turned with them.
        var facing = Rotations.Yaw(180);
        var homes = Enumerable.Range(0, Count).Select(i => new Vector3((i - ((Count - 1) / 2f)) * Spacing, 0, 0)).ToArray();
        var athletes = homes.Select(home => scene!.AddAthlete(home, 180)).ToArray();
        var bot = Dressing.Content.Settings.botSettings[3];
        for (var i = 0; i < Count; i += 2)
            await Dressing.Dress(athletes[i], Dressing.Loadout(bot), true, athletes[i + 1], Dressing.Loadout(bot), true);

        // Each athlete holds one moment, carried as far as the clip's root motion has taken it, and is seen only by its own
        // camera, aimed at where the hips are on average, so that steps and lunges show.
        var pose = new Pose(AthleteRig.Shared);
        var probe = new PoseProbe();
        var middle = moments.Aggregate(Vector3.Zero, (sum, moment) => sum + probe.Sample(shown, moment).Position(AthleteBones.Hips) - probe.Travel) / moments.Length;
        var rows = Count / Columns;
        for (var i = 0; i < Count; i++)
        {
            shown.Sample(moments[i], pose);
            athletes[i].Armature.Apply(pose);
            var (travel, turn) = shown.RootDelta(AthleteRig.Shared, 0, moments[i]);
            athletes[i].Position = homes[i] + Vector3.Transform(travel, facing);
            athletes[i].Rotation = Rotations.Yaw(180 + turn);
            if (ball(moments[i]) is { } point)
                scene!.Add(new MeshRenderer { Mesh = Ball.Value, Position = athletes[i].TransformPoint(point) });

            var (column, row) = (i % Columns, i / Columns);
            // A run is followed, as if the camera ran beside it.
            var aim = homes[i] + Vector3.Transform((middle + travel) with { Y = aimHeight }, facing);
            var from = aim + Vector3.Transform(look - new Vector3(0, 1.2f, 0), facing);
            var view = scene!.AddView(new Rect(column / (float)Columns, 1 - ((row + 1) / (float)rows), 1f / Columns, 1f / rows), from, aim, 36, i);
            view.CullingMask = 1u | (1u << (i + 1));
        }

        // Everything near an athlete, its ball included, is on that athlete's own layer.
        foreach (var renderer in scene!.Descendants().OfType<Renderer>())
        {
            var owner = Array.FindIndex(homes, home => Vector3.DistanceSquared(home, renderer.Position with { Y = 0 }) < 9);
            if (owner >= 0)
                renderer.Layer = owner + 1;
        }

        return new ShotFrame(new Labels(Name[6..].Replace('-', ' '), moments, contact), context.World);
    }

    private static readonly Lazy<Mesh> Ball = new(() => new MeshBuilder { Color = Color.Hex(0xE6F53C) }.Sphere(0.034f).Build("Ball"));

    /// <summary>The clip's name over the first view, and each moment's time in the corner of its view, contact marked.</summary>
    private sealed class Labels(string title, IReadOnlyList<float> moments, float contact) : ICanvasLayer
    {
        public void Draw(SKCanvas canvas, int pixelWidth, int pixelHeight)
        {
            using var text = new SKPaint { Color = SKColors.White, IsAntialias = true };
            using var pill = new SKPaint { Color = new SKColor(0x16, 0x10, 0x3A, 0xD0), IsAntialias = true };
            using var rule = new SKPaint { Color = new SKColor(0x16, 0x10, 0x3A), StrokeWidth = 2 };
            using var font = new SKFont(Fonts.Typeface(FontWeight.Bold), pixelHeight * 0.042f);
            using var small = new SKFont(Fonts.Typeface(FontWeight.Regular), pixelHeight * 0.03f);
            var (width, height) = (pixelWidth / (float)Columns, pixelHeight / (float)(Count / Columns));
            for (var c = 1; c < Columns; c++)
                canvas.DrawLine(c * width, 0, c * width, pixelHeight, rule);
            canvas.DrawLine(0, height, pixelWidth, height, rule);
            canvas.DrawRoundRect(pixelWidth * 0.008f, pixelHeight * 0.012f, font.MeasureText(title) + (pixelWidth * 0.02f), pixelHeight * 0.06f, 8, 8, pill);
            canvas.DrawText(title, pixelWidth * 0.018f, pixelHeight * 0.057f, SKTextAlign.Left, font, text);
            for (var i = 0; i < moments.Count; i++)
            {
                // The first view's time goes under the title.
                var (x, y) = ((i % Columns) * width, ((i / Columns) * height) + (i == 0 ? pixelHeight * 0.065f : 0));
                var label = $"{i + 1}  {moments[i]:0.00} s" + (MathF.Abs(moments[i] - contact) < 1e-4f ? "  contact" : "");
                canvas.DrawText(label, x + width - (width * 0.04f), y + (pixelHeight * 0.045f), SKTextAlign.Right, small, text);
            }
        }
    }
}
