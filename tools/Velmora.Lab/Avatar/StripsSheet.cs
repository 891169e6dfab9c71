/*
 * Draws a clip as a strip of flat figures straight onto a Skia canvas, without a scene. For each
 * moment Draw samples the shared probe and works out where the panel stands, and DrawPanel gathers
 * limbs, head and racket with their depths and paints them from far to near. Project and Depth
 * both rest on the one camera direction, so placing and overlap agree. The ball is painted last.
 */
using System.Numerics;
using SkiaSharp;
using Velmora.Desktop.Rendering;
using Velmora.Engine.Animation;
using Velmora.Game.Avatar.Clips;
using Velmora.Game.Avatar.Rigging;

namespace Velmora.Lab.Avatar;

/// <summary>Eight moments of a clip side by side, seen from the player's right and a little ahead, with the ball where it is met.</summary>
/// <param name="fromLeft">Looks from the player's left and a little ahead, for a backhand; otherwise from the right.</param>
internal sealed class StripsSheet(string title, AnimationClip clip, IReadOnlyList<float> moments, Func<float, Vector3?> ball, bool fromLeft) : ICanvasLayer
{
    /// <summary>How far round from the side towards the front the camera stands, in degrees.</summary>
    private const float Round = 22;

    /// <summary>
    /// Points from the player to the camera and has length one, so depths come out in world units.
    /// For 22 degrees it is about (0.927, 0, 0.375), with x negated when seen from the left.
    /// </summary>
    private readonly Vector3 toCamera = Vector3.Normalize(new Vector3((fromLeft ? -1 : 1) * MathF.Cos(float.DegreesToRadians(Round)), 0, MathF.Sin(float.DegreesToRadians(Round))));

    /// <summary>
    /// Widths are in world units and are scaled when drawn. The order within a pair matters, since
    /// DrawPanel chooses the colour by the From bone. The last two entries are crossbars joining
    /// the legs and the shoulders.
    /// </summary>
    private static readonly (string From, string To, float Width)[] Limbs =
    [
        (AthleteBones.LeftUpperLeg, AthleteBones.LeftLowerLeg, 0.13f), (AthleteBones.LeftLowerLeg, AthleteBones.LeftFoot, 0.1f),
        (AthleteBones.LeftFoot, AthleteBones.LeftToes, 0.08f),
        (AthleteBones.RightUpperLeg, AthleteBones.RightLowerLeg, 0.13f), (AthleteBones.RightLowerLeg, AthleteBones.RightFoot, 0.1f),
        (AthleteBones.RightFoot, AthleteBones.RightToes, 0.08f),
        (AthleteBones.Hips, AthleteBones.Chest, 0.27f), (AthleteBones.Chest, AthleteBones.Neck, 0.3f), (AthleteBones.Neck, AthleteBones.Head, 0.09f),
        (AthleteBones.LeftUpperArm, AthleteBones.LeftLowerArm, 0.085f), (AthleteBones.LeftLowerArm, AthleteBones.LeftHand, 0.07f),
        (AthleteBones.LeftHand, AthleteBones.LeftFingers, 0.07f),
        (AthleteBones.RightUpperArm, AthleteBones.RightLowerArm, 0.085f), (AthleteBones.RightLowerArm, AthleteBones.RightHand, 0.07f),
        (AthleteBones.RightHand, AthleteBones.RightFingers, 0.07f),
        (AthleteBones.LeftUpperLeg, AthleteBones.RightUpperLeg, 0.16f), (AthleteBones.LeftUpperArm, AthleteBones.RightUpperArm, 0.12f),
    ];

