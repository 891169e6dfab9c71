using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Graphics;
using Velmora.Engine.Scenes;
using Velmora.Game.Match.Court;
using Velmora.Game.Match.Court.Effects;

namespace Velmora.Game.Match.Flight;

/// <summary>What the ball shows: itself, the court's effects round it (its trail, its shade on the ground, bounce marks and the
/// training's landing bursts), and the dotted preview of the user's shot.</summary>
public sealed class BallLook
{
    public const int PreviewDots = 300;

    public MeshRenderer Mesh { get; } = TennisBall.Create();

    public MatchEffects Effects { get; } = new();

    public Trail Trail { get; private set; } = null!;

    public ParticleSystem Preview { get; } = new(PreviewDots) { Emitting = false, Rate = 0, Gravity = Vector3.Zero };

    /// <summary>Puts the parts into the scene: the mesh and trail on the ball, the rest beside it.</summary>
    public void Build(Node3D ball, Node3D world)
    {
        ball.Add(Mesh);
        world.Add(Effects);
        Trail = Effects.AttachBall(ball);
        Trail.Emitting = false;
        world.Add(Preview);
    }

    /// <summary>The shade follows the ball only while it flies and is shown.</summary>
    public void ShowShadow(Node3D? ball) => Effects.Shadow.Ball = ball;

    /// <summary>A shot's first bounce; the user's leave larger marks.</summary>
    public void Bounce(Vector3 landing, bool userShot, Vector3 direction) => Effects.Bounce(landing, userShot, direction);

    public void EmitInvalidDrop(Vector3 landing) => Effects.Drop(landing, valid: false);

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
}
