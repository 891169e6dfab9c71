using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Graphics;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;
using Velmora.Game.Match.Court;

namespace Velmora.Game.Match.Flight;

/// <summary>The ball as it flies on after a point has ended: plain gravity, damped bounces, walls at the court's bounds, then a
/// short fade.</summary>
public sealed class TempBall : Node3D, IUpdatable
{
    public const float Gravity = 5;
    public const float FloorHeight = 0.03f;
    public const float FadeDelay = 2;
    public const float FadeStep = 0.03f;

    public Vector3 velocityVector;
    public Vector3 shotDirection;
    public float shotSpeed;

    private readonly MeshRenderer mesh = TennisBall.Create();
    private Vector3 previous;

    /// <param name="bounds">The rectangle (x, z, width, depth) it stays inside.</param>
    public TempBall(Rect bounds)
    {
        Bounds = bounds;
        Add(mesh);
    }

    public Rect Bounds { get; }

    /// <summary>Alpha of the fading ball; starts above 1 so that it stays solid a while before it thins.</summary>
    public float Alpha { get; private set; } = 2;

    void IUpdatable.OnUpdate() => Step(Stage.Time.Delta);

    public void Step(float dt)
    {
        previous = Position;
        velocityVector += new Vector3(0, -Gravity, 0) * dt;
        var next = Position + ((velocityVector - (shotDirection * shotSpeed)) * dt);
        if (next.Y <= FloorHeight)
        {
            next.Y = FloorHeight;
            velocityVector *= -0.8f;
            shotSpeed *= 0.95f;
        }

        if (next.Z <= Bounds.Y || next.Z >= Bounds.YMax)
        {
            shotDirection.Z *= -0.2f;
            next = previous;
        }

        if (next.X <= Bounds.X || next.X >= Bounds.XMax)
        {
            shotDirection.X *= -0.2f;
            next = previous;
        }

        Position = next;
    }

    protected override void OnFirstFrame() => StartRoutine(Fade());

    private IEnumerable<Pause> Fade()
    {
        yield return Pause.Scaled(FadeDelay);
        var material = mesh.Material;
        material.Shader = ShaderKind.Transparent;
        for (Alpha = 1.9f; Alpha > 0; Alpha -= 0.1f)
        {
            material.Color = Color.White.WithAlpha(Math.Min(Alpha, 1));
            yield return Pause.Scaled(FadeStep);
        }

        Destroy();
    }
}
