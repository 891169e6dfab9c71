using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Graphics;
using Velmora.Engine.Scenes;

namespace Velmora.Game.Match.Court.Effects;

/// <summary>The ball's shade on the ground: right under it, sharp and dark as it lands, wide and faint as it flies high, so that a
/// player can judge the ball's height at a glance.</summary>
public sealed class BallShadow : Node3D, ILateUpdatable
{
    private const float Ground = 0.008f;
    private const float Size = 0.16f;
    private const float FadeHeight = 4;

    private readonly Decal shade;

    public BallShadow()
    {
        shade = Add(SoftShadow.Create(Size, Size, 0.6f));
        shade.LocalPosition = Vector3.Zero;
    }

    /// <summary>The ball followed; none hides the shade.</summary>
    public Node3D? Ball { get; set; }

    /// <summary>How wide and how dark the shade of a ball at <paramref name="height"/> metres is.</summary>
    public static (float Size, float Alpha) ShadeAt(float height)
    {
        var t = Math.Clamp(height / FadeHeight, 0, 1);
        return (Size * (1 + (1.5f * t)), 0.6f * (1 - (0.75f * t)));
    }

    public void OnLateUpdate()
    {
        if (Ball is not { ActiveInTree: true } ball)
        {
            shade.Visible = false;
            return;
        }

        var at = ball.Position;
        var (size, alpha) = ShadeAt(at.Y);
        shade.Visible = true;
        Position = new Vector3(at.X, Ground, at.Z);
        shade.Size = new Vector2(size, size);
        shade.SharedMaterial.Color = new Color(1, 1, 1, alpha);
    }
}
