using System.Numerics;
using SkiaSharp;
using Velmora.Engine;
using Velmora.Engine.Graphics;
using Velmora.Engine.Scenes;

namespace Velmora.Game.Match.Court.Effects;

/// <summary>The marks the ball leaves where it bounces: a small oval that fades over a few seconds. A ring of decals is reused,
/// so a long rally allocates nothing.</summary>
public sealed class BounceMarks : Node3D, IUpdatable
{
    public const int Capacity = 8;

    /// <summary>How long a mark stays, fading over its last half.</summary>
    public const float Seconds = 3;

    /// <summary>Marks lie this far above the landing point, over the court's lines.</summary>
    public const float Lift = 0.021f;

    private static Texture? oval;
    private readonly Decal[] marks = new Decal[Capacity];
    private readonly float[] ages = new float[Capacity];
    private int next;

    public BounceMarks()
    {
        for (var i = 0; i < Capacity; i++)
        {
            marks[i] = Add(new Decal { Visible = false, SharedMaterial = new Material { Shader = ShaderKind.Decal, Texture = Oval } });
            ages[i] = Seconds;
        }
    }

    public int Showing => marks.Count(mark => mark.Visible);

    /// <summary>Leaves a white mark of <paramref name="size"/> metres at <paramref name="landing"/>, stretched along the ball's
    /// <paramref name="direction"/> on the ground.</summary>
    public void Mark(Vector3 landing, float size, Vector3 direction)
    {
        var mark = marks[next];
        ages[next] = 0;
        next = (next + 1) % Capacity;
        mark.Position = landing with { Y = landing.Y + Lift };
        var flat = direction with { Y = 0 };
        mark.Rotation = flat.LengthSquared() > 1e-6f ? Rotations.Facing(flat) : Quaternion.Identity;
        mark.Size = new Vector2(size * 0.7f, size);
        mark.SharedMaterial.Color = Color.White;
        mark.Visible = true;
    }

    public void OnUpdate()
    {
        var delta = Stage.Time.Delta;
        for (var i = 0; i < Capacity; i++)
        {
            if (!marks[i].Visible)
                continue;
            ages[i] += delta;
            var fade = Math.Clamp(2 * (1 - (ages[i] / Seconds)), 0, 1);
            marks[i].SharedMaterial.Color = new Color(1, 1, 1, 0.85f * fade);
            marks[i].Visible = ages[i] < Seconds;
        }
    }

    private static Texture Oval => oval ??= SoftShadow.RoundFade(32, [SKColors.White, new SKColor(255, 255, 255, 160), SKColors.Transparent], [0, 0.6f, 1]);
}