    public void Draw(SKCanvas canvas, int pixelWidth, int pixelHeight)
    {
        canvas.Clear(new SKColor(0x24, 0x1B, 0x52));
        using var text = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var font = new SKFont(SKTypeface.Default, pixelHeight * 0.045f);
        canvas.DrawText(title, pixelWidth * 0.02f, pixelHeight * 0.07f, SKTextAlign.Left, font, text);

        var probe = new PoseProbe();
        var panel = pixelWidth / (float)moments.Count;
        // Pixels per world unit: a panel must hold 2.1 units across, and 80% of the height must
        // hold 2.5. With 8 moments on 1600 by 500 pixels that is min(95.2, 160) = 95.2.
        var scale = Math.Min(panel / 2.1f, pixelHeight * 0.8f / 2.5f);
        using var rule = new SKPaint { Color = new SKColor(0x33, 0x2A, 0x6E), StrokeWidth = 2 };
        using var small = new SKFont(SKTypeface.Default, pixelHeight * 0.03f);
        for (var i = 0; i < moments.Count; i++)
        {
            probe.Sample(clip, moments[i]);

            // A run is drawn on the spot, as if the camera ran beside it.
            var carried = Project(probe.Travel, default, scale);
            // Taking off the travel in pixels keeps the figure in the middle of its panel. With
            // panels 200 wide, the third centre is 500; a travel of 40 puts the origin at 460, and
            // the body lands on 500 again. Only the sideways part is removed.
            var origin = new SKPoint((panel * i) + (panel * 0.5f) - carried.X, pixelHeight * 0.9f);
            if (i > 0)
                canvas.DrawLine(panel * i, pixelHeight * 0.12f, panel * i, pixelHeight * 0.93f, rule);
            DrawPanel(canvas, probe, origin, scale, ball(moments[i]), panel * i, panel);
            canvas.DrawText($"{moments[i]:0.00} s", (panel * i) + (panel * 0.08f), pixelHeight * 0.97f, SKTextAlign.Left, small, text);
        }
    }

    private void DrawPanel(SKCanvas canvas, PoseProbe probe, SKPoint origin, float scale, Vector3? ball, float left, float width)
    {
        using var ground = new SKPaint { Color = new SKColor(0x3A, 0x9A, 0x5B), StrokeWidth = 3, IsAntialias = true };
        canvas.DrawLine(left + 6, origin.Y, left + width - 6, origin.Y, ground);
        var parts = new List<(float Depth, Action Draw)>();
        // The hips divide near from far for the shading below.
        var middle = Depth(probe.Position(AthleteBones.Hips));
        foreach (var (from, to, thickness) in Limbs)
        {
            var a = probe.Position(from);
            var b = probe.Position(to);
            var depth = (Depth(a) + Depth(b)) / 2;
            // A limb whose middle lies more than 0.04 behind the hips is darkened, which helps
            // tell the far arm and leg from the near ones.
            var far = depth < middle - 0.04f;
            var colour = from.Contains("Leg", StringComparison.Ordinal) || from.Contains("Foot", StringComparison.Ordinal)
                ? new SKColor(0xE8, 0xB8, 0x96) : new SKColor(0xF2, 0xF2, 0xF7);
            // Comes after the choice by name, so the trunk overrides the light colour it would
            // otherwise get.
            if (from is AthleteBones.Hips or AthleteBones.Chest)
                colour = new SKColor(0x6C, 0x4B, 0xE0);
            if (far)
                colour = Darker(colour);
            // Drawing is put off until the depths are sorted. The points and the colour are
            // declared inside the loop, so each action keeps its own.
            parts.Add((depth, () => Segment(canvas, Project(a, origin, scale), Project(b, origin, scale), thickness * scale, colour)));
        }

        var head = probe.Position(AthleteBones.Head) + new Vector3(0, 0.1f, 0.01f);
        parts.Add((Depth(head), () =>
        {
            using var paint = new SKPaint { Color = new SKColor(0xE8, 0xB8, 0x96), IsAntialias = true };
            canvas.DrawCircle(Project(head, origin, scale), 0.115f * scale, paint);
        }
        ));

        var (fist, axis, face, sweet) = probe.RacketFrame();
        // The small addition makes the racket win over a part at the same depth, such as the hand
        // that holds it.
        parts.Add((Depth(sweet) + 0.01f, () => Racket(canvas, fist, axis, face, sweet, origin, scale)));
        // Ascending depth puts the farthest part first, so nearer ones cover it. Without the sort
        // the order of the limb table would decide what hides what.
        parts.Sort((x, y) => x.Depth.CompareTo(y.Depth));
        foreach (var part in parts)
            part.Draw();

        // Painted after the sorted parts, so the body never hides the ball; a null ball leaves the
        // panel without one.
        if (ball is { } point)
        {
            using var fill = new SKPaint { Color = new SKColor(0xE6, 0xF5, 0x3C), IsAntialias = true };
            using var rim = new SKPaint { Color = SKColors.Black, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f };
            var at = Project(point, origin, scale);
            canvas.DrawCircle(at, 0.04f * scale, fill);
            canvas.DrawCircle(at, 0.04f * scale, rim);
        }

    }

