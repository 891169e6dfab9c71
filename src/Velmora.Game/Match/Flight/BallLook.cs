using System.Numerics;
using SkiaSharp;
using Velmora.Engine;
using Velmora.Engine.Graphics;
using Velmora.Engine.Scenes;
using Velmora.Game.Match.Court;

namespace Velmora.Game.Match.Flight;

/// <summary>What the ball shows: itself, a soft shadow thrown by the afternoon sun, its trail, bounce marks and the dotted preview
/// of the user's shot.</summary>
public sealed class BallLook
{
    public const int PreviewDots = 300;

    private const float ShadowHeight = 0.03f;

    private static Texture? softDot;

    public MeshRenderer Mesh { get; } = TennisBall.Create();

    /// <summary>Lies on the ground, so it is a sibling of the ball, not a child.</summary>
    public Decal Shadow { get; } = new() { Size = new Vector2(0.26f, 0.26f), Visible = false };

    public Trail Trail { get; } = new(48)
    {
        Lifetime = 0.18f,
        Width = (TennisBall.DrawnRadius * 1.6f, 0),
        Colors = (Color.Hex(0xF4FFB8).WithAlpha(0.55f), Color.Hex(0xF4FFB8).WithAlpha(0)),
        Emitting = false,
    };

    /// <summary>Chalk puffs where a shot first lands.</summary>
    public ParticleSystem BounceMarks { get; } = new(8) { Emitting = false, Rate = 0, Gravity = Vector3.Zero, ColorOverLife = (Color.White, Color.White.WithAlpha(0)) };

    public ParticleSystem Preview { get; } = new(PreviewDots) { Emitting = false, Rate = 0, Gravity = Vector3.Zero };

    /// <summary>Red puffs where a tutorial shot missed every target.</summary>
    public ParticleSystem InvalidDrops { get; } = new(24)
    {
        Emitting = false,
        Rate = 0,
        Lifetime = (0.5f, 0.7f),
        Speed = (0.8f, 1.6f),
        Size = (0.08f, 0.12f),
        StartColor = Color.Hex(0xE5484D),
    };

    /// <summary>Puts the parts into the scene: the mesh and trail on the ball, the rest beside it.</summary>
    public void Build(Node3D ball, Node3D world)
    {
        ball.Add(Mesh);
        world.Add(Trail);
        Shadow.SharedMaterial = Material.Transparent(Color.Hex(0x10240E).WithAlpha(0.6f), softDot ??= Texture.Draw(64, 64, DrawSoftDot));
        world.Add(Shadow);
        world.Add(BounceMarks);
        world.Add(Preview);
        world.Add(InvalidDrops);
    }

    /// <summary>The sun stands behind the far left: the shadow falls right and towards the camera, farther the higher the ball.</summary>
    public void PlaceShadow(Vector3 ball)
    {
        var lift = ball.Y - ShadowHeight;
        Shadow.Position = new Vector3(ball.X + lift, ShadowHeight, ball.Z + (0.5f * lift));
        Shadow.Visible = true;
        Trail.Position = ball;
    }

    public void EmitBounceMark(Vector3 landing, float size) => BounceMarks.Emit(new Particle
    {
        Position = landing + new Vector3(0, 0.021f, 0),
        Lifetime = 1.2f,
        Size = size,
        Color = Color.White,
    });

    public void EmitInvalidDrop(Vector3 landing)
    {
        InvalidDrops.Position = landing;
        InvalidDrops.Emit(16);
    }

    /// <summary>Dots at even steps of the ground line, at <paramref name="shotHeight"/> × sin(π × curve(step)); a serve's preview
    /// (height 2.4) shows the falling half only.</summary>
    public void DrawPrediction(Vector3 hitPoint, Vector3 target, float shotHeight, float lifeTime, Color color, Func<float, float> curve)
    {
        Preview.Clear();
        for (var i = 0; i < PreviewDots; i++)
        {
            var c = i / (float)PreviewDots;
            var u = shotHeight == 2.4f ? 0.5f + (0.5f * c) : c;
            var ground = hitPoint + ((target - hitPoint) * c);
            Preview.Emit(new Particle
            {
                Position = new Vector3(ground.X, shotHeight * MathF.Sin(MathF.PI * curve(u)), ground.Z),
                Lifetime = lifeTime,
                Size = 0.05f,
                Color = color,
            });
        }
    }

    private static void DrawSoftDot(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(32, 32), 31, [SKColors.White, SKColors.White.WithAlpha(0)], [0.35f, 1f],
            SKShaderTileMode.Clamp);
        canvas.DrawCircle(32, 32, 31, paint);
    }
}