    private void Racket(SKCanvas canvas, Vector3 fist, Vector3 axis, Vector3 face, Vector3 sweet, SKPoint origin, float scale)
    {
        using var frame = new SKPaint { Color = new SKColor(0x20, 0x20, 0x28), IsAntialias = true, StrokeWidth = 0.025f * scale, StrokeCap = SKStrokeCap.Round };
        // The axis runs from the handle towards the head, so subtracting it goes down from the
        // fist to the butt, and from the sweet spot back to the throat.
        var butt = fist - (axis * AthleteAnchors.HandleBelowGrip);
        var throat = sweet - (axis * 0.2f);
        canvas.DrawLine(Project(butt, origin, scale), Project(throat, origin, scale), frame);

        // The head as the outline of an ellipse in the plane of the racket, projected point by point.
        var across = Vector3.Normalize(Vector3.Cross(axis, face));
        using var builder = new SKPathBuilder();
        // Twenty-four sides need 25 points: the last falls on the first and closes the outline. At
        // i = 0 the point lies 0.17 along the axis, and at i = 6, a quarter turn, 0.13 across it.
        for (var i = 0; i <= 24; i++)
        {
            var angle = i / 24f * MathF.Tau;
            var edge = sweet + (axis * (0.17f * MathF.Cos(angle))) + (across * (0.13f * MathF.Sin(angle)));
            var p = Project(edge, origin, scale);
            if (i == 0)
                builder.MoveTo(p);
            else
                builder.LineTo(p);
        }

        using var path = builder.Detach();
        // The alpha of 0x70 lets whatever is behind the strings show through. They are filled
        // first so that the frame's outline stays on top.
        using var strings = new SKPaint { Color = new SKColor(0xCB, 0xF2, 0x43, 0x70), IsAntialias = true };
        canvas.DrawPath(path, strings);
        // The line above was drawn as a stroke in any style, but a path is filled unless the paint
        // is set to stroke, which would cover the strings.
        frame.Style = SKPaintStyle.Stroke;
        frame.StrokeWidth = 0.02f * scale;
        canvas.DrawPath(path, frame);
    }

    /// <summary>
    /// Round caps extend past both ends, so limbs that meet at a joint show no notch when bent.
    /// </summary>
    private static void Segment(SKCanvas canvas, SKPoint a, SKPoint b, float width, SKColor colour)
    {
        using var paint = new SKPaint { Color = colour, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, IsAntialias = true };
        canvas.DrawLine(a, b, paint);
    }

    /// <summary>
    /// Factors below one keep each channel within a byte. Blue loses less than red and green, so
    /// the shade turns cooler.
    /// </summary>
    private static SKColor Darker(SKColor colour) => new((byte)(colour.Red * 0.62f), (byte)(colour.Green * 0.62f), (byte)(colour.Blue * 0.68f));

    /// <summary>Larger is nearer the camera.</summary>
    private float Depth(Vector3 point) => Vector3.Dot(point, toCamera);

    /// <summary>
    /// A parallel projection: distance from the camera does not change size, so one scale holds for
    /// the whole figure. The camera direction is level, so height is used as it is, and it is
    /// subtracted because canvas y grows downwards. Seen from the right, a point one unit ahead
    /// moves about 0.927 × scale to the right.
    /// </summary>
    private SKPoint Project(Vector3 point, SKPoint origin, float scale)
    {
        // The screen's right, for a camera looking back at the player along -toCamera (y up, a left-handed world).
        var right = new Vector3(-toCamera.Z, 0, toCamera.X);
        return new SKPoint(origin.X + (Vector3.Dot(point, right) * scale), origin.Y - (point.Y * scale));
    }
}
